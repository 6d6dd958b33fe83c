namespace Townwatch.MatchUi;

/// <summary>How much of its life a tower of the random mode has left.</summary>
public sealed class TimeLifeTurret : Overlay
{
    const float Height = 46;
    const int LastRowNearPanel = 1;

    ProgressBar slider = null!;

    public void OnSpawn(Vector2Int posArr)
    {
        slider.AnchoredPosition = new Vector2(0, Height);
        SetActive(true);
        if (posArr.Y > LastRowNearPanel) return;

        var area = slider.WorldRect;
        var panel = UIGameplayView.instance.GetLayoutInfo(isWorld: true).Around(area.Size / 2);
        if (area.Center.Y > panel.Y && area.Center.X < panel.XMax) slider.Position = area.Center with { Y = panel.Y - 0.01f };
    }

    public void UpdateProgress(float val) => slider.Value = val;

    /// <summary>Shows or hides the slider. The widget itself stays active, or the pool would take it for free.</summary>
    public new void SetActive(bool val) => slider.SetActive(val);

    protected override Element Layout() => Point(slider = Bar(Tone.Teal, 72, Height));
}

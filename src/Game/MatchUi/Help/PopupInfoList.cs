namespace Townwatch.MatchUi;

/// <summary>Lists what a random box can hold, and the chance of each.</summary>
public sealed class PopupInfoList : BasePopup
{
    Element parent = null!;
    ScrollView scrollRect = null!;

    /// <param name="dictData">Chances in percent, in the order to show them.</param>
    public void SetData(IEnumerable<KeyValuePair<ObjectIndex, float>> dictData)
    {
        foreach (var (objectIndex, rate) in dictData) parent.Spawn(new ItemInfoListPresenter()).SetData(objectIndex, rate);
    }

    protected override Element Layout() =>
        Dialog("uitext_random_box_odds", scrollRect = Scroll(parent = Column(8).Padding(16, 0)).Height(520).Stretch()).Width(800);

    protected override void OnStart()
    {
        scrollRect.ScrollEnabled = false;
        base.OnStart();
    }

    protected override void AfterRunAnim() => scrollRect.ScrollEnabled = true;
}

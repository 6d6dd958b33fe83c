namespace Townwatch.App;

/// <param name="pointLine">The element whose position the page is given.</param>
/// <param name="img">The tab's icon.</param>
public sealed record MultiTabUpdateItemCfg(Button btnSelect, Element? pointLine, SceneObject img, TabSelectPresenter? tabSelect);

/// <summary>The tab row of the upgrade screen: a marker slides to the selected tab, whose icon grows.</summary>
public sealed class MultiTabUpdatePresenter : ChoicePresenter<MultiTabUpdateItemCfg>
{
    const float SlideSeconds = 0.2f;

    Tween? slide;

    /// <summary>The marker; it must be placed, not flowing, to keep the position it slides to.</summary>
    public required SceneObject objSelect { get; set; }

    protected override Button ButtonOf(MultiTabUpdateItemCfg item) => item.btnSelect;

    protected override void Show(MultiTabUpdateItemCfg item, bool isSelected)
    {
        if (item.tabSelect is not { } page)
            return;
        page.SetActive(isSelected);
        item.img.KillTweens();
        item.img.LocalScale = new Vector2(0.8f);
        if (!isSelected)
            return;

        Ui.LayOut();
        if (item.pointLine is { } line)
            page.SetData(AnchoredPositionUnder(page.Element, line));
        item.btnSelect.KillTweens();
        SlideTo(item.btnSelect);
        Pop(item.img, peak: 1.5f, rest: 1.3f);
    }

    static Vector2 AnchoredPositionUnder(Element page, Element line) =>
        page.ToLocalPoint(line.Position) - (page.Rect.Min + page.Size * Vector2.Lerp(line.AnchorMin, line.AnchorMax, line.Pivot));

    /// <summary>The goal is read on every step, since a popup may still be growing around the row.</summary>
    void SlideTo(Button button)
    {
        var from = objSelect.LocalPosition.X;
        slide?.Kill();
        slide = Tween.To(objSelect, 0, 1, SlideSeconds, progress => objSelect.LocalPosition =
            objSelect.LocalPosition with { X = float.Lerp(from, objSelect.Parent!.ToLocalPoint(button.Position).X, progress) });
    }
}

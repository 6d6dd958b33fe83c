namespace Townwatch.MatchUi;

/// <summary>A book of animated pages on how to play. Pages are made when they are first turned to.</summary>
public sealed partial class PopupHelp : BasePopup
{
    readonly List<ItemHelp> itemInits = [];
    readonly Finger finger = new();
    Button btnNext = null!, btnPrev = null!;
    Element parentItem = null!;
    int index;

    protected override void OnStart()
    {
        base.OnStart();
        btnNext.Clicked += () => TurnTo(index + 1);
        btnPrev.Clicked += () => TurnTo(index - 1);
        finger.SetDirection(isLeft: false);
    }

    // The page buttons are hidden until now, so nothing can be turned while the popup opens.
    protected override void AfterRunAnim() => TurnTo(0);

    void TurnTo(int page)
    {
        index = page;
        if (page >= itemInits.Count)
        {
            itemInits.Add(parentItem.Spawn(itemTemplates[page]()));
            itemInits[page].SetData($"setting_tutorial_{page + 1}", finger);
        }

        for (var i = 0; i < itemInits.Count; i++) itemInits[i].SetActive(i == page, finger);
        btnNext.SetActive(page < itemTemplates.Length - 1);
        btnPrev.SetActive(page > 0);
    }
}

namespace Townwatch.App;

/// <param name="objSelect">Shown while the button is selected.</param>
public sealed record MultiBtnItemCfg(Button btnSelect, SceneObject objSelect)
{
    public MultiBtnItemCfg(TabButton tab) : this(tab, tab.Selected) { }
}

/// <summary>A group of buttons without pages, of which one is selected.</summary>
public sealed class MultiBtnPresenter : ChoicePresenter<MultiBtnItemCfg>
{
    protected override Button ButtonOf(MultiBtnItemCfg item) => item.btnSelect;

    protected override void Show(MultiBtnItemCfg item, bool isSelected)
    {
        item.objSelect.SetActive(isSelected);
        item.btnSelect.KillTweens(complete: true);
        if (isSelected)
            Pop(item.btnSelect, peak: 1.02f, rest: 1);
    }
}

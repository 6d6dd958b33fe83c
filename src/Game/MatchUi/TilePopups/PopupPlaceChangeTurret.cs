using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>Offers the other tower types in place of the tapped tower. The match waits while the player chooses.</summary>
public sealed class PopupPlaceChangeTurret : PopupClick
{
    readonly List<BtnPlaceChangeTurretPresenter> btns =
        [.. PopupPlaceTurret.TowerTypes.Skip(1).Select(_ => new BtnPlaceChangeTurretPresenter())];
    TowerObject turretObject = null!;

    /// <summary>The pause flag to put back, once the popup has started.</summary>
    bool? isAfterPause;

    public void OpenPopup(Vector2 pos, Vector2Int posArray, TowerObject turretObject, bool isForever, Element? safeArea)
    {
        OpenPopup(pos, posArray, safeArea);
        this.turretObject = turretObject;
        turretObject.OnDestroyTower += Close;
        foreach (var (button, type) in btns.Zip(PopupPlaceTurret.TowerTypes.Where(type => type != turretObject.objCfg.type)))
            button.SetData(this.pos, posArray, type, turretObject, isForever);
    }

    public Task<Vector2> GetPosBtn(ObjectType objectType) => ScreenPointOf(btns.Find(button => button.type == objectType)?.Element);

    protected override Element Options() => Bar(btns.Select(button => button.Element));

    protected override void OnStart()
    {
        base.OnStart();
        if (IsClosing) return;
        isAfterPause = Manager.isPause.Value;
        Manager.isPause.Value = true;
        Manager.abilitySelect.Skip(1).Where(ability => ability != AbilityType.changetower).Subscribe(_ => Close()).AddTo(this);
        // The swap is paid with the selected card, so it must not outlive that card or its selection.
        if (IsRandomMode) RandomManager.indexCardSelect.OnChange(this, Close);
        foreach (var button in btns)
        {
            button.SetOnClick(Close);
            Describe(button.Element, LocalizeHelper.GetNameObjectType(button.type));
        }
    }

    protected override void OnClosing()
    {
        turretObject.OnDestroyTower -= Close;
        if (isAfterPause is { } paused) Manager.isPause.Value = paused;
    }
}

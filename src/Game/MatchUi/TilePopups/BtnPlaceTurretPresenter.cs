using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>Builds one type of tower, when the stage allows it and the gold is there.</summary>
public sealed class BtnPlaceTurretPresenter(ObjectType type) : View
{
    const int BEGIN_LEVEL = 1;

    Button btnSelect = null!;
    Element objLock = null!, objNonLock = null!, objCurrency = null!, objNotEnoughCurrency = null!;
    Label txtCurrency = null!;
    Vector2 pos;
    Vector2Int posArray;
    bool isUnlock;
    int cost;
    Action? onClick;

    public ObjectType objType => type;

    public string nameKey => LocalizeHelper.GetNameObjectType(type);

    bool IsAffordable => isUnlock && Manager.currency.Value >= cost;

    public void SetData(Vector2 pos, List<ObjectType> objectTypes, Vector2Int posArray)
    {
        (this.pos, this.posArray) = (pos, posArray);
        cost = Objects.GetObj(type, BEGIN_LEVEL).GetCostBuildInCombat(Mode);
        isUnlock = objectTypes.Contains(type) && TowerController.IsUnlockObjectType(type);
        objLock.SetActive(!isUnlock);
        objNonLock.SetActive(isUnlock);
        objCurrency.SetActive(isUnlock);
        txtCurrency.SetNumber(cost);
        Manager.currency.Subscribe(_ =>
        {
            objNotEnoughCurrency.SetActive(!IsAffordable);
            btnSelect.Grayscale = IsAffordable ? 0 : 1;
            txtCurrency.Color = IsAffordable ? Color.White : Palette.Red;
        }).AddTo(this);
    }

    public void SetOnClick(Action onClick) => this.onClick = onClick;

    // The icon shows the tower also while it is locked; its name shows under the pointer.
    protected override Element Layout() => btnSelect = PopupClick.TileButton(Tone.Quiet,
        // A light veil: the grey of the whole button already says that it is off.
        objNotEnoughCurrency = Shape("rounded", Palette.Ink.WithAlpha(0.2f)).Fill(3, 3, 3, 11),
        objNonLock = TowerIcon(),
        objLock = Stack(TowerIcon().Tint(Color.White.WithAlpha(0.3f)), Icon("lock", 52)),
        objCurrency = PopupClick.Foot(Price(size: Sizes.CaptionText).Bind(out txtCurrency))
    ).OnClick(Press);

    protected override void OnCreate() => btnSelect.Name = $"Build {type}";

    Image TowerIcon() => Icon($"{UnitArt.ClassIcon(type)}.png", PopupClick.PictureSize);

    void Press()
    {
        if (!Tutor.IsCanPressBuildTurret(type) || !IsAffordable) return;
        // A second popup on the cell, or a tower on its way back from a move, may have filled it since this one opened.
        if (TowerManager.instance.IsCellTaken(posArray))
        {
            onClick?.Invoke();
            return;
        }

        Tutor.EndStepTutorial(true);
        onClick?.Invoke();
        TowerManager.instance.SpawnTurret(type, pos, posArray, BEGIN_LEVEL).Forget();
        Manager.SubCurrency(cost);
    }
}

/*
 * Builds one button per tower type and, at each opening, passes them the types that the current
 * stage allows. Once started, a button click or a change of the selected ability closes the popup.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>Offers the five towers on free ground, each by its picture and price, and by its name under the pointer.</summary>
public sealed class PopupPlaceTurret : PopupClick
{
    /// <summary>
    /// PopupPlaceChangeTurret reads this list too: it makes one button fewer than there are types,
    /// 4 for these 5, and fills them with every type but the tapped tower's, so a type must stand
    /// here only once.
    /// </summary>
    public static readonly IReadOnlyList<ObjectType> TowerTypes =
    [
        ObjectType.machine_gun_tower, ObjectType.cannon_tower, ObjectType.sniper_tower,
        ObjectType.time_warping_tower, ObjectType.radar_tower,
    ];

    readonly List<BtnPlaceTurretPresenter> btns = [.. TowerTypes.Select(type => new BtnPlaceTurretPresenter(type))];

    public override void OpenPopup(Vector2 pos, Vector2Int posArray, Element? safeArea)
    {
        base.OpenPopup(pos, posArray, safeArea);
        // Special stages look up their allowed towers in a config of their own.
        var allowed = Mode == GameModeType.special_stage
            ? Config<AdvancedModeStageConfig>().GetTurretTypes(Mode, GamePlayManager.stage)
            : Config<StageConfig>().GetTurretTypes(Mode, GamePlayManager.stage);
        foreach (var button in btns) button.SetData(this.pos, allowed, posArray);
    }

    public Task<Vector2> GetPosBtn(ObjectType objectType) =>
        ScreenPointOf(btns.Find(button => button.objType == objectType)?.Element);

    protected override Element Options() => Bar(btns.Select(button => button.Element));

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var button in btns)
        {
            button.SetOnClick(Close);
            Describe(button.Element, button.nameKey);
        }
        Manager.abilitySelect.OnChange(this, Close);
    }
}

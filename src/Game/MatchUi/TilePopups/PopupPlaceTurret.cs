using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>Offers the five towers on free ground.</summary>
public sealed class PopupPlaceTurret : PopupClick
{
    public static readonly IReadOnlyList<ObjectType> TowerTypes =
    [
        ObjectType.machine_gun_tower, ObjectType.cannon_tower, ObjectType.sniper_tower,
        ObjectType.time_warping_tower, ObjectType.radar_tower,
    ];

    /// <summary>Wide enough for the longest tower name of every language at 24 px, over its icon and above its price.</summary>
    public const float ButtonWidth = 192, ButtonHeight = 156;

    const float Gap = 10;

    /// <summary>From the middle of the cell to the middle of a row: a cell zoomed in to 180 pixels stays in sight.</summary>
    const float RowDistance = 92 + ButtonHeight / 2;

    /// <summary>
    /// Clockwise from the top, as round the road: three buttons above the cell and two below it. A ring of five so wide
    /// would stand taller than half the screen.
    /// </summary>
    static readonly Vector2[] Places =
    [
        new(0, RowDistance), new(ButtonWidth + Gap, RowDistance), new((ButtonWidth + Gap) / 2, -RowDistance),
        new(-(ButtonWidth + Gap) / 2, -RowDistance), new(-(ButtonWidth + Gap), RowDistance),
    ];

    readonly List<BtnPlaceTurretPresenter> btns = [.. TowerTypes.Select(type => new BtnPlaceTurretPresenter(type))];

    public override void OpenPopup(Vector2 pos, Vector2Int posArray, Element? safeArea)
    {
        base.OpenPopup(pos, posArray, safeArea);
        var allowed = Mode == GameModeType.special_stage
            ? Config<AdvancedModeStageConfig>().GetTurretTypes(Mode, GamePlayManager.stage)
            : Config<StageConfig>().GetTurretTypes(Mode, GamePlayManager.stage);
        foreach (var button in btns) button.SetData(this.pos, allowed, posArray);
    }

    public Task<Vector2> GetPosBtn(ObjectType objectType) =>
        ScreenPointOf(btns.Find(button => button.objType == objectType)?.Element);

    protected override Element Options()
    {
        for (var i = 0; i < btns.Count; i++) btns[i].Element.At(Anchor.Center).AnchoredPosition = Places[i];
        return new Element().Size(3 * ButtonWidth + 2 * Gap, 2 * RowDistance + ButtonHeight).With(
            [new Image(MatchTheme.HudSprite("ring")).Size(2 * RowDistance).At(Anchor.Center), .. btns.Select(button => button.Element)]);
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var button in btns) button.SetOnClick(Close);
        Manager.abilitySelect.OnChange(this, Close);
    }
}

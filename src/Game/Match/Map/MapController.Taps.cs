/*
 * Turns a press and release on the screen into a tap on one map cell and lets what is there decide
 * the outcome. Each update CheckClickOnMap pairs the two events and calls OnClickOnMap, which
 * passes the tap to TapTower or, by cell kind, to another Tap method. Towers, paths and obstacles
 * offer it to the selected ability first, then to the card of the random mode, and open a popup or
 * mark a target only if neither acted. The boolean answer travels back up, where true deselects
 * the ability without a cooldown.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

partial class MapController
{
    /// <summary>Dots per inch above which the tap tolerance grows with the density.</summary>
    const float DenseScreen = 400;

    /// <summary>
    /// A press and release count as a tap when they lie less than this many screen pixels apart; else they are a drag.
    /// </summary>
    public float starClickMap = 5;

    /// <summary>
    /// Where the press that may become a tap began. A press on the user interface is not stored, so
    /// its release does nothing.
    /// </summary>
    Vector2? lastClickPos;

    /// <summary>
    /// Null when the manager is of another type, which makes the card calls below drop out.
    /// </summary>
    static GamePlayModeRandomManager? CardGame => Manager as GamePlayModeRandomManager;
    static ClickTilePopupManager Popups => ClickTilePopupManager.instance;

    public void OnClickOnMap(Vector2Int tileCoord)
    {
        if (!HasMap || Tutor.isProgressTutorial && Tutor.isWaitRunTutorial && Tutor.IsTutorialForGameplay()) return;

        var tap = new Tap(mapData.TileCoordToArrCoord(tileCoord), tileCoord);
        // A tower has priority over the cell under it; if the tutorial forbids clicking it, the
        // cell kind decides instead. The tutorial check at the end binds only to TapCell, so a
        // tower tap can disarm the ability even during a tutorial.
        var disarms = TowerManager.instance.IsHasTurret(tap.posArray) && Tutor.IsCanClickTurret()
            ? TapTower(tap)
            : TapCell(tap) && !Tutor.isProgressTutorial;
        if (disarms) Manager.DisAbilitySelect(Manager.GetSelectAbility(), isRunCooldown: false);
    }

    /// <summary>
    /// At 800 dots per inch a tolerance of 12 becomes 24; at 200 the factor stays 1, so it never
    /// shrinks.
    /// </summary>
    protected override void OnStart() => starClickMap *= Math.Max(Screen.Dpi / DenseScreen, 1);

    protected override void OnUpdate() => CheckClickOnMap();

    void CheckClickOnMap()
    {
        var pointer = StaticUtils.GetTouchPosition();
        if (StaticUtils.IsBeginTouchScreen() && !EventSystemController.instance.ClickedOnAnyUI(pointer)) lastClickPos = pointer;
        if (!StaticUtils.IsEndTouchScreen() || lastClickPos is not { } pressed) return;

        lastClickPos = null;
        // Compares squares: with a tolerance of 5, a slip of 4 gives 16 < 25 and is a tap, while
        // exactly 5 is a drag.
        if (Vector2.DistanceSquared(pointer, pressed) < starClickMap * starClickMap)
            OnClickOnMap(tilemap.WorldToCell(CameraController.instance.mainCamera.ScreenToWorld(pointer)));
    }

    // Each of the following answers whether the tap passed the armed ability by, which then is disarmed.
    bool TapCell(Tap tap) => mapData.GetKind(tap.posArray) switch
    {
        CellKind.GROUND => TapGround(tap),
        CellKind.PATH => TapPath(tap),
        CellKind.SMALL_OBSTACLE => TapSmallObstacle(tap),
        CellKind.BIG_OBSTACLE =>
            TapObstacle(tap, mapData.GetPosArrayBigObstacle(tap.posArray), mapData.GetCenterBigObstacle(tap.posArray)),
        CellKind.DECORATOR => TapDecoration(tap),
        _ => true,
    };

    static bool TapTower(Tap tap)
    {
        var turrets = TowerManager.instance.GetTurrets(tap.posArray);
        // The last active tower in the cell stands for it in the popups, or the first if none is
        // active.
        var chosen = turrets.FindLast(tower => tower.Object.ActiveSelf) ?? turrets[0];
        var acted = false;
        AbilityManager.instance.ActiveAbilityOnTurret(Manager.GetSelectAbility(), turrets, ref acted, false);
        CardGame?.ActiceCardOnTurret(turrets, ref acted);
        if (acted) return false;

        var isChoosing = Manager.IsChangeTower() || Manager.IsMoveTower();
        if (Manager.IsChangeTower())
        {
            if (!Tutor.IsCanOpenChangeTurret(tap.posArray)) return false;
            Popups.OpenPopupChangeTurret(tap.posClick, tap.posArray, chosen, false);
        }
        else if (Manager.IsMoveTower())
        {
            if (Manager.IsSameTowerObjMove(tap.posArray)) return false;
            // The markers appear with the first tower picked; tapping another one only swaps the
            // tower to be moved.
            if (!Manager.IsTowerObjMove()) OtherObjectManager.instance.SpawnItemSelectEmptyGroud(false);
            Manager.SetTowerObjMove(turrets);
        }
        else
        {
            Popups.OpenPopupUpgrade(tap.posClick, tap.posArray, chosen);
        }
        Tutor.EndStepTutorial(true);
        // True only after the upgrade popup: in change and move mode the selection must outlive
        // this tap.
        return !isChoosing;
    }

    static bool TapGround(Tap tap)
    {
        if (!Tutor.IsCanOpenTurret(tap.posArray)) return false;
        if (Manager.IsMoveTower() && Manager.IsTowerObjMove())
        {
            Manager.CompleteMoveTower(tap.posWorld, tap.posArray, isUseCard: Manager.IsAbilityNone());
            return false;
        }
        CardGame?.ActiveTowerCard(tap.posWorld, tap.posArray);
        CardGame?.SayWhereCardGoes();
        Popups.OpenPopupTurret(tap.posClick, tap.posArray);
        Tutor.EndStepTutorial(true);
        return true;
    }

    static bool TapPath(Tap tap)
    {
        if (!Tutor.IsCanOpenAbility(tap.posArray)) return false;
        var acted = false;
        AbilityManager.instance.ActiveAbilityOnGround(Manager.GetSelectAbility(), tap.posWorld, ref acted, false);
        CardGame?.ActiveAbilityOnGround(tap.posWorld, ref acted);
        if (acted) return false;

        Popups.OpenPopupAbility(tap.posClick, tap.posArray);
        Tutor.EndStepTutorial(true);
        return true;
    }

    static bool TapSmallObstacle(Tap tap)
    {
        if (!TapObstacle(tap, tap.posArray, tap.posClick)) return false;
        Tutor.EndStepTutorial(true);
        return true;
    }

    /// <summary>
    /// The tutorial judges the tapped cell, while abilities and cards get the anchor that
    /// identifies the whole obstacle.
    /// </summary>
    static bool TapObstacle(Tap tap, Vector2Int anchor, Vector2 centreInTiles)
    {
        if (!Tutor.IsCanClickObstacle(tap.posArray)) return false;
        var acted = false;
        AbilityManager.instance.ActiveAbilityOnObstacle(Manager.GetSelectAbility(), anchor, tap.posWorld, ref acted, false);
        CardGame?.ActiveAbilityOnObstacle(anchor, tap.posWorld, ref acted);
        if (acted) return false;
        // A chosen card is what the player means to play: the click is a miss, not a new aim for the towers.
        if (CardGame is { } cards && cards.cardSelectRx.Value != ObjectIndex.none)
        {
            cards.SayWhereCardGoes();
            return false;
        }
        HandleClickObstacle(anchor, centreInTiles);
        return true;
    }

    static bool TapDecoration(Tap tap)
    {
        OtherObjectManager.instance.SpawnXicon(tap.posWorld).Forget();
        return true;
    }

    static void HandleClickObstacle(Vector2Int posArray, Vector2 pos)
    {
        if (Manager.IsSameObstacleSelected(posArray))
        {
            Manager.CancelObstacleSelect();
            return;
        }
        Manager.SetObstacleSelect(posArray);
        // Half a cell leads from tile cells to the true centre: a 2 x 2 obstacle with corner tiles
        // (2, 3) and (3, 2) has pos (2.5, 2.5) and its arrow at (3, 3).
        InfoObjectPresenter.instance.SpawnArrowObstacle(pos + MapData.HalfCell);
    }

    /// <summary>A tapped cell as an array cell, and as the world point of its bottom left corner.</summary>
    readonly record struct Tap(Vector2Int posArray, Vector2 posClick)
    {
        public Vector2 posWorld => posClick + MapData.HalfCell;
    }
}

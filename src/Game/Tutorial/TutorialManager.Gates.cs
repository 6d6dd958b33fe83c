namespace Townwatch.Tutorial;

// What controls ask before they act. During the lessons of a match only the one that a step points at may.
partial class TutorialManager
{
    /// <summary>The items before this one are given in peace: no wave starts, and placed abilities do not run out.</summary>
    const int FirstItemUnderAttack = 2;

    public bool IsCanOpenTurret(Vector2Int posArray) => Allows(LocationTutorial.empty_ground, posArray);

    public bool IsCanOpenAbility(Vector2Int posArray) => Allows(LocationTutorial.empty_ground, posArray);

    public bool IsCanClickObstacle(Vector2Int posArray) => Allows(LocationTutorial.ground_with_static_object, posArray);

    public bool IsCanOpenChangeTurret(Vector2Int posArray) => Allows(LocationTutorial.ground_with_tower, posArray);

    /// <summary>Any tower will do.</summary>
    public bool IsCanClickTurret() => Allows(LocationTutorial.ground_with_tower, cell: null);

    public bool IsCanPressBuildTurret(ObjectType objectType) => Allows(objectType.GetTabTutorial());

    public bool IsCanPressChangeTurret(ObjectType objectType) => Allows(objectType.GetTabTutorial());

    public bool IsCanPressAbility(AbilityType abilityType) => Allows(abilityType.GetTabTutorial());

    public bool IsCanPressUpdateTurret() => Allows(TabTutorial.tap_upgrade_btn);

    public bool IsCanPressInventory() => Allows(TabTutorial.tap_item_box);

    public bool IsCanPressRandomBox() => Allows(TabTutorial.tap_random_box_icon);

    public bool IsCanPressChangeCard() => Allows(TabTutorial.tap_change_card_btn);

    /// <param name="index">The card's position in the hand.</param>
    public bool IsCanPressCard(int index) => Allows(index switch
    {
        0 => TabTutorial.tap_card_order_01,
        1 => TabTutorial.tap_card_order_02,
        _ => TabTutorial.none,
    });

    public bool IsCanPressSellTurret() => !IsTutorialForGameplay();

    /// <summary>The zoom and the advertisement offers.</summary>
    public bool IsCanPressUIGamePlay() => RunningMatch?.gameModeType switch
    {
        GameModeType.normal => Model.isCompleteTutorialGameplay.Value,
        GameModeType.random => Model.isCompleteTutorialGameplayRandom.Value,
        _ => true,
    };

    public bool IsCanStartWave1() => !isProgressTutorial || indexTutorialCurrent >= FirstItemUnderAttack;

    public bool IsCooldownAbility() => IsCanStartWave1() || !IsTutorialForGameplay();

    public bool IsCanPressUIMenu() => isWaitRunTutorial || IsTutorialForGameplay();

    public bool IsCanPressBtnFromYesNo() => !isProgressTutorial;

    public bool IsCanClosePopup() => !isProgressTutorial;

    bool Allows(TabTutorial control) => !IsTutorialForGameplay() || isRuningTutorial.Value && Slot.tut_btn == control;

    bool Allows(LocationTutorial location, Vector2Int? cell) => !IsTutorialForGameplay()
        || isRuningTutorial.Value && Slot.tut_location == location && (cell == null || cell == new Vector2Int(Slot.x, Slot.y));
}

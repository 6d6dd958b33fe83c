/*
 * Turns the control or cell named by the current step into a screen point for the finger or arrow.
 * GetPosFinger and GetPosArrow choose a lookup, and the lookups share a few helpers: OnMap for
 * cells, InTilePopup for popups on a tile, AtRest for whole screens and OnBelt for the cards of a
 * random match. A step with no target yields POS_HIDE_FINGER, which FindTarget turns into null.
 * GetParent is separate: it returns a button for the finger to sit inside, not a point.
 */
namespace Townwatch.Tutorial;

// Where the current step points, in screen points. A target may take some frames to appear; its lookup ends with the step.
partial class TutorialManager
{
    /// <summary>There is nothing to point at.</summary>
    public static readonly Vector2 POS_HIDE_FINGER = new(-1000, -1000);

    // Frames that a target is given to come to rest.
    const int ControlFrames = 7, PopupFrames = 10;

    /// <summary>
    /// Already completed, so a step without a target costs no wait.
    /// </summary>
    static Task<Vector2> Nowhere => Task.FromResult(POS_HIDE_FINGER);

    /// <summary>
    /// A control missing here leaves the finger hidden. One that is looked up by cell must also be
    /// listed in IsFingerOnMap, which tells the finger that its point lies on the map.
    /// </summary>
    Task<Vector2> GetPosFinger() => Slot.tut_btn switch
    {
        TabTutorial.tap_empty_ground or TabTutorial.tap_machine_gun_on_ground or TabTutorial.tap_static_object =>
            GetPosFromPostionCfg(),
        TabTutorial.tap_machine_gun_on_ui => GetPosFromPopupPlace(ObjectType.machine_gun_tower),
        TabTutorial.tap_cannon_on_ui => GetPosFromPopupPlace(ObjectType.cannon_tower),
        TabTutorial.tap_sniper_on_ui => GetPosFromPopupPlace(ObjectType.sniper_tower),
        TabTutorial.tap_upgrade_btn => GetPosFromPopupPlaceUpgrade(),
        TabTutorial.tap_teleport_on_ui => GetPosFromPopupPlaceAbility(AbilityType.teleport),
        TabTutorial.tap_mine_on_ui => GetPosFromPopupPlaceAbility(AbilityType.mine),
        TabTutorial.tap_menu_stage_upgrade_btn => GetPosUpgradeFromPopupMissionList(),
        TabTutorial.tap_menu_stage_stage_01_btn => GetPosBtnSelectStageFromPopupMissionList(),
        TabTutorial.tap_menu_stage_play_btn or TabTutorial.tap_menu_special_stage_event_play_btn =>
            GetPosBtnStartFromPopupMissionList(),
        TabTutorial.tap_menu_special_stage_btn => GetPosTabModeFromPopupMissionList(GameModeType.special_stage),
        TabTutorial.tap_item_box => GetPosBtnInventory(),
        TabTutorial.tap_card_order_01 => GetPosCardRandomMode(Item.gameModeType, 0, isRandomBox: false),
        TabTutorial.tap_card_order_02 => GetPosCardRandomMode(Item.gameModeType, 1, isRandomBox: false),
        TabTutorial.tap_change_card_btn => GetPosChangeCard(Item.gameModeType),
        TabTutorial.tap_random_box_icon => GetPosBtnRandomBox(),
        _ => Nowhere,
    };

    /// <summary>Whether the finger points at a cell of the map, where <see cref="GetPosFinger"/> finds it from the step's position.</summary>
    bool IsFingerOnMap() =>
        Slot.tut_btn is TabTutorial.tap_empty_ground or TabTutorial.tap_machine_gun_on_ground or TabTutorial.tap_static_object;

    /// <summary>
    /// The arrow has its own cell in x_arrow and y_arrow, so one step can point the finger at one
    /// tile and the arrow at another.
    /// </summary>
    Task<Vector2> GetPosArrow() => Slot.tutorial_arrow switch
    {
        TutorialArrow.spawn_card_timer => GetPosCooldownSpawnCard(Item.gameModeType),
        TutorialArrow.ground_with_tower or TutorialArrow.base_entry or TutorialArrow.ground => GetPosArrowFromPostionCfg(),
        TutorialArrow.spawn_card_order_02 => GetPosCardRandomMode(Item.gameModeType, 1, isRandomBox: false),
        TutorialArrow.item_from_random_box => GetPosCardRandomMode(Item.gameModeType, 1, isRandomBox: true),
        _ => Nowhere,
    };

    /// <summary>The button that the finger must sit inside, because its popup lies over the overlay.</summary>
    async Task<Element?> GetParent() => Item.mission switch
    {
        "select_random_box_buy_button" => await GetPurchaseRandomBox(),
        "select_random_box_confirm_button" => await GetYesNo(),
        _ => null,
    };

    Task<Vector2> GetPosFromPostionCfg() => OnMap(new(Slot.x, Slot.y));

    Task<Vector2> GetPosArrowFromPostionCfg() => OnMap(new(Slot.x_arrow, Slot.y_arrow));

    /// <summary>
    /// The same tower is offered in two popups, one for an empty place and one for changing a
    /// tower, so the step's location decides which to search.
    /// </summary>
    Task<Vector2> GetPosFromPopupPlace(ObjectType objectType) => Slot.tut_location switch
    {
        LocationTutorial.ui_list_tower => GetPosFromPopupPlaceTurret(objectType),
        LocationTutorial.ui_list_tower_change => GetPosFromPopupChangeTurret(objectType),
        _ => Nowhere,
    };

    Task<Vector2> GetPosFromPopupPlaceTurret(ObjectType objectType) =>
        InTilePopup<PopupPlaceTurret>(popup => popup.GetPosBtn(objectType));

    Task<Vector2> GetPosFromPopupChangeTurret(ObjectType objectType) =>
        InTilePopup<PopupPlaceChangeTurret>(popup => popup.GetPosBtn(objectType));

    Task<Vector2> GetPosFromPopupPlaceAbility(AbilityType abilityType) =>
        InTilePopup<PopupPlaceAbility>(popup => popup.GetPosBtn(abilityType));

    Task<Vector2> GetPosFromPopupPlaceUpgrade() => InTilePopup<PopupPlaceUpgrade>(popup => popup.GetPosBtnUpgrade());

    async Task<Vector2> GetPosUpgradeFromPopupMissionList() => (await AtRest<PopupMissionList>()).GetPosBtnUpgrade();

    /// <summary>
    /// Two waits: first for the popup to come to rest, then for the popup's own search, which gets
    /// the step's token so that it ends with the step too.
    /// </summary>
    async Task<Vector2> GetPosBtnSelectStageFromPopupMissionList() =>
        await (await AtRest<PopupMissionList>()).GetPosSelectStage(ctsStep.Token);

    async Task<Vector2> GetPosBtnStartFromPopupMissionList() => (await AtRest<PopupMissionList>()).GetPosBtnStart();

    async Task<Vector2> GetPosTabModeFromPopupMissionList(GameModeType gameMode) =>
        (await AtRest<PopupMissionList>()).GetPosTabMode(gameMode);

    /// <summary>
    /// Moves the point 30 along y from the one the view reports for the button.
    /// </summary>
    async Task<Vector2> GetPosBtnInventory() => (await AtRest<UIGameplayView>()).GetPosBtnInventory() + new Vector2(0, 30);

    async Task<Vector2> GetPosBtnRandomBox() => (await AtRest<UIGameplayView>()).GetPosBtnRandomBox();

    Task<Vector2> GetPosCardRandomMode(GameModeType mode, int index, bool isRandomBox) =>
        OnBelt(mode, "GetPosCardRandomMode", view => view.GetPosCard(index, isRandomBox));

    Task<Vector2> GetPosChangeCard(GameModeType mode) => OnBelt(mode, "GetPosChangeCard", view => view.GetPosCooldownChange());

    Task<Vector2> GetPosCooldownSpawnCard(GameModeType mode) =>
        OnBelt(mode, "GetPoCooldownSpawnCard", view => view.GetPosCooldownSpawnCard());

    /// <summary>
    /// Gives the button itself, since SetParentForFinger needs an element to put the finger in.
    /// </summary>
    async Task<Element> GetPurchaseRandomBox() => (await Opened<PopupPurchaseRandomBox>()).GetBtnBuy();

    async Task<Element> GetYesNo() => (await Opened<PopupYesNoOk>()).GetBtnYes();

    /// <summary>
    /// Without a map controller there is nothing to point at. With one, the map's data may still be
    /// missing, so the conversion waits for HasMap. The cell becomes a world position and then a
    /// screen point through the main camera, a single reading that does not follow later camera
    /// moves.
    /// </summary>
    async Task<Vector2> OnMap(Vector2Int cell)
    {
        if (!MapController.HasInstance) return POS_HIDE_FINGER;
        var map = MapController.instance;
        await StepUntil(() => map.HasMap);
        return CameraController.instance.mainCamera.WorldToScreen(map.mapData.ArrCoordToWorld(cell));
    }

    /// <summary>
    /// Looks in the popup of type T that opens on a tile, and gives the hidden position when no
    /// popup manager exists. The seven frames count from the start of the lookup, not from the
    /// opening of the popup; after them it waits as long as the step lasts.
    /// </summary>
    async Task<Vector2> InTilePopup<T>(Func<T, Task<Vector2>> find) where T : PopupClick
    {
        if (!ClickTilePopupManager.HasInstance) return POS_HIDE_FINGER;
        var popups = ClickTilePopupManager.instance;
        await StepFrames(ControlFrames);
        await StepUntil(() => popups.GetPopupClick<T>() != null);
        return await find(popups.GetPopupClick<T>()!);
    }

    /// <summary>
    /// Mode is the item's, while the check below it concerns the match that runs. An item for
    /// random mode during a normal match is logged and left without a marker, which also keeps
    /// RandomView from casting a view of another type. The lookup name serves only the log.
    /// </summary>
    async Task<Vector2> OnBelt(GameModeType mode, string lookup, Func<UIGameplayRandomView, Vector2> find)
    {
        if (mode != GameModeType.random || RunningMatch == null) return POS_HIDE_FINGER;
        if (!IsActionRandomFromDev())
        {
            Log.Error($"ERROR_TUTORIAL - {lookup}");
            return POS_HIDE_FINGER;
        }
        await StepFrames(ControlFrames);
        return find(RandomView);
    }

    /// <summary>
    /// Waits for the screen to exist and only then counts the frames, so a screen that opens late
    /// still gets all seven. The count is tied to that screen, not to this manager.
    /// </summary>
    async Task<T> AtRest<T>() where T : SingletonBehaviour<T>
    {
        await StepUntil(() => SingletonBehaviour<T>.HasInstance);
        var screen = SingletonBehaviour<T>.instance;
        await Wait.Frames(ControlFrames, screen, ctsStep.Token);
        return screen;
    }

    /// <summary>
    /// The reverse order of AtRest: ten frames pass first, then it waits until the popup manager
    /// has a popup of this type.
    /// </summary>
    async Task<T> Opened<T>() where T : BasePopup
    {
        await StepFrames(PopupFrames);
        await StepUntil(() => PopupManager.instance.GetPopup<T>() != null);
        return PopupManager.instance.GetPopup<T>()!;
    }

    /// <summary>
    /// This and StepUntil read ctsStep when called, so a wait belongs to the step that is current
    /// as it begins.
    /// </summary>
    ValueTask StepFrames(int count) => Wait.Frames(count, this, ctsStep.Token);

    ValueTask StepUntil(Func<bool> condition) => Wait.Until(condition, this, ctsStep.Token);
}

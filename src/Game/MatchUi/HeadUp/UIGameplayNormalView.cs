/*
 * Adds the item bag and a hint line to the common head-up display. The cooldown and position calls
 * are passed on to the bag's presenter, which holds the state. Bag and hint take turns: OnStart
 * watches the selected ability, hides the bag while one is selected and shows the hint if that
 * ability has one.
 */
using static Townwatch.Match.MatchContext;
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>The head-up display of normal and special stages, which adds the item bag.</summary>
public class UIGameplayNormalView : UIGameplayView
{
    public LayoutAbilityBottomPresenter layoutAbilityBottomPresenter { get; } = new();

    Element itemHint = null!;
    Image imgItemHint = null!;
    LocalizedText txtItemHint = null!;

    public Cooldown GetCooldownInventory() => layoutAbilityBottomPresenter.GetCooldown();

    public override void InitCooldown() => layoutAbilityBottomPresenter.InitCooldownInventory();
    public override void StartCooldownInventory(double duration) => layoutAbilityBottomPresenter.StartCooldownInventory(duration);
    public override void SetRemainCooldownInventory(double remain) =>
        layoutAbilityBottomPresenter.SetRemainCooldownInventory(remain);
    public override void EndCooldownInventory() => layoutAbilityBottomPresenter.EndCooldownInventory();
    public override List<AbilityType> GetAbilityBottom() => layoutAbilityBottomPresenter.GetAbilityBottom();
    public override Vector2 GetPosBtnInventory() => layoutAbilityBottomPresenter.GetPosBtnInventory();

    public HudBox GetLayoutAbilityBottomWithWorld() => BoxOf(layoutAbilityBottomPresenter);

    /// <summary>
    /// Pushes a position out of the bag's corner to the left. Only the left and top edges are
    /// tested, as the bag sits at the bottom right. With a box centred on (8, 1), half extents 2
    /// wide and 1 high, and an object of half size (0.5, 0.5), the limits are X = 5.5 and YMax =
    /// 2.5, so (7, 1) becomes (5.5, 1).
    /// </summary>
    protected override Vector2 GetPosWithLayoutOfMode(Vector2 pos, Vector2 half)
    {
        var bag = GetLayoutAbilityBottomWithWorld().Around(half);
        return pos.Y < bag.YMax && pos.X > bag.X ? pos with { X = bag.X } : pos;
    }

    /// <summary>
    /// The same list fills the bag, so each item's stock can be read here while the bag is folded.
    /// </summary>
    protected override LayoutAbilityTopPresenter TopBar() => new(LayoutAbilityBottomPresenter.Items, showsFreeAbilities: true);

    protected override Element ModeControls() => Layer(
        layoutAbilityBottomPresenter.Element.At(Anchor.BottomRight, -Edge, Edge),
        itemHint = ItemHint().At(Anchor.Bottom, 0, Edge));

    protected override void OnStart()
    {
        base.OnStart();
        Manager.abilitySelect.Subscribe(selected =>
        {
            layoutAbilityBottomPresenter.SetActive(Manager.IsAbilityNone());
            var key = HintOf(selected);
            itemHint.SetActive(key != null);
            // With no hint to show, the icon and text keep their last content, which is hidden by
            // now.
            if (key == null) return;
            imgItemHint.Sprite = AbilityIcon(selected, 58).Sprite;
            txtItemHint.SetKey(key);
        }).AddTo(this);
    }

    /// <summary>
    /// What an armed item of the bag waits for, which the marks alone do not say: the hero and the swap a tower to choose, the
    /// move a tower and then its new place.
    /// </summary>
    static string? HintOf(AbilityType item) => item switch
    {
        AbilityType.hero => "uitext_match_hero_choose_tower",
        AbilityType.hammer => "uitext_match_hammer_choose_obstacle",
        AbilityType.gas or AbilityType.emp_bomb or AbilityType.barricade => "uitext_match_item_choose_road",
        AbilityType.movetower => "uitext_match_move_choose_tower",
        AbilityType.changetower => "uitext_match_change_choose_tower",
        _ => null,
    };

    /// <summary>
    /// The hero icon merely gives the row an image to hold; the subscription in OnStart replaces
    /// its sprite whenever an item with a hint is selected. The row lets clicks through, so it does
    /// not block the map beneath it.
    /// </summary>
    Element ItemHint() =>
        Panel(imgItemHint = AbilityIcon(AbilityType.hero, 58), Line("").Bind(out txtItemHint)).AsRow(12)
            .Padding(new Insets(18, 0, 26, 8)).Height(92).ClickThrough().Named("ItemHint").Hidden();
}

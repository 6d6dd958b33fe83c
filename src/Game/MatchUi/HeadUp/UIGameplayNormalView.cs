using static Townwatch.Match.MatchContext;
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>The head-up display of normal and special stages, which adds the item bag.</summary>
public class UIGameplayNormalView : UIGameplayView
{
    public LayoutAbilityBottomPresenter layoutAbilityBottomPresenter { get; } = new();

    Element heroHint = null!;

    public Cooldown GetCooldownInventory() => layoutAbilityBottomPresenter.GetCooldown();

    public override void InitCooldown() => layoutAbilityBottomPresenter.InitCooldownInventory();
    public override void StartCooldownInventory(double duration) => layoutAbilityBottomPresenter.StartCooldownInventory(duration);
    public override void SetRemainCooldownInventory(double remain) =>
        layoutAbilityBottomPresenter.SetRemainCooldownInventory(remain);
    public override void EndCooldownInventory() => layoutAbilityBottomPresenter.EndCooldownInventory();
    public override List<AbilityType> GetAbilityBottom() => layoutAbilityBottomPresenter.GetAbilityBottom();
    public override Vector2 GetPosBtnInventory() => layoutAbilityBottomPresenter.GetPosBtnInventory();

    public HudBox GetLayoutAbilityBottomWithWorld() => BoxOf(layoutAbilityBottomPresenter);

    protected override Vector2 GetPosWithLayoutOfMode(Vector2 pos, Vector2 half)
    {
        var bag = GetLayoutAbilityBottomWithWorld().Around(half);
        return pos.Y < bag.YMax && pos.X > bag.X ? pos with { X = bag.X } : pos;
    }

    protected override LayoutAbilityTopPresenter TopBar() => new(LayoutAbilityBottomPresenter.Items, showsFreeAbilities: true);

    protected override Element ModeControls() => Layer(
        layoutAbilityBottomPresenter.Element.At(Anchor.BottomRight, -Edge, Edge),
        heroHint = HeroHint().At(Anchor.Bottom, 0, Edge));

    protected override void OnStart()
    {
        base.OnStart();
        Manager.abilitySelect.Subscribe(selected =>
        {
            layoutAbilityBottomPresenter.SetActive(Manager.IsAbilityNone());
            heroHint.SetActive(selected == AbilityType.hero);
        }).AddTo(this);
    }

    /// <summary>The hero item acts on a tower that the player has yet to choose, which the marks alone do not say.</summary>
    static Element HeroHint() =>
        Panel(AbilityIcon(AbilityType.hero, 58), Line("uitext_match_hero_choose_tower")).AsRow(12)
            .Padding(new Insets(18, 0, 26, 8)).Height(92).ClickThrough().Named("HeroHint").Hidden();
}

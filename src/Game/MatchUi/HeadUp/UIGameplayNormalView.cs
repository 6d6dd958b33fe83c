using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>The head-up display of normal and special stages, which adds the item bag.</summary>
public class UIGameplayNormalView : UIGameplayView
{
    public LayoutAbilityBottomPresenter layoutAbilityBottomPresenter { get; } = new();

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

    protected override Element ModeControls() => layoutAbilityBottomPresenter.Element.At(Anchor.BottomRight, -Edge, Edge);

    protected override void OnStart()
    {
        base.OnStart();
        Manager.abilitySelect.Subscribe(_ => layoutAbilityBottomPresenter.SetActive(Manager.IsAbilityNone())).AddTo(this);
    }
}

using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class LayoutAbilityTopPresenter
{
    const float SlotWidth = 76, SlotHeight = 86;

    protected override Element Layout() => Row(4,
        layoutExpandAbility = Row(4,
        [
            showsFreeAbilities ? Gauge(AbilityType.mine, out imgProgressMine) : null,
            showsFreeAbilities ? Gauge(AbilityType.teleport, out imgProgressTeleport) : null,
            .. counted.Select(Counter),
        ]),
        btnCollapseAbility = Clickable(imgCollapseAbility = Icon("chevron-right", 36)).Skin(Tone.Quiet)
            .Padding(new Insets(0, 0, 0, 8)).Size(48, SlotHeight).Named("CollapseAbilities"));

    static Box Gauge(AbilityType ability, out Image progress) => Stack(AbilityIcon(ability, 56), progress = CooldownShade())
        .Skin("panel").Padding(new Insets(0, 0, 0, 8)).Size(SlotWidth, SlotHeight).Blocking();

    Button Counter(AbilityType ability)
    {
        var (progress, grayscale) = (CooldownShade(), new UIGrayscale());
        // Centred, its text stays clear of the next slot, which lets the whole bar share its draw calls.
        var badge = Badge().At(Anchor.Bottom, 0, -24).Bind(out Label amount);
        var button = Clickable(AbilityIcon(ability, 58).Attach(grayscale), progress, badge)
            .Skin(Tone.Quiet).Padding(new Insets(0, 0, 0, 10)).Size(SlotWidth, SlotHeight).Named($"Counter {ability}");
        objectAbilityCountUIs.Add(new(ability, button, amount, progress, grayscale));
        return button;
    }
}

using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class LayoutAbilityTopPresenter
{
    const float SlotWidth = 98, SlotHeight = 100, IconSide = 78;

    protected override Element Layout() => Row(5,
        layoutExpandAbility = Row(5,
        [
            showsFreeAbilities ? Gauge(AbilityType.mine, out imgProgressMine) : null,
            showsFreeAbilities ? Gauge(AbilityType.teleport, out imgProgressTeleport) : null,
            .. counted.Select(Counter),
        ]),
        btnCollapseAbility = Clickable(imgCollapseAbility = Icon("chevron-right", 36)).Skin(Tone.Quiet)
            .Padding(new Insets(0, 0, 0, 8)).Size(48, SlotHeight).Named("CollapseAbilities"));

    static Box Gauge(AbilityType ability, out Image progress) => Stack(AbilityIcon(ability, IconSide), progress = CooldownShade())
        .Skin("panel").Padding(new Insets(0, 0, 0, 8)).Size(SlotWidth, SlotHeight).Blocking();

    Button Counter(AbilityType ability)
    {
        var (progress, grayscale, padlock) = (CooldownShade(), new UIGrayscale(), LockMark(38).Hidden());
        // Its text stays clear of the next slot, which lets the whole bar share its draw calls.
        var badge = Badge().At(Anchor.BottomRight, 3, -14).Bind(out Label amount);
        // Greyed whole, face and all, so that an empty or locked counter does not look like one that can be used.
        var button = Clickable(AbilityIcon(ability, IconSide), progress, badge, padlock).Attach(grayscale)
            .Skin(Tone.Quiet).Padding(new Insets(0, 0, 0, 10)).Size(SlotWidth, SlotHeight).Named($"Counter {ability}");
        objectAbilityCountUIs.Add(new(ability, button, amount, progress, grayscale, padlock));
        return button;
    }
}

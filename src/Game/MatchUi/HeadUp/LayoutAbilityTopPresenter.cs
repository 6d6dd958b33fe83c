/*
 * Shows a counter for each ability in the given list and, if asked, cooldown gauges for the mine
 * and the teleport. Layout fills objectAbilityCountUIs, and OnStart then ties each entry to an
 * AbilityStock, which pushes count, usability and lock into UpdateItem. Cooldowns are not pushed
 * but read from AbilityManager in OnUpdate. Presses go through Press, which decides between buying
 * and selecting.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>The row of ability counters at the top right: stock, cooldown and lock of each.</summary>
/// <param name="showsFreeAbilities">Whether the mine and the teleport are shown by their cooldown alone.</param>
public sealed partial class LayoutAbilityTopPresenter(IReadOnlyList<AbilityType> counted, bool showsFreeAbilities) : View
{
    const float BounceSeconds = 0.075f;

    readonly List<ObjectAbilityCountUI> objectAbilityCountUIs = [];
    Image imgCollapseAbility = null!;
    Image? imgProgressMine, imgProgressTeleport;
    Element layoutExpandAbility = null!;

    public Button btnCollapseAbility { get; private set; } = null!;

    /// <summary>
    /// An ability without a counter, such as a mine shown only as a gauge, gives Vector2.One and
    /// not an error.
    /// </summary>
    public Vector2 GetPosAbility(AbilityType abilityType) => ButtonOf(abilityType)?.Position ?? Vector2.One;

    public Vector2 GetPosBtnCollapseAbility() => btnCollapseAbility.Position;

    /// <summary>
    /// Swells to 1.2 and settles back to 1, in 0.15 s altogether. Nothing happens for an ability
    /// without a counter.
    /// </summary>
    public void AnimAddAbility(AbilityType abilityType)
    {
        if (ButtonOf(abilityType) is not { } button) return;
        Tween.Sequence(button).Append(button.TweenScale(1.2f, BounceSeconds))
            .Append(button.TweenScale(1, BounceSeconds).SetEase(Ease.OutBack));
    }

    protected override void OnStart()
    {
        // The state belongs to the whole view and not to this bar; the random mode's view reads it
        // too, to choose where a bought ability is headed.
        var isCollapse = UIGameplayView.instance.isCollapseAbility;
        btnCollapseAbility.Clicked += () => isCollapse.Value = !isCollapse.Value;
        isCollapse.Subscribe(collapsed =>
        {
            layoutExpandAbility.SetActive(!collapsed);
            imgCollapseAbility.LocalScale = new Vector2(collapsed ? -1 : 1, 1);
        }).AddTo(this);

        foreach (var item in objectAbilityCountUIs)
        {
            var stock = new AbilityStock(item.abilityType);
            stock.Watch(this, item.UpdateItem);
            item.btnSelect.Clicked += () => Press(item.abilityType, stock).Forget();
        }
    }

    protected override void OnUpdate()
    {
        var abilities = AbilityManager.instance;
        // The two gauges are null when showsFreeAbilities is false, hence the conditional calls.
        imgProgressMine?.ShowRemaining(abilities.GetCooldown(AbilityType.mine));
        imgProgressTeleport?.ShowRemaining(abilities.GetCooldown(AbilityType.teleport));
        foreach (var item in objectAbilityCountUIs) item.imgProgress.ShowRemaining(abilities.GetCooldown(item.abilityType));
    }

    /// <summary>
    /// Does nothing in the random mode or for a locked ability. If the ability cannot be selected
    /// now, the popup for adding it opens; if it can, only one that is directly active gets
    /// selected here, and for the others the press has no effect.
    /// </summary>
    static async Task Press(AbilityType abilityType, AbilityStock stock)
    {
        if (IsRandomMode || !stock.CheckUnlocked()) return;
        if (!AbilityController.IsAllowSelectAbility(abilityType)) await AbilityManager.instance.ShowPopupAddAbility(abilityType);
        else if (abilityType.IsAbilityDirectActive()) await Manager.SetAbilitySelect(abilityType);
    }

    Button? ButtonOf(AbilityType abilityType) => objectAbilityCountUIs.Find(item => item.abilityType == abilityType)?.btnSelect;

    sealed record ObjectAbilityCountUI(AbilityType abilityType, Button btnSelect, Label txtAmount, Image imgProgress,
        UIGrayscale grayscale, Image padlock)
    {
        public void UpdateItem(int count, bool usable, bool locked)
        {
            // Where a press does nothing, the counter is only a readout, and must not light up as if it would act.
            btnSelect.ShowsState = !IsRandomMode && (!usable || abilityType.IsAbilityDirectActive());
            txtAmount.SetNumber(count);
            grayscale.grayscale = usable ? 0 : 1;
            // OnUpdate goes on feeding the shade while it is hidden, so it is up to date when the
            // ability becomes usable again.
            imgProgress.SetActive(usable);
            padlock.SetActive(locked);
        }
    }
}

/*
 * Runs the item bag, whose open or closed state is held in isCollapse. A press or the start of a
 * cooldown writes that value, and the subscription made in OnStart answers by running
 * OpenInventory or CloseInventory, which show or hide the rows one at a time. Both are
 * asynchronous and may overlap, so code after a pause cannot assume that the state is still the
 * one it started with. One cooldown blocks the whole bag and is counted down in OnUpdate.
 */
using static Townwatch.Match.MatchContext;
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>The item bag: one button that unfolds the counted abilities, which share one cooldown.</summary>
public sealed partial class LayoutAbilityBottomPresenter : View
{
    // Milliseconds between two steps of the animation.
    const int durationOpenInventory = 5;
    const int durationCloseInventory = 5;

    /// <summary>In the order in which the campaign unlocks them.</summary>
    public static readonly IReadOnlyList<AbilityType> Items =
    [
        AbilityType.hammer, AbilityType.gas, AbilityType.emp_bomb, AbilityType.barricade,
        AbilityType.hero, AbilityType.movetower, AbilityType.changetower,
    ];

    readonly List<ObjAbility> btnAbility = [];
    readonly List<Element> lItemOtherAbility = [];
    readonly Sprite srOpenBag = HudSprite("bag-open"), srCloseBag = IconSprite("bag");
    readonly ReactiveProperty<bool> isCollapse = new(true);
    readonly Cooldown cooldownAllowPress = new(0);
    Button btnInventory = null!;
    Image progress = null!, bag = null!;
    Element bgExpand = null!;
    /// <summary>
    /// True from the start of OpenInventory until its last row is shown; GetPosBtnAbility waits on
    /// it.
    /// </summary>
    bool isRunOpenInventory;

    /// <summary>
    /// The rows in the order of Items and then the title, so the panel fills upwards from the bag.
    /// </summary>
    IEnumerable<Element> Contents => btnAbility.Select(ability => ability.btn).Concat(lItemOtherAbility);

    public void InitCooldownInventory() => cooldownAllowPress.Restart(0);

    /// <summary>
    /// Starting the cooldown also folds an open bag, through the subscription to isCollapse.
    /// </summary>
    public void StartCooldownInventory(double duration)
    {
        cooldownAllowPress.Restart(duration);
        isCollapse.Value = true;
    }

    public void SetRemainCooldownInventory(double remain) => cooldownAllowPress.SetRemain(remain);
    public void EndCooldownInventory() => cooldownAllowPress.SetRemain(0);
    public bool IsFinishedCooldown() => cooldownAllowPress.IsFinished;
    public Cooldown GetCooldown() => cooldownAllowPress;
    public List<AbilityType> GetAbilityBottom() => btnAbility.ConvertAll(ability => ability.abilityType);

    public Vector2 GetPosBtnInventory() => btnInventory.ScreenRect.Center;

    /// <summary>
    /// Waits for a running opening to finish, so that the row is measured once all of them are
    /// shown. It does not open a closed bag, and First throws for an ability that is not in Items.
    /// </summary>
    public async Task<Vector2> GetPosBtnAbility(AbilityType abilityType)
    {
        await Wait.While(() => isRunOpenInventory, this);
        return btnAbility.First(ability => ability.abilityType == abilityType).btn.ScreenRect.Center;
    }

    protected override void OnStart()
    {
        // Unlike the other controls that offer an item, the bag uses whatever is in stock, so nothing in it is locked.
        foreach (var (abilityType, btn, amount, bgSelect, grayscale) in btnAbility)
        {
            Manager.abilitySelect.Subscribe(selected => bgSelect.SetActive(selected == abilityType)).AddTo(this);
            btn.Clicked += () => Manager.SetAbilitySelect(abilityType).Forget();
            // The row follows the stock: at a count of 0 it turns grey, above that it regains its
            // colour.
            AbilityController.GetCount(abilityType)!.Subscribe(count =>
            {
                amount.SetNumber((int)count);
                grayscale.grayscale = count > 0 ? 0 : 1;
            }).AddTo(this);
        }

        btnInventory.Clicked += PressBag;
        isCollapse.Subscribe(collapsed => (collapsed ? CloseInventory() : OpenInventory()).Forget()).AddTo(this);
    }

    protected override void OnUpdate()
    {
        // Drawn before the reduction, so the shade shows the time left at the start of this frame.
        progress.ShowRemaining(cooldownAllowPress);
        cooldownAllowPress.ReduceCooldownDefaultForGameplay();
    }

    /// <summary>
    /// A press is ignored while the tutorial forbids it or the cooldown runs. Otherwise it drops
    /// the selected ability before toggling the bag, and then reports the tutorial step as done.
    /// </summary>
    void PressBag()
    {
        if (!Tutor.IsCanPressInventory() || cooldownAllowPress.IsCooling) return;
        Manager.abilitySelect.Value = AbilityType.none;
        isCollapse.Value = !isCollapse.Value;
        Tutor.EndStepTutorial(true);
    }

    /// <summary>
    /// One pause precedes the panel and one each of the seven rows and the title: nine pauses of 5
    /// ms, or 45 ms nominally.
    /// </summary>
    async Task OpenInventory()
    {
        isRunOpenInventory = true;
        bag.Sprite = srOpenBag;
        await Pause(durationOpenInventory);
        bgExpand.SetActive(true);
        foreach (var item in Contents)
        {
            await Pause(durationOpenInventory);
            item.SetActive(true);
        }

        isRunOpenInventory = false;
    }

    async Task CloseInventory()
    {
        foreach (var item in Contents)
        {
            item.SetActive(false);
            await Pause(durationCloseInventory);
        }

        // A quick second press may have opened the bag again by now.
        bgExpand.SetActive(!isCollapse.Value);
        await Pause(durationOpenInventory);
        // Checked after the pause, since the bag may have been opened again in the meantime and
        // would then need to keep its open icon.
        if (isCollapse.Value) bag.Sprite = srCloseBag;
    }

    ValueTask Pause(int milliseconds) => Wait.Seconds(milliseconds / 1000.0, this);

    sealed record ObjAbility(AbilityType abilityType, Button btn, Label amount, Image bgSelect, UIGrayscale grayscale);
}

using static Townwatch.Match.MatchContext;
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>A button that casts an ability on a cell of the road. It shows the cooldown, and the stock where one counts.</summary>
public abstract class BtnPlaceAbilityBasePresenter(AbilityType ability) : View
{
    readonly AbilityStock stock = new(ability);
    readonly UIGrayscale grayscaleImg = new();
    Image imgProgress = null!, objLock = null!;
    Element objAmount = null!;
    Label txtAmount = null!;
    Vector2 pos;
    Action? onClick;

    public AbilityType abilityType => ability;

    public string nameKey => $"uitext_random_mode_{ability.GetObjectIndex()}_card";

    protected abstract bool UsesStock { get; }

    Cooldown? cooldown => AbilityManager.instance.GetCooldown(ability);

    public void SetData(Vector2 pos) => this.pos = pos;

    public void SetOnClick(Action onClick) => this.onClick = onClick;

    protected abstract void Cast(Vector2 cell);

    // The grey takes the whole button, face and all, so that one that cannot be used does not look like one cooling down.
    // The name shows under the pointer. The picture stands where the towers' do, and the stock where their price is.
    protected override Element Layout() => PopupClick.TileButton(Tone.Quiet,
        AbilityIcon(ability, PopupClick.PictureSize),
        PopupClick.Foot(objAmount = Badge().At(Anchor.Center).Bind(out txtAmount)),
        imgProgress = CooldownShade(),
        objLock = LockMark()
    ).Attach(grayscaleImg).OnClick(Press);

    protected override void OnStart()
    {
        Object.Name = $"Cast {ability}";
        objLock.SetActive(false);
        objAmount.SetActive(UsesStock);
        if (UsesStock) stock.Watch(this, UpdateItem);
    }

    protected override void OnUpdate() => imgProgress.ShowRemaining(cooldown);

    void UpdateItem(int count, bool usable, bool locked)
    {
        txtAmount.SetNumber(count);
        grayscaleImg.grayscale = usable ? 0 : 1;
        objLock.SetActive(locked);
    }

    void Press()
    {
        if (!Tutor.IsCanPressAbility(ability) || UsesStock && !CheckStock() || cooldown is { IsCooling: true }) return;
        Tutor.EndStepTutorial(true);
        onClick?.Invoke();
        Cast(pos);
    }

    /// <summary>When there is none to use, also tells the player why or offers more.</summary>
    bool CheckStock()
    {
        if (!stock.CheckUnlocked()) return false;
        if (AbilityController.IsAllowSelectAbility(ability)) return true;
        AbilityManager.instance.ShowPopupAddAbility(ability).Forget();
        return false;
    }
}

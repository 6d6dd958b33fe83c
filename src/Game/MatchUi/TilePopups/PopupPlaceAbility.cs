/*
 * Builds one button for each listed ability and lays them out in a bar. Opening clears the current
 * ability selection and hands the buttons their position; once started, a button click or a new
 * selection closes the popup.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>Offers the abilities that can be dropped on a cell of the road.</summary>
public sealed class PopupPlaceAbility : PopupClick
{
    public static readonly IReadOnlyList<AbilityType> Abilities =
        [AbilityType.mine, AbilityType.teleport, AbilityType.emp_bomb, AbilityType.gas, AbilityType.barricade];

    readonly List<BtnPlaceAbilityBasePresenter> btns = [.. Abilities.Select(ButtonFor)];

    public override void OpenPopup(Vector2 pos, Vector2Int posArray, Element? safeArea)
    {
        base.OpenPopup(pos, posArray, safeArea);
        // Cleared before OnStart begins to watch the selection, so this reset does not itself
        // close the popup.
        Manager.abilitySelect.Value = AbilityType.none;
        foreach (var button in btns) button.SetData(this.pos);
    }

    /// <summary>
    /// An ability outside the list finds no button, so ScreenPointOf is given null.
    /// </summary>
    public Task<Vector2> GetPosBtn(AbilityType abilityType) =>
        ScreenPointOf(btns.Find(button => button.abilityType == abilityType)?.Element);

    protected override Element Options() => Bar(btns.Select(button => button.Element));

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var button in btns)
        {
            button.SetOnClick(Close);
            Describe(button.Element, button.nameKey);
        }
        Manager.abilitySelect.OnChange(this, Close);
    }

    static BtnPlaceAbilityBasePresenter ButtonFor(AbilityType ability) =>
        ability.IsAbilityCount() ? new BtnPlaceAbilityCountPresenter(ability) : new BtnPlaceAbilityCooldownPresenter(ability);
}

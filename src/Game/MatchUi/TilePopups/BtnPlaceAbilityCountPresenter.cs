/*
 * Supplies the cast for the base button, whose Press has already checked stock and cooldown, so
 * one item is spent here unconditionally.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>For an ability of which each cast uses up an item.</summary>
public sealed class BtnPlaceAbilityCountPresenter(AbilityType ability) : BtnPlaceAbilityBasePresenter(ability)
{
    protected override bool UsesStock => true;

    protected override void Cast(Vector2 cell)
    {
        // Gas ignores the tapped cell, spawns at the origin and also enables the freeze.
        var isGas = abilityType == AbilityType.gas;
        AbilityManager.instance.SpawnAbility(abilityType, isGas ? Vector2.Zero : cell, isUseCard: false);
        if (isGas) Manager.EnableFreeze();
        AbilityManager.SpendOne(abilityType);
    }
}

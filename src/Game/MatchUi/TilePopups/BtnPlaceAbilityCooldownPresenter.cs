using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>For an ability that only its cooldown limits, except in the random mode, where it has a stock too.</summary>
public sealed class BtnPlaceAbilityCooldownPresenter(AbilityType ability) : BtnPlaceAbilityBasePresenter(ability)
{
    protected override bool UsesStock => IsRandomMode;

    protected override void Cast(Vector2 cell)
    {
        AbilityManager.instance.SpawnAbility(abilityType, cell, isUseCard: false);
        if (UsesStock) AbilityManager.SpendOne(abilityType);
    }
}

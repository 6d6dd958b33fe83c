using static Townwatch.MatchUi.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>For an ability of which each cast uses up an item.</summary>
public sealed class BtnPlaceAbilityCountPresenter(AbilityType ability) : BtnPlaceAbilityBasePresenter(ability)
{
    protected override bool UsesStock => true;

    protected override void Cast(Vector2 cell)
    {
        var isGas = abilityType == AbilityType.gas;
        AbilityManager.instance.SpawnAbility(abilityType, isGas ? Vector2.Zero : cell, isUseCard: false);
        if (isGas) Manager.EnableFreeze();
        AbilityController.SubAbility(abilityType, 1);
        if (IsRandomMode) return;

        var place = Mode == GameModeType.infinite ? Manager.GetWaveCurrent() : GamePlayManager.stage;
        FirebaseController.instance.LogEventResource(isGet: false, abilityType, 1, Manager.GetReasonLogFirebase(), $"{place}",
            Manager.u_play_id);
    }
}

using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

// What the selected card does to the tapped cell. The flag isAciveAbility tells the map whether the tap was consumed.
partial class GamePlayModeRandomManager
{
    AbilityType CardAbility => cardSelectRx.Value.GetAbilityType();

    public override bool IsChangeTower() => base.IsChangeTower() || cardSelectRx.Value == ObjectIndex.change_turret;

    public override bool IsMoveTower() => base.IsMoveTower() || cardSelectRx.Value == ObjectIndex.move_turret;

    public override bool IsHero() => base.IsHero() || cardSelectRx.Value == ObjectIndex.hero;

    public bool IsIncreaseDmg() => cardSelectRx.Value == ObjectIndex.card_increase_damage;

    public bool IsSelectLifeTimeCard() => cardSelectRx.Value == ObjectIndex.card_recover_life_time;

    public bool IsSelectUpgradeCard() => cardSelectRx.Value == ObjectIndex.card_upgrade_turret;

    public override void CompleteMoveTower(Vector2 posWorld, Vector2Int arrCoord, bool isUseCard)
    {
        base.CompleteMoveTower(posWorld, arrCoord, isUseCard);
        if (isUseCard) UseCard();
    }

    /// <summary>Builds the selected card's tower on free ground. Any other card stays selected.</summary>
    public void ActiveTowerCard(Vector2 posWorld, Vector2Int posArray)
    {
        var card = cardSelectRx.Value;
        if (!card.IsTurret()) return;
        TowerManager.instance.SpawnTurret(ObjectRow(card).type, posWorld, posArray, card.GetLevelTower(), 0).Forget();
        UseCard();
    }

    public void ActiceCardOnTurret(List<TowerObject> turrets, ref bool isAciveAbility)
    {
        if (cardSelectRx.Value == ObjectIndex.none) return;
        if (EffectOn(turrets[0]) is { } effect)
        {
            isAciveAbility = true;
            turrets.ForEach(effect);
            UseCard();
            Tutor.EndStepTutorial(true);
            return;
        }
        isAciveAbility = false;
        AbilityManager.instance.ActiveAbilityOnTurret(CardAbility, turrets, ref isAciveAbility, true);
        if (isAciveAbility) UseCard();
    }

    public void ActiveAbilityOnGround(Vector2 posWorld, ref bool isAciveAbility)
    {
        AbilityManager.instance.ActiveAbilityOnGround(CardAbility, posWorld, ref isAciveAbility, true);
        if (isAciveAbility) UseCard();
    }

    public void ActiveAbilityOnObstacle(Vector2Int posArray, Vector2 posWorld, ref bool isAciveAbility)
    {
        AbilityManager.instance.ActiveAbilityOnObstacle(CardAbility, posArray, posWorld, ref isAciveAbility, true);
        if (isAciveAbility) UseCard();
    }

    /// <summary>Whether the selected card works on a tower and no tower on the field can take it.</summary>
    public bool IsCardWithoutTower()
    {
        var towers = TowerManager.instance.lTurret;
        return cardSelectRx.Value switch
        {
            ObjectIndex.card_upgrade_turret or ObjectIndex.card_recover_life_time => !towers.Exists(tower => !tower.IsLevelMax),
            ObjectIndex.card_increase_damage => !towers.Exists(tower => tower.CanTakeDamageCard),
            ObjectIndex.hero or ObjectIndex.change_turret or ObjectIndex.move_turret => towers.Count == 0,
            _ => false,
        };
    }

    /// <summary>After a click that the selected card could not act on: no tower can take it, or it goes on a marked cell.</summary>
    public void SayWhereCardGoes()
    {
        if (cardSelectRx.Value == ObjectIndex.none) return;
        ToastManager.instance.DisplayToast(IsCardWithoutTower() ? "uitext_card_no_tower" : "uitext_card_click_marked").Forget();
    }

    /// <summary>
    /// What the selected damage, upgrade or life card does; nothing for another card or a tower that cannot take it.
    /// </summary>
    Action<TowerObject>? EffectOn(TowerObject first) => cardSelectRx.Value switch
    {
        ObjectIndex.card_increase_damage when first.CanTakeDamageCard =>
            tower => tower.AddBuffDmg((float)ObjectRow(ObjectIndex.card_increase_damage).GetBuff(BuffType.increase_damage_add)),
        ObjectIndex.card_upgrade_turret when !first.IsLevelMax => tower => tower.UpdateLevel(),
        ObjectIndex.card_recover_life_time when !first.IsLevelMax =>
            tower => tower.AddTimeLife(ObjectRow(ObjectIndex.card_recover_life_time).GetBuff(BuffType.recover_life_time)),
        _ => null,
    };
}

using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

/// <summary>Turns a tap with an armed ability into a cast, takes it from the stock, and keeps what it leaves on the map.</summary>
public sealed partial class AbilityManager : SingletonBehaviour<AbilityManager>
{
    /// <summary>In order of placing.</summary>
    public readonly List<AbilityObject> abilitysOnMap = [];

    /// <summary>Casts on a path cell.</summary>
    /// <param name="isAciveAbility">Set to whether the ability took the tap; left alone when none is armed.</param>
    /// <param name="isUseCard">The cast comes from a card of the random mode instead of the stock.</param>
    public void ActiveAbilityOnGround(AbilityType abilitySelect, Vector2 posWorld, ref bool isAciveAbility, bool isUseCard)
    {
        if (abilitySelect == AbilityType.none) return;
        isAciveAbility = abilitySelect
            is AbilityType.mine or AbilityType.teleport or AbilityType.emp_bomb or AbilityType.barricade or AbilityType.gas;
        if (!isAciveAbility) return;

        if (abilitySelect == AbilityType.gas)
        {
            Manager.EnableFreeze();
            posWorld = Vector2.Zero;
        }
        ActiveAbilityCount(abilitySelect, posWorld, isEndStepTutorial: true, isUseCard);
    }

    /// <summary>Casts on an obstacle; the flags are those of <see cref="ActiveAbilityOnGround"/>.</summary>
    public void ActiveAbilityOnObstacle(
        AbilityType abilitySelect, Vector2Int posArray, Vector2 posWorld, ref bool isAciveAbility, bool isUseCard)
    {
        if (abilitySelect == AbilityType.none) return;
        isAciveAbility = abilitySelect == AbilityType.hammer;
        if (!isAciveAbility) return;

        ObstacleManager.instance.GetObstacleObject(posArray)?.BeAttackOneHit();
        ActiveAbilityCount(AbilityType.hammer, posWorld, isEndStepTutorial: true, isUseCard);
    }

    /// <summary>Casts on the towers of one cell; the flags are those of <see cref="ActiveAbilityOnGround"/>.</summary>
    public void ActiveAbilityOnTurret(AbilityType abilitySelect, List<TowerObject> turrets, ref bool isAciveAbility, bool isUseCard)
    {
        if (abilitySelect == AbilityType.none) return;
        isAciveAbility = abilitySelect == AbilityType.hero;
        if (!isAciveAbility) return;

        if (turrets[0].isHero.Value) Log.Debug("Turret buffed to hero turret");
        foreach (var tower in turrets) tower.EnableHero();
        ActiveAbilityCount(AbilityType.hero, Vector2.Zero, isEndStepTutorial: true, isUseCard);
    }

    /// <summary>Whether a cast costs one of the stock.</summary>
    public bool IsCanSubAbility(AbilityType abilityType, bool isUseCard) => IsRandomMode ? !isUseCard : abilityType.IsAbilityCount();

    /// <summary>Pays for a cast when it costs anything, and makes it.</summary>
    public void ActiveAbilityCount(AbilityType abilityType, Vector2 posWorld, bool isEndStepTutorial, bool isUseCard)
    {
        if (IsCanSubAbility(abilityType, isUseCard)) SpendOne(abilityType);
        ActiveAbility(abilityType, posWorld, isEndStepTutorial, isUseCard);
    }

    public void ActiveAbility(AbilityType abilityType, Vector2 posWorld, bool isEndStepTutorial, bool isUseCard)
    {
        SpawnAbility(abilityType, posWorld);
        Manager.DisAbilitySelect(abilityType, isRunCooldown: true);
        if (isEndStepTutorial) Tutor.EndStepTutorial(isOnGameplay: true);
    }

    /// <summary>Places the ability's object and restarts its cooldown; does nothing for one that leaves no object.</summary>
    public AbilityObject? SpawnAbility(AbilityType abilityType, Vector2 pos, bool isUseCard = false)
    {
        AbilityObject? ability = abilityType switch
        {
            AbilityType.mine => new Mine(),
            AbilityType.teleport => new Teleport(),
            AbilityType.emp_bomb => new EmpBomb(),
            AbilityType.gas => new Gas(),
            AbilityType.barricade => new Barricade(),
            _ => null,
        };
        if (ability == null) return null;

        Object.Spawn(ability).Position = pos;
        ability.SetObjectCfg(RowOf(abilityType));
        abilitysOnMap.Add(ability);
        ResetCooldown(abilityType);
        return ability;
    }

    public void DespawnAbility(AbilityObject abilityObject)
    {
        abilitysOnMap.Remove(abilityObject);
        abilityObject.Object.Destroy();
    }

    public void DespawnAllAbility()
    {
        while (abilitysOnMap.Count > 0) DespawnAbility(abilitysOnMap[^1]);
    }

    /// <summary>Opens the shop on its items; the random mode has none to sell.</summary>
    public Task ShowPopupAddAbility(AbilityType abilityType) =>
        IsRandomMode ? Task.CompletedTask : PopupShop.ShowShop(CategoryType.item);

    /// <summary>Takes one from the stock. The random mode's own stock is not the player's, so its use goes unreported.</summary>
    public static void SpendOne(AbilityType abilityType)
    {
        AbilityController.SubAbility(abilityType, 1);
        if (IsRandomMode) return;
        var detail = Mode == GameModeType.infinite ? Manager.GetWaveCurrent() : GamePlayManager.stage;
        FirebaseController.instance.LogEventResource(
            isGet: false, abilityType, 1, Manager.GetReasonLogFirebase(), $"{detail}", Manager.u_play_id);
    }
}

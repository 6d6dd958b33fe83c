using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>An ability's stock and the stage that unlocks it, as every button that offers the ability sees them.</summary>
public sealed class AbilityStock(AbilityType abilityType)
{
    readonly ItemUnlockConfigItem? itemUnlockCfg =
        Config<ItemUnlockConfig>().GetObj(abilityType.GetObjectIndex());

    bool IsUnlocked => ConditionController.IsPassItemCondition(itemUnlockCfg);

    /// <summary>
    /// Reports the count, whether one can be used and whether a stage is still to unlock it: now, and whenever the stock or
    /// the unlocking changes.
    /// </summary>
    public void Watch(IOwner owner, Action<int, bool, bool> show)
    {
        Observable<EncryptInt> stock = AbilityController.GetCount(abilityType)!;
        if (ConditionController.GetItemCondition(itemUnlockCfg, owner) is { } unlocked)
            stock = stock.CombineLatest(unlocked, (count, _) => count);
        stock.Subscribe(count => show(count, count > 0 && IsUnlocked, !IsUnlocked)).AddTo(owner);
    }

    /// <summary>When it is still locked, also tells the player which stage to clear.</summary>
    public bool CheckUnlocked()
    {
        if (IsUnlocked) return true;
        var stage = ConditionController.GetValueCondition(itemUnlockCfg);
        ToastManager.instance.DisplayToast("uitext_common_must_clear_stage", [stage]).Forget();
        return false;
    }
}

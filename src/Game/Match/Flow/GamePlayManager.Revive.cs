/*
 * Handles reviving after a lost match: what it costs, how often it is allowed, and how the wave is
 * restarted. The caller checks the limit and the gold, then AfterResurrectWithGold takes the
 * payment and hands over to AfterResurrect, which restores health and replays the current wave.
 * Price and limit both depend on amountResurrectedGold, which goes up by one with each revive
 * bought here.
 */
namespace Townwatch.Match;

partial class GamePlayManager
{
    const float SecondsBeforeRevivedWave = 1;

    /// <summary>Revives taken in this run, free ones included.</summary>
    public int amountResurrectedGold;

    bool IsResurrectFree =>
        gameModeType is GameModeType.normal or GameModeType.special_stage
        && stage <= generalConfig.GetMaxStageAppliedForFreeRevive(gameModeType);

    int ResurrectLimit => generalConfig.GetNumberTimeToResurrectInAStage(gameModeType);

    /// <summary>The price of the next revive, in meta gold.</summary>
    public int GetResurrectGold() => IsResurrectFree ? 0 : Math.Min(
        generalConfig.GetResourceCostToResurrectInit(gameModeType)
        + amountResurrectedGold * generalConfig.GetResourceCostToResurrectAdd(gameModeType),
        generalConfig.GetMaxResourceCostToResurrect(gameModeType));

    /// <summary>
    /// A configured limit of 0 stands for no limit. IsMaxResurrected asks this first, because any
    /// count would already reach 0.
    /// </summary>
    public bool IsUnlimitResurrect() => IsResurrectFree || ResurrectLimit == 0;

    public bool IsMaxResurrected() => !IsUnlimitResurrect() && amountResurrectedGold >= ResurrectLimit;

    /// <summary>
    /// Means something only when there is a limit; with a limit of 0 it gives 0 or less.
    /// </summary>
    public int GetAmountRevivesLeft() => ResurrectLimit - amountResurrectedGold;

    public int GetAmountResurrect() => amountResurrectedGold;

    public bool IsEnoughGold() => CurrencyController.GetCurrencyGold() >= GetResurrectGold();

    /// <summary>Buys a revive. The caller has asked <see cref="IsEnoughGold"/>.</summary>
    public Task AfterResurrectWithGold()
    {
        isPause.Value = false;
        var (free, paid) = CurrencyController.SpendGold(GetResurrectGold());
        var detail = gameModeType == GameModeType.normal ? stage : GetWaveCurrent();
        Analytics.LogEventMoneyUse(free, paid, GetReasonRessurectedMoneyUseLogFirebase(), $"{detail}", u_play_id, "", "");
        // Raised after the payment, because the price is worked out from it. With a first price of
        // 10, a step of 5 and a cap of 18, revives cost 10, 15, 18 and then stay at 18.
        amountResurrectedGold++;
        return AfterResurrect(
            generalConfig.GetResurrectHealthAfterUseGold(gameModeType),
            generalConfig.GetReceiveExtraMoneyAfterResurrect(gameModeType));
    }

    /// <summary>Mends the townhall, clears the road, and after a moment plays the wave again from its first enemy.</summary>
    public async Task AfterResurrect(float rateHealthAfterResurrect, int amountGoldReceviedAfterResurrect)
    {
        var serial = waveSerial;
        StatResurrect();
        // The cast drops the fraction: half of 25 gives 12.
        var hp = (int)(rateHealthAfterResurrect * maxHpMainBase);
        hpMainBase.Value = hp;
        AddCurrency(amountGoldReceviedAfterResurrect);
        isCanSetWave = false;
        EnemyManager.instance.DespawnAllEnemy();

        var message = gameModeType == GameModeType.random ? "uitext_random_mode_revive_reward" : "uitext_revive_reward";
        ToastManager.instance.DisplayToast(message, [hp, amountGoldReceviedAfterResurrect]).Forget();
        await Wait.Seconds(SecondsBeforeRevivedWave, this);
        // If waveSerial changed during the wait, the replay is dropped, so it cannot restart a
        // wave over whatever came in between.
        if (serial == waveSerial) SetWave(waveCurrent.Value);
    }

    /// <summary>The first step of every revive.</summary>
    protected virtual void StatResurrect() { }
}

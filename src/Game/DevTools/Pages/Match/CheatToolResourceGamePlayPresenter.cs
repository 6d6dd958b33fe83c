using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The page of every match: gold, wave, hit points and the debug labels.</summary>
public sealed class CheatToolResourceGamePlayPresenter : CheatPage
{
    const int MaxRandomCurrency = 120_000;
    const int MaxEndlessWave = 10_000;

    Toggle toggleEnableHp = null!, toggleEnableName = null!, toggleEnableSpeed = null!;
    Toggle toggleEnableCooldownFire = null!, toggleEnableFireOneHit = null!;

    protected override Element Layout() => Page(Row(40,
        Option("Show HP", out toggleEnableHp),
        Option("Show name", out toggleEnableName),
        Option("Show speed", out toggleEnableSpeed),
        Option("Show cooldown", out toggleEnableCooldownFire),
        Option("One hit", out toggleEnableFireOneHit)));

    protected override void OnStart()
    {
        if (!GamePlayManager.HasInstance) return;
        var match = GamePlayManager.instance;
        var maxCurrency = match.gameModeType == GameModeType.random ? MaxRandomCurrency : int.MaxValue;
        var lastWave = match is GamePlayStageManager stage ? stage.enemyCfg.GetMaxWave() : MaxEndlessWave;
        AddRow("Currency", maxCurrency, gold => match.SetCurrency(gold), match.currency.Value);
        AddRow("Wave", lastWave, wave => JumpTo(match, wave));
        AddRow("Hp Main Base", int.MaxValue, hp => match.hpMainBase.Value = hp);

        toggleEnableHp.Edit(match.isEnableDisplayHp);
        toggleEnableName.Edit(match.isEnableDisplayName);
        toggleEnableSpeed.Edit(match.isEnableDisplaySpeed);
        toggleEnableCooldownFire.Edit(match.isEnableDisplayCooldownFire);
        toggleEnableFireOneHit.Edit(match.isEnableFireOneHit);
    }

    static void JumpTo(GamePlayManager match, int wave)
    {
        var row = wave;
        if (match is GamePlayEndlessManager endless)
        {
            var state = new WaveJump(endless.generalCfg, endless.enemyCfg, Table<ObjectsConfig>().GetAllEnemy()).To(wave);
            match.SetAmountEnemyFromCheat(state.SavedCounters, state.Counters, state.Loops);
            row = state.Row;
        }
        match.SetWaveModeFromCheat(wave);
        match.SetWave(row);
    }
}

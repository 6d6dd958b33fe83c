using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

/// <summary>
/// The running match, whatever its mode: all match-wide state, the start of its stage and waves, and its defeat.
/// The menu writes <see cref="stage"/> and loads a scene of <see cref="MatchScenes"/>.
/// </summary>
public abstract partial class GamePlayManager(GameModeType mode) : SingletonBehaviour<GamePlayManager>
{
    /// <summary>The stage number, or the map number in the endless modes.</summary>
    public static int stage = -1;

    /// <summary>A victory has opened a new stage, which the lobby has yet to announce.</summary>
    public static bool isOpenClearNewStage;

    public readonly GameModeType gameModeType = mode;

    /// <summary>Match gold.</summary>
    public readonly ReactiveProperty<EncryptLong> currency = new(1000);

    public readonly ReactiveProperty<EncryptInt> hpMainBase = new(0);
    public int maxHpMainBase;

    // The button bar turns these two into the game's time scale.
    public readonly ReactiveProperty<SpeedUpType> speedUp = new();
    public readonly ReactiveProperty<bool> isPause = new();

    public readonly ReactiveProperty<ZoomInCamType> zoomInCamType = new();

    /// <summary>A full popup lies over the match, so the camera must not move.</summary>
    public readonly ReactiveProperty<bool> isOpepPopup = new();

    public readonly ObservableList<AdBuffType> buffActivatingRx = [];

    /// <summary>How many more times the extra-gold advertisement may pay in this stage.</summary>
    public readonly ReactiveProperty<int> amountReceviedGold = new();

    /// <summary>Seconds of engine time since the stage started, pauses included.</summary>
    public float playTime;

    /// <summary>Seconds of game time since the stage started: they stand still while it is paused and run faster at speed.</summary>
    public double gameTime;

    /// <summary>Links the analytics events of one play. Every stage start draws a new one.</summary>
    public string u_play_id = "";

    public bool isReplay;

    // Developer switches.
    public readonly ReactiveProperty<bool> isEnableDisplayHp = new();
    public readonly ReactiveProperty<bool> isEnableDisplayName = new();
    public readonly ReactiveProperty<bool> isEnableDisplaySpeed = new();
    public readonly ReactiveProperty<bool> isEnableDisplayCooldownFire = new();
    public readonly ReactiveProperty<bool> isEnableFireOneHit = new();

    /// <summary>Developer weights that replace the card draw of the random mode.</summary>
    public readonly Dictionary<ObjectIndex, float> dictCheatRandomSpawnCard = [];

    readonly Dictionary<AbilityType, int> abilitiesUsed = [];

    public int itemMineUsed => abilitiesUsed.GetValueOrDefault(AbilityType.mine);
    public int itemTeleportUsed => abilitiesUsed.GetValueOrDefault(AbilityType.teleport);
    public int itemHammerUsed => abilitiesUsed.GetValueOrDefault(AbilityType.hammer);
    public int itemEMPBombUsed => abilitiesUsed.GetValueOrDefault(AbilityType.emp_bomb);
    public int itemStunGasUsed => abilitiesUsed.GetValueOrDefault(AbilityType.gas);
    public int itemChangeTurretUsed => abilitiesUsed.GetValueOrDefault(AbilityType.changetower);
    public int itemMoveTurretUsed => abilitiesUsed.GetValueOrDefault(AbilityType.movetower);
    public int itemHeroUsed => abilitiesUsed.GetValueOrDefault(AbilityType.hero);
    public int itemBarricadeUsed => abilitiesUsed.GetValueOrDefault(AbilityType.barricade);

    protected static StatisticModel statisticModel => PlayerModelManager.instance.GetPlayerModel<StatisticModel>();
    protected static TutorialModel tutorialModel => PlayerModelManager.instance.GetPlayerModel<TutorialModel>();
    protected static StageConfig stageConfig => Config<StageConfig>();
    protected static GeneralConfig generalConfig => Config<GeneralConfig>();
    protected static ObjectsConfig objectsConfig => Config<ObjectsConfig>();
    protected static FirebaseController Analytics => FirebaseController.instance;

    protected StageConfigItem StageRow => stageConfig.GetStage(gameModeType, stage).Required($"{gameModeType} stage {stage}");

    public void InitCurrency(long val) => SetCurrency(val);

    public void SetCurrency(long val) => currency.Value = val;

    public void AddCurrency(long val) => currency.Value += val;

    /// <summary>The caller checks the balance.</summary>
    public void SubCurrency(long val) => currency.Value -= val;

    /// <summary>Pays for a killed enemy or a destroyed obstacle.</summary>
    public void ReceviedObjectDestroy(Vector2 pos, long val)
    {
        AddCurrency(val);
        AddCoinEarn(val);
        InfoObjectPresenter.instance.SpawnRewardDestroy(pos, val).Forget();
    }

    public virtual void AddCoinEarn(long val) { }

    public void BeAttackMainBase()
    {
        AddHpDeducted(1);
        hpMainBase.Value -= 1;
    }

    public void SetActiveOpenPopup(bool active) => isOpepPopup.Value = active;

    public void AddAbilityUsed(AbilityType abilityType, int amount) =>
        abilitiesUsed[abilityType] = abilitiesUsed.GetValueOrDefault(abilityType) + amount;

    public virtual void RecordWaveHighAbilityUsed(AbilityType abilityType, int count) { }

    public void AddDictCheat(ObjectIndex objIndex, float rate) => dictCheatRandomSpawnCard[objIndex] = rate;

    /// <summary>Sends the event that ends this play.</summary>
    public abstract void LogDataFirebase(ResultPlayContentType resultType, long goldEarned);

    /// <summary>The reason word of the mode in resource events.</summary>
    public abstract string GetReasonLogFirebase();

    public abstract string GetReasonRessurectedMoneyUseLogFirebase();

    internal static void ResetStatics() => (stage, isOpenClearNewStage) = (-1, false);

    protected static void UploadPlayerData() => PlayerModelManager.instance.UploadPlayerData().Forget();

    protected void LogItemUse() => Analytics.LogEventItemUse(
        gameModeType == GameModeType.infinite, stage, itemMineUsed, itemTeleportUsed, itemHammerUsed, itemEMPBombUsed,
        itemStunGasUsed, itemChangeTurretUsed, itemMoveTurretUsed, itemHeroUsed);

    protected void LogPlayEnd(
        ResultPlayContentType result, int best, int score, int stars, long gold,
        LeaderboardType board = LeaderboardType.infinity_mode_ranking_1) =>
        Analytics.LogEventPlayEnd(
            gameModeType, result, stage, GetWaveCurrent(), best, isReplay, score, stars, gold, (int)playTime, amountResurrectedGold,
            board, u_play_id);
}

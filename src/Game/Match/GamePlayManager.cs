namespace Townwatch.Match;

/// <summary>The running match, whatever its mode.</summary>
public abstract partial class GamePlayManager : SingletonBehaviour<GamePlayManager>
{
    public GameModeType gameModeType;

    /// <summary>A victory has opened a new stage, which the lobby has yet to announce.</summary>
    public static bool isOpenClearNewStage;

    public void AddAbilityUsed(AbilityType abilityType, int amount) { }

    public virtual void RecordWaveHighAbilityUsed(AbilityType abilityType, int count) { }
}

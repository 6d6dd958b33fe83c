/*
 * Stores match snapshots as a tree: the model lists matches, and each match holds lists of towers,
 * obstacles, abilities, enemy groups and live enemies, plus one record for its own values. Saving
 * and loading walk the tree from the top, as each list or object call hands the stream on to
 * nested records with layouts of their own. Each layout method works in both directions, so its
 * sequence of calls is the data format. The records only carry values and do not check them.
 */
namespace Townwatch.Data;

/// <summary>The developer tools' match snapshots. Times in them are seconds.</summary>
public sealed class CheatModel : BasePlayerModel
{
    public List<CheatStageModelItem> stageModelItems = [];

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteListObj(ref stageModelItems);
}

/// <summary>A snapshot of one match.</summary>
public sealed class CheatStageModelItem : SavedRecord
{
    public int stage;
    public List<CheatTurretModelItem> turretModelItems = [];

    /// <summary>Not in the save file.</summary>
    public List<CheatTurretModelItem> turretVirtualModelItems = [];

    public List<CheatObstacleModelItem> obstacleModelItems = [];
    public List<CheatAbilityModelItem> abilityModelItems = [];
    public List<CheatGroupEnemyModelItem> groupEnemyModelItems = [];
    /// <summary>
    /// Holds the enemies already on the field, one record each; the progress of spawning is kept
    /// apart, in groupEnemyModelItems.
    /// </summary>
    public List<CheatEnemyModelItem> enemySpawns = [];
    public CheatOtherModelItem otherModelItem = new();
    public GameModeType gameMode;

    /// <summary>
    /// Data in the first layout carries no mode, so gameMode then keeps its initial value, the
    /// enum's zero.
    /// </summary>
    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2];

    /// <summary>
    /// Leaves out turretVirtualModelItems, so loading does not touch that list, and in a new record
    /// it is empty.
    /// </summary>
    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref stage);
        stream.ReadOrWriteListObj(ref turretModelItems);
        stream.ReadOrWriteListObj(ref obstacleModelItems);
        stream.ReadOrWriteListObj(ref abilityModelItems);
        stream.ReadOrWriteListObj(ref groupEnemyModelItems);
        stream.ReadOrWriteListObj(ref enemySpawns);
        stream.ReadOrWriteObj(ref otherModelItem);
    }

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteEnum(ref gameMode);
    }
}

/// <summary>A placed tower.</summary>
public sealed class CheatTurretModelItem : SavedRecord
{
    public ObjectIndex turret;
    /// <summary>
    /// Whole numbers, as for obstacles, while abilities and enemies have float positions. The two
    /// kinds of coordinate are not interchangeable without a conversion.
    /// </summary>
    public int posArrayX;
    public int posArrayY;
    public float remainFire;
    public float remainHero;

    /// <summary>-1 unless the tower is a temporary one.</summary>
    public float remainChange;

    /// <summary>The barrel's angle in degrees.</summary>
    public float rotation;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref turret);
        stream.ReadOrWriteInt(ref posArrayX);
        stream.ReadOrWriteInt(ref posArrayY);
        stream.ReadOrWriteFloat(ref remainFire);
        stream.ReadOrWriteFloat(ref remainHero);
        // The -1 of a tower that is not temporary passes through as an ordinary float. A new
        // record holds 0 here, so whoever fills it must set the -1.
        stream.ReadOrWriteFloat(ref remainChange);
        stream.ReadOrWriteFloat(ref rotation);
    }
}

/// <summary>A standing obstacle.</summary>
public sealed class CheatObstacleModelItem : SavedRecord
{
    public int posArrayX;
    public int posArrayY;
    public float remainHp;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref posArrayX);
        stream.ReadOrWriteInt(ref posArrayY);
        stream.ReadOrWriteFloat(ref remainHp);
    }
}

/// <summary>A placed ability and its recharge.</summary>
public sealed class CheatAbilityModelItem : SavedRecord
{
    public AbilityType abilityType;
    public float posX;
    public float posY;
    public float remainLifeTime;
    /// <summary>
    /// The full wait stands beside what is left of it, so progress can be worked out: with 10 here
    /// and 4 remaining, 6 seconds have passed.
    /// </summary>
    public float durationWaitActive;
    public float remainWaitActive;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref abilityType);
        stream.ReadOrWriteFloat(ref posX);
        stream.ReadOrWriteFloat(ref posY);
        stream.ReadOrWriteFloat(ref remainLifeTime);
        stream.ReadOrWriteFloat(ref durationWaitActive);
        stream.ReadOrWriteFloat(ref remainWaitActive);
    }
}

/// <summary>How far a group of enemies has spawned.</summary>
public sealed class CheatGroupEnemyModelItem : SavedRecord
{
    public int indexGroup;
    /// <summary>
    /// An int, while the indexEnemy of CheatEnemyModelItem is an ObjectIndex; despite the shared
    /// name, one cannot be assigned to the other without a cast.
    /// </summary>
    public int indexEnemy;
    public float remainTimeSpawn;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref indexGroup);
        stream.ReadOrWriteInt(ref indexEnemy);
        stream.ReadOrWriteFloat(ref remainTimeSpawn);
    }
}

/// <summary>A live enemy.</summary>
public sealed class CheatEnemyModelItem : SavedRecord
{
    public ObjectIndex indexEnemy;
    public float posX;
    public float posY;
    public float remainBurn;
    public float remainActiveBurn;
    public float remainHp;
    public int indexEnemyOnGroup;
    public int numberLayer;
    public int numberLine;
    public int targetPointIdx;
    /// <summary>
    /// A double, while remainHp is a float, so copying this value into remainHp can round it.
    /// Compare the two with that in mind.
    /// </summary>
    public double maxHp;
    public double moveSpeed;
    public int amountStar;

    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    /// <summary>
    /// Thirteen values that are told apart by position. The four ints from indexEnemyOnGroup to
    /// targetPointIdx could change places without a compile error, and existing snapshots would
    /// then load with their values mixed up.
    /// </summary>
    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteEnum(ref indexEnemy);
        stream.ReadOrWriteFloat(ref posX);
        stream.ReadOrWriteFloat(ref posY);
        stream.ReadOrWriteFloat(ref remainBurn);
        stream.ReadOrWriteFloat(ref remainActiveBurn);
        stream.ReadOrWriteFloat(ref remainHp);
        stream.ReadOrWriteInt(ref indexEnemyOnGroup);
        stream.ReadOrWriteInt(ref numberLayer);
        stream.ReadOrWriteInt(ref numberLine);
        stream.ReadOrWriteInt(ref targetPointIdx);
        stream.ReadOrWriteDouble(ref maxHp);
        stream.ReadOrWriteDouble(ref moveSpeed);
        stream.ReadOrWriteInt(ref amountStar);
    }
}

/// <summary>The match's own values.</summary>
public sealed class CheatOtherModelItem : SavedRecord
{
    public int remainHpMainBase;
    public long currency;
    public int wave;
    public int remainBuffAddGold;
    public bool isBuffPlusGold;
    public SpeedUpType speedUp;
    public int totalDieEnemy;
    public float remainFreeze;

    /// <summary>
    /// A further value needs a second layout that runs this one first, as CheatStageModelItem does
    /// for gameMode. Appending it to v1 would make the stream expect a value that existing data
    /// does not have.
    /// </summary>
    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteInt(ref remainHpMainBase);
        stream.ReadOrWriteLong(ref currency);
        stream.ReadOrWriteInt(ref wave);
        stream.ReadOrWriteInt(ref remainBuffAddGold);
        stream.ReadOrWriteBool(ref isBuffPlusGold);
        stream.ReadOrWriteEnum(ref speedUp);
        stream.ReadOrWriteInt(ref totalDieEnemy);
        stream.ReadOrWriteFloat(ref remainFreeze);
    }
}

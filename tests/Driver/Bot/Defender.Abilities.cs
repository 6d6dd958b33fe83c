namespace Townwatch.Testing.Bot;

partial class Defender
{
    /// <summary>Cells from the end of its way at which an enemy is about to get through.</summary>
    const float LastMoment = 3;

    /// <summary>Seconds from laying a mine to its blast.</summary>
    static float Fuse => Tables.Row(ObjectIndex.mine).activation_time;

    static EnemyObject? Leader => Enemies.MinBy(enemy => enemy.GetRangeWithMainBase());

    bool Teleport()
    {
        if (!IsReady(AbilityType.teleport) || Leader is not { } leader) return false;
        return WayAhead(leader).Count() * Roads.Spacing < LastMoment && Cast(AbilityType.teleport, leader, seconds: 0.5f);
    }

    /// <summary>Keeps the mine for the head of a wave that has come more than half the way.</summary>
    bool LayMine()
    {
        if (!IsReady(AbilityType.mine) || Leader is not { } leader) return false;
        return leader.targetPointIdx > leader.GetRangeWithMainBase() && Cast(AbilityType.mine, leader, Fuse);
    }

    /// <summary>The items that a newcomer reaches for when a wave runs through, in that order, each once in a match.</summary>
    static readonly AbilityType[] Rescues = [AbilityType.gas, AbilityType.emp_bomb, AbilityType.hero];

    readonly HashSet<AbilityType> rescued = [];

    /// <summary>The wave in which it last reached into the bag: one item for each wave that runs through.</summary>
    int rescuedWave;

    /// <summary>
    /// When enemies of a wave have come within a few steps of the townhall, freezes them with the gas, or lays the EMP ahead of
    /// the leader, or makes a hero of the gun that has most enemies within reach.
    /// </summary>
    bool ReachIntoBag()
    {
        var wave = match.GetWaveCurrent();
        if (wave == rescuedWave || Leader is not { } leader || leader.GetRangeWithMainBase() > AtTheDoor) return false;
        foreach (var item in Rescues.Where(item => !rescued.Contains(item) && CanReachInBag(item)))
        {
            var cell = item switch
            {
                AbilityType.hero => Towers.Where(tower => tower.objCfg.index.IsTurretAttack() && CanTap(tower.Position))
                    .MaxBy(tower => Enemies.Count(enemy => Vector2.Distance(enemy.Position, tower.Position) < tower.rangeRx.Value))
                    ?.posArray,
                _ => RoadAhead(leader, seconds: 0.5f),
            };
            if (cell is not { } target) continue;
            game.UseItem(item, (target.X, target.Y));
            rescued.Add(item);
            rescuedWave = wave;
            return true;
        }
        return false;
    }

    /// <summary>Whether the bag holds the item and can be opened now.</summary>
    bool CanReachInBag(AbilityType item) => Mode != GameModeType.random && AbilityController.IsAllowSelectAbility(item)
        && game.Find<LayoutAbilityBottomPresenter>().IsFinishedCooldown();

    bool IsReady(AbilityType ability) => AbilityManager.instance.GetCooldown(ability).IsFinished
        && (Mode != GameModeType.random || MatchContext.RandomManager.GetItemAbility(ability).Value > 0);

    /// <summary>Drops the ability on the road ahead of the enemy; false when there was no cell for it.</summary>
    bool Cast(AbilityType ability, EnemyObject target, float seconds)
    {
        if (RoadAhead(target, seconds) is not { } cell || !Hold()) return false;
        game.Cast(ability, (cell.X, cell.Y));
        return true;
    }

    /// <summary>The road cell that the enemy will have reached in so many seconds, if it can be tapped.</summary>
    Vector2Int? RoadAhead(EnemyObject enemy, float seconds) => WayAhead(enemy)
        .Skip((int)Math.Ceiling(enemy.GetSpeed() * seconds / Roads.Spacing)).Take(1)
        .Select(map.WorldToArrCoord)
        .Where(cell => map.GetKind(cell) == CellKind.PATH && CanTap(map.ArrCoordToWorld(cell)))
        .Cast<Vector2Int?>().FirstOrDefault();

    static IEnumerable<Vector2> WayAhead(EnemyObject enemy) => Roads.Walk(
        MapController.instance.GetPath(enemy.numberLine, enemy.indexEnemyOnGroup).Skip(enemy.targetPointIdx).Prepend(enemy.Position));
}

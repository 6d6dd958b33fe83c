namespace Townwatch.Testing.Bot;

partial class Defender
{
    /// <summary>Game seconds that guns may spend on an obstacle.</summary>
    const double LongestClearing = 6;

    /// <summary>The purchase being saved for.</summary>
    Purchase? wish;

    /// <summary>The wave in which the wish was made; what a new wave shows may change it.</summary>
    int wishWave;

    void Spend()
    {
        if (wishWave != match.GetWaveCurrent()) (wish, wishWave) = (BestPurchase(), match.GetWaveCurrent());
        while (wish is { } next && game.MatchGold >= next.Price && Hold())
        {
            var at = (next.Cell.X, next.Cell.Y);
            if (TowerManager.instance.IsHasTurret(next.Cell)) game.ChooseOnCell(at, "Upgrade");
            else game.Build(next.Type, at);
            Spent[next.Type] = Spent.GetValueOrDefault(next.Type) + next.Price;
            wish = BestPurchase();
        }
    }

    /// <summary>The first step of the building or upgrading that gives most for its gold.</summary>
    Purchase? BestPurchase()
    {
        var survey = Survey();
        var sites = FreeCells().SelectMany(cell => player.Towers.Select(type => (Cell: cell, Type: type, Level: 0)))
            .Concat(Towers.Select(tower => (Cell: tower.posArray, Type: tower.objectType, Level: tower.level)));
        var ladders = player.Towers.ToDictionary(type => type, Ladder);

        (Purchase? Step, double Worth) best = default;
        foreach (var (cell, type, level) in sites)
        {
            var total = 0;
            foreach (var (tower, price) in ladders[type].Skip(level))
            {
                total += price;
                // A small lead in value is not worth a long wait for the gold.
                var wait = Math.Max(0, total - game.MatchGold) / (double)(Spent.Values.Sum() + game.MatchGold + 1);
                var worth = survey.Sum(defence => defence.Gain(cell, tower)) / total / (1 + wait);
                if (worth > best.Worth) best = (new Purchase(cell, type, ladders[type][level].Price), worth);
            }
        }
        return best.Step;
    }

    /// <summary>The levels of a kind of tower that this player may have here, each with the price of reaching it.</summary>
    List<(TowerStats Tower, int Price)> Ladder(ObjectType type)
    {
        List<TowerStats> levels =
        [
            .. stats.Values.Where(tower => tower.Type == type).TakeWhile(tower => TowerController.IsUnlockTower(tower.Row.index)
                && TowerController.IsHasTurretOnConfig(Mode, GamePlayManager.stage, tower.Row.index)),
        ];
        return
        [
            .. levels.Select((tower, below) =>
                (tower, below == 0 ? tower.Row.GetCostBuildInCombat(Mode) : levels[below - 1].Row.GetCostUpgradeInCombat(Mode))),
        ];
    }

    /// <summary>Gives idle guns an obstacle that they can finish before the enemy reaches them.</summary>
    void ClearObstacle()
    {
        if (match.GetObstacleSelected() != null) return;
        foreach (var obstacle in ObstacleManager.instance.lObstacle)
        {
            var guns = Towers.FindAll(tower => Vector2.Distance(tower.Position, obstacle.posWorld) < tower.rangeRx.Value);
            var harm = guns.Sum(gun => stats[gun.objCfg.index].DamagePerSecond * (1 - gun.objCfg.decrease_damage_init));
            var seconds = obstacle.Hp / harm;
            if (seconds > LongestClearing || guns.Exists(gun => IsNeededWithin(gun, seconds)) || !CanTap(obstacle.posWorld)) continue;
            if (Hold() && !obstacle.IsDestroy) game.ClickWorld(obstacle.posWorld);
            return;
        }
    }

    static bool IsNeededWithin(TowerObject gun, double seconds) =>
        Enemies.Any(enemy => Vector2.Distance(enemy.Position, gun.Position) < gun.rangeRx.Value + enemy.GetSpeed() * seconds / 2);

    readonly record struct Purchase(Vector2Int Cell, ObjectType Type, int Price);
}

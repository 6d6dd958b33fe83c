namespace Townwatch.Workbench;

/// <summary>For each wave of a stage, how many times tougher its enemies could be before one of them got past a player.</summary>
internal sealed record Headroom(GameModeType Mode, int Stage, double[] Waves)
{
    /// <summary>The seed that it was measured on.</summary>
    public int Seed { get; init; }

    /// <summary>The hit points of the stage's first waves, beside the stage before; none for a special stage.</summary>
    public Openings? Opening { get; init; }

    /// <summary>The headroom of the wave that has least.</summary>
    public double Least => Waves.Min();

    /// <summary>The search runs from the inverse of this factor up to it.</summary>
    const double Widest = 3;

    const int Rounds = 5;

    /// <summary>The ratio between two neighbouring factors that the search can end on.</summary>
    public static double Grain => Math.Pow(Widest, 2 * Math.Pow(0.5, Rounds));

    /// <summary>
    /// Bisects all waves at once. A wave's gold does not depend on its hit points, so they hardly affect each other as long as
    /// whatever is about to get through is struck down and paid for.
    /// </summary>
    public static Headroom Measure(Driver game, Player player, GameModeType mode, int stage)
    {
        // Read while the table is as shipped: the search below changes it.
        var opening = mode == GameModeType.normal ? Openings.Of(stage) : null;
        var waves = Tables.Waves(mode, stage).waveObjects.ConvertAll(wave => wave.GetAllGroupEnemy());
        var shipped = waves.ConvertAll(groups => groups.ToArray());
        var factors = waves.Select(_ => 1.0).ToArray();
        for (var round = 1; round <= Rounds; round++)
        {
            foreach (var (wave, groups) in waves.Index())
            {
                groups.Clear();
                groups.AddRange(shipped[wave].Select(group => group with
                {
                    unit_hp_increase = (float)(group.HpFactor() * factors[wave]),
                    unit_hp_decrease = 0,
                }));
            }

            var leaks = Leaks(game, player, mode, stage, factors);
            var step = Math.Pow(Widest, Math.Pow(0.5, round));
            for (var wave = 0; wave < factors.Length; wave++) factors[wave] *= leaks.Contains(wave + 1) ? 1 / step : step;
        }
        foreach (var (wave, groups) in waves.Index())
        {
            groups.Clear();
            groups.AddRange(shipped[wave]);
        }
        return new Headroom(mode, stage, factors) { Opening = opening };
    }

    public override string ToString() => $"{Outcome.NameOf(Mode, Stage)}: {string.Join(' ', Waves.Select(factor => $"{factor:F2}"))}";

    static HashSet<int> Leaks(Driver game, Player player, GameModeType mode, int stage, double[] factors)
    {
        // Each run of the search starts with the bag as it was: a newcomer takes items from it.
        var bag = LayoutAbilityBottomPresenter.Items.ToDictionary(item => item, item => (int)AbilityController.GetCount(item)!.Value);
        game.EnterMatch(stage, mode);
        var (match, purse) = (game.Match, game.MetaGold);
        HashSet<int> leaks = [];
        new Defender(game, player) { HiddenHpFactors = factors, Watcher = StopArrivals }.Play();
        new Career(game, player, _ => { }).ReturnToLobby();
        game.MetaGold = purse;
        foreach (var (item, count) in bag) AbilityController.SetAbility(item, count);
        return leaks;

        void StopArrivals()
        {
            while (EnemyManager.instance.enemyObjects.Find(enemy => enemy.IsLive && enemy.GetRangeWithMainBase() <= 1) is { } arrival)
            {
                leaks.Add(match.GetWaveCurrent());
                arrival.BeAttack(double.MaxValue, false);
            }
        }
    }
}

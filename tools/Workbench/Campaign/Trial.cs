namespace Townwatch.Workbench;

/// <summary>Every match that the players played on one seed.</summary>
/// <param name="Idler">Each stage again from the bot's last save, without towers.</param>
/// <param name="Endless">The bot on each endless map, from its last save.</param>
internal sealed record Trial(
    int Seed, List<Outcome> Bot, List<Outcome> MachineGunner, List<Outcome> Miser, List<Outcome> Idler, List<Outcome> Endless)
{
    /// <summary>Every try of the newcomer, when it was asked for.</summary>
    public List<Outcome> Newcomer { get; init; } = [];

    /// <summary>Endless maps that one process plays.</summary>
    const int MapsPerJob = 2;

    public static async Task<Trial> Run(Course course, int seed, SemaphoreSlim cores)
    {
        var save = Directory.CreateTempSubdirectory("townwatch-");
        try
        {
            var playing = Play(Job.Kind.Advance, Player.Bot, save.FullName);
            var (machineGunner, miser) = (Play(Job.Kind.Advance, Player.MachineGunner), Play(Job.Kind.Advance, Player.Miser));
            var bot = await playing;
            if (!course.Stages.TrueForAll(leg => leg.In(bot) is { IsWon: true }))
                return new Trial(seed, bot, await machineGunner, await miser, [], []);

            var endless = Task.WhenAll(course.IsWhole
                ? [.. Maps(Job.Kind.Infinite, course.InfiniteMaps), .. Maps(Job.Kind.Random, course.RandomMaps)]
                : Array.Empty<Task<List<Outcome>>>());
            var idler = Play(Job.Kind.Revisit, Player.Idler, save.FullName);
            return new Trial(seed, bot, await machineGunner, await miser, await idler, [.. (await endless).SelectMany(maps => maps)]);
        }
        finally
        {
            save.Delete(recursive: true);
        }

        Task<List<Outcome>> Play(Job.Kind task, Player player, string? folder = null) =>
            new Job(task, player, seed, course.First, course.Last) { Save = folder }.Run<Outcome>(cores);

        IEnumerable<Task<List<Outcome>>> Maps(Job.Kind task, int count) => Enumerable.Range(1, count).Chunk(MapsPerJob)
            .Select(maps => new Job(task, Player.Bot, seed, maps[0], maps[^1]) { Save = save.FullName }.Run<Outcome>(cores));
    }

    /// <summary>The newcomer and the bot, each from a fresh save through the same stages.</summary>
    public static async Task<Trial> RunNewcomer(Course course, int seed, SemaphoreSlim cores)
    {
        var (bot, newcomer) = (Play(Player.Bot), Play(Player.Newcomer));
        return new Trial(seed, await bot, [], [], [], []) { Newcomer = await newcomer };

        Task<List<Outcome>> Play(Player player) =>
            new Job(Job.Kind.Advance, player, seed, course.First, course.Last).Run<Outcome>(cores);
    }
}

using System.CommandLine;
using System.Text.Json;

namespace Townwatch.Workbench;

/// <summary>A stretch of play for a process of its own: the game's state is static, so only processes can run side by side.</summary>
/// <param name="First">The first normal stage, or endless map.</param>
/// <param name="Last">The last one.</param>
internal sealed record Job(Job.Kind Task, Player Player, int Seed, int First, int Last)
{
    const string WorkerVerb = "job";

    public enum Kind
    {
        /// <summary>From a fresh save through the stages in order; those before the first are credited.</summary>
        Advance,

        /// <summary>Each stage once, on a copy of a save.</summary>
        Revisit,
        Infinite,
        Random,
        Headroom,
    }

    /// <summary>The data folder that <see cref="Kind.Advance"/> leaves its save in, and that the others copy.</summary>
    public string? Save { get; init; }

    public static Command Worker()
    {
        var job = new Argument<string>("JSON");
        var command = new Command(WorkerVerb) { job };
        command.Hidden = true;
        command.SetAction(line => JsonSerializer.Deserialize<Job>(line.GetRequiredValue(job))!.Work());
        return command;
    }

    /// <summary>Runs the job in a child process once one of the cores is free, and gives what it reported.</summary>
    public async Task<List<T>> Run<T>(SemaphoreSlim cores)
    {
        await cores.WaitAsync();
        try
        {
            using var child = ChildProcess.Start([CampaignVerb.Name, WorkerVerb, JsonSerializer.Serialize(this)]);
            child.ErrorDataReceived += (_, progress) =>
            {
                if (progress.Data != null) Console.Error.WriteLine(progress.Data);
            };
            child.BeginErrorReadLine();
            var lines = (await child.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            await child.WaitForExitAsync();
            if (child.ExitCode != 0) throw new DriverException($"{Player.Name} got stuck on seed {Seed} ({Task} {First}-{Last}).");
            return [.. lines.Select(line => JsonSerializer.Deserialize<T>(line)!)];
        }
        finally
        {
            cores.Release();
        }
    }

    int Work()
    {
        try
        {
            // A newcomer who starts from the first stage starts with its lessons.
            var isFresh = Player.IsNewcomer && Task == Kind.Advance && First == 1;
            using var game = Driver.Start(
                new DriverOptions { Seed = Seed, DataFolder = Task == Kind.Advance ? Save : null, Newcomer = isFresh });
            if (Task != Kind.Advance && Save != null) game.Restart(whileClosed: () => Copy(Save, game.DataFolder));
            // The bot's headroom is compared on equal upgrades, so there the shopping is the bot's, with whatever towers it
            // fights; a newcomer's is measured on what a newcomer buys.
            Play(game, new Career(game, Task == Kind.Headroom && !Player.IsNewcomer ? Player.Bot : Player, Report));
            return 0;
        }
        catch (DriverException error)
        {
            Console.Error.WriteLine(error);
            return 1;
        }
    }

    void Play(Driver game, Career career)
    {
        if (Save == null || Task == Kind.Advance)
        {
            foreach (var (mode, stage) in Career.Itinerary(1, First - 1)) career.Credit(mode, stage);
            game.Restart();
        }
        career.ReturnToLobby();

        var stages = Career.Itinerary(First, Last).ToList();
        switch (Task)
        {
            case Kind.Advance:
                career.Advance(stages.Where(stage => Player.PlaysSpecials || stage.Mode == GameModeType.normal));
                break;
            case Kind.Revisit:
                foreach (var (mode, stage) in stages) career.Play(mode, stage);
                break;
            case Kind.Headroom:
                foreach (var (mode, stage) in stages.Where(stage => Player.PlaysSpecials || stage.Mode == GameModeType.normal))
                {
                    Report(Headroom.Measure(game, Player, mode, stage) with { Seed = Seed });
                    career.Credit(mode, stage);
                    career.ReturnToLobby();
                }
                break;
            default:
                var endless = Task == Kind.Random ? GameModeType.random : GameModeType.infinite;
                for (var map = First; map <= Last; map++) career.Play(endless, map);
                break;
        }
    }

    void Report<T>(T result)
    {
        Console.Error.WriteLine($"seed {Seed}, {Player.Name}, {result}");
        Console.WriteLine(JsonSerializer.Serialize(result));
    }

    static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }
}

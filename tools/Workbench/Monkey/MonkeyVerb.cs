/*
 * Offers the monkey command, whose PlayAll starts this program again for each seed with the seed
 * subcommand, which runs PlayOne. Parent and child talk through the exit code and the two output
 * streams: standard output carries the coverage, standard error the verdict. PlayAll feeds the
 * whole standard output to Coverage.ReadFrom, so PlayOne must keep messages off it. A child that
 * hangs or crashes costs its own seed only.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Townwatch.Workbench;

/// <summary>Lets a <see cref="Monkey"/> loose for each seed, in a process of its own, and sums up where they got to.</summary>
internal sealed class MonkeyVerb : IVerb
{
    const string SeedVerb = "seed";

    /// <summary>
    /// Recursive, as are the next two, because PlayAll passes them after the subcommand: monkey
    /// seed 7 --minutes 10.
    /// </summary>
    readonly Option<int> minutes = new("--minutes")
    {
        HelpName = "M",
        Description = "Minutes of the game's clock for each seed",
        DefaultValueFactory = _ => 10,
        Recursive = true,
    };

    readonly Option<string> failures = new("--failures")
    {
        HelpName = "DIR",
        Description = "Where a failure leaves its screenshot and its whole trail",
        DefaultValueFactory = _ => Path.Combine("artifacts", "monkey"),
        Recursive = true,
    };

    readonly Option<bool> dev = new("--dev") { Description = "Let it at the cheats too", Recursive = true };

    public Command Build()
    {
        var seeds = new Option<int>("--seeds") { HelpName = "N", Description = "How many runs", DefaultValueFactory = _ => 20 };
        var jobs = new Option<int>("--jobs")
        {
            HelpName = "J",
            Description = "How many runs at once",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var first = new Option<int>("--first") { HelpName = "SEED", Description = "The first seed", DefaultValueFactory = _ => 1 };
        var seed = new Argument<int>("SEED");
        var one = new Command(SeedVerb, "One seed in this process, to repeat or debug it") { seed };
        one.SetAction(line => PlayOne(line.GetValue(seed), line));

        var command = new Command("monkey", "Seeded random play; fails on a logged error, a dead end or negative gold")
        {
            seeds, minutes, first, jobs, failures, dev, one,
        };
        command.SetAction(line =>
            PlayAll([.. Enumerable.Range(line.GetValue(first), line.GetValue(seeds))], line.GetValue(jobs), line));
        return command;
    }

    int PlayOne(int seed, ParseResult line)
    {
        var monkey = new Monkey(seed, line.GetValue(dev));
        var failure = monkey.Play(line.GetValue(minutes), Path.Combine(line.GetRequiredValue(failures), $"seed-{seed}"));
        // Written after a failure too, so that a failed seed still counts towards the coverage.
        monkey.Reached.WriteTo(Console.Out);
        Console.Error.WriteLine(failure == null ? $"clean ({monkey})" : $"FAILED ({monkey})\n{failure}");
        return failure == null ? 0 : 1;
    }

    int PlayAll(int[] seeds, int jobs, ParseResult line)
    {
        // Shared by the children and the hint for repeating a seed, so both play with the same
        // length and cheats.
        string[] play = [minutes.Name, $"{line.GetValue(minutes)}", .. line.GetValue(dev) ? [dev.Name] : (string[])[]];

        // The children are over too soon for compiling by profile to pay: without it they take a quarter less time.
        Environment.SetEnvironmentVariable("DOTNET_TieredPGO", "0");
        var (clock, reached, failed, done) = (Stopwatch.StartNew(), new Coverage(), new SortedSet<int>(), 0);
        // At least 1, since a limit of 0 throws and -1 would mean no limit.
        Parallel.ForEachAsync(seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, async (seed, stop) =>
        {
            using var child =
                ChildProcess.Start(["monkey", SeedVerb, $"{seed}", .. play, failures.Name, line.GetRequiredValue(failures)]);
            // Both streams are drained together and before the wait for the exit, as a child
            // blocks once a pipe that nobody reads is full.
            var outputs = await Task.WhenAll(child.StandardOutput.ReadToEndAsync(stop), child.StandardError.ReadToEndAsync(stop));
            await child.WaitForExitAsync(stop);
            // One lock guards the coverage, the failed seeds and the counter, and keeps the
            // progress lines in order.
            lock (reached)
            {
                reached.ReadFrom(outputs[0]);
                if (child.ExitCode != 0) failed.Add(seed);
                // A clean child is summed up by its last line; a failed one is quoted whole, with
                // its last moves.
                var said = child.ExitCode == 0 ? outputs[1].Trim().Split('\n')[^1] : outputs[1].Trim();
                Console.Error.WriteLine($"[{++done}/{seeds.Length}] seed {seed}: {said}");
            }
        }).Wait();

        reached.Report(Console.Out);
        Console.WriteLine($"{seeds.Length - failed.Count} of {seeds.Length} seeds clean, in {clock.Elapsed.TotalSeconds:F0} s");
        if (failed.Count == 0) return 0;
        Console.WriteLine($"Failed: {string.Join(' ', failed)}");
        // The set is sorted, so this names the lowest failed seed.
        Console.WriteLine($"To repeat one: monkey {SeedVerb} {failed.Min} {string.Join(' ', play)}");
        return 1;
    }
}

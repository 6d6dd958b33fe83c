/*
 * Defines the campaign command and its headroom subcommand, and turns their findings into an exit
 * code. Build wires the options to one of three workflows: Play, PlayNewcomer or MeasureHeadroom.
 * Each reads the course first, then starts the work of all seeds at once, with one semaphore
 * limiting how many child processes run together, and prints only when the results it needs are
 * in. The sentences that a workflow returns are the goals missed; Reported writes them to the
 * error stream and fails the command if there are any.
 */
using System.CommandLine;

namespace Townwatch.Workbench;

/// <summary>Lets the bot and the weaker players play the game, prints how they fared, and fails when the balance is off.</summary>
internal sealed class CampaignVerb : IVerb
{
    /// <summary>
    /// Job.Run also passes this name to the child process, followed by the worker's verb, so it has
    /// to stay the name of the command that holds Job.Worker.
    /// </summary>
    public const string Name = "campaign";

    /// <summary>Stages that one process measures the headroom of.</summary>
    const int StagesPerJob = 5;

    readonly Option<int[]> seeds = new("--seed")
    {
        HelpName = "N ...",
        Description = "One or more seeds",
        DefaultValueFactory = _ => [1],
        AllowMultipleArgumentsPerToken = true,
        Recursive = true,
    };

    /// <summary>
    /// Null when the option is not given, which Course.Read takes as the whole campaign.
    /// </summary>
    readonly Option<(int First, int Last)?> stages = new("--stages")
    {
        HelpName = "A-B",
        Description = "Only these normal stages and the special ones among them; earlier ones count as won with three stars",
        CustomParser = ParseRange,
        Recursive = true,
    };

    readonly Option<int> jobs = new("--jobs")
    {
        HelpName = "N",
        Description = "Processes that play at once",
        DefaultValueFactory = _ => Environment.ProcessorCount,
        Recursive = true,
    };

    readonly Option<Player> player = new("--player")
    {
        HelpName = string.Join('|', Player.Chosen.Select(chosen => chosen.Name)),
        Description = "Who plays: the bot with the weaker players and the endless maps, or a newcomer beside the bot",
        DefaultValueFactory = _ => Player.Bot,
        CustomParser = ParsePlayer,
        Recursive = true,
    };

    public Command Build()
    {
        // Not recursive, unlike the options in the fields: the headroom subcommand has a --plot of
        // its own that draws something else.
        var plot = new Option<FileInfo?>("--plot")
        {
            HelpName = "SVG",
            Description = "Also draw the first seed's campaign, or the newcomer's first stages over all seeds",
        };
        var command = new Command(Name, "Let a bot play the game and check its balance; use a release build")
        {
            seeds, stages, jobs, player, plot,
        };
        command.SetAction(line => Reported(line.GetRequiredValue(player).IsNewcomer
            ? PlayNewcomer(line, line.GetValue(plot))
            : Play(line, line.GetValue(plot))));

        // Removed from the chosen player's towers in MeasureHeadroom. Naming any kind also turns
        // off the comparison with the bot and the judging.
        var without = new Option<ObjectType[]>("--without")
        {
            HelpName = "KIND ...",
            Description = "Kinds of tower to do without: all but one for a player of that kind alone",
            DefaultValueFactory = _ => [],
            AllowMultipleArgumentsPerToken = true,
        };
        var headroomPlot = new Option<FileInfo?>("--plot")
        {
            HelpName = "SVG",
            Description = "Also draw a newcomer's least headroom of each stage, on each seed and beside the bot's",
        };
        var alone = new Option<bool>("--alone") { Description = "Measure a newcomer without the bot beside it, and judge nothing" };
        var headroom = new Command("headroom", "Measure how much tougher each wave could be before the player is hit")
        {
            without, headroomPlot, alone,
        };
        headroom.SetAction(line => Reported(
            MeasureHeadroom(line, line.GetRequiredValue(without), line.GetValue(headroomPlot), line.GetValue(alone))));

        command.Subcommands.Add(headroom);
        // The hidden entry point through which child processes receive their jobs; without it
        // Job.Run has nothing to call.
        command.Subcommands.Add(Job.Worker());
        return command;
    }

    static (int, int)? ParseRange(System.CommandLine.Parsing.ArgumentResult result)
    {
        // A single number leaves one part, which is then both the first and the last element: "7"
        // gives (7, 7) and "13-18" gives (13, 18). "18-13", "0-4" and "1-2-3" are refused. Whether
        // the campaign has that many stages is checked later, in Course.Read.
        var ends = result.Tokens[0].Value.Split('-');
        if (ends.Length <= 2 && int.TryParse(ends[0], out var first) && int.TryParse(ends[^1], out var last)
            && first >= 1 && last >= first)
            return (first, last);
        result.AddError("--stages takes a stage or a range, such as 7 or 13-18.");
        return null;
    }

    static Player ParsePlayer(System.CommandLine.Parsing.ArgumentResult result)
    {
        var name = result.Tokens[0].Value;
        // The name must match exactly, including case.
        if (Array.Find(Player.Chosen, chosen => chosen.Name == name) is { } chosen) return chosen;
        result.AddError($"--player takes {string.Join(" or ", Player.Chosen.Select(known => known.Name))}.");
        // Only satisfies the return type: the error added above keeps the command's action from
        // running.
        return Player.Bot;
    }

    /// <summary>
    /// Gives exit code 1 for a missed goal as well as for a DriverException, whose message becomes
    /// the only fault; other exceptions pass through.
    /// </summary>
    static async Task<int> Reported(Task<IEnumerable<string>> work)
    {
        List<string> faults;
        try
        {
            // The workflows return lazy sequences, so the goals are checked while this list is
            // filled. That has to happen inside the try for a DriverException from the checks to
            // be caught too.
            faults = [.. await work];
        }
        catch (DriverException stuck)
        {
            faults = [stuck.Message];
        }
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count > 0 ? 1 : 0;
    }

    async Task<IEnumerable<string>> Play(ParseResult line, FileInfo? plot)
    {
        var course = Course.Read(line.GetValue(stages));
        // At least one, because a semaphore that starts at zero would leave each job waiting
        // forever.
        using var cores = new SemaphoreSlim(Math.Max(1, line.GetValue(jobs)));
        // All seeds start together and compete for the same cores. The results keep the order of
        // the seeds on the command line, so the first trial, which the plot draws, belongs to the
        // first seed given.
        var trials = await Task.WhenAll(line.GetRequiredValue(seeds).Select(seed => Trial.Run(course, seed, cores)));

        foreach (var trial in trials) Console.WriteLine(BalanceTable.Of(course, trial));
        if (plot != null) await File.WriteAllTextAsync(plot.FullName, BalancePlot.Of(course, trials[0]));
        return trials.SelectMany(trial => BalanceGoals.MissedBy(course, trial).Select(fault => $"Seed {trial.Seed}: {fault}"));
    }

    async Task<IEnumerable<string>> PlayNewcomer(ParseResult line, FileInfo? plot)
    {
        var course = Course.Read(line.GetValue(stages));
        using var cores = new SemaphoreSlim(Math.Max(1, line.GetValue(jobs)));
        var trials = await Task.WhenAll(line.GetRequiredValue(seeds).Select(seed => Trial.RunNewcomer(course, seed, cores)));

        foreach (var trial in trials) Console.WriteLine(BalanceTable.OfNewcomer(course, trial));
        // Takes the trials of all seeds, where the plot in Play takes only the first.
        if (plot != null) await File.WriteAllTextAsync(plot.FullName, BalancePlot.OfNewcomer(course, trials));
        return trials.SelectMany(trial => BalanceGoals.MissedByNewcomer(course, trial).Select(fault => $"Seed {trial.Seed}: {fault}"));
    }

    async Task<IEnumerable<string>> MeasureHeadroom(ParseResult line, ObjectType[] without, FileInfo? plot, bool alone)
    {
        var course = Course.Read(line.GetValue(stages));
        var chosen = line.GetRequiredValue(player);
        using var cores = new SemaphoreSlim(Math.Max(1, line.GetValue(jobs)));
        // A copy of the player that lacks the excluded towers and keeps the order of the rest; the
        // chosen player itself stays unchanged.
        var fighter = chosen with { Towers = [.. chosen.Towers.Except(without)] };
        // Started but not awaited yet, so that the bot's jobs, if there are any, can share the
        // cores with these.
        var measuring = Measure(fighter);
        // A newcomer's headroom is set beside the bot's, which it should not reach.
        var bot = chosen.IsNewcomer && without.Length == 0 && !alone ? await Measure(Player.Bot) : null;
        var measured = await measuring;

        foreach (var stage in measured.GroupBy(stage => (stage.Mode, stage.Stage)))
        {
            // Averages each wave over the seeds: 1.2 and 1.8 for the same wave print as 1.50.
            // Indexing by wave relies on each run of a stage having the same number of waves.
            var mean = stage.First().Waves.Select((_, wave) => stage.Average(run => run.Waves[wave]));
            Console.WriteLine(stage.First() with { Waves = [.. mean] });
        }
        // An opening depends on the stage and not on the seed, so one per stage is enough. OfType
        // drops the nulls of the special stages.
        List<Openings> openings = [.. measured.Select(stage => stage.Opening).OfType<Openings>().DistinctBy(opening => opening.Stage)
            .OrderBy(opening => opening.Stage)];
        Console.WriteLine();
        foreach (var opening in openings) Console.WriteLine(opening);
        // Only a newcomer with all its towers is held to the goals; other runs end here with no
        // faults and exit code 0.
        if (!chosen.IsNewcomer || without.Length > 0) return [];

        // Alone, the goals that each stage misses are shown for tuning, and not judged.
        var missed = BalanceGoals.MissedByNewcomerHeadroom(measured, bot, openings);
        Console.WriteLine();
        Console.WriteLine(BalanceTable.OfLeastHeadroom(measured, bot ?? [], missed));
        // After the return above, only --alone leaves the bot null. The table has then shown the
        // misses, but they are not returned as faults, and the plot, which needs the bot, is not
        // drawn.
        if (bot == null) return [];

        if (plot != null) await File.WriteAllTextAsync(plot.FullName, BalancePlot.OfHeadroom(measured, bot));
        return missed.Select(miss => miss.Sentence);

        // Splits the stages of each seed among processes: 13-24 becomes 13-17, 18-22 and 23-24.
        // The pieces can run in any order because a job without a save first credits the stages
        // before its own. The joined list still goes by seed and then by stage.
        async Task<List<Headroom>> Measure(Player who) => [.. (await Task.WhenAll(
            from seed in line.GetRequiredValue(seeds)
            from part in Enumerable.Range(course.First, course.Last - course.First + 1).Chunk(StagesPerJob)
            select new Job(Job.Kind.Headroom, who, seed, part[0], part[^1]).Run<Headroom>(cores))).SelectMany(part => part)];
    }
}

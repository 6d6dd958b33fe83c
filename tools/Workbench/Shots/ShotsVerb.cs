/*
 * Gathers the shots of every list, keeps those with the wanted prefix, and takes them one after
 * another into PNG files. Build only declares the command line and hands the parsed values to Run,
 * which owns the single window that all the games draw in. Take then plays one shot from start to
 * picture.
 */
using System.CommandLine;
using Townwatch.Desktop;

namespace Townwatch.Workbench;

/// <summary>Takes every shot from the real window, each in a game of its own on an empty data folder.</summary>
internal sealed class ShotsVerb : IVerb
{
    public Command Build()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go" };
        var language = new Option<SystemLanguage?>("--language") { HelpName = "L", Description = "A language by its English name" };
        var only = new Option<string>("--only") { HelpName = "PREFIX", Description = "Only the shots whose names begin so" };
        var size = LaunchOptions.WindowOption();

        var command = new Command("shots", "One PNG of every screen, popup and map theme") { folder, language, only, size };
        command.SetAction(line => Run(
            line.GetRequiredValue(folder), line.GetValue(language), line.GetValue(only) ?? "", line.GetValue(size) ?? GameWindow.DefaultSize));
        return command;
    }

    static int Run(string folder, SystemLanguage? language, string prefix, Vector2Int size)
    {
        // ToList runs the lists once, before the window opens, and gives the total for the
        // progress lines. The prefix is case-sensitive: "meta-shop" keeps "meta-shop-items".
        var shots = Discovery.All<IShotList>().SelectMany(list => list.Shots)
            .Where(shot => shot.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"No shot's name begins with \"{prefix}\".");
            return 1;
        }

        using var window = new GameWindow(size, waitForRefresh: false);
        var options = new DriverOptions { Display = window, Language = language };
        var failed = new List<string>();
        foreach (var (index, shot) in shots.Index())
        {
            Console.Error.WriteLine($"[{index + 1}/{shots.Count}] {shot.Name}");
            try
            {
                Take(shot, options, Path.Combine(folder, shot.Name + ".png"));
            }
            catch (Exception error)
            {
                // One failed shot does not stop the rest; its name is kept for the summary and
                // turns the exit code to 1.
                Console.Error.WriteLine(error);
                failed.Add(shot.Name);
            }
        }

        if (failed.Count > 0) Console.Error.WriteLine($"Failed: {string.Join(", ", failed)}");
        return failed.Count > 0 ? 1 : 0;
    }

    static void Take(Shot shot, DriverOptions options, string path)
    {
        // The game is disposed on return, even after an error, so the next shot starts only once
        // this one is gone.
        using var game = shot.Start(options);
        shot.Arrange(game);
        if (shot.Settles)
        {
            // A resting pointer would light up whatever it was left over.
            game.MoveTo(new Vector2(-1));
            game.Settle();
        }
        game.Screenshot(path);
    }
}

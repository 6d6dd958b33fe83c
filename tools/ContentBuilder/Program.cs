/*
 * Parses the arguments into one of three commands: a build of what has changed, a contact sheet of
 * chosen sprites, or a scene for each map theme. A method for each makes the command with its own
 * arguments and passes its body to WithAction, which turns the two folder options into
 * BuildFolders, runs the body and settles the exit code. A body therefore returns nothing: it
 * reports a fault in the sources by throwing a ContentException.
 */
using System.CommandLine;
using System.Diagnostics;
using SkiaSharp;

namespace Townwatch.ContentBuilder;

/// <summary>The command line. Its default folders are those of the repository, seen from its root.</summary>
static class Program
{
    /// <summary>
    /// Recursive lets the option stand after a command's name too, as in 'sheet --source content'.
    /// WithAction looks its value up by this same object, so the root must be given this one.
    /// </summary>
    static readonly Option<string> Source = new("--source")
    {
        Description = "The folder of sources.",
        DefaultValueFactory = _ => "content",
        Recursive = true,
    };

    static readonly Option<string> Output = new("--output")
    {
        Description = "The shipped folder to write.",
        DefaultValueFactory = _ => "artifacts/content",
        Recursive = true,
    };

    static int Main(string[] args)
    {
        var root = new RootCommand("Turns the sources of Townwatch's content into the folder that ships with the game.")
        {
            Source,
            Output,
            BuildCommand(),
            SheetCommand(),
            ThemesCommand(),
        };
        return root.Parse(args).Invoke();
    }

    static Command BuildCommand() => WithAction(new Command("build", "Builds whatever has changed."), (_, folders) =>
    {
        var clock = Stopwatch.StartNew();
        // Run returns what it built, so a build with nothing to do prints nothing and still ends
        // with 0.
        if (new ContentBuild(folders).Run() is { Count: > 0 } built)
            Console.WriteLine($"Content: built {string.Join(", ", built)} in {clock.Elapsed.TotalSeconds:0.0} s");
    });

    static Command SheetCommand()
    {
        var prefix = new Argument<string>("prefix") { Description = "Start of the addresses; separate several with commas." };
        var file = new Argument<string>("png") { Description = "The picture to write." };
        var zoom = new Option<float>("--zoom") { Description = "1 is the size at 1080p.", DefaultValueFactory = _ => 1 };
        var background = new Option<string>("--background") { DefaultValueFactory = _ => "#5b6f99" };
        var command = new Command("sheet", "Draws a labelled contact sheet of sprites.") { prefix, file, zoom, background };
        return WithAction(command, (line, folders) =>
        {
            // 'unit/,tile/' asks for two prefixes. Nothing is trimmed, so a space after the comma
            // would count as part of the second.
            var prefixes = line.GetRequiredValue(prefix).Split(',');
            var sprites = ArtLibrary.Load(folders.SourceOf("art"))
                .FindAll(sprite => prefixes.Any(start => sprite.Name.StartsWith(start, StringComparison.Ordinal)));
            // ContactSheet reads the first sprite to shorten the labels, so an empty choice must
            // stop here.
            if (sprites.Count == 0)
                throw new SourceLine(folders.SourceOf("art")).Error($"No address starts with '{line.GetValue(prefix)}'.");

            var font = folders.SourceOf("fonts/Nunito-Black.ttf");
            using var typeface = SKTypeface.FromFile(font) ?? throw new SourceLine(font).Error("The labels need this font.");
            var color = SKColor.Parse(line.GetValue(background));
            var sheet = new ContactSheet(new Rasterizer(folders.Cache), typeface, color, line.GetValue(zoom));
            Files.WriteWhole(line.GetRequiredValue(file), sheet.Draw(sprites));
        });
    }

    static Command ThemesCommand()
    {
        var folder = new Argument<string>("folder") { Description = "Where to write one picture for each theme." };
        var command = new Command("themes", "Lays the tiles of each map theme together as a small scene.") { folder };
        return WithAction(command, (line, folders) =>
        {
            var settings = JsonSource.Load(Path.Combine(folders.SourceOf("settings"), "MapTiles.json"));
            var tables = new ConfigReadWriteManager();
            var objects = tables.GetConfig<ObjectsConfig>();
            tables.ReadConfig_editor(objects, folders.SourceOf(ConfigPaths.Folder));
            var art = ArtLibrary.Load(folders.SourceOf("art"));
            var scene = new ThemeScene(settings, art, new Rasterizer(folders.Cache), objects.GetAllTower());
            // Each theme writes a file of its own name, so the threads share no output path. What
            // they throw arrives inside an AggregateException, which Causes opens.
            Parallel.ForEach(scene.Themes, theme =>
                Files.WriteWhole(Path.Combine(line.GetRequiredValue(folder), $"{theme}.png"), scene.Draw(theme)));
        });
    }

    /// <summary>Faults of the sources end the command with one line each; anything else is the builder's own fault.</summary>
    static Command WithAction(Command command, Action<ParseResult, BuildFolders> action)
    {
        // The catch below tests all causes together: with nine ContentExceptions and one other
        // error it does not apply, and none of the ten is printed here.
        command.SetAction(line =>
        {
            try
            {
                action(line, new BuildFolders(line.GetRequiredValue(Source), line.GetRequiredValue(Output)));
                return 0;
            }
            catch (Exception error) when (Causes(error).All(cause => cause is ContentException))
            {
                foreach (var message in Causes(error).Select(cause => cause.Message).Distinct())
                    Console.Error.WriteLine(message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// Flatten opens nested aggregates too: one that holds A and an aggregate of B gives A and B,
    /// so no wrapper is taken for a cause.
    /// </summary>
    static IEnumerable<Exception> Causes(Exception error) =>
        error is AggregateException several ? several.Flatten().InnerExceptions : [error];
}

using System.CommandLine;
using System.CommandLine.Parsing;
using Townwatch.Editor;

namespace Townwatch.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="EditorFolder">Set when the map editor is to open on the layouts of that folder, in place of the game.</param>
/// <param name="LivePreviewFolder">Set when the editor's live preview is to open on that folder, in place of the game.</param>
public sealed record LaunchOptions(string DataFolder, Vector2Int WindowSize, bool Dev, string? EditorFolder, string? LivePreviewFolder)
{
    const int LargestWindow = 8192;

    /// <summary>The editor and its live preview keep logs of their own, and leave the game's as it was.</summary>
    public string LogName => EditorFolder != null ? "editor" : LivePreviewFolder != null ? "live-preview" : LogFile.GameLog;

    /// <summary>The command line of the game, which ends in <paramref name="launch"/> unless it is wrong or asks for help.</summary>
    public static RootCommand Command(Func<LaunchOptions, int> launch)
    {
        var data = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where saves, preferences and the log are kept",
            DefaultValueFactory = _ => Application.DefaultDataFolder,
        };
        var window = WindowOption();
        var dev = new Option<bool>("--dev") { Description = "Show the cheat buttons and write the developer log" };
        var editor = FolderOption("--editor", "Open the map editor on the layouts in DIR (default: content/GameConfig in a checkout, the data folder elsewhere)");
        var preview = FolderOption("--live-preview", "Follow the map that an editor on DIR is showing (default: the folder of --editor)");

        var command = new RootCommand($"{Application.Name}, a tower-defence game") { data, window, dev, editor, preview };
        command.Validators.Add(line =>
        {
            if (line.GetResult(editor) != null && line.GetResult(preview) != null)
                line.AddError("Choose either --editor or --live-preview.");
        });
        command.SetAction(line =>
        {
            var dataFolder = Path.GetFullPath(line.GetRequiredValue(data));
            string? Folder(Option<string?> option) =>
                line.GetResult(option) == null ? null : Path.GetFullPath(line.GetValue(option) ?? EditorApp.DefaultFolder(dataFolder));
            var size = line.GetValue(window) ?? GameWindow.DefaultSize;
            return launch(new LaunchOptions(dataFolder, size, line.GetValue(dev), Folder(editor), Folder(preview)));
        });
        return command;
    }

    public static Option<Vector2Int?> WindowOption() => new("--window")
    {
        HelpName = "WxH",
        Description = $"The size of the window in pixels [default: {GameWindow.DefaultSize.X}x{GameWindow.DefaultSize.Y}]",
        CustomParser = ParseSize,
    };

    static Option<string?> FolderOption(string name, string description) =>
        new(name) { HelpName = "DIR", Description = description, Arity = ArgumentArity.ZeroOrOne };

    static Vector2Int? ParseSize(ArgumentResult argument)
    {
        var smallest = GameWindow.SmallestSize;
        if (argument.Tokens[0].Value.Split('x', 'X') is [var across, var down]
            && int.TryParse(across, out var width) && int.TryParse(down, out var height)
            && width >= smallest.X && height >= smallest.Y && Math.Max(width, height) <= LargestWindow)
            return new Vector2Int(width, height);

        argument.AddError($"--window takes a size from {smallest.X}x{smallest.Y} to {LargestWindow}x{LargestWindow}, such as 1280x720.");
        return null;
    }
}

/*
 * Gives the editor's tests their layouts and a running editor. Editing writes a layout into a new
 * project, enters the editor and selects map 1; LivePreviewOn starts the live preview instead.
 * Both return a driver that the test must dispose. Document and Screen reach the editor's
 * singletons, so they mean something only while a driver is running.
 */
using Townwatch.Testing;

namespace Townwatch.Editor.Tests;

/// <summary>Small layouts, and the editor opened on them.</summary>
public abstract class EditorStory
{
    protected const string LayoutFile = TileMapDataManager.LayoutFileName;
    protected const string OldFile = "tilemap_layout_old.txt";

    /// <summary>Five rows, a road of two cells, two oaks and a cottage.</summary>
    protected const string Village = """
        map 1 width=7 height=5 theme=forest
        401, 300, 300, 300, 100, 500, 500
        401, 300, 300, 300, 100, 500, 500
        100, 300, 301, 300, 100, 100, 100
        100, 100, 200, 100, 100, 100, 100
        100, 100, 200, 100, 100, 100, 100

        """;

    /// <summary>
    /// Has no townhall, which some tests rely on. Others replace parts of its header to get a
    /// larger map, and a changed header would make those replacements do nothing without an error.
    /// </summary>
    protected const string Outpost = """
        map 2 width=3 height=2 theme=arctic_outpost
        100, 100, 100
        100, 100, 445

        """;

    protected static TileMapDataManager Document => TileMapDataManager.instance;

    protected static UITileMapEditor Screen => UITileMapEditor.instance;

    /// <summary>
    /// Reads the disk, so it shows only what has been saved, while Document also holds unsaved
    /// edits.
    /// </summary>
    protected static string SavedText => File.ReadAllText(Document.currentDataFilePath);

    protected static Driver Editing(string layout = Village + Outpost, string? old = null)
    {
        var editor = Driver.AtProjectChooser(null, old == null ? [(LayoutFile, layout)] : [(LayoutFile, layout), (OldFile, old)]);
        editor.EnterEditor("open");
        editor.Click("Map 1");
        return editor;
    }

    protected static void Clicks(Driver editor, params string[] controls)
    {
        foreach (var control in controls) editor.Click(control);
    }

    /// <summary>The watchers report on the machine's clock, not on the driver's.</summary>
    protected static void AwaitWatchers(Driver preview, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        // A frame runs before each look, so the game can act on what a watcher has reported.
        preview.Step();
        return condition();
    }, TimeSpan.FromSeconds(20)));

    protected static Driver LivePreviewOn(string? folder = null)
    {
        var preview = Driver.Launch(
            new DriverOptions { DataFolder = folder, Launch = host => EditorApp.StartLivePreview(host, host.DataFolder) });
        preview.WaitForScene(EditorApp.LivePreviewScene);
        // One more frame runs in the new scene before the test sees it.
        preview.Step();
        return preview;
    }
}

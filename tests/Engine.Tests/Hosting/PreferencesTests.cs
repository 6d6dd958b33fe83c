/*
 * Starts the engine on a folder that already holds good preferences and a half-written
 * replacement, and checks that only the replacement goes.
 */
namespace Townwatch.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("townwatch-").FullName;

    public void Dispose()
    {
        // The engine stops first, so that it no longer uses the folder being deleted.
        Runtime.Stop();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void What_a_cut_off_write_left_is_removed_at_the_start_and_the_values_stay()
    {
        File.WriteAllText(Path.Combine(folder, "preferences.json"), """{ "seen": "7" }""");
        var left = Path.Combine(folder, "preferences.json.new");
        File.WriteAllText(left, """{ "seen": """);

        Runtime.Start(new HeadlessHost(folder));

        Assert.False(File.Exists(left));
        Assert.Equal(7, Preferences.GetInt("seen"));
    }
}

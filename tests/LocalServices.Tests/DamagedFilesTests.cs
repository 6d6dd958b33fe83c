/*
 * Checks what the player keeps when a local file is damaged between two runs. One test drives the
 * whole game through a restart with a ruined server database, the other uses the profile store
 * alone on a cut-off file. Both expect the old content under the same name with ".damaged" added,
 * and a working state afterwards.
 */
using Townwatch.Testing;

namespace Townwatch.LocalServices.Tests;

public sealed class DamagedFilesTests
{
    private static string ResetNotice => LocalizationController.instance.GetLocalizationText("uitext_local_server_reset");

    [Fact]
    public void A_damaged_server_database_costs_the_cloud_copies_but_not_the_progress_and_is_told_once()
    {
        using var game = Driver.Start();
        game.LogIn();
        game.MetaGold = 4321;
        var database = Path.Combine(game.Platform.Folder, "server.db");

        // The file is overwritten between closing and starting, when the game no longer has it
        // open.
        game.Restart(whileClosed: () => File.WriteAllBytes(database, [.. "not a database at all"u8]));

        game.WaitToSee(ResetNotice);
        Assert.True(File.Exists(database + ".damaged"));
        Assert.True(ServerAPIController.instance.LoggedInRx.CurrentValue);
        Assert.Equal(4321, game.MetaGold);
        game.Restart();
        Assert.False(game.Sees(ResetNotice));
    }

    [Fact]
    public async Task A_damaged_list_of_profiles_is_kept_aside_rather_than_written_over()
    {
        var folder = Directory.CreateTempSubdirectory("townwatch-profiles").FullName;
        try
        {
            var path = Path.Combine(folder, "profiles.json");
            // The JSON breaks off inside the array, so it cannot be parsed.
            File.WriteAllText(path, "{\"Current\": \"Ann\", \"Names\": [\"Ann\", ");
            var profiles = new LocalProfiles(path);

            Assert.Null(profiles.CurrentUserId);
            // Signing in writes the list, which is the moment when the damaged text could be lost.
            await profiles.SignIn(new Credential(SignInProvider.Google, "Bob"));

            Assert.Equal("{\"Current\": \"Ann\", \"Names\": [\"Ann\", ", File.ReadAllText(path + ".damaged"));
            Assert.Contains("Bob", File.ReadAllText(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

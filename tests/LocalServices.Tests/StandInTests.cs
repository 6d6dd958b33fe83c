/*
 * Checks the local replacements for platform services: region lookup, web links, cloud saves, the
 * event file and sign-in. Tests that need a player's view start the game through Driver and read
 * its screen, while the others build LocalDevice, LocalTelemetry or LocalProfiles directly. Tests
 * that write files use the game's data folder or a random path under the temporary folder.
 */
using Townwatch.Testing;

namespace Townwatch.LocalServices.Tests;

public sealed class StandInTests
{
    [Theory]
    [InlineData("pt-BR", "BRL", false)]
    [InlineData("zh-Hant-TW", "TWD", false)]
    [InlineData("de_AT.UTF-8", "EUR", true)]
    [InlineData("sv-SE", "XXX", true)]
    [InlineData("", "XXX", false)]
    public void The_locale_gives_the_flag_and_the_consent_region(string locale, string flag, bool needsConsent)
    {
        var device = new LocalDevice(locale);

        Assert.Equal((flag, needsConsent), (device.RegionCode, device.IsInConsentRegion));
    }

    [Fact]
    public void Every_region_has_a_flag_picture()
    {
        // Pairs each letter with each letter, 26 × 26 = 676 codes, most of which are no real
        // region; Distinct then leaves one check per flag that RegionCode returns.
        var letters = Enumerable.Range('A', 26).Select(letter => (char)letter).ToList();
        var flags = letters.SelectMany(_ => letters, (a, b) => new LocalDevice($"en-{a}{b}").RegionCode).Distinct();

        Assert.All(flags, flag => Assert.True(Assets.Exists($"sprite/flags/{flag}.png"), flag));
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        using var game = Driver.Start();
        var links = PlatformServices.Current.Links;

        foreach (var address in new[] { "file:///etc/passwd", "/bin/sh", "market://details?id=x", "https://example.org/terms?lang=ko" })
            links.OpenWebPage(address);
        NativePlatform.OpenStorePage();

        // One address out of the four arrives at the host, and the store page adds none; both
        // refusals must also show on screen.
        Assert.Equal(["https://example.org/terms?lang=ko"], game.Host.OpenedAddresses.Select(address => address.AbsoluteUri));
        game.WaitToSee("could not be opened");
        game.WaitToSee("has no address");
    }

    [Fact]
    public void A_cloud_save_past_the_accounts_bound_is_refused_and_the_player_told()
    {
        using var game = Driver.Start();
        game.LogIn();
        var server = ServerAPIController.instance;
        var copy = game.Await(server.DownloadPlayerData(PlayerModelManager.instance.GetListModelNames()));
        // Counts the characters of the values already stored, without their names. If they come to
        // 500,000, room is 1,500,000 and each filler gets 750,000.
        var room = 2_000_000 - copy.Values.Sum(text => text.Length);
        // The second filler takes the remainder, so an odd room is still filled exactly: 7 splits
        // into 3 and 4.
        var fillers = new Dictionary<string, string> { ["A"] = new('x', room / 2), ["B"] = new('x', room - room / 2) };
        Assert.Equal(ServerAPIResponseStatus.success, game.Await(server.UploadPlayerData(fillers)));

        // The account is full to the last character, so a longer name no longer fits.
        PlayerModelManager.instance.GetPlayerModel<SettingModel>().nickName.Value += "abc";
        game.Open<PopupCloudSave>();
        game.AllowError("exceed_request_quota");
        game.Click("Save");

        game.WaitToSee("could not be saved to the cloud");
    }

    [Fact]
    public void The_event_file_stays_within_its_bound()
    {
        using var game = Driver.Bare();
        var path = Path.Combine(game.DataFolder, "events", "events.jsonl");
        var telemetry = new LocalTelemetry(path, () => default);

        for (var i = 0; i < 200; i++)
            telemetry.LogEvent($"event{i}", [new("filler", new string('x', 10_000))]);

        // The events carry at least 200 × 10,000 = 2,000,000 characters. Summing the whole folder
        // also counts any file set aside beside the current one, and the lower bound of 1 rejects
        // an empty result.
        Assert.InRange(new FileInfo(path).Directory!.GetFiles().Sum(file => file.Length), 1, 2 * LocalTelemetry.MaxFileBytes);
        Assert.Contains("event199", File.ReadLines(path).Last());
    }

    [Fact]
    public async Task Providers_other_than_the_local_profiles_are_not_available()
    {
        var profiles = new LocalProfiles(Path.Combine(Path.GetTempPath(), Path.GetRandomFileName()));

        await Assert.ThrowsAsync<NotSupportedException>(() => profiles.SignIn(new Credential(SignInProvider.Apple, "token")));
        Assert.Null(profiles.CurrentUserId);
    }
}

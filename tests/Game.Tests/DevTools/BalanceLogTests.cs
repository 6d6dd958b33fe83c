/*
 * Tests the balance log of LogController: how its CSV file is read and written, how attempts are
 * added, and how it is shared or exported to a spreadsheet. The log file, and the sheet settings
 * where a test needs them, are written while the game is closed, so that the next start finds
 * them. The first test does this itself, and the others go through OnBalancePage, which also opens
 * the cheat page. FakeSheetService plays the spreadsheet service, and since TakeRequests empties
 * its record, each comparison covers only the requests since the one before.
 */
namespace Townwatch.Game.Tests;

public class BalanceLogTests
{
    /// <summary>
    /// An attempt takes two numbered columns, so the header grows by a pair with the largest number
    /// of attempts in a row.
    /// </summary>
    const string OneAttempt = "Stage,Wave,Hp_Deducted_1,Amount_Ad_1";
    const string TwoAttempts = $"{OneAttempt},Hp_Deducted_2,Amount_Ad_2";
    /// <summary>
    /// The token request as the fake service records it: method, path and form body. It is expected
    /// at the start and again once the token is too old.
    /// </summary>
    const string Grant = $"POST /token client_id=client&client_secret={FakeSheetService.Secret}"
        + $"&refresh_token={FakeSheetService.RefreshToken}&grant_type=refresh_token";

    static LogController Controller => LogController.instance;

    /// <summary>
    /// The cases show how a file is tidied. An unknown column goes together with its values. In
    /// "2,3,,,7,0" the first attempt is empty, so the second moves into its place and its 7 becomes
    /// -7; as no row then has a second attempt, those columns go too. "Fail" is not a number and
    /// stays as it is, and the empty row beside it is padded to the width of the header.
    /// </summary>
    [Theory]
    [InlineData("", "Stage,Wave")]
    [InlineData("Stage,Wave,Odd\n5,1,9", "Stage,Wave\n5,1")]
    [InlineData($"{TwoAttempts}\n2,3,,,7,0\n2,3,0,1,,", $"{OneAttempt}\n2,3,-7,0\n2,3,0,1")]
    [InlineData($"{TwoAttempts}\n3,2,-4,1,Fail,2\n3,3,,,,", $"{TwoAttempts}\n3,2,-4,1,Fail,2\n3,3,,,,")]
    public void The_file_is_read_once_and_written_without_gaps(string file, string written)
    {
        using var game = Driver.Start(new() { Dev = true });
        game.Restart(whileClosed: () => WriteLog(game, file));

        // The first controller is kept so that the test can wait until the reload has destroyed
        // it. Comparing earlier could read the old object; a second reading that added to the
        // first would show as doubled rows.
        var first = Controller;
        GameReloader.instance.Reload();
        game.WaitUntil(() => !first.IsAlive);
        game.WaitForMenu();

        Assert.Equal(written.Split('\n'), LogController.CreateData());
    }

    [Fact]
    public void Attempts_go_into_new_rows_and_the_file_can_be_shared()
    {
        using var game = OnBalancePage($"{OneAttempt}\n1,1,-9,0");
        // The row from the file keeps its single attempt, and the new ones go into a row of their
        // own. There the loss of 2, sent with time 2, stands where the loss of 1 was, and the loss
        // of 3, sent with time 1 again, opens the next attempt. That makes three attempts for the
        // wave: 9, 2 and 3.
        foreach (var (lost, time) in new[] { (1, 1), (2, 2), (3, 1) })
            Controller.AddData([new() { stage = 1, wave = 1, items = [new() { HpDeducted = lost }] }], time);

        game.Click("Share file");

        // The clipboard holds the path of the shared file, not its text.
        Assert.Equal([TwoAttempts, "1,1,-9,0,,", "1,1,-2,0,-3,0"], File.ReadAllLines(game.Host.Clipboard));
        Assert.Equal(3, LogController.GetTime(1, 1));
        game.WaitToSee("copied to the clipboard");
    }

    [Theory]
    [InlineData("", "Share file", "Data is null")]
    [InlineData("", "Export to spreadsheet", "Data is null")]
    [InlineData("Stage,Wave\n1,1", "Export to spreadsheet", "not set up")]
    public void What_cannot_be_handed_out_is_refused(string file, string button, string answer)
    {
        using var game = OnBalancePage(file);
        game.Click(button);

        game.WaitToSee(answer);
        // The refusal comes before the export popup is opened.
        Assert.Null(Scenes.Find<PopupAddDataToGGSheet>());
    }

    [Fact]
    public void The_export_creates_the_sheet_once_escapes_its_name_and_renews_an_old_token()
    {
        // The user name becomes part of the sheet's name and so of the address, where a slash,
        // question mark or hash would end the segment; they must arrive as %2F, %3F and %23.
        const string Sheet = "a%2F..%2Fb%3F%23_LogBlanceMode_Android";
        const string Put = $$"""PUT /book/values/{{Sheet}}!A1?raw {"values":[["Stage","Wave"],["5","1"]]}""";
        using var service = new FakeSheetService();
        using var game = OnBalancePage("Stage,Wave\n5,1", service);
        // Opening the page has already fetched a token and the list of sheets. Taking both
        // requests here keeps them out of the next comparison.
        Assert.Equal([Grant, "GET /book"], service.TakeRequests());
        Controller.SetUserName("a/../b?#");

        game.Click("Export to spreadsheet");
        game.Click("Copy link");
        // The 7 is the sheet id that the fake service puts into its answer to the add request.
        Assert.Equal("https://sheets.example/spreadsheets/d/book/edit?gid=7#gid=7", game.Host.Clipboard);
        // In the JSON body the title stands unescaped; only the address needs escaping.
        Assert.Equal(["""POST /book/add {"requests":[{"addSheet":{"properties":{"title":"a/../b?#_LogBlanceMode_Android"}}}]}""", Put],
            service.TakeRequests());
        game.ClickAt(new Vector2(20, 20));
        game.WaitUntil(() => Scenes.Find<PopupAddDataToGGSheet>() == null);

        // After 44 minutes the token is still used, as no grant precedes the read and the clear.
        // Two minutes later the save has to fetch a new one first, so the limit lies between these
        // two points.
        game.Skip(TimeSpan.FromMinutes(44));
        Assert.Equal([["Stage", "Wave"]], game.Await(Controller.GetDataSheet("LogBlanceMode"))!);
        Assert.True(game.Await(Controller.ClearGoogleSheet("LogBlanceMode")));
        game.Skip(TimeSpan.FromMinutes(2));
        Assert.True(game.Await(Controller.SaveDataGGSheet()));
        Assert.Equal([$"GET /book/values/{Sheet}!A1:ZZ", $"POST /book/clear/{Sheet}!A1:ZZ", Grant, Put], service.TakeRequests());
    }

    [Fact]
    public void A_failed_export_says_so_and_logs_no_secret()
    {
        using var service = new FakeSheetService();
        using var game = OnBalancePage("Stage,Wave\n5,1", service);
        // Broken only after the page has its first token. The skipped hour makes that token too
        // old, so the export must renew it and meets the malformed grant.
        service.IsBroken = true;
        game.Skip(TimeSpan.FromHours(1));

        game.ExpectError("[SHEET]", () => game.Click("Export to spreadsheet"));

        game.WaitToSee("Save data to Google Sheet failed!");
        game.WaitUntil(() => Scenes.Find<PopupAddDataToGGSheet>() == null);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("s3cret"));
    }

    [Fact]
    public void A_name_that_owns_a_sheet_is_refused()
    {
        using var service = new FakeSheetService();
        using var game = OnBalancePage("", service);
        string? chosen = null;
        game.Open<PopupAddDataToGGSheet>().SetDataInputUserName(() => chosen = Controller.GetUserName());

        // The fake service lists a sheet for "Taken" with the log's suffix, so the ID is refused
        // although the user typed only its first part.
        game.Fill((TextInput)game.Find("ID"), "Taken");
        game.Click("Save");
        game.WaitToSee("This ID exists, please choose another ID");
        game.Fill((TextInput)game.Find("ID"), "Free");
        game.Click("Save");

        game.WaitUntil(() => chosen == "Free");
    }

    static void WriteLog(Driver game, string text) =>
        StaticUtils.WriteTextFile(Path.Combine(game.DataFolder, "LogDatas", "LogBlanceMode.csv"), text, isAbsolutePath: true);

    /// <summary>
    /// With no service given, no settings file is written, which is how the "not set up" answer is
    /// reached. The caller owns the returned driver and must dispose of it.
    /// </summary>
    static Driver OnBalancePage(string file, FakeSheetService? service = null)
    {
        var game = Driver.InMatch(options: new() { Dev = true }, prepare: game => game.Restart(whileClosed: () =>
        {
            WriteLog(game, file);
            if (service != null) File.WriteAllText(Path.Combine(game.DataFolder, GoogleSheetConfig.LocalFile), service.Settings);
        }));
        game.OpenCheats("Balance");
        return game;
    }
}

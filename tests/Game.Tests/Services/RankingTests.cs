/*
 * Plays the leaderboards against a test server, `Network`, whose answers can be replaced, spoiled,
 * held back and mended. Results go in through `LeaderboardController`, which keeps a local copy
 * until a post succeeds; `SetLocalToServer` tries the kept ones again. Tests read the outcome from
 * the rows on the page, from the local copy, or from the server through `MyScore`. An infinite
 * board's score is the wave times 1,000,000,000 plus the coins, so a higher wave outranks any
 * smaller coin count.
 */
using static Townwatch.Data.LeaderboardType;

namespace Townwatch.Game.Tests;

public sealed class RankingTests : OnlineStory
{
    private const LeaderboardType Board = infinity_mode_ranking_2;

    /// <summary>
    /// Asks the server at each read, so tests that spoil its answers read it once beforehand and
    /// keep the number.
    /// </summary>
    private int Round => game.Await(LeaderboardController.GetLeaderboardInfo(Board))!.round;

    [Fact]
    public void Two_profiles_share_a_board_where_names_are_plain_text_and_a_rename_shows_at_once()
    {
        Settings.nickName.Value = "Ann";
        game.LogIn("Ann");
        game.Await(LeaderboardController.SetMyLeaderboard(Board, wave: 7, coin: 123, Round));
        // After this the page offers the login again, which lets a second profile be chosen on the
        // same server.
        Reload(() => game.Await(PopupSettings.Login()));

        Settings.nickName.Value = "Bob";
        var page = ShowPage();
        See("uitext_leaderboard_no_internet");
        game.Click("uitext_common_login");
        game.ChooseProfile("Bob");
        game.Settle();
        // The last row is the player's own standing, shown below the ranked ones; Bob has no
        // result yet, so his holds dashes.
        Assert.Equal(["Ann Wave 7 123", "-- Bob Wave -- --"], Rows());

        // One coin more at the same wave is enough to put this profile above Ann.
        game.Await(LeaderboardController.SetMyLeaderboard(Board, wave: 7, coin: 124, Round));
        Rename("Robert", "uitext_change_name_free");
        See("uitext_change_name_change_success");
        Assert.Equal(["Robert Wave 7 124", "Ann Wave 7 123", "Robert Wave 7 124"], Rows());

        // Our server refuses such a name, but a board may hold one from elsewhere: it shows as it stands, never as markup.
        Network.Answer("leaderboard/range", """
            {"result_code":1,"rank_data":{"rank_info":[],"rank_list":[
                {"rank":1,"score":7000000123,"user_data":"{\"nickname\":\"<sprite name=x>\",\"country\":\"KRW\"}"}]}}
            """);
        game.Await(page.LoadLeaderboard(Board));
        // The score 7000000123 splits into wave 7 and a remainder of 123 coins.
        Assert.Equal("<sprite name=x> Wave 7 123", Rows()[0]);
    }

    [Fact]
    public void A_run_that_is_restarted_while_the_server_is_silent_reaches_the_board_from_the_lobby()
    {
        Settings.nickName.Value = "Ann";
        game.GiveAllTowers();
        game.LogIn();
        game.PlayInfinite(slot: 2);
        game.ClearWave();
        game.ClearWave();
        var run = (GamePlayEndlessManager)game.Match;
        game.WaitUntil(() => run.GetWaveCurrent() == 3, seconds: 30);
        // Built before the restart sets the run back to wave 1. Wave 3 is in play at this point,
        // so the result to be posted is the last cleared wave, 2.
        var row = $"Ann Wave 2 {run.combatCoinEarn}";

        AllowServerErrors();
        // The save times out while the run restarts, so the result can only reach the board by
        // being kept and sent later.
        Network.Spoil("leaderboard/save", Fault.TimeOut);
        game.OpenPopup("Menu");
        game.OpenPopup("Restart");
        Assert.Equal(1, run.GetWaveCurrent());

        Network.Mend();
        game.OpenPopup("Menu");
        game.Click("Exit");
        game.WaitForMenu();
        game.ReenterLobby();
        game.OpenTab(TabMenuType.infinity_mode);
        // The same text comes twice: once in the ranking and once as the player's own row.
        Assert.Equal([row, row], Rows());
    }

    [Fact]
    public void A_board_that_cannot_be_loaded_or_renamed_on_says_so()
    {
        game.LogIn();
        AllowServerErrors();
        var page = ShowPage();

        foreach (var fault in FlakyServer.QuickFaults)
        {
            Network.Spoil("leaderboard/range", fault);
            game.Await(page.LoadLeaderboard(Board));
            See("uitext_leaderboard_load_failed");

            Network.Spoil("leaderboard/user_data", fault);
            game.Await(LeaderboardController.ChangeNickNameSever());
            See("uitext_change_name_boards_failed");
            // The toast has to be gone before the next round, or the next fault could pass on the
            // message of this one.
            game.WaitUntil(() => !game.Sees(TextOf("uitext_change_name_boards_failed")));
        }
    }

    [Fact]
    public void A_page_keeps_its_last_line_while_it_loads_and_says_so_when_it_fails_or_nobody_is_ranked()
    {
        game.LogIn();
        AllowServerErrors();
        // The first load has no earlier line to keep, so the loading text shows until the server
        // answers.
        var page = WhileHeld(ShowPage, () => Assert.True(game.Sees(TextOf("uitext_leaderboard_loading"))));
        See("uitext_leaderboard_no_available_rank");

        // The second load starts from the line that nobody is ranked, and that line has to stay
        // while the answer is held back.
        var load = WhileHeld(() => page.LoadLeaderboard(Board), () =>
        {
            Assert.False(game.Sees(TextOf("uitext_leaderboard_loading")));
            Assert.True(game.Sees(TextOf("uitext_leaderboard_no_available_rank")));
        });
        game.Await(load);

        // The game's own mend: a failed fetch says so, where the page would otherwise read as loading until the next try.
        Network.Spoil("leaderboard/range", Fault.HttpError);
        game.Await(page.LoadLeaderboard(Board));
        See("uitext_leaderboard_load_failed");
    }

    [Fact]
    public void A_result_that_cannot_be_posted_waits_and_one_failing_board_does_not_block_the_next()
    {
        game.LogIn();
        var round = Round;
        // Each fault gets a wave one higher than the last, so the value checked at the end of a
        // round can only come from that round.
        foreach (var (index, fault) in FlakyServer.QuickFaults.Index())
        {
            Network.Spoil("leaderboard/save", fault);
            game.Await(LeaderboardController.SetMyLeaderboard(Board, wave: 10 + index, coin: 0, round));
            // Wave 9 is the poorer result despite its 900,000 coins, and it must not replace the
            // kept one.
            game.Await(LeaderboardController.SetMyLeaderboard(Board, wave: 9, coin: 900_000, round));
            game.Await(LeaderboardController.SetLocalToServer());
            Assert.Equal(10 + index, LeaderboardController.GetMyLeaderboardLocal(Board)!.myWave);
        }

        Network.Mend();
        foreach (var fault in FlakyServer.QuickFaults)
        {
            Network.Spoil("leaderboard/info", fault);
            // Clearing the record ties the request found below to the present fault. It shows that
            // the star board is still tried although asking for board information fails.
            Network.Requests.Clear();
            game.Await(LeaderboardController.SetLocalToServer());
            Assert.Contains(Network.Requests, request => request.Form["lb_code"] == nameof(normal_mode_ranking_star));
        }

        Network.Mend();
        // This result belongs to the round before the current one. It is to be dropped, not
        // posted: its local wave ends at 0 and the server holds no score for it.
        LeaderboardController.SetMyLeaderboardLocal(random_mode_ranking_1, wave: 99, coin: 0, round - 1);
        game.Await(LeaderboardController.SetLocalToServer());

        Assert.All([Board, random_mode_ranking_1],
            board => Assert.Equal(0, LeaderboardController.GetMyLeaderboardLocal(board)!.myWave));
        // The last index is one less than the number of faults, so the best wave is 9 plus that
        // number. Three faults would give wave 12 and a score of 12,000,000,000.
        Assert.Equal(((9 + FlakyServer.QuickFaults.Length) * 1_000_000_000L, null), (MyScore(Board), MyScore(random_mode_ranking_1)));
    }

    [Fact]
    public void The_normal_boards_get_a_standing_earned_offline_and_their_popup_never_logs_out()
    {
        StageController.UnlockStage(2, isUsedCheat: true);
        Settings.nickName.Value = "Ann";
        // Called before any login, so the standing waits locally until `SetLocalToServer` sends it
        // below.
        game.Await(LeaderboardController.SetMyLeaderboardNormal(round: 5));

        game.Open<PopupLeaderboardNormal>();
        game.Click("uitext_common_login");
        game.ChooseProfile("Ann");
        See("uitext_leaderboard_no_available_rank");
        Assert.False(game.Sees("uitext_common_login"));

        game.Await(LeaderboardController.SetLocalToServer());
        // The overall score is the highest stage times 10,000,000 plus the stars: stage 1 with 3
        // stars makes 10,000,003. The stage board holds the first part alone and the star board
        // the second.
        Assert.Equal([10_000_003, 10_000_000, 3],
            new[] { normal_mode_ranking_overall, normal_mode_ranking_max_stage, normal_mode_ranking_star }.Select(MyScore));

        // The popup has just shown that nobody is ranked; a day later its tabs must show the
        // posted standing.
        game.Skip(TimeSpan.FromDays(1));
        foreach (var (tab, row) in new[] { ("star", "Ann 3"), ("stage", "Ann Stage 1"), ("overall", "Ann Stage 1 3") })
        {
            game.Click("uitext_leaderboard_tab_" + tab);
            Assert.Equal([row, row], Rows());
        }
    }

    [Fact]
    public void Rows_without_a_name_or_country_are_cached_in_a_form_that_can_be_saved()
    {
        game.LogIn();
        // The first row has a null name and no country, and the user data of the second is not
        // JSON at all. The player's own standing comes as an empty list instead of an object.
        Network.Answer("leaderboard/range", """
            {"result_code":1,"rank_data":{"rank_info":[],"rank_list":[
                {"rank":1,"score":5,"user_data":"{\"nickname\":null}"},{"rank":2,"score":4,"user_data":"?"}]}}
            """);
        game.Await(LeaderboardController.SaveLeaderboardCache(normal_mode_ranking_star));

        // The restart makes the cache come back from the save, so a null that could not be stored
        // would show up here.
        game.Restart();

        var cache = LeaderboardController.GetMyLeaderboardNormalLocal(normal_mode_ranking_star).leaderboardRankCache;
        Assert.Equal([("", ""), ("ERROR", "")], cache.rank_list.Select(row => (row.nickname, row.country)));
        // With no standing in the answer, the rank is kept as -1.
        Assert.Equal(-1, cache.rank_info.rank);
    }

    [Fact]
    public void An_infinite_map_counts_for_the_board_of_its_place_in_the_week()
    {
        var week = ConfigManager.instance.GetConfig<InfiniteModeStageWeeklyConfig>().GetCurrentWeekCfg()!;
        int[] maps = [901, 902, 903, 904, 905, 906, 907];
        // Overwrites the current week in place, so the controller sees these maps when it looks
        // the week up.
        maps.CopyTo(week.maps, 0);

        // The place in the week picks the board: 901 is first and 904 fourth. A map outside the
        // week, 999, falls back to the first board, so only `IsMapExist` tells it from a map that
        // is really there.
        Assert.Equal(
            [infinity_mode_ranking_1, infinity_mode_ranking_4, infinity_mode_ranking_1],
            new[] { 901, 904, 999 }.Select(map => LeaderboardController.GetLeaderboardType(GameModeType.infinite, map)));
        game.ExpectError("stage 999 does not exist weekly",
            () => Assert.False(LeaderboardController.IsMapExist(GameModeType.infinite, 999)));
    }

    [Fact]
    public void A_paid_rename_charges_only_for_a_name_that_the_server_has_accepted()
    {
        var cost = ConfigManager.instance.GetConfig<GeneralConfig>().change_name_cost;
        // Uses up the free first rename, so that the popup offers the paid button.
        SettingController.SetNickNameFirstTime();
        Settings.nickName.Value = "Ann";
        // Exactly one rename can be paid for: any early charge shows as less than the cost, and
        // the accepted one leaves 0.
        Gold = cost;
        game.LogIn();
        AllowServerErrors();

        // Tries a name and checks that neither the nickname nor the gold has changed once the
        // toast is up. It then waits for the toast to go, so that the next refusal needs a toast
        // of its own.
        void Refused(string name, string toast)
        {
            Rename(name, "uitext_change_name_paid");
            game.WaitToSee(toast);
            Assert.Equal(("Ann", cost), (Settings.nickName.Value, Gold));
            game.WaitUntil(() => !game.Sees(toast));
        }

        Refused("Ann", "already your nickname");
        Refused("A", "A nickname needs");
        foreach (var name in new[] { "Ann_2", "ad\u200Bmin", "\u200B\u200B\u200B", "\uFEFF\uFEFF\uFEFF", "Ann\u202Enn" })
            Refused(name, "Use only letters");
        Refused("Admin7", "\"Admin7\" is not allowed");
        foreach (var fault in FlakyServer.QuickFaults)
        {
            Network.Spoil("user/nick", fault);
            Refused("Anna", "could not check");
        }

        Network.Mend();
        var input = game.Find<TextInput>();
        game.Fill(input, "Zoë수호");
        ((Button)game.Find("uitext_change_name_paid")).Click();
        // The field changes after the click but before the game has run on to the server's answer.
        // The name taken must be the one that was checked, not what the field holds when the
        // answer arrives.
        input.Text = "Admin7";
        game.Settle();
        Assert.Equal(("Zoë수호", 0), (Settings.nickName.Value, Gold));
    }

    [Fact]
    public void A_name_that_the_boards_refuse_is_told_of_once_and_its_results_wait_until_it_changes()
    {
        // Given while logged out, when a name is not put to the server.
        Settings.nickName.Value = "\uFF41\uFF44\uFF4D\uFF49\uFF4E";
        game.LogIn();
        var round = Round;
        const string told = "do not allow the name \"\uFF41\uFF44\uFF4D\uFF49\uFF4E\"";

        game.Await(LeaderboardController.SetMyLeaderboard(Board, wave: 7, coin: 1, round));
        game.WaitToSee(told);
        // Exactly one warning may be in the log, beside the toast shown to the player.
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("refuse the nickname"));
        game.WaitUntil(() => !game.Sees(told), seconds: 30);

        // A second attempt under the same name stays silent and leaves the result where it is, at
        // wave 7.
        game.Await(LeaderboardController.SetLocalToServer());
        game.Settle();
        Assert.False(game.Sees(told));
        Assert.Equal(7, LeaderboardController.GetMyLeaderboardLocal(Board)!.myWave);

        foreach (var lookAlike in new[] { "\u1D00\u1D05\u1D0D\u026A\u0274", "\u0430d\u043Cin", "ADMlN" })
        {
            Rename(lookAlike, "uitext_change_name_free");
            game.WaitToSee("is not allowed");
            game.WaitUntil(() => !game.Sees("is not allowed"), seconds: 30);
        }
        Rename("Ann", "uitext_change_name_free");
        See("uitext_change_name_change_success");
        // With an accepted name the waiting result goes out: the local wave returns to 0 and the
        // server holds 7 times 1,000,000,000 plus 1 coin.
        game.Await(LeaderboardController.SetLocalToServer());

        Assert.Equal((0, 7_000_000_001L), (LeaderboardController.GetMyLeaderboardLocal(Board)!.myWave, MyScore(Board)));
    }

    /// <summary>Starts a load and looks at the page while the server holds the board back.</summary>
    private T WhileHeld<T>(Func<T> load, Action look)
    {
        var held = Network.Hold("leaderboard/range");
        // The driver would otherwise wait for the very request that is being held. The setting
        // goes back on after the release, and the caller still has to await a returned task.
        game.WaitsForBackgroundWork = false;
        var started = load();
        game.Step(2);
        look();
        held.SetResult();
        game.WaitsForBackgroundWork = true;
        return started;
    }

    /// <summary>
    /// The board is set before the page is spawned, so its first load already asks for the right
    /// one. The canvas lies one layer below the popups.
    /// </summary>
    private static RankingPresenter ShowPage() =>
        Scenes.Root.AddChild(new Canvas(CanvasLayer.Popups - 1)).Spawn(new RankingPresenter { leaderboardType = Board });

    private List<string> Rows()
    {
        // Two steps let the page bring its rows up to date before their texts are read.
        game.Step(2);
        return [.. Scenes.FindAll<RankRow>().Select(row => game.TextOf(row))];
    }

    /// <summary>
    /// Gives null when the server has no standing for the player on that board.
    /// </summary>
    private long? MyScore(LeaderboardType board) =>
        game.Await(LeaderboardController.GetLeaderboardFromServer(board))!.rank_info?.score;

    private void Rename(string name, string button)
    {
        // Uses a popup that is still open from a refused name, or opens one. It does not wait for
        // an outcome, so callers look for the toast they expect.
        var popup = Scenes.Find<PopupChangeNickName>() ?? game.Open<PopupChangeNickName>();
        game.Fill(popup.Object.GetInChildren<TextInput>()!, name);
        game.Click(button);
    }
}

/*
 * Plays the account stories from the player's side against the local server: logging in and out,
 * cloud saves and loads, deletion, bans, and the requests behind them. Most tests give this
 * computer and the cloud different amounts of gold, make a request fail through Network, press the
 * buttons, and then compare Gold, CloudGold and IsLoggedIn. Reload wraps an action that restarts
 * the game, after which Server is a new object. Tests that leave a request hanging turn
 * WaitsForBackgroundWork off first and on again once the request has been ended.
 */
using Townwatch.LocalServices;

namespace Townwatch.Game.Tests;

public sealed class AccountTests : OnlineStory
{
    private const string LoginButton = "uitext_common_login";

    [Fact]
    public void A_stage_won_and_an_upgrade_bought_come_back_after_logging_out_and_in_and_no_secret_is_logged()
    {
        (long Gold, int Stars, bool OwnsCannon) Progress() =>
            (Gold, StageController.GetTotalStarAchieved(), TowerController.GetUnlockTower(ObjectIndex.cannon_01).Value);
        // Taken before the login, as the state to which a logout has to return the game.
        var newcomer = Progress();

        game.OpenPopup("Settings");
        Assert.False(game.CanClick("uitext_cloud_save_title"));
        game.Click(LoginButton);
        game.ChooseProfile("Ann");
        game.WaitToSee("UID: local-");
        game.Settle();
        game.CloseTopPopup();
        // The token exists only once the login is done, so the secrets are collected here and not
        // at the top.
        string[] secrets = [Server.userTokenRx.Value!, game.Platform.Server.SigningKey.Key, game.Platform.Server.SigningKey.Iv];

        // Nobody presses Save: the victory and the purchase upload by themselves.
        WinFromLobby(stage: 1);
        // Equal amounts without a press of Save show that the victory was uploaded with its gold.
        Assert.Equal(Gold, CloudGold());
        Gold += 1000;
        game.BuyUpgrade(ObjectIndex.cannon_01);
        game.Settle();
        var earned = Progress();
        Assert.Equal((3, true), (earned.Stars, earned.OwnsCannon));

        game.OpenPopup("Settings");
        Reload(() => game.Click("Log out"));
        Assert.Equal((newcomer, false), (Progress(), IsLoggedIn));

        game.OpenPopup("Settings");
        game.Click(LoginButton);
        Reload(() => game.Click("Ann"));
        // With stage 1 won, the loaded game also has to move the selection on to stage 2.
        Assert.Equal((earned, 2), (Progress(), TabStageSelectPresenter.stageSelected.Value));

        game.Restart();
        Assert.Equal((earned, true), (Progress(), IsLoggedIn));
        // Analytics events leave the game just as log lines do, so both are searched for the
        // token, the key and the initialization vector.
        var written = game.Logged.Select(entry => entry.Message).Concat(game.AnalyticsEvents.Select(sent => sent.ToString()));
        Assert.DoesNotContain(written, line => secrets.Any(line.Contains));
    }

    [Fact]
    public void A_login_says_what_its_cloud_copy_would_take_away_and_cancel_keeps_this_computers_progress()
    {
        (long Gold, int Stars, bool OwnsCannon, int Hammers, int GunDamage, int MineRange) Progress() =>
            (Gold, StageController.GetTotalStarAchieved(), TowerController.GetUnlockTower(ObjectIndex.cannon_01).Value,
                AbilityController.GetCount(AbilityType.hammer)!.Value, TowerController.GetTower(ObjectIndex.machine_gun_01).lvDamageRx.Value,
                AbilityController.GetAbilityMine().lvRangeRx.Value);
        game.LogIn("Ann");
        // Ann's cloud copy as it is right after her first login. The second login below has to
        // bring back exactly this.
        var cloud = Progress();
        game.OpenPopup("Settings");
        Reload(() => game.Click("Log out"));

        // Played logged out.
        WinFromLobby(stage: 1);
        // Pays for the cannon. The amount is set to 400 further down, once nothing is left to buy,
        // so that the gold line of the prompt is known in advance.
        Gold += 1000;
        game.BuyUpgrade(ObjectIndex.cannon_01);
        // The hammers of stage 2's first clear, and levels of the upgrade page.
        AbilityController.AddAbility(AbilityType.hammer, 2);
        TowerController.SetTower(ObjectIndex.machine_gun_01, UpgradeType.damage, 2);
        AbilityController.SetAbilityMine(UpgradeType.attack_range, 1);
        Gold = 400;
        game.Settle();
        var here = Progress();

        void LogInAndSeeTheLoss()
        {
            game.OpenPopup("Settings");
            game.Click(LoginButton);
            game.ChooseProfile("Ann");
            game.WaitFor<PopupReplaceProgress>();
            See("uitext_login_replace_desc");
            // Each line names what this computer has beyond the cloud copy: the one stage won, the
            // tower bought, the two hammers added, and the two upgrades by the name of what was
            // upgraded.
            string[] lines =
            [
                "Stages won: 1", "Towers: Cannon I", "Items: Hammer x2", "Tower upgrades: Machine Gun I", "Ability upgrades: Mine",
                $"Gold: 400 here, {cloud.Gold} in the cloud save",
            ];
            foreach (var line in lines)
                game.WaitToSee(line);
        }

        LogInAndSeeTheLoss();
        game.Click("uitext_common_cancel");
        game.Settle();
        // Cancelling must also leave needToLogin off, or the restart below would log in by itself
        // and load the cloud copy after all.
        Assert.Equal((here, false, false), (Progress(), IsLoggedIn, Settings.needToLogin));
        game.Restart();
        Assert.Equal((here, false), (Progress(), IsLoggedIn));

        LogInAndSeeTheLoss();
        Reload(() => game.Click("uitext_login_replace_load"));
        Assert.Equal((cloud, true), (Progress(), IsLoggedIn));
        // The restarted game logs in with the progress it has just loaded and must not ask about
        // replacing it again.
        Assert.False(game.Sees("uitext_login_replace_title"));
    }

    [Fact]
    public void A_logout_that_would_lose_what_the_cloud_copy_lacks_says_so_and_can_save_it_first()
    {
        static int Hammers() => AbilityController.GetCount(AbilityType.hammer)!.Value;
        game.LogIn("Ann");
        var (cloudHammers, cloudGold) = (Hammers(), Gold);
        // Nothing uploads an item that a first clear gives, nor gold set aside in a test.
        AbilityController.AddAbility(AbilityType.hammer, 2);
        Gold = cloudGold + 500;

        void LogOutAndSeeTheLoss()
        {
            game.OpenPopup("Settings");
            game.Click("Log out");
            game.WaitFor<PopupLogOut>();
            See("uitext_logout_loss_desc");
            game.WaitToSee("Items: Hammer x2");
            game.WaitToSee($"Gold: {cloudGold + 500} here, {cloudGold} in the cloud save");
        }

        LogOutAndSeeTheLoss();
        game.Click("uitext_common_cancel");
        game.Settle();
        Assert.Equal((true, cloudHammers + 2), (IsLoggedIn, Hammers()));
        // Cancel closes just the prompt. Settings is still open beneath it and would be in the way
        // when the helper opens it again.
        game.CloseTopPopup();

        LogOutAndSeeTheLoss();
        Reload(() => game.Click("uitext_logout_loss_upload"));
        // The logout puts the game back to its beginning, which has as many hammers as Ann had at
        // her first login.
        Assert.Equal((false, cloudHammers), (IsLoggedIn, Hammers()));

        game.OpenPopup("Settings");
        game.Click(LoginButton);
        Reload(() => game.Click("Ann"));
        // The two hammers and the 500 gold can only return if the upload was finished before the
        // logout wiped them here.
        Assert.Equal((true, cloudHammers + 2, cloudGold + 500), (IsLoggedIn, Hammers(), Gold));
    }

    [Fact]
    public void A_logout_that_cannot_reach_the_cloud_copy_warns_and_goes_ahead_only_when_told()
    {
        game.LogIn("Ann");
        AllowServerErrors();
        // Spoils just the download of the cloud copy, so the game cannot work out what the logout
        // would lose.
        Network.Spoil("game/get", Fault.HttpError);
        game.OpenPopup("Settings");
        game.Click("Log out");
        game.WaitFor<PopupLogOut>();
        See("uitext_logout_loss_unknown");
        game.CloseTopPopup();
        // Closing the prompt counts as a no. Settings stays open, so the next click reaches the
        // same button again.
        Assert.True(IsLoggedIn);

        game.Click("Log out");
        Reload(() => game.Click("uitext_logout_loss_anyway"));
        Assert.False(IsLoggedIn);
    }

    [Fact]
    public void A_victory_that_cannot_be_uploaded_stays_on_the_device_and_goes_up_with_the_next_save()
    {
        game.LogIn();
        var before = Gold;
        AllowServerErrors();
        foreach (var action in new[] { "game/save", "leaderboard/save" })
            Network.Spoil(action, Fault.TimeOut);

        WinFromLobby(stage: 1);
        Network.Mend();
        // Nothing was done to coin/save, yet the cloud gold has not moved, so no gold goes up for
        // a victory that could not be saved.
        Assert.Equal((3, before), (StageController.GetTotalStarAchieved(), CloudGold()));
        // The star score that could not be sent waits in the local record of the leaderboard.
        var pending = LeaderboardController.GetMyLeaderboardNormalLocal(LeaderboardType.normal_mode_ranking_star);
        Assert.Equal(3, pending.totalStarAchieved);

        game.OpenPopup("Settings");
        game.Click("uitext_cloud_save_title");
        game.Click("Save");
        See("uitext_common_save_success");
        // The first half rules out an equality that would hold just because the victory paid
        // nothing.
        Assert.True(Gold > before && Gold == CloudGold());
    }

    [Fact]
    public void A_load_that_fails_after_a_logout_does_not_trouble_the_next_player()
    {
        game.LogIn();
        Network.Spoil("game/get", Fault.Hang);
        // The clock would otherwise wait for the reply that is being held back, and the game would
        // never get as far as the logout.
        game.WaitsForBackgroundWork = false;
        // Called directly and not by a button, because the test needs the task to see how it ends
        // after the game that started it is gone.
        var load = AccountFlows.Restore("uitext_cloud_load_failed");
        WaitForRequest("game/get");
        game.OpenPopup("Settings");
        Reload(LogOutWhateverIsLost);

        // Ends the hanging download only now, while the next player's game is running and could be
        // disturbed by it.
        Network.RunOutOfTime();
        game.WaitsForBackgroundWork = true;

        Assert.Equal(Restoration.Failed, game.Await(load));
        Assert.Empty(PopupManager.instance.OpenPopups);
    }

    /// <param name="byButton">Else as the game saves by itself, after a match, a purchase or an upgrade.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_still_under_way_when_a_cloud_load_restarts_the_game_fails_quietly(bool byButton)
    {
        game.LogIn();
        game.Open<PopupCloudSave>();
        game.Click("Save");
        ReadNotice("uitext_common_save_success");
        Network.Spoil("coin/save", Fault.Hang);
        game.WaitsForBackgroundWork = false;
        // A currency save sends coin/save only when the amount differs from the cloud's, so
        // without this change there would be nothing to hang.
        Gold += 5;
        if (byButton) game.Click("Save");
        else PlayerModelManager.instance.UploadPlayerData().Forget();
        WaitForRequest("coin/save");
        game.CloseTopPopup();
        // The coin/save already sent stays out. Only the requests of the load and of the new login
        // go through normally again.
        Network.Mend();

        game.Open<PopupCloudSave>();
        game.Click("Load");
        // Kept so that the test can tell when the old game has gone, since Server refers to the
        // new one afterwards.
        var before = Server;
        game.Click("Yes");
        // With the save still out the clock does not wait for replies, so the frames give the load some real time.
        game.WaitUntil(() => { Thread.Sleep(5); return !before.IsAlive; }, seconds: 200);
        game.WaitForMenu();
        // The restarted game logs in again, and only the save made before the restart is to run out of time.
        game.WaitUntil(() => SpinWait.SpinUntil(() => IsLoggedIn, millisecondsTimeout: 5), seconds: 200, what: "the login");
        Network.RunOutOfTime();
        game.WaitsForBackgroundWork = true;
        game.Settle();

        Assert.Contains(game.Logged, entry => entry.Message.Contains("made before the game restarted has failed"));
        Assert.Empty(PopupManager.instance.OpenPopups);
    }

    [Fact]
    public void A_login_that_fails_at_any_step_says_so_and_costs_neither_side_its_progress()
    {
        // The first login uploads 900, and 7 is set here after the logout. A failed login that
        // loaded too much would change the 7, and one that uploaded would change the 900.
        Gold = 900;
        game.LogIn();
        // Goes straight to the server object, without the button and its restart, so this game
        // keeps running with its progress.
        game.Await(Server.Logout());
        Gold = 7;
        game.Open<PopupSettings>();
        AllowServerErrors();

        void Fails(string notice)
        {
            game.Click(LoginButton);
            // An earlier attempt may have got past the choice of a profile before it failed, and
            // then the prompt does not come up again.
            if (PlatformServices.Current.Accounts.CurrentUserId is null)
                game.Click("Ann");
            ReadNotice(notice);
            Assert.Equal((7, false), (Gold, IsLoggedIn));
            Network.Mend();
        }

        // A fault in user/info is a failed login. One in game/get or coin/get comes after the
        // server has accepted the player, so it has a notice of its own, and the player still must
        // not count as logged in.
        foreach (var fault in FlakyServer.QuickFaults)
        {
            Network.Spoil("user/info", fault);
            Fails("uitext_common_login_fail");
            foreach (var action in new[] { "game/get", "coin/get" })
            {
                Network.Spoil(action, fault);
                Fails("uitext_login_download_failed");
                Assert.False(Settings.needToLogin);
            }
        }

        // These three replies arrive intact but are of no use: a login with an empty token, a
        // download without data, and a StageModel whose JSON breaks off.
        Network.Answer("user/info", """{"result_code":1,"user_data":{"user_token":""}}""");
        Fails("uitext_common_login_fail");
        Network.Answer("game/get", """{"result_code":0}""");
        Fails("uitext_login_download_failed");
        game.AllowError("is damaged");
        Network.Answer("game/get", """{"result_code":1,"game_data":{"StageModel":"{\"oops"}}""");
        Fails("uitext_login_download_failed");

        // No attempt may upload anything, or the 7 of this computer would replace the 900 that the
        // last login fetches.
        Assert.DoesNotContain(Network.Requests, request => request.Action.EndsWith("/save"));
        game.Click(LoginButton);
        Reload(() => game.Click("Ann"));
        Assert.Equal(900, Gold);
    }

    [Fact]
    public void While_a_download_hangs_the_game_runs_on_uploads_nothing_and_gives_up_in_the_end()
    {
        AllowServerErrors();
        Network.Spoil("game/get", Fault.Hang);
        game.WaitsForBackgroundWork = false;
        game.Open<PopupSettings>();
        game.Click(LoginButton);
        game.ChooseProfile("Ann");
        WaitForRequest("game/get");

        game.Settle();
        // Until the download has succeeded the player is not logged in, so saving to the cloud is
        // not on offer.
        Assert.False(game.CanClick("uitext_cloud_save_title"));
        // Completes although the download still hangs, and the request list at the end proves that
        // it sent nothing.
        game.Await(PlayerModelManager.instance.UploadPlayerData());

        Network.RunOutOfTime();
        game.WaitsForBackgroundWork = true;
        ReadNotice("uitext_login_download_failed");
        Assert.Equal(["user/info", "game/get"], Network.Requests.Select(request => request.Action));
    }

    [Fact]
    public void Cloud_save_and_load_own_up_to_failures_and_stay_usable()
    {
        // The login uploads 900 and this computer then goes to 7, so the final check shows whether
        // any failed save or load moved either amount.
        Gold = 900;
        game.LogIn();
        Gold = 7;
        game.Open<PopupCloudSave>();
        AllowServerErrors();

        foreach (var fault in FlakyServer.QuickFaults)
        {
            // A save needs all three requests, and a fault in any one of them has to be reported
            // as a failure of the whole.
            foreach (var action in new[] { "game/save", "coin/get", "coin/save" })
            {
                Network.Spoil(action, fault);
                game.Click("Save");
                ReadNotice("uitext_cloud_save_failed");
                Network.Mend();
            }

            foreach (var action in new[] { "game/get", "coin/get" })
            {
                Network.Spoil(action, fault);
                game.Click("Load");
                game.Click("Yes");
                ReadNotice("uitext_cloud_load_failed");
                Network.Mend();
            }

            Assert.Equal((7, 900), (Gold, CloudGold()));
        }

        game.Click("Load");
        Reload(() => game.Click("Yes"));
        Assert.Equal(900, Gold);
    }

    [Fact]
    public void An_account_is_deleted_only_when_the_server_agrees_and_comes_back_when_that_is_cancelled()
    {
        // Noted before any change, as the amount that the wiped game has to show after the
        // deletion.
        var startingGold = Gold;
        Gold = 900;
        game.LogIn();
        var input = game.Open<PopupDeleteAccount>().Object.GetInChildren<TextInput>()!;
        // The confirming word has to be in capitals, so the same word in small letters leaves the
        // button dead.
        game.Fill(input, "delete");
        Assert.False(game.CanClick("uitext_delete_account_confirm"));
        game.Fill(input, "DELETE");

        AllowServerErrors();
        foreach (var fault in FlakyServer.QuickFaults)
        {
            Network.Spoil("user/out", fault);
            game.Click("uitext_delete_account_confirm");
            ReadNotice("uitext_delete_account_failed");
            Assert.Equal((900, false), (Gold, game.Host.QuitRequested));
        }

        Network.Mend();
        game.Click("uitext_delete_account_confirm");
        game.WaitUntil(() => game.Host.QuitRequested);
        Assert.False(game.CanClick("uitext_delete_account_confirm"));
        // A write after the deletion must not bring the old progress back to the disk. The restart
        // below has to find the starting gold, not 900.
        PlayerModelManager.instance.WriteAllModel();

        game.Restart();
        game.WaitFor<PopupDeletedAccount>();
        game.Back();
        Assert.Equal((startingGold, false), (Gold, IsLoggedIn));

        using var network = new FlakyServer(game);
        // Cancelling runs through three requests: the cancellation, a login and a download. A
        // fault in a later one can leave the deletion already cancelled on the server, so pressing
        // the button again has to work in that state too.
        foreach (var (action, notice) in new[]
        {
            ("user/cancel", "uitext_deleted_account_cancel_failed"),
            ("user/info", "uitext_deleted_account_cancel_failed"),
            ("game/get", "uitext_login_download_failed"),
        })
        {
            foreach (var fault in FlakyServer.QuickFaults)
            {
                network.Spoil(action, fault);
                PressCancel();
                ReadNotice(notice);
                // The wiped save may log in by itself only while the server has just said that the deletion stands.
                Assert.Equal(((action, fault) == ("user/cancel", Fault.Refusal), false), (Settings.needToLogin, IsLoggedIn));
                network.Mend();
            }
        }

        Reload(PressCancel);
        // The 900 comes from the cloud copy, as the save on this computer was wiped with the
        // deletion.
        Assert.Equal((900, true), (Gold, IsLoggedIn));

        void PressCancel()
        {
            game.Click("uitext_deleted_account_cancel");
            if (PlatformServices.Current.Accounts.CurrentUserId is null)
                game.Click("Ann");
        }
    }

    [Fact]
    public void A_deletion_that_the_server_confirms_after_a_logout_leaves_the_restarted_game_alone()
    {
        game.LogIn();
        var input = game.Open<PopupDeleteAccount>().Object.GetInChildren<TextInput>()!;
        game.Fill(input, "DELETE");
        // Holds the server's reply until release is set, which lets it arrive after the player has
        // logged out.
        var release = Network.Hold("user/out");
        game.WaitsForBackgroundWork = false;
        game.Click("uitext_delete_account_confirm");
        WaitForRequest("user/out");
        game.CloseTopPopup();
        game.OpenPopup("Settings");
        Reload(LogOutWhateverIsLost);
        // Marks the restarted game. If the late reply wiped progress as it would have done before
        // the logout, this amount would be gone.
        Gold = 900;

        release.SetResult();
        game.WaitsForBackgroundWork = true;
        game.Settle();

        Assert.Equal((900, false, false), (Gold, IsLoggedIn, game.Host.QuitRequested));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("the account was deleted after the game restarted"));
        // The deletion does stand on the server, and Ann learns of it when she logs in again.
        game.OpenPopup("Settings");
        game.Click(LoginButton);
        game.ChooseProfile("Ann");
        game.WaitFor<PopupDeletedAccount>();
    }

    [Fact]
    public void Once_a_deletion_has_run_its_course_the_next_start_leaves_the_player_logged_out()
    {
        game.LogIn();
        game.Await(Server.DeleteAccount(30));
        // Still within the 30 days, so this start has to show that the account is to be deleted.
        game.Restart();
        game.WaitFor<PopupDeletedAccount>();

        // One day beyond the delay of 30, so the server no longer has the account.
        game.Restart(away: TimeSpan.FromDays(31));
        game.ChooseProfile("Ann");
        game.Settle();

        Assert.Equal((false, false), (IsLoggedIn, Settings.needToLogin));
        // The status tells an account unknown to the server from a login that merely failed, and
        // needToLogin is off so that later starts do not try again.
        Assert.Equal(ServerAPIResponseStatus.new_login, Settings.lastLoginStatus);
    }

    [Fact]
    public void A_banned_account_keeps_its_save_and_gets_its_id_to_quote()
    {
        Gold = 900;
        game.LogIn();
        var uid = Server.UID;
        game.Platform.Server.Ban(uid, "cheating", DateTime.MaxValue);

        game.Restart();
        game.WaitToSee("UID: " + uid);
        game.Click("Copy");
        // The ban ends the login but does not touch the save, so the 900 is still there.
        Assert.Equal((uid, 900, false), (game.Host.Clipboard, Gold, IsLoggedIn));

        game.Click("Support");
        See("uitext_local_link_unset");
        // Support has no link to open here, and pressing it must not close the game. The request
        // to quit comes only after Ok.
        Assert.False(game.Host.QuitRequested);
        game.Click("Ok");
        game.WaitUntil(() => game.Host.QuitRequested);
    }

    [Fact]
    public void A_second_login_joins_the_first_and_dismissing_the_prompt_ends_both()
    {
        game.AllowError("[server] login failed");
        game.AllowError("[GoogleSignIn] no profile was chosen");
        // The second call starts while the first still waits for a profile, and a single prompt
        // has to serve both.
        var logins = Task.WhenAll(Server.Login(ignoreError: true), Server.Login(ignoreError: false));
        game.Settle();
        Assert.Single(Scenes.FindAll<ProfilePrompt>());

        game.Back();

        Assert.All(game.Await(logins), result => Assert.Equal(new(false, false, ServerAPIResponseStatus.unknown_error), result));
        // The notice appears although the first call asked for errors to be ignored, because the
        // second did not.
        See("uitext_common_login_fail");
    }

    [Fact]
    public void Overlapping_currency_saves_count_a_change_once()
    {
        Gold = 800;
        game.LogIn();
        var network = Network;
        var amount = new Dictionary<string, long> { ["currencyGold"] = 500 };

        // Both calls ask for 500 while the cloud has 800. The first sends a change of -300. The
        // second waits for it, finds 500 already there and sends nothing. Had both worked from
        // 800, the change would have been counted twice and left 200.
        game.Await(Task.WhenAll(Server.SaveCurrency(amount), Server.SaveCurrency(amount)));

        var change = Assert.Single(network.Requests, request => request.Action == "coin/save").Form;
        Assert.Equal("800 -300", $"{change["coin_amount"]} {change["change_coin"]}");
    }

    [Fact]
    public void A_currency_save_waiting_its_turn_when_the_player_logs_out_ends_quietly_and_sends_nothing()
    {
        Gold = 800;
        game.LogIn();
        AllowServerErrors();
        Network.Spoil("coin/get", Fault.Hang);
        game.WaitsForBackgroundWork = false;
        var amount = new Dictionary<string, long> { ["currencyGold"] = 500 };
        // This save gets stuck in its coin/get, and the next one has to wait behind it.
        var first = Server.SaveCurrency(amount);
        var waiting = Server.SaveCurrency(amount);
        WaitForRequest("coin/get");
        // The logout's own look at the cloud copy then ends at its first request, so every coin/get below is a save's.
        Network.Spoil("game/get", Fault.HttpError);
        game.OpenPopup("Settings");
        Reload(LogOutWhateverIsLost);

        Network.RunOutOfTime();
        game.WaitsForBackgroundWork = true;
        // Looks at the tasks without awaiting them, because awaiting would throw for the failed or
        // cancelled one and end the test.
        game.WaitUntil(() => first.IsCompleted && waiting.IsCompleted);

        // Cancelled and not failed, so a save that never got its turn leaves no error behind.
        Assert.True(waiting.IsCanceled, $"{waiting.Exception?.InnerException}");
        Assert.Single(Network.Requests, request => request.Action == "coin/get");
        Assert.DoesNotContain(Network.Requests, request => request.Action == "coin/save");
    }

    [Fact]
    public void Every_action_sends_its_fields_in_the_order_of_the_protocol_and_only_after_a_login()
    {
        // Taken before the login, as the list below includes requests that only the login makes.
        var network = Network;
        var refusal = Assert.Throws<InvalidOperationException>(() => game.Await(Server.PostToChangeNickname("Ann")));
        Assert.Equal("[server] you need to login before send any requests", refusal.Message);
        // The refusal has to come before anything is sent, not as an answer from the server.
        Assert.Empty(network.Requests);

        game.LogIn();
        const LeaderboardType board = LeaderboardType.random_mode_ranking_1;
        game.Await(Task.WhenAll(
            Server.PostToChangeNickname("Ann"), Server.GetLeaderboardInfo(board), Server.GetLeaderboardRange(board, 1, 50),
            Server.PostToLeaderboard(board, new() { nickname = "Ann" }, 1), Server.PostToUserData(board, new())));
        // Runs after the calls above have finished, since those need a live account, and the
        // cancellation then needs a deletion to undo.
        game.Await(Server.DeleteAccount(30));
        game.Await(Server.CancelDeleteAccount(ServerAPIController.GenerateAuthCode(), Server.UID));

        // Gives each action once, with its fields in the order sent. The whole list is compared,
        // so an action that is new, missing or has its fields rearranged fails the test.
        Assert.Equal(
        [
            "coin/get game_code user_token coin_code",
            "coin/save game_code user_token coin_code coin_amount change_coin",
            "game/get game_code user_token game_key",
            "game/save game_code user_token game_key game_data",
            "leaderboard/info game_code user_token lb_code",
            "leaderboard/range game_code user_token lb_code rank_start rank_end",
            "leaderboard/save game_code user_token lb_code score user_data",
            "leaderboard/user_data game_code user_token lb_code user_data",
            "user/cancel game_code auth_code platform user_id",
            "user/info game_code auth_code platform user_id",
            "user/nick game_code user_token nickname",
            "user/out game_code user_token delay_day",
        ], network.Requests.Select(request => $"{request.Action} {string.Join(' ', request.Form.Keys)}")
            .Distinct().Order(StringComparer.Ordinal));
        // A country that was not set is sent as null and not left out.
        Assert.Contains(network.Requests, request => request.Form["user_data"] == """{"nickname":"Ann","country":null}""");
    }

    [Fact]
    public void The_auth_code_is_the_time_under_AES_256_CBC()
    {
        // The key has 40 bytes while AES-256 takes 32, so the expected code also pins what is done
        // with a longer one.
        var key = new SigningKey(
            Convert.ToBase64String([.. Enumerable.Range(0, 40).Select(i => (byte)i)]), Convert.ToBase64String(new byte[16]));

        // The fraction matters: cutting it off gives 1700000000 and rounding gives 1700000001, and
        // the two encrypt to different codes.
        var now = DateTime.UnixEpoch.AddSeconds(1_700_000_000.9);
        Assert.Equal("i52JR++uvz8L51Uv3ZA3HA==", ServerAPIController.GenerateAuthCode(key, now));
    }

    /// <summary>
    /// Blanks around the number are accepted. 2147483648 is one more than an int can hold and
    /// counts as no time at all, as does an empty reply.
    /// </summary>
    [Theory]
    [InlineData(" 60\n", 60)]
    [InlineData("2147483648", null)]
    [InlineData("", null)]
    public void The_server_time_is_a_32_bit_count_of_seconds_or_nothing(string reply, int? seconds)
    {
        Network.Answer("ts", reply);
        game.AllowError("[DOWNLOAD SERVER TIME]");

        // A missing time stays null through the subtraction and the cast, so null can be compared
        // like any count of seconds.
        Assert.Equal(seconds, (int?)(game.Await(Server.DownloadServerTime()) - DateTime.UnixEpoch)?.TotalSeconds);
    }
}

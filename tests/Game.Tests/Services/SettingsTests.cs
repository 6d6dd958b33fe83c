/*
 * Checks that settings, reminders, consents and the review prompt act at once and are still right
 * after a restart. The tests click through the popups or set values on `Settings`, then look at
 * the screen, the saved values or the file of pending reminders. Reminders are written when the
 * game is paused and cleared when it starts again, so that file has to be read in between.
 */
using Newtonsoft.Json.Linq;

namespace Townwatch.Game.Tests;

public sealed class SettingsTests : OnlineStory
{
    [Fact]
    public void Settings_apply_at_once_and_survive_a_restart()
    {
        game.Open<PopupSettings>();
        Assert.False(game.Sees("uitext_settings_privacy") || game.Sees("Cheats"));
        game.Click("Music volume");
        game.Click("Effects");
        game.Click("Notices");
        game.WaitToSee($"Townwatch: you declined reminders on {game.Host.UtcNow.ToLocalTime():yyyy-MM-dd}");
        game.Click("Ok");
        game.Settle();
        // Night notices depend on notices as a whole, so switching those off also locks this
        // switch.
        Assert.False(game.CanClick("Night notices"));
        game.Click("Language");
        game.Click("English");
        game.WaitUntil(() => Scenes.Find<PopupLanguage>() is null);

        game.Restart();

        // The click on the slider lands near its middle, hence one half with a small tolerance.
        Assert.Equal(0.5, Settings.musicVolume.Value, 0.02);
        Assert.Equal((false, false, false), (Settings.isEnableVfxRx.Value, Settings.notice.Value, Settings.noticeNight.Value));
    }

    [Fact]
    public void Reminders_are_pending_once_while_the_game_is_away_and_keep_out_of_the_night_unless_allowed()
    {
        game.Wait(2);
        var today = game.Host.UtcNow.ToLocalTime().Date;
        Runtime.NotifyPause(true);
        game.Restart(whileClosed: () =>
        {
            Assert.Equal(18, Reminders().Count);
            // Counts from 18:30 today and rounds to whole minutes, so small delays do not matter:
            // 2,880 minutes divided by 1440 is day 2.
            Assert.Equal([2, 5, 8], Reminders().Take(3).Select(time => Math.Round((time - today.AddHours(18.5)).TotalMinutes) / 1440.0));
        });
        Assert.Empty(Reminders());

        Settings.noticeNight.Value = false;
        Runtime.NotifyPause(true);
        Assert.InRange(Reminders().Count, 9, 15);
        // The added second lets a time just short of the hour count as that hour: 07:59:59.5 reads
        // as 8.
        Assert.All(Reminders(), time => Assert.InRange(time.AddSeconds(1).Hour, 8, 20));

        Settings.notice.Value = false;
        // Each pause replaces the pending list, so with notices off nothing of the last one may
        // remain.
        Runtime.NotifyPause(true);
        Assert.Empty(Reminders());
    }

    [Fact]
    public void The_terms_take_both_consents_and_the_back_key_quits_only_with_nothing_to_dismiss()
    {
        // The fallback of 1 makes a missing key fail here, so the 0 must really be stored.
        Assert.Equal(0, Preferences.GetInt("CAN_OPEN_TERM", absent: 1));
        game.Relaunch();
        game.Step();
        // Makes the terms appear although they have already been accepted, so only one step is run
        // before this and not a wait for the menu.
        TermAndConditionManager.Instance.alwaysShowTerm = true;

        game.Click("uitext_terms_service");
        Assert.False(game.CanClick("uitext_terms_start") || game.CanClick("uitext_terms_night_notice"));
        game.Click("uitext_terms_agree_all");
        Assert.Equal(2, Scenes.FindAll<ConfirmNoticeView>().Count());
        game.Back();
        game.Click("uitext_terms_night_notice");
        game.Back();
        Assert.False(game.Host.QuitRequested);
        game.Back();
        Assert.True(game.Host.QuitRequested);

        // The quit is only recorded by the test host, so the game goes on and the consents can
        // still be confirmed.
        game.Click("uitext_terms_start");
        game.WaitForMenu();
        // Agreeing to all switched both on, and the later click on the night notice switched that
        // one off.
        Assert.Equal((true, false), (Settings.notice.Value, Settings.noticeNight.Value));
    }

    [Theory]
    [InlineData("uitext_review_yes")]
    [InlineData("uitext_review_later")]
    public void The_review_prompt_shows_once_and_hands_over_once_even_when_the_store_fails(string answer)
    {
        PlatformServices.Current = PlatformServices.Current with { Links = new NoStore() };
        game.AllowError("no store");
        var review = ReviewManager.instance;
        Assert.False(review.IsCanShowReviewPopup());

        // At least three stages, whatever the campaign holds.
        var stages = ConfigManager.instance.GetConfig<StageConfig>().listConfigItems;
        stages.AddRange([stages[0], stages[0]]);
        StageController.UnlockStage(3, isUsedCheat: true);
        var handovers = 0;

        review.ShowReviewPopup(() => handovers++);
        game.Settle();
        game.Click(answer);
        game.Settle();

        // Whichever answer is given, the callback runs once, the popup closes and the prompt is
        // not due again, even though opening the store throws.
        Assert.Equal((1, false, null), (handovers, review.IsCanShowReviewPopup(), Scenes.Find<PopupReviewGame>()));
    }

    /// <summary>
    /// Reads the file anew at each call and needs no running game, so it also works while the game
    /// is closed.
    /// </summary>
    private List<DateTime> Reminders() =>
    [
        .. JObject.Parse(File.ReadAllText(Path.Combine(game.Platform.Folder, "notifications.json")))["Pending"]!
            .Select(entry => (DateTime)entry["Notification"]!["FireTime"]!),
    ];

    private sealed class NoStore : ILinkOpener
    {
        public void OpenWebPage(string address) { }

        public void OpenStoreLink(string link) => throw new InvalidOperationException("no store");
    }
}

/*
 * Tests the driver itself: which clicks it refuses, how its match and wave clocks run, when its
 * waits end, and how logged errors, restarts and languages are handled. Stories that need no game
 * start with Driver.Bare, and those about clicks build their own controls under Scenes.Root; the
 * others start the game or a match. A refusal is expected as a DriverException, and its message is
 * checked too, so that failing for the wrong reason does not pass.
 */
namespace Townwatch.Game.Tests;

/// <summary>Every story leans on the driver noticing what a player would.</summary>
public sealed class DriverTests
{
    [Theory]
    [InlineData("covered by")]
    [InlineData("off screen")]
    [InlineData("scrolled out")]
    [InlineData("switched off")]
    [InlineData("grey, as")]
    [InlineData("grey and locked")]
    [InlineData("nothing visible")]
    public void A_control_out_of_reach_is_not_clicked(string reason)
    {
        using var game = Driver.Bare();
        var clicks = 0;
        var canvas = Scenes.Root.AddChild(new Canvas());
        // The clipping parent keeps two cases apart: moved by 300 the button leaves the parent but
        // not the screen, moved by 1000 it leaves the screen as well.
        var button = canvas.AddChild(new Element { Size = new(400), Clips = true }).AddChild(new Button { Size = new(100) });
        // The label carries colour tags, yet Click has to find it by the plain word.
        button.AddChild(new Label("<color=#ff0000>Sell</color>"));
        button.Clicked += () => clicks++;
        // Proves that the button can be clicked before a case spoils it. This is the one click
        // counted at the end.
        game.Click("Sell");

        switch (reason)
        {
            // The cover is smaller than the button, and that is enough for the click to be
            // refused.
            case "covered by": canvas.AddChild(new Element { Size = new(50), BlocksPointer = true }); break;
            case "off screen": button.AnchoredPosition = new Vector2(1000, 0); break;
            case "scrolled out": button.AnchoredPosition = new Vector2(300, 0); break;
            case "switched off": button.Interactable = false; break;
            case "grey, as": button.Grayscale = 1; break;
            // A child image named "lock" must change the reason given from plain grey to locked.
            case "grey and locked":
                button.Grayscale = 1;
                button.AddChild(new Image { Name = "lock", Size = new(20) });
                break;
            // Stands for "nothing visible": the canvas is made transparent, not the button, so the
            // driver has to take parents into account.
            default: canvas.Alpha = 0; break;
        }

        Assert.Contains(reason, Assert.Throws<DriverException>(() => game.Click("Sell")).Message);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Giving_every_tower_gives_those_that_the_objects_table_holds()
    {
        using var game = Driver.Start();
        // One level fewer stands for one more: the shots and the monkey that give every tower walk the table's rows.
        var objects = ConfigManager.instance.GetConfig<ObjectsConfig>();
        objects.listConfigItems.RemoveAll(row => row.index == ObjectIndex.radar_03);

        game.GiveAllTowers();

        Assert.All(objects.GetAllTower(), tower => Assert.True(TowerController.IsUnlockTower(tower), $"{tower}"));
        Assert.False(TowerController.IsUnlockTower(ObjectIndex.radar_03));
    }

    [Fact]
    public void The_game_clock_times_the_first_wave_from_its_start_stands_still_in_a_pause_and_runs_at_the_match_s_speed()
    {
        using var game = Driver.AtFirstWave(stage: 1);
        var first = ConfigManager.instance.GetConfig<EnemySpawnConfig>().GetStage(1)!.GetWave(1)!.lGroupHaveEnemy
            .Min(group => group.spawn_time_first_enemy);
        // The game time that passes in one fixed step at the current speed.
        var frame = Time.FixedDelta * TimeController.timeScaleGame;
        Assert.Equal((1, 0.0), (game.Match.GetWaveCurrent(), game.WaveTime));
        Assert.InRange(game.MatchTime, 0, 1);

        game.WaitUntil(() => EnemyManager.instance.enemyObjects.Count > 0);
        // The enemy may not come early, but it can be seen only on a whole step, so up to one and
        // a half steps late is allowed.
        Assert.InRange(game.WaveTime, first, first + 1.5 * frame);

        game.WaitForScene(MatchScenes.NameOf(GameModeType.normal));
        game.Click("Pause");
        var paused = (game.MatchTime, game.WaveTime);
        game.Wait(2);
        Assert.Equal(paused, (game.MatchTime, game.WaveTime));

        game.Click("Pause");
        game.Click("Speed");
        var (before, factor) = (game.MatchTime, TimeController.timeScaleGame);
        game.Wait(1);
        // One second of waiting adds as much match time as the speed factor, for example 2 at
        // double speed. The check below rules out a factor of 1, with which this would prove
        // nothing about speed.
        Assert.Equal(before + factor, game.MatchTime, 3);
        Assert.True(factor > 1);
    }

    [Fact]
    public void Waiting_for_a_wave_ends_when_the_townhall_falls_first()
    {
        using var game = Driver.InMatch(stage: 1);
        game.WaitForWave(1);
        game.DamageTownhall();

        // The wait has to give up with a reason once wave 2 can no longer come, instead of running
        // to its time limit.
        Assert.Contains("fell in wave 1, before wave 2", Assert.Throws<DriverException>(() => game.WaitForWave(2)).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_is_played_to_its_result_through_whatever_opens_before_it(bool isWon)
    {
        using var game = Driver.InMatch(stage: 2);
        var settings = PlayerModelManager.instance.GetPlayerModel<SettingModel>();
        if (isWon) game.WinStage();
        else game.Click("Menu");

        var result = game.PlayToResult();

        Assert.IsAssignableFrom(isWon ? typeof(PopupVictory) : typeof(PopupDefeat), result);
        // Only a win brings up the request for a review, so this shows that PlayToResult got past
        // a popup that opened before the result.
        Assert.Equal(isWon, settings.isReviewShowed);
        // The result must be the only popup left open; whatever came before it has been closed.
        Assert.Same(result, Assert.Single(PopupManager.instance.OpenPopups));
        game.Click(isWon ? "Ok" : "Quit");
        game.WaitForMenu();
    }

    [Fact]
    public void A_grey_control_is_clicked_only_when_the_story_means_to_try_it()
    {
        using var game = Driver.Bare();
        var clicks = 0;
        var button = Scenes.Root.AddChild(new Canvas()).AddChild(new Button { Size = new(100) });
        button.AddChild(new Label("Buy"));
        button.Clicked += () => clicks++;

        // ClickGrey refuses a control that is not grey, so a story cannot use it by mistake for an
        // ordinary click. The final count of 1 shows that this attempt did not get through.
        Assert.Contains("it is not grey", Assert.Throws<DriverException>(() => game.ClickGrey("Buy")).Message);
        button.Grayscale = 1;
        game.ClickGrey("Buy");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_logged_error_fails_the_story_unless_it_is_expected()
    {
        using var game = Driver.Bare();
        // The callback throws a second after it was scheduled, so the expectation has to last
        // beyond the end of the action itself.
        game.ExpectError("foreseen", () => Tween.After(null, 1, () => throw new IOException("foreseen")));

        Tween.After(null, 1, () => throw new IOException("a surprise"));

        // Two seconds outlast the delay of one, so the unexpected error is raised while the driver
        // waits.
        Assert.Contains("a surprise", Assert.Throws<DriverException>(() => game.Wait(2)).Message);
    }

    [Fact]
    public void The_clock_stands_still_while_background_work_is_out()
    {
        using var game = Driver.Bare();
        // Returns the number of the frame in which the reply arrives. If frames went on during the
        // 100 ms of real time, it would be well above 1.
        static async Task<long> FrameOfReply()
        {
            await Background.Run(() => Task.Delay(100).ContinueWith(_ => 0, TaskScheduler.Default));
            return Time.Frame;
        }

        Assert.InRange(game.Await(FrameOfReply()), 0, 1);
    }

    [Fact]
    public void A_restart_keeps_the_data_folder_and_the_date()
    {
        using var game = Driver.Bare();
        Preferences.SetInt("seen", 7);

        game.Restart(away: TimeSpan.FromDays(2));

        Assert.Equal((7, 1), (Preferences.GetInt("seen"), Preferences.GetInt("unseen", absent: 1)));
        // The date moves by exactly the time away, counted from the host's first moment.
        Assert.Equal(HeadlessHost.FirstMoment.AddDays(2), Runtime.Host.UtcNow);
    }

    [Fact]
    public void A_language_is_taken_only_if_the_game_offers_it()
    {
        // The block form disposes of this driver before the next one is started below.
        using (var game = Driver.Start(new DriverOptions { Language = SystemLanguage.German }))
            Assert.Equal("Sieg!", LocalizationController.instance.GetLocalizationText("uitext_victory_title"));

        Assert.Contains("Arabic", Assert.Throws<DriverException>(() => Driver.Start(new DriverOptions { Language = SystemLanguage.Arabic })).Message);
    }
}

using Townwatch.LocalServices;

namespace Townwatch.Workbench;

// What must hold whatever the monkey has done. Here it acts as a sensible player would.
partial class Monkey
{
    /// <summary>Seconds in which a sensible player must get back to the lobby, a whole tutorial included.</summary>
    const double LongestWayHome = 400;

    /// <summary>Seconds that a match which is being hurried may go without a new wave, a kill or a lost hit point.</summary>
    const double LongestStandstill = 90;

    static readonly string[] WaysOn = ["Ok", "No", "Take", "Quit", "Resume"];

    static bool IsMatchOver =>
        Match == null || PopupManager.instance.OpenPopups.Any(popup => popup is PopupDefeat or BasePopupVictory);

    bool IsLobbyClear =>
        IsInLobby && TopPopup == null && !game.IsBeingTaught && game.CanClick("TabStages") && game.CanClick("Settings");

    void CheckGold()
    {
        if (IsLoaded && game.MetaGold < 0) throw new DriverException($"The player's gold is {game.MetaGold}.");
        if (Match != null && game.MatchGold < 0) throw new DriverException($"The match's gold is {game.MatchGold}.");
    }

    void PassStartScreens()
    {
        for (var deadline = Seconds + 30; !IsInLobby; game.Wait(0.5))
        {
            if (Seconds > deadline) throw Finding("The game does not start.");
            PassTerms();
        }
        game.Settle();
    }

    /// <summary>Finds the way to the lobby, and sees that it answers.</summary>
    void GoHome()
    {
        for (var deadline = Seconds + LongestWayHome; Seconds < deadline;)
        {
            Do("head for the lobby", () =>
            {
                if (TopPopup is PopupPause && ClickIfThere("Exit")) return;
                if (!ClearTheWay() && Match != null) game.Back();
                game.Wait(0.7);
            });
            if (!IsLobbyClear) continue;

            var answers = false;
            Do("try the lobby", () =>
            {
                game.Click("Settings");
                game.Wait(0.7);
                answers = TopPopup is PopupSettings;
                if (answers) game.Back();
                game.Wait(0.7);
            });
            if (answers && IsLobbyClear) return;
        }
        throw Finding("A dead end: there is no way back to a lobby that answers.");
    }

    /// <summary>
    /// Lets the match run to its victory or defeat. The spawners are hurried, and either every enemy is struck down or all are
    /// let through, so that it is the game's own count of them that has to end it.
    /// </summary>
    void SeeMatchEnd()
    {
        if (Match is not { } match) return;
        var lastWaveWon = match.GetWaveCurrent() + (match is GamePlayStageManager && Chance(0.7) ? 1000 : dice.Next(-1, 8));
        var (progress, since) = (Progress(), Seconds);
        while (Match == match && !IsMatchOver)
        {
            Do("see the match out", () =>
            {
                if (!ClearTheWay() && match.isPause.Value) Unpause(match);
                for (var frame = 0; frame < 40 && Match == match; frame++)
                {
                    if (!match.isPause.Value && !game.IsBeingTaught) Hurry(match, isWinning: match.GetWaveCurrent() <= lastWaveWon);
                    game.Step();
                }
            });
            if (Match != match) return;
            if (Progress() != progress) (progress, since) = (Progress(), Seconds);
            if (Seconds - since > LongestStandstill)
            {
                throw Finding($"The match cannot end: wave {match.GetWaveCurrent()}, {match.remainEnemy} enemies to go, "
                    + $"{(int)match.hpMainBase.Value} hit points, {(match.isPause.Value ? "paused" : "not paused")}.");
            }
        }

        (int, int, int, int) Progress() =>
            (match.GetWaveCurrent(), match.remainEnemy, match.hpMainBase.Value, TutorialManager.instance.indexTutorialCurrent);
    }

    void Hurry(GamePlayManager match, bool isWinning)
    {
        foreach (var cursor in EnemyManager.instance.dictSpawnEnemy.Values) cursor.cooldown.CompleteCooldown();
        if (!isWinning)
        {
            game.TakeBackExtraHitPoints();
            match.speedUp.Value = SpeedUpType.speedX3;
            if (TowerManager.instance.lTurret.Count > 0) TowerManager.instance.DespawnAllTower();
            return;
        }
        foreach (var enemy in EnemyManager.instance.enemyObjects.FindAll(enemy => enemy.IsLive))
            enemy.BeAttack(double.MaxValue, false);
    }

    void Unpause(GamePlayManager match)
    {
        if (match.IsTowerObjMove() && !match.isMoveOldPos) TapMap();
        else if (!ClickIfThere("Pause")) ClickIfThere("CollapseButtons");
    }

    /// <summary>Deals with the uppermost thing that asks for the player's attention. False when there is none.</summary>
    bool ClearTheWay()
    {
        if (AdController.IsCovering || TransitionEffect.HasInstance && TransitionEffect.instance.IsFading || PassTerms()) return true;
        if (Scenes.Find<ProfilePrompt>() != null)
        {
            game.Back();
        }
        else if (game.TutorialTarget is { } target && (TopPopup == null || Chance(0.5)))
        {
            game.ClickAt(target);
        }
        else if (TopPopup is PopupBanUser or PopupDeletedAccount)
        {
            // These are left by quitting, or by taking the deletion back.
            if (game.Clickable.ToList() is [_, ..] buttons) game.ClickAt(Pick(buttons).ScreenRect.Center);
        }
        else if (TopPopup is { } popup)
        {
            if (popup.canCloseByBackKey && Chance(0.7) || !WaysOn.Any(ClickIfThere)) game.Back();
        }
        else
        {
            if (!IsLoaded || !game.IsBeingTaught) return false;
            if (Match is { isPause.Value: true } match && TutorialManager.instance.isWaitRunTutorial) Unpause(match);
        }
        return true;
    }

    bool PassTerms()
    {
        if (Scenes.Find<TermAndConditionView>() == null) return false;
        if (Scenes.Find<ConfirmNoticeView>() != null) game.Back();
        else if (TopPopup != null)
        {
            // Such as the notice that a link of the screen leads nowhere in this version, which covers the screen.
            if (!WaysOn.Any(ClickIfThere)) game.Back();
        }
        else if (!ClickIfThere("uitext_terms_start")) ClickIfThere("uitext_terms_agree_all");
        return true;
    }

    DriverException Finding(string what) => new($"{what}\nThe screen shows: {string.Join(" | ", game.Texts.Take(60))}");
}

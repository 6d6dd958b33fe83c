/*
 * Drives the game to account, ranking and service screens; each shot pairs a name with an action
 * that stops when its screen is up. Actions lean on the helpers below the list: LoggedIn and
 * TypeNickname open a popup behind a login, LogInAgain changes the account between a login and a
 * restart, PlayAsSeveral fills the boards, and GainUnsaved makes progress on the device. Order
 * matters inside an action, since progress made after the login is what the cloud copy lacks. The
 * two shots that dispose of the server log in first, while it still answers.
 */
using Townwatch.LocalServices;

namespace Townwatch.Workbench;

/// <summary>Settings, accounts, rankings, consent and the stand-ins' own screens.</summary>
internal sealed class AccountShots : IShotList
{
    /// <summary>
    /// PlayAsSeveral and GainUnsaved record waves under this board and the ranking shots show it,
    /// so the rows in ranking-waves depend on both sides naming the same one.
    /// </summary>
    const LeaderboardType WaveBoard = LeaderboardType.infinity_mode_ranking_1;

    public IEnumerable<Shot> Shots =>
    [
        new("account-settings", game => game.Open<PopupSettings>()),
        new("account-settings-logged-in", LoggedIn<PopupSettings>) { Start = options => Driver.Start(options with { Locale = "en-GB" }) },
        new("account-language", game => game.Open<PopupLanguage>()),
        new("account-cloud-save", LoggedIn<PopupCloudSave>),
        new("account-nickname-free", LoggedIn<PopupChangeNickName>),
        new("account-nickname-paid", game =>
        {
            // Has to come before the popup opens; without this call the shot would be the same as
            // account-nickname-free.
            SettingController.SetNickNameFirstTime();
            LoggedIn<PopupChangeNickName>(game);
        }),
        new("account-nickname-error", game => SubmitNickname(game, "ab")) { Settles = false },
        // A forbidden word behind a letter with a stroke, which the server refuses.
        new("account-nickname-refused", game => SubmitNickname(game, "a\u0111min")) { Settles = false },
        new("account-nickname-typed", game =>
        {
            // Mixes writing directions and ends in two emoji, each of them two chars in UTF-16, so
            // a step left from the end has to pass a whole pair and not half of one.
            TypeNickname(game, "Ann שלום12 😀🐉");
            game.Press(Key.Left);
        }) { Settles = false },
        new("account-nickname-typed-arabic", game => TypeNickname(game, "مُحَمَّد Ann ١٢ 😀")) { Settles = false },
        new("account-replace-progress", game =>
        {
            // These stars go in before the login and belong to the account's side of the conflict.
            // GainUnsaved later gives the same event stage 3 stars instead of 1, so the two sides
            // differ.
            StageController.SetAmountStar(1, 1);
            EventStageController.SetAmountStar(1, SpecialEventId, 1);
            game.LogIn();
            game.Await(ServerAPIController.instance.Logout());
            // From here to the gold, progress is made while logged out, so it is the device's side
            // of the choice that the popup offers.
            StageController.UnlockStage(4, isUsedCheat: true);
            TowerController.UnlockTower(ObjectIndex.cannon_01, true);
            TowerController.UnlockTower(ObjectIndex.sniper_01, true);
            GainUnsaved();
            CurrencyController.SetCurrencyGold(400);
            // Started without awaiting, because the flow needs the profile that the next line
            // chooses; awaiting it here would hold up that very choice.
            AccountFlows.LogIn().Forget();
            game.ChooseProfile("Ann");
            game.WaitFor<PopupReplaceProgress>();
        }),
        // Progress that the cloud copy lacks is named before a logout wipes it.
        new("account-log-out-loss", game =>
        {
            game.LogIn();
            GainUnsaved();
            // Adds to the balance that the login left instead of setting a fixed sum, so the
            // device is ahead by 500 whatever that balance was.
            CurrencyController.SetCurrencyGold(CurrencyController.GetCurrencyGold() + 500);
            game.Open<PopupSettings>();
            // The button is found by the text it shows, so the label is looked up in the current
            // language.
            game.Click(LocalizationController.instance.GetLocalizationText("uitext_common_logout"));
            game.WaitFor<PopupLogOut>();
        }),
        // With the server gone, the logout cannot tell what the copy lacks.
        new("account-log-out-unknown", game =>
        {
            game.LogIn();
            game.Platform.Server.Dispose();
            foreach (var text in new[] { "[server]", nameof(HttpPostException) }) game.AllowError(text);
            game.Open<PopupSettings>();
            game.Click(LocalizationController.instance.GetLocalizationText("uitext_common_logout"));
            // The popup can come only once the request to the disposed server has failed, so this
            // wait gets a limit of its own.
            game.WaitFor<PopupLogOut>(seconds: 15);
        }),
        new("account-delete", LoggedIn<PopupDeleteAccount>),
        new("account-deleted", game => LogInAgain(game, () => game.Await(ServerAPIController.instance.DeleteAccount(30)))),
        new("account-banned", game =>
            LogInAgain(game, () => game.Platform.Server.Ban(ServerAPIController.instance.UID, "", DateTime.MaxValue))),
        new("account-profile", game =>
        {
            // Ends logged in as its last name, hence the logout below before the login flow can
            // ask which of the profiles to use.
            PlayAsSeveral(game);
            game.Await(ServerAPIController.instance.Logout());
            AccountFlows.LogIn().Forget();
            game.WaitFor<ProfilePrompt>();
        }),
        new("ranking-name-refused", game =>
        {
            // Full-width letters, put straight into the model and not through the nickname popup,
            // so that the name is first judged on its way to the server.
            PlayerModelManager.instance.GetPlayerModel<SettingModel>().nickName.Value = "\uFF41\uFF44\uFF4D\uFF49\uFF4E";
            game.LogIn();
            game.Await(LeaderboardController.SetMyLeaderboard(WaveBoard, 12, 3400, round: 1));
        }) { Settles = false },
        new("ranking-logged-out", game => game.Open<PopupLeaderboardNormal>()),
        new("ranking-normal", game =>
        {
            PlayAsSeveral(game);
            // Runs after the last score is sent and before the popup opens; earlier, the cache
            // would lack rows.
            game.Await(LeaderboardController.SaveLeaderboardCache(LeaderboardType.normal_mode_ranking_overall));
            game.Open<PopupLeaderboardNormal>();
        }),
        new("ranking-waves", game =>
        {
            PlayAsSeveral(game);
            ShowWavePage(WaveBoard);
        }),
        // Taken before the page's first frame, while its board is still to be fetched.
        new("ranking-waves-loading", game =>
        {
            game.LogIn();
            ShowWavePage(WaveBoard);
        }) { Settles = false },
        new("ranking-waves-failed", game =>
        {
            // Logging in while the server answers makes the page fail at fetching its board, and
            // not for want of an account as in ranking-logged-out.
            game.LogIn();
            foreach (var expected in new[] { "[server]", nameof(HttpPostException) }) game.AllowError(expected);
            game.Platform.Server.Dispose();
            ShowWavePage(WaveBoard);
        }),
        new("ranking-waves-empty", game =>
        {
            game.LogIn();
            ShowWavePage(WaveBoard);
        }),
        new("services-server-reset", game =>
        {
            game.LogIn();
            var database = Path.Combine(game.Platform.Folder, "server.db");
            // The file is replaced between closing and reopening, when the game does not have it
            // in use. Its 14 bytes of plain text cannot be read as a database, which leads to the
            // popup awaited next.
            game.Restart(whileClosed: () => File.WriteAllBytes(database, [.. "not a database"u8]));
            game.WaitFor<PopupYesNoOk>();
        }),
        new("services-review", _ => ReviewManager.instance.OpenReviewPopup()),
        new("services-advertisement", _ => AdController.instance.ShowRewarded(null, null)),
        new("services-consent", _ => AdController.instance.ShowUMPPopup_setting())
        {
            Start = options => Driver.Start(options with { Locale = "en-GB" }),
        },
        new("services-terms", _ => ShowTerms()),
        new("services-terms-confirmation", game =>
        {
            ShowTerms();
            game.Click("uitext_terms_agree_all");
        }),
    ];

    static void LoggedIn<T>(Driver game) where T : BasePopup, new()
    {
        // The login comes first so that the popup opens for a known account. With the popup as
        // type argument, the method itself can serve as a shot's action.
        game.LogIn();
        game.Open<T>();
    }

    /// <summary>Opens the nickname popup logged in and types a name into it.</summary>
    static void TypeNickname(Driver game, string name)
    {
        LoggedIn<PopupChangeNickName>(game);
        // Single throws unless the popup holds exactly one text input, so a second field there
        // would break each nickname shot.
        game.Fill(game.Find<PopupChangeNickName>().Root.GetAllInChildren<TextInput>().Single(), name);
    }

    /// <summary>Types a name and asks for it, and waits for the answer.</summary>
    static void SubmitNickname(Driver game, string name)
    {
        TypeNickname(game, name);
        game.Click("uitext_change_name_free");
        game.Wait(1);
    }

    /// <summary>
    /// Runs meanwhile between login and restart, so the game comes back up with an account that the
    /// server has since deleted or banned.
    /// </summary>
    static void LogInAgain(Driver game, Action meanwhile)
    {
        game.LogIn();
        meanwhile();
        game.Restart();
    }

    static void ShowTerms()
    {
        // Set before OpenTerm so that the terms show even to a player who has already agreed. The
        // call is not awaited, since the screen stays open for an answer.
        TermAndConditionManager.Instance.alwaysShowTerm = true;
        TermAndConditionManager.Instance.OpenTerm().Forget();
    }

    /// <summary>
    /// Shows the ranking page in a panel of its own, without the popup around it. It returns before
    /// the board is fetched, which ranking-waves-loading relies on.
    /// </summary>
    static void ShowWavePage(LeaderboardType board)
    {
        var panel = Theme.Panel(Theme.Stack(new RankingPresenter { leaderboardType = board }).Size(680, 700)).At(Anchor.Center);
        Scenes.Root.AddChild(new Canvas(CanvasLayer.Popups).With(Theme.Backdrop(), panel));
    }

    /// <summary>
    /// Gives each name an account and two scores that fall with its index: the first gets 120 and
    /// 184,250 on the wave board, the seventh 18 and 27,572. The normal board goes from 60 and 171
    /// down to 12 and 21. An eighth name would get 171 - 175 = -4 there, so a longer list needs
    /// smaller steps.
    /// </summary>
    static void PlayAsSeveral(Driver game)
    {
        string[] names = ["Marguerite", "WWWWWWWWWWWW", "수호자", "שלום12", "Kenji", "مُحَمَّد7", "Ann"];
        foreach (var (index, name) in names.Index())
        {
            game.Await(ServerAPIController.instance.Logout());
            // Set between logout and login: the logout wipes local progress, and the login should
            // already find the name that the board will show.
            PlayerModelManager.instance.GetPlayerModel<SettingModel>().nickName.Value = name;
            game.LogIn(name);
            game.Await(LeaderboardController.SetMyLeaderboard(WaveBoard, 120 - 17 * index, 184_250 - 26_113 * index, round: 1));
            game.Await(LeaderboardController.SetMyLeaderboardNormal(
                LeaderboardType.normal_mode_ranking_overall, 60 - 8 * index, 171 - 25 * index, 1));
        }
    }

    /// <summary>Items and upgrade levels that nothing has uploaded.</summary>
    static string SpecialEventId =>
        ConfigManager.instance.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required().event_id;

    /// <summary>
    /// Changes several kinds of progress on the device: event stars, wave records, items and
    /// upgrades. Callers run it after LogIn, so that the account's copy does not have them.
    /// </summary>
    static void GainUnsaved()
    {
        EventStageController.SetAmountStar(1, SpecialEventId, 3);
        EventStageController.SetAmountStar(2, SpecialEventId, 2);
        StageController.RecordWaveHighInfinite(WaveBoard, 14, [], roundLeaderboard: 1);
        StageController.SetWaveRandomMode(9);
        AbilityController.AddAbility(AbilityType.hammer, 2);
        AbilityController.AddAbility(AbilityType.gas, 1);
        TowerController.SetTower(ObjectIndex.machine_gun_01, UpgradeType.damage, 2);
        TowerController.SetTower(ObjectIndex.cannon_01, UpgradeType.fire_rate, 1);
        AbilityController.SetAbilityMine(UpgradeType.attack_range, 1);
        AbilityController.SetAbilityTeleport(1);
    }
}

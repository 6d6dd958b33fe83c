namespace Townwatch.Workbench;

/// <summary>
/// Plays at random, and now and then comes to its senses to see that the match can still end and the lobby still be reached.
/// All that it and the game do follows from the seed.
/// </summary>
internal sealed partial class Monkey
{
    const int MovesShown = 15, MovesPerPicture = 3;

    /// <summary>Real time without a move, after which the game is taken to hang inside a frame.</summary>
    static readonly TimeSpan LongestMove = TimeSpan.FromMinutes(3);

    readonly int seed;
    readonly bool isDeveloper;
    readonly Random dice;
    readonly Persona persona;
    readonly List<string> trail = [];
    HashSet<(string Kind, string Name)> inView = [];
    Driver game = null!;
    Timer watchdog = null!;

    /// <param name="seed">Decides the save, the moves and the game's own chance.</param>
    /// <param name="isDeveloper">Has the cheats too.</param>
    public Monkey(int seed, bool isDeveloper)
    {
        (this.seed, this.isDeveloper) = (seed, isDeveloper);
        dice = new Random(seed);
        persona = Persona.Of(seed, dice);
    }

    public Coverage Reached { get; } = new();

    static GamePlayManager? Match => GamePlayManager.HasInstance ? GamePlayManager.instance : null;
    static BasePopup? TopPopup => PopupManager.HasInstance && PopupManager.instance.OpenPopups is [.., var top] ? top : null;
    static bool IsLoaded => PlayerModelManager.HasInstance && PlayerModelManager.instance.IsLoaded;
    static bool IsInLobby => Scenes.ActiveName == SceneNames.Menu && PopupMissionList.HasInstance;

    double Seconds => game.FramesRun * (double)Time.FixedDelta;

    /// <param name="minutes">Of frames; time that is skipped does not count.</param>
    /// <param name="evidence">The path, without an extension, for the screenshot and the trail of a failure.</param>
    /// <returns>What went wrong, if anything did.</returns>
    public string? Play(int minutes, string evidence)
    {
        using var timer = watchdog = new Timer(_ =>
        {
            Console.Error.WriteLine($"FAILED ({this})\nThe game hangs.\n{LastMoves()}");
            Environment.Exit(1);
        });
        game = Driver.Launch(new DriverOptions
        {
            Seed = seed,
            Dev = isDeveloper,
            Newcomer = true,
            StopsAtQuit = true,
            Locale = Persona.Locales[persona.Language],
            UtcNow = HeadlessHost.FirstMoment.AddMinutes(dice.Next(365 * 24 * 60)),
        });

        // Dismissing the sign-in prompt is a failed login, logged as a heading and then its cause. Any other cause still counts.
        game.AllowError("[server] login failed, detail below");
        game.AllowError("[GoogleSignIn] no profile was chosen");

        // The auto-play that validates the stages says so when a match of a mode without stages leaves it nothing to play next.
        if (isDeveloper) game.AllowError("not handled in Auto Play Validate");

        string? failure = null;
        try
        {
            Roam(minutes);
        }
        catch (Exception fault)
        {
            failure = $"{(fault is DriverException ? fault.Message : fault)}\n{LastMoves()}\n{Keep(evidence)}";
        }
        return Attempt(game.Dispose) is { } atQuit ? failure ?? $"{atQuit}\n{LastMoves()}" : failure;
    }

    public override string ToString() => $"{persona}; {trail.Count} moves";

    static string? Attempt(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (DriverException fault)
        {
            return fault.Message;
        }
    }

    void Roam(int minutes)
    {
        if (persona.Stages > 0)
        {
            Do("boot", PassStartScreens);
            Do("take over the save", () => persona.GiveTo(game));
        }

        var end = Seconds + minutes * 60;
        while (Seconds < end)
        {
            // A hasty spell hits the gaps between a click and its effect; a calm one gets deeper into the game.
            haste = Pick(0.05, 0.3, 0.8);
            for (var spellEnd = Math.Min(end, Seconds + dice.Next(15, 70)); Seconds < spellEnd;) MakeMove();

            if (Chance(0.4)) SeeMatchEnd();
            if (Chance(Match == null ? 0.2 : 0.6)) continue;
            GoHome();
            if (Chance(0.8)) Do("start a match", StartSomeMatch);
        }
        SeeMatchEnd();
        GoHome();
    }

    void Do(string what, Action move)
    {
        var entry = $"{Scenes.ActiveName}/{TopPopup?.GetType().Name}: {what}";
        if (trail is not [.., var last] || !last.EndsWith(entry, StringComparison.Ordinal)) trail.Add($"{Seconds,8:F2} s  {entry}");
        watchdog.Change(LongestMove, Timeout.InfiniteTimeSpan);
        move();

        // A start that cannot write its saves stops with a sentence that says so.
        if (GameApp.StartFailure != null && game.DiskRefusesSaves)
        {
            game.DiskRefusesSaves = false;
            Do("mend the disk and start again", () => game.Relaunch());
        }
        if (game.Host.QuitRequested) Do("start again, as the game has quit", () => game.Relaunch(away: TimeSpan.FromHours(2)));
        DistantServer.Install(() => persona.IsFarFromServer ? dice.Next(1, 60) : 1);
        if (trail.Count % MovesPerPicture == 0) game.Draw();
        CheckGold();
        NoteWhatIsReached();
    }

    void NoteWhatIsReached()
    {
        HashSet<(string, string)> now = [.. InView()];
        foreach (var (kind, name) in now.Except(inView)) Reached.Add(kind, name);
        inView = now;
    }

    static IEnumerable<(string, string)> InView()
    {
        if (!IsLoaded) yield break;
        yield return ("languages", $"{PlayerModelManager.instance.GetPlayerModel<SettingModel>().language.Value}");
        yield return ("account", ServerAPIController.instance.LoggedInRx.CurrentValue ? "logged in" : "logged out");
        if (IsInLobby) yield return ("tabs", $"{PopupMissionList.instance.CurrentTab}");
        if (TutorialManager.instance.isRuningTutorial.Value) yield return ("tutorials", $"{TutorialManager.instance.gameModeType}");
        foreach (var popup in PopupManager.instance.OpenPopups) yield return ("popups", popup.GetType().Name);
        if (Match is not { } match) yield break;

        yield return ("modes", $"{match.gameModeType}");
        if (TopPopup is PopupDefeat) yield return ("defeats", $"{match.gameModeType}");
        if (TopPopup is BasePopupVictory) yield return ("victories", $"{match.gameModeType}");
        if (!match.IsAbilityNone()) yield return ("items armed", $"{match.GetSelectAbility()}");
        foreach (var popup in ClickTilePopupManager.instance.OpenPopups) yield return ("popups", popup.GetType().Name);
    }

    string LastMoves() => $"The last moves:\n{string.Join('\n', trail.TakeLast(MovesShown))}";

    string Keep(string evidence)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(evidence))!);
        File.WriteAllLines($"{evidence}.txt", trail);
        var hasPicture = Runtime.IsRunning && Attempt(() => game.Screenshot($"{evidence}.png")) == null;
        return hasPicture ? $"See {evidence}.png and {evidence}.txt" : $"See {evidence}.txt";
    }

    bool Chance(double probability) => dice.NextDouble() < probability;

    T Pick<T>(params IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    T Pick<T>(IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var weights = choices.Select(weight).ToList();
        var left = dice.NextDouble() * weights.Sum();
        var index = weights.FindIndex(share => (left -= share) < 0);
        return choices[Math.Max(0, index)];
    }
}

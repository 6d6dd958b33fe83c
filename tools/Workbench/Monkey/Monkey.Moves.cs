/*
 * Draws one weighted random move at a time and plays it on the game through the driver. MakeMove
 * weighs its table by the state of the match, picks an entry, and then lets some frames pass. A
 * move makes its main choices first and hands a label and an action to Do, which logs, runs and
 * checks it. The choices here come from the seeded dice, so an added or reordered draw changes
 * what a seed replays. Roam calls StartSomeMatch directly, outside the table.
 */
namespace Townwatch.Workbench;

// What the monkey does at random.
partial class Monkey
{
    /// <summary>
    /// "Ann" stands twice, so it is drawn twice as often as its neighbours. The long row of nines
    /// overflows even an unsigned 64-bit number.
    /// </summary>
    static readonly string[] Phrases =
    [
        "Ann", "Ann", "Bob", "Cyd7", "", " ", "0", "-1", "99999999999999999999", "1e9", "{0}", "<color=red>x",
        "<sprite name=no>", "'; DROP TABLE account;--", "../../x", "a&b=c%",
        "한글", "ก้ำ", "हिन्दी", "😀", "\u202Eabc", new('W', 70),
    ];

    static readonly Key[] Keys = [Key.Enter, Key.Tab, Key.Space, Key.Backspace, Key.Delete, Key.Home, Key.End, Key.Left, Key.Right];

    /// <summary>Controls that cut a match short. They are used seldom, or no match would get anywhere.</summary>
    static readonly string[] WaysOut = ["Exit", "Restart", "Menu", "Pause", "CloseTilePopup"];

    /// <summary>
    /// Clicks by KeyOf, which Appeal turns into weights. Nothing clears it, so the counts outlast
    /// matches and relaunches.
    /// </summary>
    readonly Dictionary<string, int> timesClicked = [];
    /// <summary>
    /// Accounts that GetBanned has banned since the clock was last set back; SetClockBack lifts and
    /// forgets them.
    /// </summary>
    readonly List<string> banned = [];

    /// <summary>The chance that the next move follows at once.</summary>
    double haste;

    /// <summary>
    /// Set by Click alone, not by drags or snatches; (0, 0) until the first click.
    /// </summary>
    Vector2 lastClick;

    /// <summary>
    /// Weights are relative, and an entry of weight 0 is not drawn. In a lobby with nothing special
    /// going on they add up to about 78, so ClickControl gets some 64% of the moves. Several moves
    /// rely on their weight as a guard: FollowFinger and TurnTheTide use values that may be null
    /// otherwise.
    /// </summary>
    void MakeMove()
    {
        var isOnMap = Match != null && TopPopup == null;
        var isAiming = isOnMap && (!Match!.IsAbilityNone() || Match.IsTowerObjMove() || Match.IsChangeTower());
        // A field counts even without focus. With none the weight is still 0.5, so keys also reach
        // a game that expects no text.
        var isTyping = Ui.Focused != null || Scenes.Find<TextInput>() != null;
        (double Weight, Action Move)[] moves =
        [
            (50, ClickControl),
            (5, ClickTwoControls),
            (Match is { isPause.Value: false, isCanSetWave: true } && !game.IsBeingTaught ? 5 : 0, TurnTheTide),
            (game.TutorialTarget != null ? 60 : 0, FollowFinger),
            (isAiming ? 150 : isOnMap ? 45 : 0, TapMap),
            (isOnMap ? 12 : 0, () => Do("wait", () => game.Wait(dice.Next(1, 4)))),
            (AdController.IsCovering ? 100 : 0, () => Do("watch the advertisement", () => game.Wait(3))),
            (isTyping ? 25 : 0.5, TypeSomething),
            (5, () => Click("anywhere", AnyPoint())),
            (3, () => Click("the same spot", lastClick)),
            (4, Drag),
            (3, TurnWheel),
            (isOnMap ? 1.5 : 4, () => Do("back", game.Back)),
            (1, PressKeys),
            (1, InterruptPress),
            (0.6, Minimise),
            (0.4, MoveClock),
            (0.15, Restart),
            (GameApp.StartFailure != null ? 0 : game.DiskRefusesSaves ? 1 : 0.1, SwitchDisk),
            (IsLoaded && ServerAPIController.instance.LoggedInRx.CurrentValue ? 0.1 : 0, GetBanned),
        ];
        Pick(moves, move => move.Weight).Move();
        // A hasty move leaves 0 to 3 frames, and with 0 the next one comes before the game has
        // stepped again. A calm one leaves 12 to 39.
        game.Step(Chance(haste) ? dice.Next(4) : dice.Next(12, 40));
    }

    /// <summary>Prefers what it has clicked least, which is what takes it into the corners of the game.</summary>
    void ClickControl()
    {
        var controls = game.Clickable.ToList();
        if (controls.Count == 0) return;
        var control = Pick(controls, Appeal);
        timesClicked[KeyOf(control)] = timesClicked.GetValueOrDefault(KeyOf(control)) + 1;
        Click(KeyOf(control), control.ScreenRect.Center);

        // A new control weighs 1.1, one inside a PopupClick 22, and a way out during a match
        // 0.165, even inside such a popup. After nine clicks 1.1 has sunk to 0.2; the 0.1 keeps
        // worn controls from dropping out.
        double Appeal(Element candidate) =>
            (Match != null && WaysOut.Contains(candidate.Name) ? 0.15 : candidate.GetInParent<PopupClick>() != null ? 20 : 1)
            * (0.1 + 1.0 / (1 + timesClicked.GetValueOrDefault(KeyOf(candidate))));
    }

    /// <summary>The second click is aimed before the first has had its effect.</summary>
    void ClickTwoControls()
    {
        if (game.Clickable.ToList() is not [_, ..] controls) return;
        Element[] pair = [Pick(controls), Pick(controls)];
        // ConvertAll reads both names and centres at once. A lazy Select would look up the second
        // control only after the first click, when it may have moved or gone. Both may be the same
        // control.
        foreach (var (name, point) in Array.ConvertAll(pair, control => (KeyOf(control), control.ScreenRect.Center)))
            Do($"snatch at {name}", () => game.Send(InputEvent.Move(point), InputEvent.Down(point), InputEvent.Up(point)));
    }

    /// <summary>What a longer match would bring by itself, while items are armed and tile popups are open.</summary>
    void TurnTheTide()
    {
        var match = Match!;
        // Comes to 30% gold, 7% defeat and 63% a won wave.
        if (Chance(0.3)) Do("earn gold", () => match.AddCurrency(1000));
        else if (Chance(0.1)) Do("lose the townhall", () => game.DamageTownhall());
        else Do("win the wave", WinWave);

        void WinWave()
        {
            // Stops after 60 frames, or sooner if the match is paused, takes no wave or has given
            // way to another, which is why it is held in a local.
            for (var frame = 0; frame < 60 && Match == match && match is { isCanSetWave: true, isPause.Value: false }; frame++)
            {
                Hurry(match, isWinning: true);
                game.Step();
            }
        }
    }

    /// <summary>Without digits, so that the cells of a list count as one control.</summary>
    static string KeyOf(Element control) =>
        string.Concat($"{control.GetInParent<BasePopup>()?.GetType().Name} {control.Name}".Trim()
            .Where(letter => !char.IsDigit(letter)));

    void FollowFinger() => Click("where the tutorial points", game.TutorialTarget!.Value);

    void TapMap()
    {
        if (!MapController.instance.HasMap || Camera.Main is not { } camera) return;
        var map = MapController.instance;
        (string Kind, List<Vector2> Places)[] targets =
        [
            ("ground", [.. map.posEmptyGround]),
            ("the road", [.. map.posPaths]),
            ("a tower", [.. TowerManager.instance.lTurret.Select(tower => tower.Position)]),
            ("an obstacle", [.. Scenes.FindAll<ObstacleObject>().Select(obstacle => obstacle.posWorld)]),
        ];
        // With all four kinds present an obstacle gets 1 in 10 and the others 3 each. If all are
        // empty, Pick falls back to the first entry, hence the count check below.
        var (kind, places) = Pick(targets, target => target.Places.Count == 0 ? 0 : target.Kind == "an obstacle" ? 1 : 3);
        if (places.Count > 0) Click(kind, camera.WorldToScreen(Pick(places)));
    }

    void Click(string what, Vector2 point)
    {
        lastClick = point;
        var where = $"{what} at {point.X:F0},{point.Y:F0}";
        // 15% double, 2% right, 83% plain clicks.
        switch (dice.Next(100))
        {
            case < 15:
                Do($"double-click {where}", () => game.DoubleClickAt(point));
                break;
            case < 17:
                Do($"right-click {where}", () => game.ClickAt(point, PointerButton.Right));
                break;
            default:
                Do($"click {where}", () => game.ClickAt(point));
                break;
        }
    }

    void Drag()
    {
        var from = Chance(0.3) && Scenes.FindAll<Slider>().ToList() is [_, ..] sliders ? Pick(sliders).ScreenRect.Center : AnyPoint();
        // Runs from -100 to 1.2 times the size less 100, so at a width of 1000 a drag can end 100
        // beyond either side.
        var to = AnyPoint() * 1.2f - new Vector2(100);
        Do($"drag from {from:F0} to {to:F0}", () => game.Drag(from, to, dice.Next(1, 20)));
    }

    void TurnWheel()
    {
        var (point, notches) = (AnyPoint(), dice.Next(-12, 13));
        Do($"wheel {notches} at {point:F0}", () => game.Wheel(point, notches));
    }

    void TypeSomething()
    {
        var phrase = TopPopup is PopupDeleteAccount && Chance(0.6) ? "DELETE" : Pick(Phrases);
        // May be null; the phrase then goes to whatever has the focus.
        var field = Scenes.FindAll<TextInput>().FirstOrDefault(game.CanClick);
        Do($"type \"{phrase}\"", () =>
        {
            if (field != null) game.ClickAt(field.ScreenRect.Center);
            // Selecting all makes the phrase replace the old text; otherwise it joins it.
            if (Chance(0.7)) game.Press(Key.Control, Key.A);
            game.Type(phrase);
        });
    }

    void PressKeys()
    {
        // Gives Control+V something odd to paste, also with a line break or a NUL at its end.
        game.Host.Clipboard = Pick(Phrases) + Pick("", "\n", "\t\0");
        Key[] keys = Chance(0.5) ? [Pick(Keys)] : [Pick(Key.Control, Key.Shift), Pick(Key.A, Key.C, Key.V, Key.X, Key.Left, Key.Home)];
        Do($"press {string.Join('+', keys)}", () => game.Press(keys));
    }

    /// <summary>Something else happens between the press on a control and its release.</summary>
    void InterruptPress()
    {
        if (game.Clickable.ToList() is not [_, ..] controls) return;
        var control = Pick(controls);
        var (point, gap) = (control.ScreenRect.Center, dice.Next(3));
        Do($"hold {KeyOf(control)} across the back key", () =>
        {
            game.Send(InputEvent.Move(point), InputEvent.Down(point), InputEvent.KeyDown(Key.Escape));
            game.Step(gap);
            // Releases at the old point, even if the back key has closed what was there, and lets
            // go of both so that neither stays down for later moves.
            game.Send(InputEvent.Up(point), InputEvent.KeyUp(Key.Escape));
        });
    }

    void Minimise()
    {
        LetRequestsArrive();
        var away = AnyWhile();
        Do($"minimise for {away}", () => game.Minimise(away));
    }

    void MoveClock()
    {
        LetRequestsArrive();
        var time = AnyWhile();
        // 60% sleep, 20% forward, 20% back.
        if (Chance(0.6)) Do($"sleep for {time}", () => game.Host.Elapse(time));
        else if (Chance(0.5)) Do($"set the clock on by {time}", () => game.Host.UtcNow += time);
        else Do($"set the clock back by {time}", () => SetClockBack(time));
    }

    // The local server shares the clock, and would find a ban that has run out in force again.
    void SetClockBack(TimeSpan time)
    {
        // An end in 1970 puts the ban in the past. Otherwise one until 13:00, run out at 14:00,
        // would hold again once the clock went back to 11:00.
        foreach (var account in banned) game.Platform.Server.Ban(account, "", DateTime.UnixEpoch);
        banned.Clear();
        game.Host.UtcNow -= time;
    }

    // No request is hours on its way. One that was would rightly be refused, as its auth code has expired. A game that
    // quits meanwhile, as after deleting the account, runs no more frames, and what it still had out never arrives.
    void LetRequestsArrive() => Do("let the requests arrive", () =>
    {
        game.WaitUntil(() => !DistantServer.IsHoldingRequest || game.Host.QuitRequested);
        // Waits in real time without running frames and has no limit of its own; the watchdog set
        // by Do ends a hang.
        SpinWait.SpinUntil(() => Background.IsIdle);
    });

    void Restart()
    {
        var away = AnyWhile();
        Do($"restart after {away}", () => game.Relaunch(away));
    }

    /// <summary>
    /// The label is chosen before the flag flips, so it names what is about to happen. A refusing
    /// disk raises this move's weight from 0.1 to 1.
    /// </summary>
    void SwitchDisk() => Do(game.DiskRefusesSaves ? "mend the disk" : "have the disk refuse saves", () =>
        game.DiskRefusesSaves = !game.DiskRefusesSaves);

    void GetBanned() => Do("get banned for an hour, and restart", () =>
    {
        banned.Add(ServerAPIController.instance.UID);
        game.Platform.Server.Ban(banned[^1], "monkey business", game.Host.UtcNow.AddHours(1));
        game.Relaunch();
    });

    /// <summary>Takes the short way from a clear lobby into a match, if what it picks is unlocked.</summary>
    void StartSomeMatch()
    {
        // Stages get half the picks, the other two modes a quarter each.
        var tab = Pick(TabMenuType.select_stage, TabMenuType.select_stage, TabMenuType.infinity_mode, TabMenuType.random_mode);
        game.PressTab(tab);
        game.Settle();
        if (tab == TabMenuType.select_stage) ClickIfThere(Pick("ModeNormal", "ModeSpecial"));
        // KeyOf puts a popup's name in front, so only cells outside popups match. The click below
        // uses the full name, digits included, to hit the chosen cell.
        var maps = game.Clickable.Where(control => KeyOf(control) is "StageCell" or "MapSlot").ToList();
        if (maps.Count > 0) ClickIfThere(Pick(maps).Name);
        ClickIfThere("Play");
    }

    bool ClickIfThere(string name)
    {
        if (!game.CanClick(name)) return false;
        game.Click(name);
        game.Wait(0.5);
        return true;
    }

    Vector2 AnyPoint() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Bounds.Size;

    /// <summary>
    /// A day is listed twice and so comes up in 2 of 7 draws; the rest run from 5 seconds to 40
    /// days.
    /// </summary>
    TimeSpan AnyWhile() => TimeSpan.FromSeconds(Pick(5, 600, 3 * 3600, 86_400, 86_400, 8 * 86_400, 40 * 86_400));
}

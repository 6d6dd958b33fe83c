namespace Townwatch.Testing;

// The tutorials, played as a newcomer would: by clicking where the finger points, or else the overlay's own button.
partial class Driver
{
    /// <summary>Seconds of play that may pass between two steps.</summary>
    const double LongestLull = 40;

    static TutorialManager Tutor => TutorialManager.instance;

    /// <summary>A step shows, or one will without the player doing anything.</summary>
    public bool IsBeingTaught => Tutor.isRuningTutorial.Value || Tutor.IsTutorialForGameplay();

    /// <summary>Where the shown step wants a click: the tip of the hand as it is drawn, or else the overlay's own button.</summary>
    public Vector2? TutorialTarget => IsBetweenScreens ? null
        : Scenes.Find<Finger>() != null ? DrawnFingertip()
        : Matches("TutorialEnd").Concat(Matches("TutorialContinue")).FirstOrDefault()?.ScreenRect.Center;

    /// <summary>
    /// The point of the screen where the player sees the tip of the pointing hand: taken from the quad of this frame's
    /// picture that shows the hand's art, and from the art's own pixels. Null while no hand is drawn.
    /// </summary>
    public Vector2? DrawnFingertip() => DrawnHand() is { } corners ? OnScreen(corners, TipOf(Assets.Sprite(HandArt))) : null;

    /// <summary>Whether the hand, as it is drawn, lies over some of a visible label that reads so.</summary>
    public bool HandCovers(string text)
    {
        var labels = Shown.OfType<Label>().Where(label => PlainText(label) == text).Select(label => label.ScreenRect).ToList();
        if (labels.Count == 0) throw Stuck($"No label reads \"{text}\".");
        return HandLiesOver(labels);
    }

    /// <summary>Whether the hand, as it is drawn, lies over some of a visible picture of the interface that shows that art.</summary>
    public bool HandCoversPicture(string address)
    {
        var art = Assets.Sprite(address);
        var pictures = Shown.OfType<Image>().Where(image => image.Sprite == art && image.Alpha > 0).Select(image => image.ScreenRect)
            .ToList();
        if (pictures.Count == 0) throw Stuck($"No picture shows {address}.");
        return HandLiesOver(pictures);
    }

    bool HandLiesOver(List<Rect> areas)
    {
        if (DrawnHand() is not { } corners) return false;

        var hand = Assets.Sprite(HandArt);
        var (pixels, width, height) = (hand.Texture.Pixels, hand.Texture.Width, (float)hand.Texture.Height);
        for (var y = (int)hand.Region.Y; y < hand.Region.YMax; y += 2)
        {
            for (var x = (int)hand.Region.X; x < hand.Region.XMax; x += 2)
            {
                if (pixels[(y * width + x) * 4 + 3] <= 128) continue;
                var point = OnScreen(corners, new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
                if (areas.Exists(area => area.Contains(point))) return true;
            }
        }
        return false;
    }

    /// <summary>Whether the tip of the hand, as it is drawn, lies on the letters of a visible label that reads so.</summary>
    public bool TipOnLetters(string text)
    {
        var letters = Shown.OfType<Label>().Where(label => PlainText(label) == text).Select(label => label.TextScreenRect).ToList();
        if (letters.Count == 0) throw Stuck($"No label reads \"{text}\".");
        return DrawnFingertip() is { } tip && letters.Exists(area => area.Contains(tip));
    }

    /// <summary>The corners of the quad of this frame's picture that shows the hand, if one does.</summary>
    Vertex[]? DrawnHand()
    {
        var hand = Assets.Sprite(HandArt);
        var picture = Draw();
        foreach (var batch in picture.Batches)
        {
            if (batch.Texture != hand.Texture) continue;
            var quads = picture.Vertices.Slice(batch.FirstQuad * 4, batch.QuadCount * 4);
            for (var quad = 0; quad < quads.Length; quad += 4)
            {
                var corners = quads.Slice(quad, 4);
                if (!hand.Uv.Contains(Middle(corners)) || corners[0].Color >> 24 == 0) continue;
                if (batch.Clip.Contains(OnScreen(corners, TipOf(hand)))) return corners.ToArray();
            }
        }
        return null;
    }

    /// <summary>
    /// Fails unless the point lies within the middle half, across and up, of what takes a click there: the control that
    /// the hit test finds, or else the cell of the map.
    /// </summary>
    void RequireMiddle(Vector2 point, string? step)
    {
        var (area, what) = Ui.HitTest(point) is { } hit && (hit is IClickHandler || hit.Get<IClickHandler>() != null)
            ? (hit.ScreenRect, hit.ToString())
            : Camera.Main is { } camera && MapController.HasInstance ? (CellOnScreen(camera, point), "the cell of the map") : default;
        if (what == null) throw Stuck($"The finger of the step \"{step}\" points at nothing that takes a click.");

        var off = Vector2.Abs(point - area.Center) / area.Size;
        if (off.X > 0.25f || off.Y > 0.25f)
            throw Stuck($"The finger of the step \"{step}\" is off the middle of {what} by {off.X:P0} across and {off.Y:P0} up.");
    }

    static Rect CellOnScreen(Camera camera, Vector2 point)
    {
        var world = camera.ScreenToWorld(point);
        var corner = new Vector2(MathF.Floor(world.X), MathF.Floor(world.Y));
        var (low, high) = (camera.WorldToScreen(corner), camera.WorldToScreen(corner + Vector2.One));
        return new Rect(low, high - low);
    }

    const string HandArt = "ui-sprite/icon/finger.png";

    static (Sprite Art, Vector2 Tip)? handTip;

    static Vector2 Middle(ReadOnlySpan<Vertex> corners) => (corners[0].Uv + corners[2].Uv) / 2;

    /// <summary>The tip of the index finger in the art, in texture coordinates: the middle of its topmost opaque rows.</summary>
    static Vector2 TipOf(Sprite hand)
    {
        if (handTip is { } known && known.Art == hand) return known.Tip;
        var (pixels, width) = (hand.Texture.Pixels, hand.Texture.Width);
        var region = hand.Region;
        var (x0, y0) = ((int)region.X, (int)region.Y);
        bool Opaque(int x, int y) => pixels[((y0 + y) * width + x0 + x) * 4 + 3] > 128;

        var top = Enumerable.Range(0, (int)region.Height).First(y => Enumerable.Range(0, (int)region.Width).Any(x => Opaque(x, y)));
        List<Vector2> rim = [];
        for (var y = top; y < top + 3; y++)
        {
            for (var x = 0; x < (int)region.Width; x++)
                if (Opaque(x, y)) rim.Add(new Vector2(x + 0.5f, y + 0.5f));
        }
        var middle = rim.Average(point => point.X);
        var tip = new Vector2((x0 + middle) / width, (y0 + top) / (float)hand.Texture.Height);
        handTip = (hand, tip);
        return tip;
    }

    /// <summary>Where a point of the texture lands on the screen, by the affine map that the quad's corners give.</summary>
    static Vector2 OnScreen(ReadOnlySpan<Vertex> corners, Vector2 uv)
    {
        var (origin, across, down) = (corners[3], corners[2], corners[0]);
        var (du, dv) = (across.Uv.X - origin.Uv.X, down.Uv.Y - origin.Uv.Y);
        return origin.Position + (across.Position - origin.Position) * ((uv.X - origin.Uv.X) / du)
            + (down.Position - origin.Position) * ((uv.Y - origin.Uv.Y) / dv);
    }

    /// <summary>Marks all tutorials as done, which stops one that has begun. Only a newcomer needs it.</summary>
    public void SkipTutorials()
    {
        TutorialController.SetDoneTutorialGameplay();
        foreach (var mode in (GameModeType[])[GameModeType.normal, GameModeType.random, GameModeType.special_stage])
            TutorialController.SetDoneTutorial(mode);
    }

    /// <summary>Brings a newcomer to where a mode's tutorial begins, with the earlier ones behind them.</summary>
    public void BeginTutorial(GameModeType mode)
    {
        if (mode == GameModeType.normal) return;
        TutorialController.SetDoneTutorialGameplay();
        TutorialController.SetDoneTutorial(GameModeType.normal);

        var tables = ConfigManager.instance;
        if (mode == GameModeType.special_stage)
        {
            GiveClearedStages(tables.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage).Required().stage_require - 1);
            return;
        }
        GiveClearedStages(tables.GetConfig<GeneralConfig>().random_mode_unlock_mode_after_clearing_stage);
        PlayRandom();
    }

    /// <summary>Waits for the next step to show. False when none is coming.</summary>
    public bool WaitForTutorialStep()
    {
        Settle();
        WaitUntil(() => !IsBeingTaught || TutorialTarget != null, LongestLull, $"the step \"{Tutor.tutorialCfgCurrent?.mission}\"");
        return IsBeingTaught;
    }

    /// <summary>Does what the shown step asks, and fails when the game refuses it.</summary>
    public void TakeTutorialStep()
    {
        var shown = (Tutor.tutorialCfgCurrent, Tutor.indexStepTutorial.Value);
        var target = TutorialTarget ?? throw Stuck("The tutorial points at nothing.");
        if (Scenes.Find<Finger>() != null) RequireMiddle(target, shown.tutorialCfgCurrent?.mission);
        ClickAt(target);
        if ((Tutor.tutorialCfgCurrent, Tutor.indexStepTutorial.Value) == shown)
            throw Stuck($"The click was refused in the tutorial's step \"{shown.tutorialCfgCurrent?.mission}\".");
    }

    /// <summary>Takes steps until the player is left alone, or until one shows for which <paramref name="until"/> holds.</summary>
    public void FollowTutorial(Func<bool>? until = null)
    {
        while (WaitForTutorialStep() && until?.Invoke() != true) TakeTutorialStep();
    }

    /// <summary>Lets the towers that stand play out the first stage, and clicks through the victory and the lobby's notice.</summary>
    public void SitOutFirstStage()
    {
        PlayToResult();
        Click("Ok");
        WaitForMenu();
        Settle();
        if (PopupManager.instance.countListPopupOpen > 0) Click("Ok");
    }

    /// <summary>Also after a wipe of the progress, which loads the game anew.</summary>
    void KeepPastTutorials()
    {
        if (options.Newcomer || Scenes.ActiveName != SceneNames.Load || !PlayerModelManager.instance.IsLoaded) return;
        if (!PlayerModelManager.instance.GetPlayerModel<TutorialModel>().isCompleteTutorialGameplayRandom.Value) SkipTutorials();
    }
}

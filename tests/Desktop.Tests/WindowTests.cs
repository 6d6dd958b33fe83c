/*
 * Drives a real window on an X display and judges it by captured pixels and counted clicks. Each
 * test body runs through the shared WindowThread and steps the game with a Driver. Xdotool resizes
 * the window, presses keys and clicks from outside the process, so its effects arrive only once
 * PumpUntil has pumped events and stepped the game. The window is used by one test after another,
 * so those that change its size end at 1280 by 720, which others rely on.
 */
using System.Diagnostics;

namespace Townwatch.Desktop.Tests;

public sealed class WindowTests(WindowThread thread) : IClassFixture<WindowThread>
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>Where the button of the click tests is, on the logical screen.</summary>
    static readonly Vector2 ButtonCenter = new(1764, 126);

    [WindowFact(needs: "xdotool")]
    public Task Every_quick_click_lands_where_it_is_drawn_at_any_window_size() => thread.Run(window =>
    {
        using var game = Driver.Bare(window);
        var button = ClickTarget();

        foreach (var (width, height) in SizesForThisScreen())
        {
            Resize(game, window, width, height);
            var box = Letterbox.Fit(width, height);
            AssertClicksLand(game, window, box, button);
            // Picks a point in the middle of the bar above or to the left of the picture. At
            // 1280x900 a 16:9 picture leaves 90 rows above it, so the point is (640, 45). With no
            // bars it is the corner, which must show the blue background.
            var (bar, shot) = (box.Y > 0 ? (width / 2, box.Y / 2) : box.X > 0 ? (box.X / 2, height / 2) : (0, 0), game.Capture());
            Assert.Equal(bar == (0, 0) ? Blue : Color.Black, ColorAt(shot, bar.Item1, bar.Item2));
        }
    });

    [WindowFact(needs: "xdotool")]
    public Task Full_screen_comes_and_goes_with_its_keys_and_clicks_stay_exact() => thread.Run(window =>
    {
        using var game = Driver.Bare(window);
        var button = ClickTarget();
        var screen = ScreenSize();
        Resize(game, window, 1280, 720);

        try
        {
            foreach (var keys in new[] { "F11", "alt+Return" })
            {
                Xdotool($"windowfocus --sync %1 key {keys}");
                // Waits for the flag and the picture size together, since clicks are aimed by the
                // size of the picture.
                PumpUntil(game, window, () => window.IsFullScreen && HasSize(game, screen.X, screen.Y));
                Assert.True(window.IsFullScreen, $"{keys} did not fill the screen");
                AssertClicksLand(game, window, Letterbox.Fit(screen.X, screen.Y), button);

                Xdotool($"windowfocus --sync %1 key {keys}");
                PumpUntil(game, window, () => !window.IsFullScreen && HasSize(game, 1280, 720));
                Assert.False(window.IsFullScreen, $"{keys} did not leave full screen");
            }
        }
        finally
        {
            // Runs after a failure too, so that the next test does not inherit a full screen.
            window.IsFullScreen = false;
        }
    });

    [WindowFact(needs: "xdotool")]
    public Task The_window_does_not_shrink_below_its_smallest_size() => thread.Run(window =>
    {
        using var game = Driver.Bare(window);
        var button = ClickTarget();

        Xdotool("windowmove %1 0 0 windowsize --sync %1 120 80");
        // Asks for far less than the limit and waits for the width to settle at it. After a
        // timeout the assertions below report the size that was reached.
        PumpUntil(game, window, () => game.Capture().Width == GameWindow.SmallestSize.X);
        var shot = game.Capture();
        Assert.Equal(GameWindow.SmallestSize, new Vector2Int(shot.Width, shot.Height));
        AssertClicksLand(game, window, Letterbox.Fit(shot.Width, shot.Height), button);

        Resize(game, window, 1280, 720);
    });

    /// <summary>A small red button near the bottom right corner, on blue, that counts its clicks.</summary>
    static Button ClickTarget()
    {
        var button = new Button { Sprite = Sprite.White, Color = Red, ShowsState = false, Size = new(12) };
        // The anchored position counts from the middle of the screen: on a logical screen of 1920
        // by 1080 this gives (804, -414), right of the centre and below it.
        button.AnchoredPosition = ButtonCenter - Screen.Size / 2;
        Scenes.Root.AddChild(new Canvas()).AddChild(button);
        Scenes.Root.Spawn(new Camera { Background = Blue });
        return button;
    }

    /// <summary>Twenty quick clicks where the button is drawn, as a player would aim them.</summary>
    static void AssertClicksLand(Driver game, GameWindow window, Letterbox box, Button button)
    {
        // Maps the logical point into the window, bars and scale included. The same pixel is
        // checked for red and then clicked.
        var at = box.ToWindow(ButtonCenter);
        var (x, y) = ((int)at.X, (int)at.Y);

        // After a switch to full screen the driver may show one more picture of the old size.
        PumpUntil(game, window, () => ColorAt(game.Capture(), x, y) == Red);
        var shot = game.Capture();
        Assert.Equal(Red, ColorAt(shot, x, y));
        // The middle of the picture has to be blue, so a picture that is red all over does not
        // pass.
        Assert.Equal(Blue, ColorAt(shot, box.X + box.Width / 2, box.Y + box.Height / 2));

        var clicks = 0;
        button.Clicked += Count;
        Xdotool($"mousemove --window %1 {x} {y} click --repeat 20 --delay 1 1");
        PumpUntil(game, window, () => clicks >= 20);
        // Removed again because the same button serves several sizes, each with a count of its
        // own.
        button.Clicked -= Count;
        Assert.True(clicks == 20, $"{clicks} of 20 clicks at ({x}, {y}) of a {shot.Width}x{shot.Height} window reached the button");

        void Count() => clicks++;
    }

    /// <summary>
    /// The largest window of the screen's proportions that the display holds, one of other proportions, and the usual size,
    /// which the other tests expect and which every supported display holds.
    /// </summary>
    static (int Width, int Height)[] SizesForThisScreen()
    {
        var screen = ScreenSize();
        // The largest width that fits the screen both ways, at most 1920, cut to a multiple of 16
        // so that the height is whole. On 1366x768 the height allows 1365, which becomes 1360, and
        // the window is 1360x765.
        var wide = Math.Min(Math.Min(screen.X, screen.Y * 16 / 9), 1920) / 16 * 16;
        return [(wide, wide * 9 / 16), (GameWindow.SmallestSize.X, Math.Min(900, screen.Y)), (1280, 720)];
    }

    static Vector2Int ScreenSize()
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", "getdisplaygeometry") { RedirectStandardOutput = true })!;
        var size = tool.StandardOutput.ReadToEnd().Split(' ', StringSplitOptions.TrimEntries).Select(int.Parse).ToArray();
        tool.WaitForExit();
        return new Vector2Int(size[0], size[1]);
    }

    static void Resize(Driver game, GameWindow window, int width, int height)
    {
        // Moves the window to the corner first, so that a size as large as the display still fits
        // on it.
        Xdotool($"windowmove %1 0 0 windowsize --sync %1 {width} {height}");
        PumpUntil(game, window, () => HasSize(game, width, height));
    }

    static bool HasSize(Driver game, int width, int height) => game.Capture() is var shot && shot.Width == width && shot.Height == height;

    /// <summary>Glyphs are drawn one texel to a pixel: a copy that was scaled, blurred or moved by one pixel differs by far more.</summary>
    [WindowFact(needs: "xdotool")]
    public Task Every_script_is_drawn_as_sharp_as_the_reference_at_any_window_size() => thread.Run(window =>
    {
        using var game = Driver.Bare(window);
        string[] lines = ["Défendez la ville", "Защитите ратушу", "시청을 지키세요", "नगर भवन की रक्षा", "ปกป้องศาลากลาง"];
        var labels = lines.Select((line, i) => new Label(line) { FontSize = 56, AnchoredPosition = new(0, 300 - 150 * i) }.Size(900, 120)).ToList();
        Scenes.Root.AddChild(new Canvas()).With([.. labels]);
        Scenes.Root.Spawn(new Camera { Background = Blue });

        foreach (var (width, height) in SizesForThisScreen())
        {
            Resize(game, window, width, height);
            // The reference draws the same frame in software at the window's width, without bars.
            var (shot, reference) = (game.Capture(), new SoftwareDisplay(width).Capture(game.Draw()));
            // The rows of the bar above the picture, which only the window's capture has. They are
            // added to y when that capture is read.
            var (scale, letterbox) = ((float)width / Screen.Width, (height - reference.Height) / 2);
            foreach (var (label, line) in labels.Zip(lines))
            {
                var area = label.ScreenRect;
                // A label's rectangle counts upwards from the bottom and picture rows count down
                // from the top, so its upper edge is taken from the height.
                var (left, top) = ((int)(area.X * scale), reference.Height - (int)(area.YMax * scale));
                var (across, down) = ((int)(area.Width * scale), (int)(area.Height * scale));
                double inked = 0, apart = 0;
                for (var y = top; y < top + down; y++)
                {
                    for (var x = left; x < left + across; x++)
                    {
                        var meant = Brightness(reference, x, y);
                        // Counts clearly bright pixels as ink. Without this share, a text missing
                        // from both pictures would pass as a perfect match.
                        inked += meant > 0.8 ? 1 : 0;
                        apart += Math.Abs(Brightness(shot, x, y + letterbox) - meant);
                    }
                }
                Assert.True(inked / (across * down) > 0.03, $"\"{line}\" has no ink at {width}x{height}");
                Assert.True(apart / (across * down) < 0.003, $"\"{line}\" is drawn otherwise than meant at {width}x{height}");
            }
        }
    });

    /// <summary>
    /// Pixels are four bytes each, row after row. The mean of the three colours runs from 0 to 1,
    /// and the fourth byte is left out.
    /// </summary>
    static double Brightness(Texture shot, int x, int y)
    {
        var pixel = shot.Pixels.AsSpan((y * shot.Width + x) * 4);
        return (pixel[0] + pixel[1] + pixel[2]) / (3 * 255.0);
    }

    [WindowFact]
    public Task Turned_and_mirrored_tiles_leave_no_seam_at_any_zoom() => thread.Run(window =>
    {
        using var game = Driver.Bare(window);
        var camera = Scenes.Root.Spawn(new Camera { Background = Red });
        var map = Scenes.Root.Spawn(new Tilemap { Color = Color.Black });
        var ground = new Tile(Assets.Sprite("tile/forest/ground-even"));
        for (var i = 0; i < 80 * 80; i++)
        {
            var cell = new Vector2Int(i % 80 - 40, i / 80 - 40);
            map.SetTile(cell, ground);
            // Cycles of 7 and 3 do not divide the row of 80, so the pattern shifts from row to row
            // and differently turned tiles meet on all sides.
            map.SetTransform(cell, rotation: 90 * (i % 7), mirrorX: i % 3 == 0);
        }

        foreach (var size in new[] { 0.7f, 3.3f, 5, 7.77f, 12.3f, 19 })
        {
            (camera.OrthographicSize, camera.Position) = (size, new Vector2(size / 17, 0.013f));
            // The tiles are tinted black and the background is pure red, so any red in a pixel is
            // a gap between tiles.
            Assert.True(game.Capture().Pixels.Chunk(4).All(pixel => pixel[0] == 0), $"the background shows through at size {size}");
        }
    });

    [WindowFact]
    public Task An_off_screen_picture_is_upright_and_follows_its_camera_while_a_capture_stays() => thread.Run(window =>
    {
        const int Hidden = 2;
        using var game = Driver.Bare(window);
        Resize(game, window, 1280, 720);
        var (live, kept) = (new Texture("live", 64, 64), new Texture("kept", 64, 64));
        var preview = Scenes.Root.Spawn(new Camera { Target = live, Layers = Hidden, OrthographicSize = 1, Background = Blue });
        var topRight = Scenes.Root.Spawn(new SpriteRenderer(Sprite.White) { Layer = Hidden, Color = Red });
        topRight.Position = new Vector2(0.5f);
        // Taken while the square is still red. It must stay so when the square turns green, while
        // the live picture follows.
        preview.Capture(kept);

        Scenes.Root.Spawn(new Camera { OrthographicSize = 3.6f });
        foreach (var (picture, x) in new[] { (live, -2), (kept, 2) })
            Scenes.Root.Spawn(new SpriteRenderer(new Sprite("", picture, new Rect(0, 0, 64, 64), new(192)))).Position = new Vector2(x, 0);
        game.Capture();
        topRight.Color = Green;

        var shot = game.Capture();
        // At this zoom a unit is 100 pixels and the centre is (640, 360). The live picture, two
        // units to the left, is green at its upper right (490, 310) and blue below, so it is
        // upright. The kept one is red at the same place and blue at its upper left. Black at
        // (690, 310), where the square itself stands, shows that the main camera does not draw the
        // hidden layer.
        Assert.Equal([Green, Blue, Red, Blue, Color.Black], new[] { (490, 310), (490, 410), (890, 310), (790, 310), (690, 310) }
            .Select(point => ColorAt(shot, point.Item1, point.Item2)));
    });

    static Color ColorAt(Texture shot, int x, int y)
    {
        var pixel = shot.Pixels.AsSpan((y * shot.Width + x) * 4);
        return Color.Bytes(pixel[0], pixel[1], pixel[2]);
    }

    static void Xdotool(string commands)
    {
        // Both the process id and the name must match, and the search waits until such a window is
        // visible. The commands that follow refer to it as %1.
        var findWindow = $"search --sync --onlyvisible --all --pid {Environment.ProcessId} --name {Application.Name}";
        using var tool = Process.Start("xdotool", $"{findWindow} {commands}");
        if (!tool.WaitForExit(TimeSpan.FromSeconds(30))) tool.Kill();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>
    /// Checks the condition before the first step, so nothing runs if it already holds. After 20
    /// seconds it returns without failing, so a caller that depends on the outcome has to assert
    /// it.
    /// </summary>
    static void PumpUntil(Driver game, GameWindow? window, Func<bool> done)
    {
        for (var clock = Stopwatch.StartNew(); !done() && clock.Elapsed < TimeSpan.FromSeconds(20); Thread.Sleep(1))
        {
            window?.PumpEvents();
            game.Step();
        }
    }
}

using System.Diagnostics;

namespace Townwatch.Desktop.Tests;

public sealed class WindowTests(WindowThread thread) : IClassFixture<WindowThread>
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [WindowFact(needs: "xdotool")]
    public Task Every_quick_click_lands_where_it_is_drawn_at_any_window_size() => thread.Run(window =>
    {
        using var game = Driver.Bare(window);
        var clicks = 0;
        var button = new Button { Sprite = Sprite.White, Color = Red, ShowsState = false, Size = new(12) };
        button.AnchoredPosition = new Vector2(804, -414);
        button.Clicked += () => clicks++;
        Scenes.Root.AddChild(new Canvas()).AddChild(button);
        Scenes.Root.Spawn(new Camera { Background = Blue });

        foreach (var (width, height, buttonAt) in new (int, int, Vector2Int)[]
        {
            (1920, 1080, new(1764, 954)), (1000, 900, new(919, 665)), (1280, 720, new(1176, 636)),
        })
        {
            Xdotool($"windowmove %1 0 0 windowsize --sync %1 {width} {height}");
            PumpUntil(game, window, () => game.Capture().Width == width);
            var shot = game.Capture();
            Assert.Equal(Red, ColorAt(shot, buttonAt.X, buttonAt.Y));
            Assert.Equal(Blue, ColorAt(shot, width / 2, height / 2));
            Assert.Equal(width * 9 == height * 16 ? Blue : Color.Black, ColorAt(shot, width / 2, 100));

            clicks = 0;
            Xdotool($"mousemove --window %1 {buttonAt.X} {buttonAt.Y} click --repeat 20 --delay 1 1");
            PumpUntil(game, window, () => clicks >= 20);
            Assert.Equal(20, clicks);
        }
    });

    /// <summary>Glyphs are drawn one texel to a pixel: a copy that was scaled, blurred or moved by one pixel differs by far more.</summary>
    [WindowFact(needs: "xdotool")]
    public Task Every_script_is_drawn_as_sharp_as_the_reference_at_any_window_size() => thread.Run(window =>
    {
        using var game = Driver.Bare(window);
        string[] lines = ["Défendez la ville", "Защитите ратушу", "시청을 지키세요", "नगर भवन की रक्षा", "ปกป้องศาลากลาง"];
        var labels = lines.Select((line, i) => new Label(line) { FontSize = 56, AnchoredPosition = new(0, 300 - 150 * i) }.Size(900, 120)).ToList();
        Scenes.Root.AddChild(new Canvas()).With([.. labels]);
        Scenes.Root.Spawn(new Camera { Background = Blue });

        // Ends at the size that the other tests expect.
        foreach (var (width, height) in new[] { (1920, 1080), (1000, 900), (1280, 720) })
        {
            Xdotool($"windowmove %1 0 0 windowsize --sync %1 {width} {height}");
            PumpUntil(game, window, () => game.Capture().Width == width);
            var (shot, reference) = (game.Capture(), new SoftwareDisplay(width).Capture(game.Draw()));
            var (scale, letterbox) = ((float)width / Screen.Width, (height - reference.Height) / 2);
            foreach (var (label, line) in labels.Zip(lines))
            {
                var area = label.ScreenRect;
                var (left, top) = ((int)(area.X * scale), reference.Height - (int)(area.YMax * scale));
                var (across, down) = ((int)(area.Width * scale), (int)(area.Height * scale));
                double inked = 0, apart = 0;
                for (var y = top; y < top + down; y++)
                {
                    for (var x = left; x < left + across; x++)
                    {
                        var meant = Brightness(reference, x, y);
                        inked += meant > 0.8 ? 1 : 0;
                        apart += Math.Abs(Brightness(shot, x, y + letterbox) - meant);
                    }
                }
                Assert.True(inked / (across * down) > 0.03, $"\"{line}\" has no ink at {width}x{height}");
                Assert.True(apart / (across * down) < 0.003, $"\"{line}\" is drawn otherwise than meant at {width}x{height}");
            }
        }
    });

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
            map.SetTransform(cell, rotation: 90 * (i % 7), mirrorX: i % 3 == 0);
        }

        foreach (var size in new[] { 0.7f, 3.3f, 5, 7.77f, 12.3f, 19 })
        {
            (camera.OrthographicSize, camera.Position) = (size, new Vector2(size / 17, 0.013f));
            Assert.True(game.Capture().Pixels.Chunk(4).All(pixel => pixel[0] == 0), $"the background shows through at size {size}");
        }
    });

    [WindowFact]
    public Task An_off_screen_picture_is_upright_and_follows_its_camera_while_a_capture_stays() => thread.Run(window =>
    {
        const int Hidden = 2;
        using var game = Driver.Bare(window);
        var (live, kept) = (new Texture("live", 64, 64), new Texture("kept", 64, 64));
        var preview = Scenes.Root.Spawn(new Camera { Target = live, Layers = Hidden, OrthographicSize = 1, Background = Blue });
        var topRight = Scenes.Root.Spawn(new SpriteRenderer(Sprite.White) { Layer = Hidden, Color = Red });
        topRight.Position = new Vector2(0.5f);
        preview.Capture(kept);

        Scenes.Root.Spawn(new Camera { OrthographicSize = 3.6f });
        foreach (var (picture, x) in new[] { (live, -2), (kept, 2) })
            Scenes.Root.Spawn(new SpriteRenderer(new Sprite("", picture, new Rect(0, 0, 64, 64), new(192)))).Position = new Vector2(x, 0);
        game.Capture();
        topRight.Color = Green;

        var shot = game.Capture();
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
        var findWindow = $"search --sync --onlyvisible --all --pid {Environment.ProcessId} --name {Application.Name}";
        using var tool = Process.Start("xdotool", $"{findWindow} {commands}");
        if (!tool.WaitForExit(TimeSpan.FromSeconds(30))) tool.Kill();
        Assert.Equal(0, tool.ExitCode);
    }

    static void PumpUntil(Driver game, GameWindow window, Func<bool> done)
    {
        for (var clock = Stopwatch.StartNew(); !done() && clock.Elapsed < TimeSpan.FromSeconds(20); Thread.Sleep(1))
        {
            window.PumpEvents();
            game.Step();
        }
    }
}

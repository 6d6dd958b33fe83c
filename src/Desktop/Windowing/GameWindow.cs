using Microsoft.Xna.Framework.Graphics;
using Texture = Townwatch.Engine.Texture;
using Xna = Microsoft.Xna.Framework;

namespace Townwatch.Desktop;

/// <summary>
/// The resizable window. MonoGame makes it and its graphics device, but the loop is the caller's, so that a tool can step it
/// frame by frame. A process can use it from one thread only.
/// </summary>
public sealed class GameWindow : IDisplay, IDisposable
{
    public static readonly Vector2Int DefaultSize = new(1280, 720);

    /// <summary>Half the logical screen, where the smallest text is still 12 pixels high.</summary>
    public static readonly Vector2Int SmallestSize = new(960, 540);

    readonly Xna.Game shell;
    readonly GpuRenderer renderer;
    Letterbox picture;
    Sdl.Rectangle? windowed;

    /// <param name="waitForRefresh">Off for tools, which want frames as fast as they come.</param>
    /// <exception cref="StartException">There is no display, or it cannot do OpenGL.</exception>
    public GameWindow(Vector2Int size, bool waitForRefresh = true)
    {
        if (!HasDisplay()) throw new StartException("there is no display to open a window on");
        _ = Sdl.SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        try
        {
            shell = new Xna.Game { IsMouseVisible = true, IsFixedTimeStep = false, InactiveSleepTime = TimeSpan.Zero };
            _ = new Xna.GraphicsDeviceManager(shell)
            {
                PreferredBackBufferWidth = size.X,
                PreferredBackBufferHeight = size.Y,
                PreferredDepthStencilFormat = DepthFormat.None,
                GraphicsProfile = GraphicsProfile.HiDef,
                SynchronizeWithVerticalRetrace = waitForRefresh,
            };
            shell.Window.AllowUserResizing = true;
            shell.RunOneFrame();
        }
        catch (Exception error) when (error is NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
        {
            throw new StartException("the graphics driver does not offer OpenGL", error);
        }

        shell.Window.Title = Application.Name;
        Sdl.SDL_SetWindowMinimumSize(Handle, SmallestSize.X, SmallestSize.Y);
        Sdl.SDL_ShowWindow(Handle);
        renderer = new GpuRenderer(Device);
        FollowSize();
    }

    public float PixelScale => (float)picture.Width / Screen.Width;

    public bool IsMinimised { get; private set; }

    public bool CloseRequested { get; private set; }

    /// <summary>Whether the window covers its display, which F11 and Alt+Enter switch.</summary>
    public bool IsFullScreen
    {
        get => (Sdl.SDL_GetWindowFlags(Handle) & Sdl.FullScreenDesktop) == Sdl.FullScreenDesktop;
        set
        {
            if (value == IsFullScreen) return;
            if (value) FillDisplay();
            var failed = Sdl.SDL_SetWindowFullscreen(Handle, value ? Sdl.FullScreenDesktop : 0) != 0;
            if (failed) Log.Warning($"The window could not {(value ? "fill the screen" : "leave full screen")}: {Sdl.Error}");
            if (!value || failed) LeaveDisplay();
            FollowSize();
        }
    }

    nint Handle => shell.Window.Handle;

    GraphicsDevice Device => shell.GraphicsDevice;

    public static bool HasDisplay()
    {
        if (OperatingSystem.IsLinux())
        {
            // Left to itself SDL tries every driver, some of which complain aloud, and settles for an invisible one.
            var drivers = string.Join(',', new[] { (Variable: "DISPLAY", Driver: "x11"), (Variable: "WAYLAND_DISPLAY", Driver: "wayland") }
                .Where(option => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(option.Variable)))
                .Select(option => option.Driver));
            if (drivers == "") return false;
            _ = Sdl.SDL_SetHint("SDL_VIDEODRIVER", drivers);
        }
        return Sdl.SDL_InitSubSystem(Sdl.Video) == 0 && Sdl.VideoDriver is not ("offscreen" or "dummy");
    }

    /// <summary>Passes on to <see cref="Input"/> what the player has done since the last call.</summary>
    public void PumpEvents()
    {
        while (Sdl.SDL_PollEvent(out var raw) != 0)
        {
            Sdl.SDL_GetWindowSize(Handle, out var width, out var height);
            if (raw.Type == Sdl.EventType.Quit) CloseRequested = true;
            else if (raw.Type == Sdl.EventType.Window) Follow(raw.WindowChange, width, height);
            else if (IsFullScreenKey(raw)) IsFullScreen = !IsFullScreen;
            else if (SdlInput.Translate(raw, Letterbox.Fit(width, height)) is { } input) Input.Post(input);
        }
        FollowSize();
    }

    public void Show(DrawList list)
    {
        renderer.Draw(list, picture);
        Device.Present();
    }

    public Texture Capture(DrawList list)
    {
        renderer.Draw(list, picture);
        var shot = new Texture("screenshot", Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight);
        Device.GetBackBufferData(shot.Pixels);
        Device.Present();
        return shot;
    }

    public unsafe void SetIcon(Sprite icon)
    {
        var (region, pitch) = (icon.Region, icon.Texture.Width * 4);
        fixed (byte* corner = &icon.Texture.Pixels[(int)region.Y * pitch + (int)region.X * 4])
        {
            var surface = Sdl.SDL_CreateRGBSurfaceWithFormatFrom(corner, (int)region.Width, (int)region.Height, 32, pitch, Sdl.Rgba32);
            Sdl.SDL_SetWindowIcon(Handle, surface);
            Sdl.SDL_FreeSurface(surface);
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        shell.Dispose();
    }

    static bool IsFullScreenKey(in Sdl.Event raw) => raw is { Type: Sdl.EventType.KeyDown, IsRepeat: 0 }
        && (raw.ScanCode == Sdl.ScanCodeOfF11 || raw.ScanCode is 40 or 88 && (raw.KeyMod & Sdl.AltKeys) != 0);

    void Follow(Sdl.WindowChange change, int width, int height)
    {
        if (change == Sdl.WindowChange.Close) CloseRequested = true;
        // The smallest size is only a hint to the window manager, and some ignore it, as does a display without one.
        else if (change == Sdl.WindowChange.SizeChanged && (width < SmallestSize.X || height < SmallestSize.Y) && !IsFullScreen)
            Sdl.SDL_SetWindowSize(Handle, Math.Max(width, SmallestSize.X), Math.Max(height, SmallestSize.Y));
        else if (change == Sdl.WindowChange.Minimized) IsMinimised = true;
        else if (change is Sdl.WindowChange.Restored or Sdl.WindowChange.Maximized) IsMinimised = false;
        else if (change == Sdl.WindowChange.Leave && !Input.IsHeld()) Input.Post(InputEvent.Move(new Vector2(-1)));
    }

    /// <summary>
    /// Covers the display before asking for full screen. A window manager would do it, but without one the window would keep
    /// its size while SDL reports that of the display, and the pointer would miss what it points at.
    /// </summary>
    void FillDisplay()
    {
        Sdl.SDL_GetWindowPosition(Handle, out var x, out var y);
        Sdl.SDL_GetWindowSize(Handle, out var width, out var height);
        windowed = new Sdl.Rectangle(x, y, width, height);
        if (Sdl.SDL_GetDisplayBounds(Math.Max(Sdl.SDL_GetWindowDisplayIndex(Handle), 0), out var display) != 0) return;
        Sdl.SDL_SetWindowPosition(Handle, display.X, display.Y);
        Sdl.SDL_SetWindowSize(Handle, display.Width, display.Height);
    }

    void LeaveDisplay()
    {
        if (windowed is not { } place) return;
        Sdl.SDL_SetWindowSize(Handle, place.Width, place.Height);
        Sdl.SDL_SetWindowPosition(Handle, place.X, place.Y);
    }

    void FollowSize()
    {
        Sdl.SDL_GL_GetDrawableSize(Handle, out var width, out var height);
        if (width <= 0 || height <= 0) return;
        (Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight) = (width, height);
        picture = Letterbox.Fit(width, height);
    }
}

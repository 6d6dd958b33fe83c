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
    public static readonly Vector2Int SmallestSize = new(480, 270);

    readonly Xna.Game shell;
    readonly GpuRenderer renderer;
    Letterbox picture;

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
            else if (raw.Type == Sdl.EventType.Window) Follow(raw.WindowChange);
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

    void Follow(Sdl.WindowChange change)
    {
        if (change == Sdl.WindowChange.Close) CloseRequested = true;
        else if (change == Sdl.WindowChange.Minimized) IsMinimised = true;
        else if (change is Sdl.WindowChange.Restored or Sdl.WindowChange.Maximized) IsMinimised = false;
        else if (change == Sdl.WindowChange.Leave && !Input.IsHeld()) Input.Post(InputEvent.Move(new Vector2(-1)));
    }

    void FollowSize()
    {
        Sdl.SDL_GL_GetDrawableSize(Handle, out var width, out var height);
        if (width <= 0 || height <= 0) return;
        (Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight) = (width, height);
        picture = Letterbox.Fit(width, height);
    }
}

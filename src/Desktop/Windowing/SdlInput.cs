using System.Runtime.InteropServices;

namespace Townwatch.Desktop;

/// <summary>
/// Turns SDL's events into the engine's. Events are used rather than MonoGame's polled state, which misses a click that
/// begins and ends between two frames.
/// </summary>
internal static class SdlInput
{
    const int ScanCodeOfA = 4;

    /// <param name="box">Where the logical screen lies in the window, in the pointer's units.</param>
    public static unsafe InputEvent? Translate(Sdl.Event raw, Letterbox box) => raw.Type switch
    {
        Sdl.EventType.MouseMotion => InputEvent.Move(box.ToScreen(raw.X, raw.Y)),
        Sdl.EventType.MouseButtonDown when ButtonOf(raw) is { } button => InputEvent.Down(box.ToScreen(raw.X, raw.Y), button),
        Sdl.EventType.MouseButtonUp when ButtonOf(raw) is { } button => InputEvent.Up(box.ToScreen(raw.X, raw.Y), button),
        Sdl.EventType.MouseWheel => InputEvent.Wheel(raw.WheelY),
        Sdl.EventType.KeyDown when KeyOf(raw) is { } key && (raw.IsRepeat == 0 || Repeats(key)) => InputEvent.KeyDown(key),
        Sdl.EventType.KeyUp when KeyOf(raw) is { } key => InputEvent.KeyUp(key),
        Sdl.EventType.TextInput => InputEvent.Typed(Marshal.PtrToStringUTF8((nint)raw.Text)!),
        _ => null,
    };

    // A held Escape must not back out of one screen after another.
    static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;

    static PointerButton? ButtonOf(in Sdl.Event raw) =>
        raw.Button switch { 1 => PointerButton.Left, 2 => PointerButton.Middle, 3 => PointerButton.Right, _ => null };

    // Letters follow the keyboard's layout; on one without Latin letters, and for all other keys, the position counts.
    static Key? KeyOf(in Sdl.Event raw) => raw.KeyCode switch
    {
        >= 'a' and <= 'z' => Key.A + (raw.KeyCode - 'a'),
        >= '0' and <= '9' => Key.D0 + (raw.KeyCode - '0'),
        > 127 when raw.ScanCode is >= ScanCodeOfA and < ScanCodeOfA + 26 => Key.A + (raw.ScanCode - ScanCodeOfA),
        _ => raw.ScanCode switch
        {
            40 or 88 => Key.Enter,
            41 => Key.Escape,
            42 => Key.Backspace,
            43 => Key.Tab,
            44 => Key.Space,
            74 => Key.Home,
            76 => Key.Delete,
            77 => Key.End,
            79 => Key.Right,
            80 => Key.Left,
            81 => Key.Down,
            82 => Key.Up,
            224 or 228 => Key.Control,
            225 or 229 => Key.Shift,
            226 or 230 => Key.Alt,
            227 or 231 when OperatingSystem.IsMacOS() => Key.Control,
            _ => null,
        },
    };
}

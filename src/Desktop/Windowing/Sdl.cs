/*
 * Binds native SDL2 functions and wraps those that return native memory, so that callers get
 * managed strings and need not free anything. The static constructor decides which library file
 * the name "SDL2" stands for, and has to run before the first import is resolved. Events arrive
 * through SDL_PollEvent in one explicitly laid out struct, whose offsets must agree with SDL's
 * own. Functions that return a status leave it to the caller to check, with Error for the message.
 */
using System.Runtime.InteropServices;

namespace Townwatch.Desktop;

/// <summary>The few calls into SDL that MonoGame does not pass on. Both load the same library.</summary>
internal static unsafe partial class Sdl
{
    public const uint Video = 0x20;
    public const uint ErrorBox = 0x10;
    /// <summary>
    /// On a little-endian machine this format means the bytes lie in memory as red, green, blue,
    /// alpha.
    /// </summary>
    public const uint Rgba32 = 0x16762004;

    /// <summary>Full screen at the desktop's own resolution, which changes no display mode.</summary>
    public const uint FullScreenDesktop = 0x1001;

    public const int ScanCodeOfF11 = 68;
    /// <summary>
    /// Covers the left and the right key, one bit each; test a modifier state for any overlap, not
    /// for equality.
    /// </summary>
    public const ushort AltKeys = 0x0300;

    const string Library = "SDL2";

    static Sdl()
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        // An assembly accepts one resolver only and a second registration throws, which is why
        // this sits in a static constructor. Returning 0 for other names leaves them to the
        // runtime's normal search.
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly,
            (name, assembly, searchPath) => name == Library ? NativeLibrary.Load(file, assembly, searchPath) : 0);
    }

    public enum EventType : uint
    {
        Quit = 0x100, Window = 0x200, KeyDown = 0x300, KeyUp = 0x301, TextInput = 0x303,
        MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402, MouseWheel = 0x403,
    }

    /// <summary>
    /// Holds only in an event whose type is Window; in others the same byte belongs to different
    /// data.
    /// </summary>
    public enum WindowChange : byte { SizeChanged = 6, Minimized = 7, Maximized = 8, Restored = 9, Leave = 11, Close = 14 }

    /// <summary>
    /// SDL owns this string, so it is not freed here. Before video is initialised the pointer is
    /// null, which gives an empty string.
    /// </summary>
    public static string VideoDriver => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) ?? "";

    /// <summary>What the last call that failed said.</summary>
    public static string Error => Marshal.PtrToStringUTF8(SDL_GetError()) ?? "";

    public static string Clipboard
    {
        get
        {
            var native = SDL_GetClipboardText();
            var text = Marshal.PtrToStringUTF8(native) ?? "";
            // SDL allocated the text for the caller. It can be released now because the managed
            // string is a copy.
            SDL_free(native);
            return text;
        }
        set => _ = SDL_SetClipboardText(value);
    }

    /// <summary>The user's first choice of language, such as "pt-BR", when the system tells it.</summary>
    public static string? PreferredLocale()
    {
        var locales = SDL_GetPreferredLocales();
        if (locales == null) return null;
        // The list is an array of pointer pairs, language then country, so the first two pointers
        // are the first choice. Both are copied before the list is freed, as the strings go with
        // it. "pt" and "BR" give "pt-BR"; without a country the result is plain "pt".
        var (language, country) = (Marshal.PtrToStringUTF8(locales[0]), Marshal.PtrToStringUTF8(locales[1]));
        SDL_free((nint)locales);
        return country == null ? language : $"{language}-{country}";
    }

    [LibraryImport(Library)]
    public static partial int SDL_InitSubSystem(uint subsystems);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_SetHint(string name, string value);

    /// <summary>
    /// Returns 1 when it took an event from the queue and 0 when the queue was empty, in which case
    /// the event must not be read.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int SDL_PollEvent(out Event next);

    [LibraryImport(Library)]
    public static partial void SDL_ShowWindow(nint window);

    [LibraryImport(Library)]
    public static partial void SDL_GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library)]
    public static partial int SDL_SetWindowFullscreen(nint window, uint flags);

    [LibraryImport(Library)]
    public static partial uint SDL_GetWindowFlags(nint window);

    [LibraryImport(Library)]
    public static partial void SDL_GetWindowPosition(nint window, out int x, out int y);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library)]
    public static partial int SDL_GetWindowDisplayIndex(nint window);

    [LibraryImport(Library)]
    public static partial int SDL_GetDisplayBounds(int display, out Rectangle bounds);

    /// <summary>
    /// Counts real pixels, which on a high-density display can be more than the units of
    /// SDL_GetWindowSize. Don't mix the two when placing things or reading the pointer.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void SDL_GL_GetDrawableSize(nint window, out int width, out int height);

    /// <summary>
    /// The surface refers to the given pixels without copying them, so they must stay pinned until
    /// SDL_FreeSurface. The pitch is the length of a row in bytes, the depth the bits of a pixel.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint SDL_CreateRGBSurfaceWithFormatFrom(byte* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library)]
    public static partial void SDL_SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library)]
    public static partial void SDL_FreeSurface(nint surface);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_ShowSimpleMessageBox(uint kind, string title, string message, nint window);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SDL_OpenURL(string address);

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    [LibraryImport(Library)]
    private static partial nint SDL_GetError();

    [LibraryImport(Library)]
    private static partial nint SDL_GetClipboardText();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library)]
    private static partial nint* SDL_GetPreferredLocales();

    [LibraryImport(Library)]
    private static partial void SDL_free(nint memory);

    /// <summary>
    /// SDL writes straight into this struct, so the four integers must keep their order.
    /// </summary>
    public readonly record struct Rectangle(int X, int Y, int Width, int Height);

    /// <summary>SDL's event union; <see cref="Type"/> says which of the overlapping members hold.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        /// <summary>
        /// Type, time stamp and window id fill the first 12 bytes of the events used here, so their
        /// own data starts at 12.
        /// </summary>
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowChange WindowChange;
        /// <summary>
        /// UTF-8 that ends with a zero byte, which lies within the 32.
        /// </summary>
        [FieldOffset(12)] public fixed byte Text[32];
        [FieldOffset(13)] public byte IsRepeat;
        [FieldOffset(16)] public int ScanCode;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(24)] public ushort KeyMod;
        /// <summary>
        /// The precise scroll amount, which can be a fraction of a notch.
        /// </summary>
        [FieldOffset(32)] public float WheelY;
    }
}

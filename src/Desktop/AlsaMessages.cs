using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Townwatch.Desktop;

/// <summary>
/// Linux's sound library prints its complaints straight to standard error: eight lines of them when the audio library looks
/// for a sound card that is not there. The library's own hook for them, set before the audio library loads it, takes them to
/// the developer log; what they come to, a game in silence, the log says once (<see cref="Loudspeaker"/>). Whatever else
/// comes to standard error shows as before.
/// </summary>
internal static unsafe class AlsaMessages
{
    const string Library = "libasound.so.2";

    static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        installed = set(&Heard) == 0;
    }

    /// <summary>
    /// The library passes the arguments of <paramref name="format"/> after it, which go unread: the format names the fault
    /// well enough for whoever reads the developer log. Any thread of the audio library may call it.
    /// </summary>
    /// <param name="error">An errno value, or 0.</param>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Heard(nint file, int line, nint function, int error, nint format)
    {
        try
        {
            var cause = error == 0 ? "" : $" ({Marshal.GetPInvokeErrorMessage(error)})";
            Log.Debug($"ALSA {Marshal.PtrToStringUTF8(file)}:{line} {Marshal.PtrToStringUTF8(function)}: "
                + $"{Marshal.PtrToStringUTF8(format)}{cause}");
        }
        catch (Exception)
        {
            // An exception must not cross back into C; the line is only for the developer log.
        }
    }
}

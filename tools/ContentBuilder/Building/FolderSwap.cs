using System.Runtime.InteropServices;

namespace Townwatch.ContentBuilder;

/// <summary>
/// Puts a finished folder in the place of another in one step, so that whoever opens the place, and whatever stops the build,
/// finds one whole folder or the other, never parts of both.
/// </summary>
static partial class FolderSwap
{
    const int AtCurrentFolder = -100;
    const uint LinuxExchange = 2;
    const uint AppleSwap = 2;

    /// <summary>Moves <paramref name="finished"/> to <paramref name="place"/>, and what was there to <paramref name="finished"/>.</summary>
    /// <param name="aside">Where the old folder waits on a system that cannot exchange two names at once.</param>
    public static void Exchange(string finished, string place, string aside)
    {
        if (!Directory.Exists(place))
        {
            Directory.Move(finished, place);
            return;
        }
        if (TryExchange(finished, place))
            return;

        // Two moves, with a moment in which the place is empty: a start then finds no game files, and Recover puts the old
        // folder back before the next build.
        Directory.Move(place, aside);
        Directory.Move(finished, place);
        Directory.Move(aside, finished);
    }

    /// <summary>Undoes the first of the two moves when a build stopped between them.</summary>
    public static void Recover(string place, string aside)
    {
        if (!Directory.Exists(place) && Directory.Exists(aside))
            Directory.Move(aside, place);
    }

    internal static bool TryExchange(string first, string second)
    {
        try
        {
            if (OperatingSystem.IsLinux())
                return renameat2(AtCurrentFolder, first, AtCurrentFolder, second, LinuxExchange) == 0;
            if (OperatingSystem.IsMacOS())
                return renamex_np(first, second, AppleSwap) == 0;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // An older C library; the two moves will do.
        }
        return false;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int renameat2(int oldFolder, string oldPath, int newFolder, string newPath, uint flags);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int renamex_np(string oldPath, string newPath, uint flags);
}

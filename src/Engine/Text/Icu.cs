using System.Runtime.InteropServices;

namespace Townwatch.Engine;

/// <summary>
/// The system's ICU, loaded by hand: the game runs with invariant globalization, so the runtime does not load it.
/// Distributions ship it under a versioned file name and suffix every export with that version ("ubidi_open_72"),
/// so both are probed, newest first.
/// </summary>
public static class Icu
{
    /// <summary>The common library: properties, normalization, the bidirectional algorithm.</summary>
    public const string Common = "icuuc";

    /// <summary>The internationalization library: collation, the spoof checker.</summary>
    public const string International = "icui18n";

    const int NewestVersion = 99, OldestVersion = 50;

    static readonly Lock Gate = new();
    static readonly Dictionary<string, (nint Handle, string Suffix)> Libraries = [];

    /// <summary>Whether the system has ICU's common library at all.</summary>
    public static bool Available => Library(Common).Handle != 0;

    /// <summary>The export <paramref name="name"/> of <paramref name="library"/> as a delegate, or null when the system lacks it.</summary>
    public static T? Function<T>(string library, string name) where T : Delegate
    {
        var (handle, suffix) = Library(library);
        if (handle == 0)
            return null;
        if (NativeLibrary.TryGetExport(handle, name + suffix, out var address) || NativeLibrary.TryGetExport(handle, name, out address))
            return Marshal.GetDelegateForFunctionPointer<T>(address);
        return null;
    }

    static (nint Handle, string Suffix) Library(string library)
    {
        lock (Gate)
        {
            if (!Libraries.TryGetValue(library, out var found))
                Libraries[library] = found = Probe(library);
            return found;
        }
    }

    static (nint, string) Probe(string library)
    {
        foreach (var version in Enumerable.Range(OldestVersion, NewestVersion - OldestVersion + 1).Reverse())
        {
            foreach (var file in FileNames(library, version))
            {
                if (NativeLibrary.TryLoad(file, out var handle))
                    return (handle, $"_{version}");
            }
        }
        return (0, "");
    }

    static IEnumerable<string> FileNames(string library, int version)
    {
        if (OperatingSystem.IsLinux())
            yield return $"lib{library}.so.{version}";
        else if (OperatingSystem.IsMacOS())
            yield return $"lib{library}.{version}.dylib";
        else if (OperatingSystem.IsWindows())
            yield return $"{library}{version}.dll";
    }
}

namespace Townwatch.LocalServices;

internal static class DamagedFile
{
    /// <summary>
    /// Moves a damaged file out of the way, with the files that belong to it (its name and one of the suffixes), to the first
    /// free name ending in ".damaged" or ".damaged" and a number. Gives the new name.
    /// </summary>
    public static string SetAside(string path, params string[] companions)
    {
        string[] parts = ["", .. companions];
        var aside = $"{path}.damaged";
        for (var n = 2; parts.Any(part => File.Exists(aside + part)); n++)
            aside = $"{path}.damaged{n}";

        foreach (var part in parts.Where(part => File.Exists(path + part)))
            File.Move(path + part, aside + part);
        return aside;
    }
}

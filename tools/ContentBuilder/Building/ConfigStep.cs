namespace Townwatch.ContentBuilder;

/// <summary>
/// Checks the tables and text layouts by the game's own rules, then has the game's readers and writers turn them into their
/// binaries. A fault leaves the shipped configuration as it was.
/// </summary>
public sealed class ConfigStep() : BuildStep("GameConfig")
{
    const string TextFolder = "text";
    const string KeyLanguage = "English.txt";
    const string ArtFolder = "art";

    public override string CodeFingerprint => $"{base.CodeFingerprint} {typeof(ConfigManager).Module.ModuleVersionId}";

    /// <summary>The tables name texts by their keys, and the pictures of their objects by their rows.</summary>
    public override IReadOnlyList<string> AlsoReads => [TextFolder, ArtFolder];

    /// <summary>
    /// The keys of every language, or none to leave texts unchecked. A key that only English lacks, and a text file that
    /// cannot be read, are the text step's to report, once.
    /// </summary>
    static HashSet<string>? TextKeys(string folder)
    {
        if (!File.Exists(Path.Combine(folder, KeyLanguage)))
            return null;
        try
        {
            return [.. Files.Under(folder, "*.txt").SelectMany(file => TextSource.Read(file).Keys)];
        }
        catch (ContentException)
        {
            return null;
        }
    }

    public override void Build(string sources, Shipment shipment, BuildCache cache)
    {
        if (!Directory.Exists(sources))
            return;

        var root = Path.GetDirectoryName(sources)!;
        var check = new ConfigCheck(sources, TextKeys(Path.Combine(root, TextFolder)))
        {
            Sprites = ArtLibrary.AddressesOrNone(Path.Combine(root, ArtFolder)),
        };
        if (check.Run() is { Count: > 0 } faults)
            throw new AggregateException(faults);

        // Written aside, because the game's step begins by deleting its target, which a running game may be reading.
        var draft = Directory.CreateTempSubdirectory("townwatch-config-");
        try
        {
            ConfigManager.PrepareConfigForBuild(isWindows: false, sources, draft.FullName);
            foreach (var file in Files.Under(draft.FullName))
                shipment.Add(Files.Relative(draft.FullName, file), File.ReadAllBytes(file));
        }
        catch (ConfigSourceException error)
        {
            throw new SourceLine(error.File ?? sources, error.Line, error.Column).Error(error.Reason);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new SourceLine(sources).Error(error.Message);
        }
        finally
        {
            draft.Delete(recursive: true);
        }
    }
}

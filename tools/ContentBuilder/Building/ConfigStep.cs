namespace Townwatch.ContentBuilder;

/// <summary>Has the game's own readers and writers turn the tables and text layouts into their binaries.</summary>
public sealed class ConfigStep() : BuildStep("GameConfig")
{
    public override string CodeFingerprint => $"{base.CodeFingerprint} {typeof(ConfigManager).Module.ModuleVersionId}";

    public override void Build(string sources, Shipment shipment, BuildCache cache)
    {
        if (!Directory.Exists(sources))
            return;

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
            throw new SourceLine(error.File ?? sources, error.Line).Error($"Column {error.Column}: {error.Reason}");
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

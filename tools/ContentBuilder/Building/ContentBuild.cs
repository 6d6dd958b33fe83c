namespace Townwatch.ContentBuilder;

/// <summary>Brings the shipped folder up to date with the sources.</summary>
public sealed class ContentBuild(BuildFolders folders)
{
    static readonly BuildStep[] Steps =
        [new ArtStep(), new AudioStep(), new TextStep(), new SettingsStep(), new FontStep(), new ConfigStep()];

    /// <summary>Returns the source folders that had to be built.</summary>
    public IReadOnlyList<string> Run()
    {
        if (!Directory.Exists(folders.Source))
            throw new SourceLine(folders.Source).Error("There is no such folder of sources.");

        using var turn = WaitForTurn();
        var results = Steps.Select(step => Task.Run(() => Run(step))).ToArray();
        Task.WaitAll(results);

        var whole = new Catalogue();
        foreach (var part in results.Select(result => result.Result.Catalogue))
        {
            whole.Files.UnionWith(part.Files);
            foreach (var (address, sprite) in part.Sprites)
                whole.Sprites.Add(address, sprite);
        }

        // Only what an earlier build shipped is deleted, never other files of the folder that the caller chose.
        var index = Path.Combine(folders.Output, Catalogue.FileName);
        foreach (var stale in Recall("shipped")?.Files.Except(whole.Files) ?? [])
        {
            if (File.Exists(Path.Combine(folders.Output, stale)))
                File.Delete(Path.Combine(folders.Output, stale));
        }
        var bytes = whole.ToBytes();
        Files.WriteIfChanged(index, bytes);
        folders.Cache.Store("shipped", bytes);
        return [.. Steps.Where((_, i) => results[i].Result.Built).Select(step => step.Folder)];
    }

    (Catalogue Catalogue, bool Built) Run(BuildStep step)
    {
        var cache = folders.Cache;
        var sources = folders.SourceOf(step.Folder);
        var read = step.AlsoReads.Select(folders.SourceOf).Prepend(sources);
        var fingerprint = Fingerprint.Of(read.SelectMany(folder => Files.Under(folder))
            .Select(file => Files.Relative(folders.Source, file) + Fingerprint.Of(File.ReadAllBytes(file)))
            .Append(step.CodeFingerprint));
        var stamp = System.Text.Encoding.ASCII.GetBytes(fingerprint);

        if (stamp.AsSpan().SequenceEqual(cache.Find($"{step.Folder}.stamp"))
            && Recall($"{step.Folder}.catalogue") is { } last
            && last.Files.All(file => File.Exists(Path.Combine(folders.Output, file))))
            return (last, false);

        // A step that fails half-way leaves output that matches no sources.
        cache.Store($"{step.Folder}.stamp", []);
        var shipment = new Shipment(folders.Output);
        step.Build(sources, shipment, cache);
        cache.Store($"{step.Folder}.catalogue", shipment.Catalogue.ToBytes());
        cache.Store($"{step.Folder}.stamp", stamp);
        return (shipment.Catalogue, true);
    }

    Catalogue? Recall(string name)
    {
        try
        {
            return folders.Cache.Find(name) is { } bytes ? Catalogue.FromBytes(bytes) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Debug and release builds share the shipped folder, and may run at the same time.</summary>
    FileStream WaitForTurn()
    {
        Directory.CreateDirectory(folders.CacheFolder);
        var path = Path.Combine(folders.CacheFolder, "lock");
        var deadline = DateTime.UtcNow.AddMinutes(5);
        while (true)
        {
            try
            {
                return File.Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }
}

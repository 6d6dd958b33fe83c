namespace Townwatch.ContentBuilder;

/// <summary>
/// Brings the shipped folder up to date with the sources. The steps that have something to do write into a copy of it, which
/// takes its place only when every step has succeeded: a build with a fault leaves the folder as it was, byte for byte.
/// </summary>
public sealed class ContentBuild(BuildFolders folders)
{
    static readonly BuildStep[] Steps =
        [new ArtStep(), new AudioStep(), new TextStep(), new SettingsStep(), new FontStep(), new ConfigStep()];

    string Draft => Path.Combine(folders.CacheFolder, "shipping");

    string Aside => Path.Combine(folders.CacheFolder, "shipped-before");

    /// <summary>Returns the source folders that had to be built.</summary>
    public IReadOnlyList<string> Run()
    {
        if (!Directory.Exists(folders.Source))
            throw new SourceLine(folders.Source).Error("There is no such folder of sources.");

        using var turn = WaitForTurn();
        FolderSwap.Recover(folders.Output, Aside);
        DeleteFolder(Draft);
        DeleteFolder(Aside);
        RemoveUnfinishedWrites();
        SourceText.RequireUtf8(Files.Under(folders.Source));

        var plans = Steps.AsParallel().AsOrdered().Select(Plan).ToArray();
        var index = Path.Combine(folders.Output, Catalogue.FileName);
        var shipped = Recall("shipped");
        if (plans.All(plan => plan.Last != null))
        {
            var unchanged = Merge(plans.Select(plan => plan.Last!));
            if (File.Exists(index) && unchanged.ToBytes().AsSpan().SequenceEqual(File.ReadAllBytes(index)))
                return [];
        }

        CopyFolder(folders.Output, Draft);
        Catalogue[] parts;
        Catalogue whole;
        try
        {
            var results = plans.Select(plan => Task.Run(() => Build(plan))).ToArray();
            Task.WaitAll(results);
            parts = [.. results.Select(result => result.Result)];
            whole = Merge(parts);

            // Only what an earlier build shipped is deleted, never other files of the folder that the caller chose.
            foreach (var stale in shipped?.Files.Except(whole.Files) ?? [])
            {
                if (File.Exists(Path.Combine(Draft, stale)))
                    File.Delete(Path.Combine(Draft, stale));
            }
            Files.WriteIfChanged(Path.Combine(Draft, Catalogue.FileName), whole.ToBytes());
        }
        catch
        {
            DeleteFolder(Draft);
            throw;
        }

        // Until the new stamps are written, no step counts as built: a build stopped in between does all of them again.
        var built = plans.Index().Where(plan => plan.Item.Last == null).ToList();
        foreach (var (_, plan) in built)
            folders.Cache.Store($"{plan.Step.Folder}.stamp", []);
        FolderSwap.Exchange(Draft, folders.Output, Aside);
        DeleteFolder(Draft);

        foreach (var (i, plan) in built)
        {
            folders.Cache.Store($"{plan.Step.Folder}.catalogue", parts[i].ToBytes());
            folders.Cache.Store($"{plan.Step.Folder}.stamp", plan.Stamp);
        }
        folders.Cache.Store("shipped", whole.ToBytes());
        return [.. built.Select(plan => plan.Item.Step.Folder)];
    }

    /// <summary>A step, the fingerprint of its sources, and what it shipped last when that still stands.</summary>
    sealed record StepPlan(BuildStep Step, byte[] Stamp, Catalogue? Last);

    StepPlan Plan(BuildStep step)
    {
        var sources = folders.SourceOf(step.Folder);
        var read = step.AlsoReads.Select(folders.SourceOf).Prepend(sources);
        var fingerprint = Fingerprint.Of(read.SelectMany(folder => Files.Under(folder))
            .Select(file => Files.Relative(folders.Source, file) + Fingerprint.Of(File.ReadAllBytes(file)))
            .Append(step.CodeFingerprint));
        var stamp = System.Text.Encoding.ASCII.GetBytes(fingerprint);

        var isCurrent = stamp.AsSpan().SequenceEqual(folders.Cache.Find($"{step.Folder}.stamp"))
            && Recall($"{step.Folder}.catalogue") is { } last
            && last.Files.All(file => File.Exists(Path.Combine(folders.Output, file)));
        return new(step, stamp, isCurrent ? Recall($"{step.Folder}.catalogue") : null);
    }

    Catalogue Build(StepPlan plan)
    {
        if (plan.Last != null)
            return plan.Last;
        var shipment = new Shipment(Draft);
        plan.Step.Build(folders.SourceOf(plan.Step.Folder), shipment, folders.Cache);
        return shipment.Catalogue;
    }

    static Catalogue Merge(IEnumerable<Catalogue> parts)
    {
        var whole = new Catalogue();
        foreach (var part in parts)
        {
            whole.Files.UnionWith(part.Files);
            foreach (var (address, sprite) in part.Sprites)
                whole.Sprites.Add(address, sprite);
        }
        return whole;
    }

    Catalogue? Recall(string name)
    {
        try
        {
            return folders.Cache.Find(name) is { } bytes ? Catalogue.FromBytes(bytes) : null;
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Files.Under(from))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    // A build that was stopped may have left a draft of a file of the cache beside it, which no later build would take away.
    void RemoveUnfinishedWrites()
    {
        if (!Directory.Exists(folders.CacheFolder)) return;
        foreach (var left in Directory.EnumerateFiles(folders.CacheFolder, "*.tmp", SearchOption.AllDirectories).ToList())
            File.Delete(left);
    }

    static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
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

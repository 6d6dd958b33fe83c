namespace Townwatch.ContentBuilder;

/// <summary>Where a build reads and writes. Its cache lies beside the output, so that the output is only what ships.</summary>
public sealed class BuildFolders(string source, string output)
{
    public string Source { get; } = Path.GetFullPath(source);
    public string Output { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(output));
    public string CacheFolder => Output + "-cache";
    public BuildCache Cache => new(CacheFolder);

    public string SourceOf(string folder) => Path.Combine(Source, folder);
}

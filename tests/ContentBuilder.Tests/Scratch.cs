/*
 * Gives a content test its own source and output folders under one temporary root, and builds the
 * texts written there. Build points the static Assets.Folder at the output, so assets are read
 * after it and before Dispose, which puts the earlier folder back.
 */
namespace Townwatch.ContentBuilder.Tests;

/// <summary>A temporary folder of sources, whose build the asset store reads for as long as it lives.</summary>
sealed class Scratch : IDisposable
{
    public const string OpenSvg = "<svg xmlns='http://www.w3.org/2000/svg'";

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("townwatch-content-");
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the folder as it was
    /// before Build changed it.
    /// </summary>
    readonly string realFolder = Assets.Folder;

    public Scratch(params (string Path, string Text)[] sources)
    {
        Folders = new BuildFolders(Path.Combine(root.FullName, "sources"), Path.Combine(root.FullName, "shipped"));
        foreach (var (path, text) in sources)
            Write(path, text);
    }

    public BuildFolders Folders { get; }

    public void Write(string path, string text) => Files.WriteWhole(Folders.SourceOf(path), System.Text.Encoding.UTF8.GetBytes(text));

    public IReadOnlyList<string> Build()
    {
        var built = new ContentBuild(Folders).Run();
        Assets.Folder = Folders.Output;
        return built;
    }

    public void Dispose()
    {
        Assets.Reset();
        Assets.Folder = realFolder;
        root.Delete(recursive: true);
    }
}

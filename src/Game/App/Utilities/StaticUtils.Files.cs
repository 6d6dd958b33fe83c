/*
 * Reads, writes, copies and deletes files and folders, most of them under the writable data
 * folder. Paths pass through GetAbsolutePath, whose flag decides whether they are used as given or
 * placed under that folder. Readers and writers are lent to a callback and closed when it returns.
 * Whole-file writes meet in ReplaceFile, while copies and renames act on the target directly.
 * Shipped content has its own root, Assets.Folder, and is fetched through GetHttpRequest or
 * Assets.
 */
using System.Text;

namespace Townwatch.App;

// A path that is not marked absolute lies under the writable data folder.
public static partial class StaticUtils
{
    public static string GetDataPath() => Runtime.Host.DataFolder;

    /// <summary>The checkout that this build came from, or the folder above the shipped content when there is none.</summary>
    public static string GetProjectPath()
    {
        // Climbs from the program's own folder to the root, where Parent is null. The nearest
        // folder that holds the solution file wins.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Townwatch.slnx"))) return folder.FullName;
        }
        return GetFolderParent(Assets.Folder);
    }

    /// <summary>
    /// The path is joined as text, so "saves/a.dat" becomes the data folder followed by
    /// "/saves/a.dat". A full path passed without the flag is joined on in the same way.
    /// </summary>
    public static string GetAbsolutePath(string path, bool isAbsolutePath = false) =>
        isAbsolutePath ? path : $"{GetDataPath()}/{path}";

    public static string GetStreamingFullPath(string path) => $"{Assets.Folder}/{path}";

    /// <summary>
    /// Works for a file's path as well as a folder's, which RenameFile relies on. A root has no
    /// parent and throws.
    /// </summary>
    public static string GetFolderParent(string path) =>
        new DirectoryInfo(path).Parent?.FullName ?? throw new IOException($"{path} has no parent folder");

    public static string GetFolderName(string path) => new DirectoryInfo(path).Name;

    /// <summary>
    /// A relative path is resolved against the process's current directory here, not against the
    /// data folder.
    /// </summary>
    public static string ToFriendlyPath(string path) => Path.GetFullPath(path);

    public static string ReadTextFile(string path, bool isAbsolutePath = false) =>
        File.ReadAllText(GetAbsolutePath(path, isAbsolutePath));

    /// <summary>
    /// The reader is closed once the callback returns, so the callback must finish reading and not
    /// keep it. A missing file throws even when the callback is null.
    /// </summary>
    public static void ReadTextFile(string path, Action<StreamReader>? callback, bool isAbsolutePath = false)
    {
        using var reader = File.OpenText(GetAbsolutePath(path, isAbsolutePath));
        callback?.Invoke(reader);
    }

    public static void ReadTextFile(string path, Action<Stream>? callback, bool isAbsolutePath = false)
    {
        using var stream = File.OpenRead(GetAbsolutePath(path, isAbsolutePath));
        callback?.Invoke(stream);
    }

    /// <summary>Passes each line with its number, counted from 1.</summary>
    public static void ReadTextFileIntoLines(string path, Action<string, int>? lineCallback, bool isAbsolutePath = false)
    {
        var lineNumber = 0;
        // ReadLines reads lazily, so the file stays open while the callbacks run.
        foreach (var line in File.ReadLines(GetAbsolutePath(path, isAbsolutePath))) lineCallback?.Invoke(line, ++lineNumber);
    }

    public static byte[] ReadBinaryFile(string path, bool isAbsolutePath = false) =>
        File.ReadAllBytes(GetAbsolutePath(path, isAbsolutePath));

    /// <summary>
    /// The file is loaded whole and closed before the callback starts, so its full size is held in
    /// memory.
    /// </summary>
    public static void ReadBinaryFile(string path, Action<BinaryReader>? readCallback, bool isAbsolutePath = false) =>
        ReadFromBinaryMemory(ReadBinaryFile(path, isAbsolutePath), readCallback);

    public static void WriteTextFile(string path, string fileContent, bool isAbsolutePath = false) =>
        WriteTextFile(path, writer => writer.Write(fileContent), isAbsolutePath);

    public static void WriteTextFile(string path, Action<StreamWriter>? callback, bool isAbsolutePath = false) =>
        ReplaceFile(GetAbsolutePath(path, isAbsolutePath), stream =>
        {
            // Disposing the writer flushes its buffered text into the stream. The stream belongs
            // to ReplaceFile's side, so it is left open.
            using var writer = new StreamWriter(stream, leaveOpen: true);
            callback?.Invoke(writer);
        });

    public static void WriteBinaryFile(string path, Action<BinaryWriter>? writeCallback, bool isAbsolutePath = false) =>
        ReplaceFile(GetAbsolutePath(path, isAbsolutePath), stream =>
        {
            // BinaryReader also defaults to UTF-8, so strings written here read back through
            // ReadFromBinaryMemory.
            using var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
            writeCallback?.Invoke(writer);
        });

    public static void WriteBinaryFile(string path, Stream inputStream, bool isAbsolutePath = false)
    {
        // A seekable stream is rewound and copied whole, even if it was partly read. Any other is
        // copied from where it stands.
        if (inputStream.CanSeek) inputStream.Position = 0;
        // CopyTo does not close the input; the caller still has to dispose it.
        ReplaceFile(GetAbsolutePath(path, isAbsolutePath), inputStream.CopyTo);
    }

    public static void ReadFromBinaryMemory(byte[] bytes, Action<BinaryReader>? callback)
    {
        // The array is wrapped, not copied, so it should not change while the callback reads.
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false));
        callback?.Invoke(reader);
    }

    public static void ReadFromTextMemory(string txt, Action<StreamReader>? callback)
    {
        // Encoded as UTF-8 because that is what StreamReader assumes by default.
        using var reader = new StreamReader(new MemoryStream(Encoding.UTF8.GetBytes(txt)));
        callback?.Invoke(reader);
    }

    /// <summary>
    /// The result is taken as non-null, which relies on returnText: false filling resultAsBinary.
    /// </summary>
    public static async Task<byte[]> GetStreamingFileBinary(string path) =>
        (await GetHttpRequest(GetStreamingFullPath(path), returnText: false)).resultAsBinary!;

    public static async Task<string> GetStreamingFileText(string path) =>
        (await GetHttpRequest(GetStreamingFullPath(path), returnText: true)).resultAsText!;

    /// <summary>The shipped text at an asset address.</summary>
    public static string GetResourceFileText(string path) => Assets.Text(path);

    public static bool CheckFileExist(string path, bool isAbsolutePath = false) =>
        File.Exists(GetAbsolutePath(path, isAbsolutePath));

    public static void DeleteFile(string path, bool isAbsolutePath = false)
    {
        // File.Delete ignores a missing file but throws when its folder is missing; the check
        // makes both cases do nothing.
        if (CheckFileExist(path, isAbsolutePath)) File.Delete(GetAbsolutePath(path, isAbsolutePath));
    }

    /// <summary>
    /// The flag applies to source and target alike. Copying "saves/a.dat" to "backup" gives
    /// "backup/a.dat", and an existing file there is overwritten.
    /// </summary>
    public static void CopyFile(string sourceFile, string targetFolder, bool isAbsolutePath = false)
    {
        // File.Copy does not create folders, so the target must exist first.
        CreateFolder(targetFolder, isAbsolutePath);
        var target = $"{GetAbsolutePath(targetFolder, isAbsolutePath)}/{Path.GetFileName(sourceFile)}";
        File.Copy(GetAbsolutePath(sourceFile, isAbsolutePath), target, overwrite: true);
    }

    /// <summary>Fails when a file of the new name exists.</summary>
    public static void RenameFile(string oldPath, string newName, bool isAbsolutePath = false)
    {
        var source = GetAbsolutePath(oldPath, isAbsolutePath);
        // The new name is joined to the source's own folder, so the file stays beside its old
        // place.
        File.Move(source, $"{GetFolderParent(source)}/{newName}");
    }

    public static bool CheckFolderExist(string path, bool isAbsolutePath = false) =>
        Directory.Exists(GetAbsolutePath(path, isAbsolutePath));

    /// <summary>
    /// Creates missing parents too, and does nothing when the folder exists.
    /// </summary>
    public static void CreateFolder(string path, bool isAbsolutePath = false) =>
        Directory.CreateDirectory(GetAbsolutePath(path, isAbsolutePath));

    public static void DeleteFolder(string path, bool isAbsolutePath = false)
    {
        // Directory.Delete throws on a missing folder, hence the check, and on a filled one unless
        // it is recursive.
        if (CheckFolderExist(path, isAbsolutePath)) Directory.Delete(GetAbsolutePath(path, isAbsolutePath), recursive: true);
    }

    /// <summary>Copies a tree over the target, whose other files stay.</summary>
    public static void CopyFolder(string sourcePath, string targetPath, bool isAbsolutePath = false)
    {
        var source = GetAbsolutePath(sourcePath, isAbsolutePath);
        var target = Directory.CreateDirectory(GetAbsolutePath(targetPath, isAbsolutePath)).FullName;

        // Folders come first, because File.Copy needs them in place; this also carries over empty
        // ones.
        foreach (var folder in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(InTarget(folder));
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(file, InTarget(file), overwrite: true);

        // Swaps the root and keeps the rest: with source /a and target /t, /a/b/c.txt becomes
        // /t/b/c.txt.
        string InTarget(string path) => Path.Combine(target, Path.GetRelativePath(source, path));
    }

    /// <summary>The name of the first subfolder, if there is one.</summary>
    public static string? GetSubFolder(string path, bool isAbsolutePath = false) =>
        Path.GetFileName(Directory.EnumerateDirectories(GetAbsolutePath(path, isAbsolutePath)).FirstOrDefault());

    /// <summary>Names without their extension.</summary>
    public static List<string> GetFilesUnderFolder(string path, string extension, bool isAbsolutePath = false) =>
    [
        .. Directory.EnumerateFiles(GetAbsolutePath(path, isAbsolutePath), $"*.{extension}")
            .Select(file => Path.GetFileNameWithoutExtension(file)),
    ];

    /// <summary>Full paths.</summary>
    public static List<string> GetFilesUnderFolderAndSub(string path, string filename, bool isAbsolutePath = false) =>
        [.. Directory.EnumerateFiles(GetAbsolutePath(path, isAbsolutePath), filename, SearchOption.AllDirectories)];

    // The new content takes the file's place in one step, once it is on the disk, so an interrupted write, or a crash of the
    // whole system, leaves the old content whole.
    private static void ReplaceFile(string path, Action<Stream> write) => DurableFile.Replace(path, write);
}

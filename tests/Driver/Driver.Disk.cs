namespace Townwatch.Testing;

partial class Driver
{
    /// <summary>
    /// While set, neither the saves nor the stand-ins' records can be written, as on a full or read-only disk, and the errors that
    /// say so are expected. A folder stands where each new file would be made, which stops even a user whom permissions do not.
    /// The record of analytics events begins anew.
    /// </summary>
    public bool DiskRefusesSaves
    {
        get;
        set
        {
            // A save still being written would find its file gone from under it, which no disk does.
            if (PlayerModelManager.HasInstance) PlayerModelManager.instance.WaitForWrites();
            if (field && !value) mendedAt = FramesRun;
            field = value;
            foreach (var path in FilesWrittenAside().Append(EventRecord))
            {
                if (File.Exists(path)) File.Delete(path);
                Directory.CreateDirectory(path);
                if (!value) Directory.Delete(path);
            }
        }
    }

    /// <summary>
    /// While set, each new file is written to a device that is always full, so that the system refuses it for want of room,
    /// in its own words. A start clears away what writes that were cut off left beside the saves, so the device is put back
    /// in their place once the start has read the saves. The record of analytics events, added to at its end, begins anew on the
    /// device.
    /// </summary>
    public bool DiskIsFull
    {
        get;
        set
        {
            if (!File.Exists(FullDevice)) throw new PlatformNotSupportedException($"this system has no {FullDevice}");
            if (PlayerModelManager.HasInstance) PlayerModelManager.instance.WaitForWrites();
            field = value;
            PlayerModelManager.ModelRead -= PutFullDeviceBack;
            if (value) PlayerModelManager.ModelRead += PutFullDeviceBack;
            foreach (var path in FilesWrittenAside().Append(EventRecord))
            {
                if (File.Exists(path)) File.Delete(path);
                if (value) LinkToFullDevice(path);
            }
        }
    }

    const string FullDevice = "/dev/full";

    void PutFullDeviceBack(BasePlayerModel read)
    {
        foreach (var path in FilesWrittenAside().Where(path => !File.Exists(path))) LinkToFullDevice(path);
    }

    static void LinkToFullDevice(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, FullDevice);
    }

    /// <summary>Where the saves and the stand-ins' records are first written, before they take their files' places.</summary>
    IEnumerable<string> FilesWrittenAside() => typeof(BasePlayerModel).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(BasePlayerModel)))
        .Select(model => $"PlayerModels/{model.Name}.bin.tmp")
        .Concat(["preferences.json.new", "LocalServices/profiles.json.tmp", "LocalServices/notifications.json.tmp"])
        .Select(file => Path.Combine(DataFolder, file));

    /// <summary>The analytics events, which are added to the file's end rather than written aside.</summary>
    string EventRecord => Path.Combine(DataFolder, "LocalServices/events.jsonl");

    /// <summary>
    /// The frame at which the disk last stopped refusing. Saves are written beside the frames and their failures reported
    /// on the frame after, so a save that was refused just before then is still expected to be reported.
    /// </summary>
    long mendedAt = long.MinValue / 2;

    bool IsRefusedSave(string error) =>
        (DiskRefusesSaves || FramesRun <= mendedAt + 2) && error.Contains($"Access to the path '{DataFolder}");
}

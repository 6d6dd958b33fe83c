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
            var newFiles = typeof(BasePlayerModel).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BasePlayerModel)))
                .Select(model => $"PlayerModels/{model.Name}.bin.tmp")
                .Concat(["preferences.json.new", "LocalServices/events.jsonl"])
                .Concat(["LocalServices/profiles.json.tmp", "LocalServices/notifications.json.tmp"]);
            foreach (var path in newFiles.Select(file => Path.Combine(DataFolder, file)))
            {
                if (File.Exists(path)) File.Delete(path);
                Directory.CreateDirectory(path);
                if (!value) Directory.Delete(path);
            }
        }
    }

    /// <summary>
    /// The frame at which the disk last stopped refusing. Saves are written beside the frames and their failures reported
    /// on the frame after, so a save that was refused just before then is still expected to be reported.
    /// </summary>
    long mendedAt = long.MinValue / 2;

    bool IsRefusedSave(string error) =>
        (DiskRefusesSaves || FramesRun <= mendedAt + 2) && error.Contains($"Access to the path '{DataFolder}");
}

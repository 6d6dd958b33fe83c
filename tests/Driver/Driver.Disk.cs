namespace Townwatch.Testing;

partial class Driver
{
    /// <summary>
    /// While set, no save can be written, as on a full or read-only disk, and the errors that say so are expected. A folder stands
    /// where each new file would be made, which stops even a user whom permissions do not.
    /// </summary>
    public bool DiskRefusesSaves
    {
        get;
        set
        {
            field = value;
            var saves = Path.Combine(DataFolder, "PlayerModels");
            foreach (var obstacle in Directory.GetDirectories(saves)) Directory.Delete(obstacle);
            if (!value) return;
            foreach (var file in Directory.GetFiles(saves, "*.bin")) Directory.CreateDirectory($"{file}.tmp");
        }
    }

    bool IsRefusedSave(string error) => DiskRefusesSaves && error.Contains(".bin.tmp");
}

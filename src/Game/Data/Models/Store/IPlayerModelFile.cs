namespace Townwatch.Data;

/// <summary>A save-file format. Paths are relative to the writable data folder.</summary>
public interface IPlayerModelFile
{
    string Extension { get; }

    void ReadModel(string filepath, BasePlayerModel model);

    void WriteModel(string filepath, BasePlayerModel model);

    /// <summary>The whole file that <see cref="WriteModel"/> would write now, for a write that happens later.</summary>
    byte[] Encode(BasePlayerModel model);
}

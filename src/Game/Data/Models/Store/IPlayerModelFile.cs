namespace Townwatch.Data;

/// <summary>A save-file format. Paths are relative to the writable data folder.</summary>
public interface IPlayerModelFile
{
    string Extension { get; }

    void ReadModel(string filepath, BasePlayerModel model);

    void WriteModel(string filepath, BasePlayerModel model);
}

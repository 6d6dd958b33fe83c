namespace Townwatch.Data;

/// <summary>A record that a field stream can carry inside another record, under a layout version of its own.</summary>
public interface IFileStreamObject
{
    /// <summary>The newest layout of the class, which is the one that gets written.</summary>
    int ModelVersion { get; }

    void ReadOrWrite(IFileStream stream, int version);
}

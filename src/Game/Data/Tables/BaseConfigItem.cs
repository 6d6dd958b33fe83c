namespace Townwatch.Data;

/// <summary>A row of a table.</summary>
public abstract class BaseConfigItem
{
    /// <summary>Names the columns in stored order. It also runs when writing, so derived members are rebuilt, not added to.</summary>
    public abstract void ReadOrWrite(IFileStream stream);
}

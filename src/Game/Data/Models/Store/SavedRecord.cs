namespace Townwatch.Data;

/// <summary>
/// Saved data that can read every layout it ever had. Its public fields, in declaration order, are its cloud copy.
/// </summary>
public abstract class SavedRecord : IFileStreamObject
{
    public int ModelVersion => Layouts.Length;

    /// <summary>
    /// One operation for each version, from 1. To store a new field, append a layout: the old ones describe files that
    /// players have, and must never change.
    /// </summary>
    protected abstract Action<IFileStream>[] Layouts { get; }

    protected virtual string NameInMessages => GetType().Name;

    public void ReadOrWrite(IFileStream stream, int version)
    {
        var layouts = Layouts;
        if (version < 1 || version > layouts.Length) throw new ModelVersionException(NameInMessages, version);
        layouts[version - 1](stream);
    }
}

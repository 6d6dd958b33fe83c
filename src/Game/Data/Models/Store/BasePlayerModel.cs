namespace Townwatch.Data;

/// <summary>Player state with a save file of its own. Whoever changes it calls <see cref="Save"/>.</summary>
public abstract class BasePlayerModel : SavedRecord
{
    /// <summary>Sets the defaults of a first run.</summary>
    public virtual void OnModelInitializing() { }

    /// <summary>Runs at every start, after the model was read or initialised.</summary>
    public virtual void OnModelLoaded() { }

    /// <summary>
    /// Rewrites the file. A server's reply can arrive during a reload and find a model that has been replaced, or one that is
    /// still blank; neither may take the place of the player's file.
    /// </summary>
    public void Save()
    {
        if (PlayerModelManager.HasInstance && PlayerModelManager.instance.HasLoaded(this))
            PlayerModelManager.instance.Save(this);
        else
            Log.Warning($"[save] {GetType().Name} was not saved: it is not the loaded one");
    }

    /// <summary>Carries the version and then the fields of that version, in the stream's direction.</summary>
    internal void ReadOrWriteVersioned(IFileStream stream)
    {
        var version = ModelVersion;
        stream.ReadOrWriteInt(ref version);
        ReadOrWrite(stream, version);
    }

    /// <summary>A model of the same class at its constructor values, on which doubtful data can be tried.</summary>
    internal BasePlayerModel CreateBlank() => (BasePlayerModel)Activator.CreateInstance(GetType())!;

    protected static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}

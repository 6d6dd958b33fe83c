namespace Townwatch.App;

/// <summary>A component of which one is alive at a time. Subclasses that extend a hook call the base first.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>
{
    /// <summary>Null outside the scenes that hold one; code that may run there asks <see cref="HasInstance"/>.</summary>
    public static T instance { get; private set; } = null!;

    public static bool HasInstance => instance.Exists();

    protected override void OnCreate()
    {
        if (HasInstance) throw new InvalidOperationException($"there are more than 1 instance of type {typeof(T).Name}");
        instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }
}

namespace Townwatch.Engine;

/// <summary>The open scene, the objects that outlive it, and the recipes of all scenes by name.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action<SceneObject>> recipes = [];
    static readonly Queue<SceneObject> doomed = new();
    static string? requested;

    /// <summary>The root of the open scene, named after it.</summary>
    public static SceneObject Root { get; private set; } = OpenEmpty("");

    /// <summary>The root of everything that survives a change of scene.</summary>
    public static SceneObject Persistent { get; private set; } = OpenEmpty("persistent");

    public static string ActiveName => Root.Name;

    public static bool IsChanging => requested != null;

    /// <summary>The recipe fills the scene's root; no hook runs until it has finished.</summary>
    public static void Register(string name, Action<SceneObject> recipe) => recipes[name] = recipe;

    /// <summary>Replaces the open scene before the next frame.</summary>
    public static void Load(string name) =>
        requested = recipes.ContainsKey(name) ? name : throw new ArgumentException($"there is no scene named \"{name}\"");

    /// <summary>The first match among the active objects of the scene and then the surviving ones.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Root.GetAllInChildren<T>(includeInactive).Concat(Persistent.GetAllInChildren<T>(includeInactive));

    internal static void DestroyLater(SceneObject target) => doomed.Enqueue(target);

    internal static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target)) target.DestroyNow();
    }

    internal static void SwapIfRequested()
    {
        if (requested is not { } name) return;
        requested = null;
        Root.DestroyNow();
        DestroyDoomed();
        Log.Info($"Opening the scene \"{name}\".");
        Root = SceneObject.CreateRoot(name);
        Guard.Run(Root, recipes[name]);
        Root.SetActive(true);
    }

    internal static void Reset()
    {
        Root.DestroyNow();
        Persistent.DestroyNow();
        DestroyDoomed();
        recipes.Clear();
        requested = null;
        Root = OpenEmpty("");
        Persistent = OpenEmpty("persistent");
    }

    static SceneObject OpenEmpty(string name)
    {
        var root = SceneObject.CreateRoot(name);
        root.SetActive(true);
        return root;
    }
}

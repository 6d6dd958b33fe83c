namespace Townwatch.App;

/// <summary>A recipe for a scene object. Each use builds a new one, wired and still detached.</summary>
public sealed class Template(Func<SceneObject> build)
{
    public const string Extension = ".template";

    /// <summary>An object that holds one component, which builds the rest.</summary>
    public static Template Of<T>() where T : Component, new() => Of(() => new T());

    /// <inheritdoc cref="Of{T}()"/>
    public static Template Of(Func<Component> make) => new(() => SceneObject.With(make()).Object);

    /// <summary>An interface element that fills its parent and holds one component, which builds the rest.</summary>
    public static Template OfScreen<T>() where T : Component, new() =>
        new(() => new Element { Name = typeof(T).Name }.Fill().Add<T>().Object);

    /// <summary>Gives the template an address in the asset store.</summary>
    public void Register(string parentPath, string assetName) => Assets.Register(AddressOf(parentPath, assetName), () => this);

    public static string AddressOf(string parentPath, string assetName) => $"{parentPath}/{assetName}{Extension}";

    public SceneObject Instantiate(SceneObject parent) => parent.AddChild(build());
}

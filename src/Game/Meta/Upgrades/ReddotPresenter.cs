namespace Townwatch.Meta;

/// <summary>The base of every badge. A subclass shows its dot by activating <see cref="img"/>.</summary>
public abstract class ReddotPresenter : Component
{
    public SceneObject img = null!;
}

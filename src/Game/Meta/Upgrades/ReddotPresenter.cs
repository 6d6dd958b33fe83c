namespace Townwatch.Meta;

/// <summary>The base of every badge. A subclass shows its dot by activating <see cref="img"/>.</summary>
public abstract class ReddotPresenter : Component
{
    public SceneObject img = null!;

    /// <summary>Unless it was given a dot, it puts one on the corner of its element.</summary>
    protected override void Build() => img ??= Object.AddChild(RedDot().Hidden());
}

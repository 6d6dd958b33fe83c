namespace Townwatch.Engine;

/// <summary>
/// A component that brings its own piece of interface. The root of its layout becomes its object, so it can be spawned
/// under any element or written straight into another layout.
/// </summary>
public abstract class View : Component
{
    bool laidOut;

    /// <summary>The component's object, which is built on first need.</summary>
    public Element Element => (Element)(IsAttached ? Object : SceneObject.With(this).Object);

    public static implicit operator Element(View view) => view.Element;

    protected abstract Element Layout();

    protected internal sealed override SceneObject CreateObject()
    {
        laidOut = true;
        return Layout().Named(GetType().Name);
    }

    /// <summary>Added to an element that exists already, the view puts its layout inside that element.</summary>
    protected override void Build()
    {
        if (!laidOut)
            Object.AddChild(Layout());
    }
}

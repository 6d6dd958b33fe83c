namespace Townwatch.App;

/// <summary>The page of a tab. It is told when it has been selected, so that it can fill itself.</summary>
public abstract class TabSelectPresenter : View
{
    public bool isSelect { get; protected set; }

    /// <param name="posButton">The position of the tab's pointer line, in the page's own coordinates.</param>
    public virtual void SetData(Vector2 posButton) => isSelect = true;

    public virtual void SetData() => isSelect = true;
}

namespace Townwatch.Menu;

/// <summary>Holds the place of a tab's page, which is only built when it is first needed, so that the lobby opens quickly.</summary>
public sealed class LazyPage<TPage> : TabSelectPresenter where TPage : View, new()
{
    public TPage Page => field ??= Element.AddChild(new TPage().Element.Fill()).Get<TPage>()!;

    public override void SetData()
    {
        base.SetData();
        (Page as TabSelectPresenter)?.SetData();
    }

    protected override Element Layout() => Layer().Hidden();
}

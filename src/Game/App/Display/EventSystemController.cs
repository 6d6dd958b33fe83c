namespace Townwatch.App;

/// <summary>Lets the map ignore presses that belong to the interface above it.</summary>
public sealed class EventSystemController : SingletonBehaviour<EventSystemController>
{
    public bool ClickedOnAnyUI(Vector2 clickedPos) => Ui.HitTest(clickedPos) != null;
}

namespace Townwatch.Engine.Tests;

/// <summary>An engine test with a screen canvas and a hand on the pointer.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest() => Canvas = Scenes.Root.AddChild(new Canvas());

    protected Canvas Canvas { get; }

    /// <summary>Puts an element on the canvas with its bottom left corner at a screen point.</summary>
    protected T Show<T>(T element, float x = 0, float y = 0) where T : Element => Canvas.AddChild(element.At(Anchor.BottomLeft, x, y));

    protected void Send(params InputEvent[] events)
    {
        foreach (var input in events)
        {
            Input.Post(input);
            Step();
        }
    }

    protected void Click(Vector2 at) => Send(InputEvent.Down(at), InputEvent.Up(at));

    protected void Click(Element element) => Click(element.ScreenRect.Center);

    /// <summary>Presses, moves in ten frames and releases while still moving.</summary>
    protected void Drag(Vector2 from, Vector2 to) => Send([
        InputEvent.Down(from),
        .. Enumerable.Range(1, 10).Select(i => InputEvent.Move(Vector2.Lerp(from, to, i / 10f))),
        InputEvent.Up(to)]);
}

namespace Townwatch.Testing;

partial class Driver
{
    /// <summary>Sends events as a window would, and runs frames until the game has had them all.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events) Input.Post(input);
        while (Input.HasPendingEvents && !HasStopped) Step();
    }

    /// <summary>Clicks the control that has this name or shows this text, as soon as a player could.</summary>
    /// <param name="index">Which one, in the order of the layout, when several are within reach.</param>
    public void Click(string nameOrText, int index = 0) => ClickAt(Reach(nameOrText, index));

    public void Click(Element control) => ClickAt(Reach(control));

    /// <summary>Clicks a control that is drawn grey, as a player tries one that looks switched off to learn why.</summary>
    public void ClickGrey(string nameOrText, int index = 0) => ClickAt(Reach(nameOrText, index, Grey.Wanted));

    /// <summary>Clicks twice in four frames; the second click lands on whatever is there by then.</summary>
    public void DoubleClick(string nameOrText, int index = 0) => DoubleClickAt(Reach(nameOrText, index));

    public void DoubleClick(Element control) => DoubleClickAt(Reach(control));

    /// <summary>Clicks a point of the logical screen, whatever is there.</summary>
    public void ClickAt(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Send(InputEvent.Move(point), InputEvent.Down(point, button), InputEvent.Up(point, button));
        Step();
    }

    public void DoubleClickAt(Vector2 point)
    {
        Send(InputEvent.Move(point), InputEvent.Down(point), InputEvent.Up(point));
        ClickAt(point);
    }

    /// <summary>Clicks a point of the world, which must be in view and not under the interface.</summary>
    public void ClickWorld(Vector2 world)
    {
        Vector2 Point() => (Camera.Main ?? throw Stuck("There is no camera.")).WorldToScreen(world);

        ClickAt(Reach($"the world at {world}", () => (Point(),
            !Screen.Bounds.Contains(Point()) ? "it is off screen"
            : Ui.HitTest(Point()) is { } cover ? $"it is covered by {cover}" : null)));
    }

    public void MoveTo(Vector2 point) => Send(InputEvent.Move(point));

    /// <summary>Rests the pointer on a control, grey or not: a player looks at one that is off to learn what it is.</summary>
    public void Hover(string nameOrText, int index = 0) => MoveTo(Reach(nameOrText, index, Grey.Either));

    /// <summary>Presses, moves evenly over some frames and lets go, without resting first.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, PointerButton button = PointerButton.Left)
    {
        Send(InputEvent.Move(from), InputEvent.Down(from, button));
        for (var frame = 1; frame <= frames; frame++) MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Send(InputEvent.Up(to, button));
    }

    /// <summary>Drags from the centre of a control.</summary>
    public void DragBy(Element control, Vector2 offset, int frames = 10)
    {
        var from = Reach(control);
        Drag(from, from + offset, frames);
    }

    /// <param name="notches">Positive is away from the player, which scrolls towards the top.</param>
    public void Wheel(Vector2 point, float notches) => Send(InputEvent.Move(point), InputEvent.Wheel(notches));

    public void Wheel(Element over, float notches) => Wheel(Reach(over), notches);

    /// <summary>Presses keys in order and releases them in reverse: <c>Press(Key.Control, Key.S)</c>.</summary>
    public void Press(params Key[] keys)
    {
        Send([.. keys.Select(InputEvent.KeyDown), .. Enumerable.Reverse(keys).Select(InputEvent.KeyUp)]);
        Step();
    }

    public void Back() => Press(Key.Escape);

    /// <summary>Types into whatever has the keyboard, one character at a time.</summary>
    public void Type(string text) => Send([.. text.EnumerateRunes().Select(character => InputEvent.Typed(character.ToString()))]);

    /// <summary>Clicks a text input, rubs out what it holds and types a new text.</summary>
    public void Fill(TextInput input, string text)
    {
        Click(input);
        Press(Key.End);
        for (var left = input.Text.Length; left > 0; left--) Press(Key.Backspace);
        Type(text);
    }
}

namespace Townwatch.Engine;

/// <summary>
/// The pointer and keyboard as this frame sees them. A frame takes events up to and including the first button or key
/// change and leaves the rest queued, so no click is lost however quick it was, and each happens where it was made.
/// </summary>
public static class Input
{
    static readonly Queue<InputEvent> queue = new();
    static readonly HashSet<Key> heldKeys = [];
    static readonly bool[] heldButtons = new bool[3];
    static InputEvent change;

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Wheel notches of this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    public static bool HasPendingEvents => queue.Count > 0;

    /// <summary>The key that went down (or repeated) this frame.</summary>
    public static Key PressedKey => change.Kind == InputKind.KeyDown ? change.Key : Key.None;

    public static void Post(InputEvent input) => queue.Enqueue(input);

    public static bool IsHeld(PointerButton button = PointerButton.Left) => heldButtons[(int)button];

    public static bool WasPressed(PointerButton button = PointerButton.Left) =>
        change.Kind == InputKind.ButtonDown && change.Button == button;

    public static bool WasReleased(PointerButton button = PointerButton.Left) =>
        change.Kind == InputKind.ButtonUp && change.Button == button;

    public static bool IsHeld(Key key) => heldKeys.Contains(key);

    public static bool WasPressed(Key key) => change.Kind == InputKind.KeyDown && change.Key == key;

    public static bool WasReleased(Key key) => change.Kind == InputKind.KeyUp && change.Key == key;

    internal static void BeginFrame()
    {
        change = default;
        Wheel = 0;
        TypedText = "";
        while (change.Kind == InputKind.Move && queue.TryDequeue(out var next)) Apply(next);
    }

    internal static void Reset()
    {
        queue.Clear();
        heldKeys.Clear();
        Array.Clear(heldButtons);
        PointerPosition = new Vector2(-1);
        BeginFrame();
    }

    static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Move:
                PointerPosition = input.Position;
                return;
            case InputKind.Wheel:
                Wheel += input.Notches;
                return;
            case InputKind.Text:
                TypedText += input.Text;
                break;
            case InputKind.ButtonDown or InputKind.ButtonUp:
                PointerPosition = input.Position;
                heldButtons[(int)input.Button] = input.Kind == InputKind.ButtonDown;
                break;
            case InputKind.KeyDown:
                heldKeys.Add(input.Key);
                break;
            case InputKind.KeyUp:
                heldKeys.Remove(input.Key);
                break;
        }
        change = input;
    }
}

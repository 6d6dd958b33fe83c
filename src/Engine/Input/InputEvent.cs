/*
 * Describes player input as immutable values, which the factory methods build and Input applies in
 * queue order; each kind fills only the fields it needs.
 */
namespace Townwatch.Engine;

/// <summary>
/// Input indexes its three-element array of held buttons by these values, so a fourth needs a
/// longer array.
/// </summary>
public enum PointerButton { Left, Right, Middle }

public enum Key
{
    None, Escape, Enter, Tab, Space, Backspace, Delete, Home, End, Left, Right, Up, Down, Shift, Control, Alt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
}

/// <summary>
/// Move must stay first, as the zero value: Input resets its last change to default and dequeues
/// only while that kind is Move.
/// </summary>
public enum InputKind { Move, ButtonDown, ButtonUp, Wheel, KeyDown, KeyUp, Text }

/// <summary>Something the player did. Positions are points of the logical screen.</summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, PointerButton Button = default, Key Key = default, float Notches = 0, string? Text = null)
{
    public static InputEvent Move(Vector2 to) => new(InputKind.Move, to);
    public static InputEvent Down(Vector2 at, PointerButton button = PointerButton.Left) => new(InputKind.ButtonDown, at, button);
    public static InputEvent Up(Vector2 at, PointerButton button = PointerButton.Left) => new(InputKind.ButtonUp, at, button);
    /// <summary>
    /// Carries no position, so applying it leaves the pointer where it was.
    /// </summary>
    public static InputEvent Wheel(float notches) => new(InputKind.Wheel, Notches: notches);
    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown, Key: key);
    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp, Key: key);
    public static InputEvent Typed(string text) => new(InputKind.Text, Text: text);
}

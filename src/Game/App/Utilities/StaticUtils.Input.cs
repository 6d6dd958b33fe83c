namespace Townwatch.App;

// The left button stands for the touch, and Escape for the back key.
public static partial class StaticUtils
{
    public static bool IsBeginTouchScreen(PointerButton type = PointerButton.Left) => Input.WasPressed(type);

    public static bool IsTouchingScreen(PointerButton type = PointerButton.Left) => Input.IsHeld(type);

    public static bool IsEndTouchScreen(PointerButton type = PointerButton.Left) => Input.WasReleased(type);

    public static Vector2 GetTouchPosition() => Input.PointerPosition;

    public static float GetMouseScrollDelta() => Input.Wheel;

    public static bool IsPressBackKey() => Input.WasPressed(Key.Escape);

    public static bool IsPressCombinationCtrl(Key keyCode) => Input.IsHeld(Key.Control) && Input.WasPressed(keyCode);

    public static bool IsPressCombinationAlt(Key keyCode) => Input.IsHeld(Key.Alt) && Input.WasPressed(keyCode);

    public static bool IsPressCombinationShift(Key keyCode) => Input.IsHeld(Key.Shift) && Input.WasPressed(keyCode);
}

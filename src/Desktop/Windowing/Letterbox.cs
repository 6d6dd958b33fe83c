namespace Townwatch.Desktop;

/// <summary>The whole pixels of a window that show the logical screen, counted from the window's top left.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>The largest centred area of the screen's proportions.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var (width, height) = (Math.Max((int)MathF.Round(Screen.Width * scale), 1), Math.Max((int)MathF.Round(Screen.Height * scale), 1));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The point of the logical screen at the centre of a pixel.</summary>
    public Vector2 ToScreen(int x, int y) => new Vector2((x + 0.5f - X) / Width, 1 - (y + 0.5f - Y) / Height) * Screen.Size;

    public Vector2 ToWindow(Vector2 screen) => new(X + screen.X * Width / Screen.Width, Y + Height - screen.Y * Height / Screen.Height);
}

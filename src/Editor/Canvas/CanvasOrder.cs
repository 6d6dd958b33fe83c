namespace Townwatch.Editor;

/// <summary>The sorting orders of what lies over the canvas's tiles.</summary>
static class CanvasOrder
{
    public const int Grid = 1;
    public const int PathLines = 2;
    public const int Markers = 3;
    public const int FillOutline = 4;
    public const int Obscure = 5;
}

using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>An endless row of slats. It paints past its ends, so it belongs inside a mask.</summary>
public sealed class ConveyorBelt : Element
{
    readonly Sprite slat = HudSprite("slat");

    public float SlatWidth => slat.Size.X;

    /// <summary>In slats; as it falls, the belt runs to the right.</summary>
    public float Offset { get; set => field = value - MathF.Floor(value); }

    protected override void Paint(Painter painter)
    {
        var area = Rect;
        for (var x = area.X - Offset * SlatWidth; x < area.XMax; x += SlatWidth)
            painter.Picture(slat, area with { X = x, Width = SlatWidth }, Color.White);
    }
}

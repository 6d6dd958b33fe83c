namespace Townwatch.Engine;

/// <summary>A track that fills from the left as its value runs from the minimum to the maximum. Children lie over it.</summary>
public class ProgressBar : Box
{
    float value;

    /// <summary>Raised for changes by the player and by code alike.</summary>
    public event Action<float>? Changed;

    public Sprite? FillSprite { get; set; }
    public Color FillColor { get; set; } = Color.White;

    /// <summary>The width of the track that shows around the fill.</summary>
    public float Rim { get; set; }

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetWithoutNotify(value);
            if (this.value != before)
                Guard.Run(this.value, Changed);
        }
    }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Progress => MaxValue > MinValue ? Math.Clamp((value - MinValue) / (MaxValue - MinValue), 0, 1) : 0;

    public void SetWithoutNotify(float newValue) => value = float.IsNaN(newValue)
        ? MinValue
        : Math.Max(MinValue, Math.Min(WholeNumbers ? MathF.Round(newValue) : newValue, MaxValue));

    protected internal override void Paint(Painter painter) => PaintBar(painter, Rect, Progress);

    private protected void PaintBar(Painter painter, Rect track, float filled)
    {
        if (Sprite != null)
            painter.Picture(Sprite, track, Color);
        var inside = track.Inflate(-Rim);
        if (FillSprite != null && filled > 0)
            painter.Picture(FillSprite, inside with { Width = Math.Max(inside.Width * filled, inside.Height / 2) }, FillColor);
    }
}

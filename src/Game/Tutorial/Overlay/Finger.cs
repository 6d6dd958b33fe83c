namespace Townwatch.Tutorial;

/// <summary>
/// The pointing hand. The tip of its index finger, and the glow that taps there, sit on the middle of what it points at,
/// which is where a click does what the step asks. The hand hangs below the tip, reaches down from above or comes in from
/// its own side, whichever hides the least of the text on the screen, such as a button's label or its price, and keeps
/// within the screen.
/// </summary>
public sealed class Finger : View
{
    const float TapSeconds = 0.9f;

    /// <summary>Small enough to leave a build button's price in sight.</summary>
    const float HandScale = 0.85f;

    /// <summary>In logical pixels: between the points of the hand that are weighed for what they cover.</summary>
    const float SampleSpacing = 6;

    /// <summary>A point of the hand off the screen counts as this many over text: a hand cut off is no hand.</summary>
    const int OffScreenWeight = 4;

    Image fingerRight = null!, fingerLeft = null!, ripple = null!;
    bool isLeft, isPlaced;
    Reach reach;

    // Opaque points of the art, from the tip, for a right hand hanging below it.
    List<Vector2>? handShape;

    public void SetData(Vector2 pos)
    {
        SetActive(true);
        Position = pos;
        Place();
    }

    /// <summary>Sits in the middle of a control, and moves with it.</summary>
    public void SetInside(SceneObject control)
    {
        SetActive(true);
        Object.SetParent(control, keepWorldPosition: false);
        (Element.AnchoredPosition, Element.LocalScale) = (Vector2.Zero, Vector2.One);
        Place();
    }

    public void SetDirection(bool isLeft)
    {
        this.isLeft = isLeft;
        fingerLeft.SetActive(isLeft);
        fingerRight.SetActive(!isLeft);
        Place();
    }

    /// <summary>What the hand may cover is known once the screen has been laid out, so it shows from the next frame on.</summary>
    protected override void OnUpdate()
    {
        if (isPlaced) return;
        ChooseReach();
        (isPlaced, Element.Alpha) = (true, 1);
    }

    void Place() => (isPlaced, Element.Alpha) = (false, 0);

    protected override Element Layout() => new Element().At(Anchor.Center).ClickThrough()
        .With(ripple = Shape("disc", Palette.Gold).Size(120).At(Anchor.Center), fingerRight = Hand(), fingerLeft = Hand().Hidden())
        .Attach(new Animator(new AnimationClip("tap", TapSeconds, Tap) { Loop = true }));

    static Image Hand() => new Image(IconSprite("finger")).Set(hand => hand.Pivot = hand.Sprite!.Pivot);

    /// <summary>Ways for the hand to reach its tip, in the order in which they win a tie.</summary>
    enum Reach { FromBelow, FromAbove, FromItsSide }

    /// <summary>Hanging below the tip is the hand's natural pose. From its side, a right hand comes from the right.</summary>
    void ChooseReach()
    {
        var tip = Element.ScreenRect.Center;
        var texts = Scenes.FindAll<Label>().Where(label => label.Text.Length > 0).Select(label => label.ScreenRect).ToList();
        reach = Enum.GetValues<Reach>().MinBy(way => Hidden(tip, texts, way));
        var turn = reach == Reach.FromItsSide ? 90 : 0;
        (fingerRight.LocalRotation, fingerLeft.LocalRotation) = (turn, -turn);
    }

    /// <summary>How much the hand would cover, reaching that way.</summary>
    int Hidden(Vector2 tip, List<Rect> texts, Reach way)
    {
        var flip = new Vector2(isLeft ? -1 : 1, way == Reach.FromAbove ? -1 : 1) * HandScale;
        var turn = way == Reach.FromItsSide ? (isLeft ? -1 : 1) * MathF.PI / 2 : 0;
        var cost = 0;
        foreach (var offset in HandShape())
        {
            var point = tip + Vector2.Transform(offset * flip, Matrix3x2.CreateRotation(turn));
            if (!Screen.Bounds.Contains(point)) cost += OffScreenWeight;
            else if (texts.Exists(text => text.Contains(point))) cost++;
        }
        return cost;
    }

    List<Vector2> HandShape()
    {
        if (handShape != null) return handShape;
        var art = fingerRight.Sprite!;
        var (pixels, width) = (art.Texture.Pixels, art.Texture.Width);
        var perTexel = art.Size / art.Region.Size;
        handShape = [];
        for (var y = SampleSpacing / 2; y < art.Size.Y; y += SampleSpacing)
        {
            for (var x = SampleSpacing / 2; x < art.Size.X; x += SampleSpacing)
            {
                var (texelX, texelY) = ((int)(art.Region.X + x / perTexel.X), (int)(art.Region.Y + y / perTexel.Y));
                if (pixels[(texelY * width + texelX) * 4 + 3] < 128) continue;
                handShape.Add(new Vector2(x, art.Size.Y - y) - art.Pivot * art.Size);
            }
        }
        return handShape;
    }

    void Tap(float progress)
    {
        var size = new Vector2(1, reach == Reach.FromAbove ? -1 : 1) * HandScale * (1 - 0.12f * float.SinPi(progress));
        (fingerRight.LocalScale, fingerLeft.LocalScale) = (size, size with { X = -size.X });
        ripple.LocalScale = new Vector2(0.4f + 0.6f * progress);
        ripple.Color = Palette.Gold.WithAlpha(0.6f * (1 - progress));
    }
}

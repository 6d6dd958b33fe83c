namespace Townwatch.Tutorial;

/// <summary>
/// The pointing hand. The tip of its index finger, and the glow that taps there, sit on the middle of what it points at,
/// which is where a click does what the step asks. The hand hangs below the tip, reaches down from above, comes in from
/// its own side or slants in between, whichever hides the least of the text on the screen and, above all, of what the
/// button that it points at shows (its label, its icon, its price, its stars), and keeps within the screen. On such a
/// button the tip may also move aside within the middle half of the button, where a click still presses it, when the hand
/// then hides less.
/// </summary>
public sealed class Finger : View
{
    const float TapSeconds = 0.9f;

    /// <summary>Small enough to leave a build button's price in sight.</summary>
    const float HandScale = 0.85f;

    /// <summary>In logical pixels: between the points of the hand that are weighed for what they cover.</summary>
    const float SampleSpacing = 6;

    /// <summary>What a point of the hand over text costs. One over a picture, such as an icon or a coin, costs 1.</summary>
    const int TextWeight = 2;

    /// <summary>A point of the hand off the screen counts as this many over a picture: a hand cut off is no hand.</summary>
    const int OffScreenWeight = 8;

    /// <summary>
    /// The tip over a letter counts as this many points of the hand over a picture: it hides what is read first, so it
    /// goes elsewhere wherever it can.
    /// </summary>
    const int TipOnTextWeight = 2000;

    /// <summary>The tip on the edge of a button's icon, where the button leaves it no room beside its label.</summary>
    const int TipOnPictureWeight = 400;

    /// <summary>
    /// A point of the hand over what the button that it points at shows counts as this many over a picture elsewhere: the
    /// player must see what the step asks for.
    /// </summary>
    const int OwnContentWeight = 8;

    /// <summary>Logical pixels: a picture as large on both sides is a panel or a portrait, whose edges the hand may cover.</summary>
    const float LargestIcon = 160;

    /// <summary>Logical pixels from the target beyond which nothing lies under the hand, however it reaches.</summary>
    const float Nearby = 240;

    /// <summary>Logical pixels by which what a button shows is kept clear of the hand: the finger's outline is round.</summary>
    const float OwnClearance = 5;

    /// <summary>A picture of a button that covers this share of it or more is its face, and no content.</summary>
    const float FaceShare = 0.6f;

    /// <summary>Logical pixels between the tip and the letters that it is kept off: the tap makes the hand breathe.</summary>
    const float TipClearance = 1.5f;

    /// <summary>
    /// How far the drawn tip may lie from the middle of a button, as a share of its size on each axis, and the steps that
    /// it moves in: a little short of the quarter that would leave the middle half of the button.
    /// </summary>
    const float FarthestShift = 0.22f, ShiftStep = 0.055f;

    Image fingerRight = null!, fingerLeft = null!, ripple = null!;
    Element tip = null!;
    bool isLeft, isPlaced, isOnMap;
    Vector2 placedAt, placedScale;
    Reach reach;

    // Opaque points of the art, from the tip, for a right hand hanging below it.
    List<Vector2>? handShape;
    Vector2? artTip;

    /// <summary>
    /// Sits on a point of the screen. On the map, <paramref name="isOnMap"/>, the tip keeps to the point: a cell, a tree or a
    /// tower takes the click there, whatever catcher of clicks lies under it.
    /// </summary>
    public void SetData(Vector2 pos, bool isOnMap = false)
    {
        SetActive(true);
        Position = pos;
        this.isOnMap = isOnMap;
        Place();
    }

    /// <summary>Sits in the middle of a control, and moves with it.</summary>
    public void SetInside(SceneObject control)
    {
        SetActive(true);
        Object.SetParent(control, keepWorldPosition: false);
        (Element.AnchoredPosition, Element.LocalScale) = (Vector2.Zero, Vector2.One);
        isOnMap = false;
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
        // A finger inside a popup that is still opening goes on choosing until the popup stands still.
        var (middle, scale) = (Element.ScreenRect.Center, Element.ToLocalPoint(Vector2.UnitX) - Element.ToLocalPoint(Vector2.Zero));
        if (isPlaced && Vector2.Distance(middle, placedAt) < 0.5f && Vector2.Distance(scale, placedScale) < 0.001f) return;
        (placedAt, placedScale) = (middle, scale);
        ChooseReach();
        (isPlaced, Element.Alpha) = (true, 1);
    }

    void Place() => (isPlaced, Element.Alpha) = (false, 0);

    protected override Element Layout() => new Element().At(Anchor.Center).ClickThrough()
        .With(tip = new Element().At(Anchor.Center).With(
            ripple = Shape("disc", Palette.Gold).Size(120).At(Anchor.Center), fingerRight = Hand(), fingerLeft = Hand().Hidden()))
        .Attach(new Animator(new AnimationClip("tap", TapSeconds, Tap) { Loop = true }));

    static Image Hand() => new Image(IconSprite("finger")).Set(hand => hand.Pivot = hand.Sprite!.Pivot);

    /// <summary>Ways for the hand to reach its tip, in the order in which they win a tie.</summary>
    enum Reach { FromBelow, FromAbove, FromItsSide, FromBelowItsSide, FromAboveItsSide }

    /// <summary>
    /// How the art of a right hand, hanging below its tip, is turned for each way: mirrored upside down or not, then
    /// turned by degrees counter-clockwise. A left hand mirrors it.
    /// </summary>
    static (bool FlipY, float Degrees) Pose(Reach way) => way switch
    {
        Reach.FromAbove => (true, 0),
        Reach.FromItsSide => (false, 90),
        Reach.FromBelowItsSide => (false, 45),
        Reach.FromAboveItsSide => (true, -45),
        _ => (false, 0),
    };

    /// <summary>Hanging below the tip is the hand's natural pose. From its side, a right hand comes from the right.</summary>
    void ChooseReach()
    {
        var middle = Element.ScreenRect.Center;
        var button = isOnMap ? null : ButtonAt(middle);
        var own = button is null ? [] : OwnContent(button);
        var near = Rect.FromCenter(middle, new Vector2(2 * Nearby));
        var texts = Scenes.FindAll<Label>().Where(label => label.Text.Length > 0).Select(label => label.TextScreenRect)
            .Where(near.Overlaps).ToList();
        var pictures = Icons().Where(near.Overlaps).ToList();
        var ways = from shift in TipShifts(middle, button, own.Count > 0)
                   from way in Enum.GetValues<Reach>()
                   where shift.Allows(middle + shift.Offset + Posed(ArtTip(), way))
                   select (shift.Offset, way);
        // Of two that hide as much, the tip nearer the middle wins, and then the earlier way.
        (var chosen, reach) = ways.MinBy(option =>
            (Hidden(middle + option.Offset, texts, pictures, own, option.way), option.Offset.LengthSquared()));
        var turn = Pose(reach).Degrees;
        (fingerRight.LocalRotation, fingerLeft.LocalRotation) = (turn, -turn);
        tip.AnchoredPosition = Element.ToLocalPoint(middle + chosen) - Element.ToLocalPoint(middle);
    }

    /// <summary>The screen areas of the small pictures on the screen, such as icons and coins, but the hand's own.</summary>
    IEnumerable<Rect> Icons() => Scenes.FindAll<Image>()
        .Where(image => image.ActiveInHierarchy && image.Sprite != null && image.Alpha > 0 && image.GetInParent<Finger>() != this)
        .Select(image => image.ScreenRect)
        .Where(area => area.Width * area.Height < LargestIcon * LargestIcon);

    /// <summary>The screen areas of the labels and pictures that a button shows on its face.</summary>
    static List<Rect> OwnContent(Element button)
    {
        var face = button.ScreenRect.Width * button.ScreenRect.Height;
        var labels = button.GetAllInChildren<Label>().Where(label => label.ActiveInHierarchy && label.Text.Length > 0)
            .Select(label => label.TextScreenRect);
        var pictures = button.GetAllInChildren<Image>()
            .Where(image => image != button && image.ActiveInHierarchy && image.Sprite != null && image.Alpha > 0)
            .Select(image => image.ScreenRect)
            .Where(area => area.Width * area.Height < FaceShare * face);
        return [.. labels.Concat(pictures).Select(area => area.Inflate(OwnClearance))];
    }

    /// <summary>A screen offset of the tip from the middle of its target, and the part of the screen that the drawn tip must keep to.</summary>
    readonly record struct TipShift(Vector2 Offset, Rect? Bounds)
    {
        public bool Allows(Vector2 drawnTip) => Bounds is not { } bounds || bounds.Contains(drawnTip);
    }

    /// <summary>
    /// Where the tip may go: to the middle of its target, or, when the target is a button that shows something, elsewhere
    /// in the middle of the button, as long as the tip that is drawn stays there too.
    /// </summary>
    static IEnumerable<TipShift> TipShifts(Vector2 middle, Element? button, bool showsSomething)
    {
        yield return new TipShift(Vector2.Zero, null);
        if (button is null || !showsSomething) yield break;

        var area = button.ScreenRect;
        var bounds = Rect.FromCenter(area.Center, area.Size * 2 * FarthestShift);
        var steps = (int)MathF.Round(FarthestShift / ShiftStep);
        for (var x = -steps; x <= steps; x++)
        {
            for (var y = -steps; y <= steps; y++)
            {
                if (x != 0 || y != 0) yield return new TipShift(area.Size * new Vector2(x, y) * ShiftStep, bounds);
            }
        }
    }

    /// <summary>
    /// The innermost control at the point that takes clicks. Not the hit test's answer: on the first frame of a screen, its
    /// fade still lies over everything.
    /// </summary>
    static Element? ButtonAt(Vector2 point) => Scenes.FindAll<Element>()
        .Where(element => (element is IClickHandler || element.Get<IClickHandler>() != null) && !element.IgnoresPointer
            && element.ScreenRect.Contains(point))
        .MinBy(element => element.ScreenRect.Width * element.ScreenRect.Height);

    /// <summary>How much the hand would cover, reaching that way.</summary>
    int Hidden(Vector2 tip, List<Rect> texts, List<Rect> pictures, List<Rect> own, Reach way)
    {
        var drawnTip = tip + Posed(ArtTip(), way);
        // What the button shows is kept clear of the tip by as much as text is, and of the rest of the hand by more.
        var cost = texts.Exists(text => text.Inflate(TipClearance).Contains(drawnTip)) ? TipOnTextWeight
            : own.Exists(area => area.Inflate(TipClearance - OwnClearance).Contains(drawnTip)) ? TipOnPictureWeight
            : 0;
        foreach (var offset in HandShape())
        {
            var point = tip + Posed(offset, way);
            if (!Screen.Bounds.Contains(point)) cost += OffScreenWeight;
            else if (own.Exists(area => area.Contains(point))) cost += OwnContentWeight;
            else if (texts.Exists(text => text.Contains(point))) cost += TextWeight;
            else if (pictures.Exists(picture => picture.Contains(point))) cost++;
        }
        return cost;
    }

    /// <summary>A point of the art, from its pivot, as the hand shows it reaching that way.</summary>
    Vector2 Posed(Vector2 offset, Reach way)
    {
        var (flipY, degrees) = Pose(way);
        var flip = new Vector2(isLeft ? -1 : 1, flipY ? -1 : 1) * HandScale;
        var turn = (isLeft ? -1 : 1) * degrees * MathF.PI / 180;
        return Vector2.Transform(offset * flip, Matrix3x2.CreateRotation(turn));
    }

    /// <summary>
    /// The end of the index finger, from the pivot of the art, in its units with y up: the top edge of its topmost opaque
    /// texels, in the middle of its first three rows.
    /// </summary>
    Vector2 ArtTip()
    {
        if (artTip is { } known) return known;
        var art = fingerRight.Sprite!;
        var (pixels, width, region) = (art.Texture.Pixels, art.Texture.Width, art.Region);
        var (x0, y0, columns, rows) = ((int)region.X, (int)region.Y, (int)region.Width, (int)region.Height);
        bool Opaque(int x, int y) => pixels[((y0 + y) * width + x0 + x) * 4 + 3] > 128;

        var top = Enumerable.Range(0, rows).First(y => Enumerable.Range(0, columns).Any(x => Opaque(x, y)));
        var middle = (from y in Enumerable.Range(top, Math.Min(3, rows - top))
                      from x in Enumerable.Range(0, columns)
                      where Opaque(x, y)
                      select x + 0.5f).Average();
        var perTexel = art.Size / region.Size;
        artTip = new Vector2(middle * perTexel.X, art.Size.Y - top * perTexel.Y) - art.Pivot * art.Size;
        return artTip.Value;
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
        var size = new Vector2(1, Pose(reach).FlipY ? -1 : 1) * HandScale * (1 - 0.12f * float.SinPi(progress));
        (fingerRight.LocalScale, fingerLeft.LocalScale) = (size, size with { X = -size.X });
        ripple.LocalScale = new Vector2(0.4f + 0.6f * progress);
        ripple.Color = Palette.Gold.WithAlpha(0.6f * (1 - progress));
    }
}

/*
 * Places one map picture on a looping horizontal strip and scales it by its distance from the
 * centre. SetData must come first, because movement, wrapping and distances read the first and
 * last points of the list. Position changes end in SetPosition, which keeps the scale in step with
 * X.
 */
namespace Townwatch.Menu;

/// <summary>A thumbnail of the map roulette. It moves left, wraps round, and grows towards the centre.</summary>
public sealed class ItemMapRandomModePresenter : View
{
    public const float Width = 375;

    const float heightFirstImgMap = 212, NearCenter = 5;
    /// <summary>
    /// The scale is 1.4 at the centre, 1.2 at 415 to either side, and 1 from 830 outwards, where
    /// SetPosition stops it shrinking.
    /// </summary>
    const float CenterScale = 1.4f, ScaleStep = 0.2f, ScaleStepDistance = 415;

    readonly MapFrame map = new(heightFirstImgMap);
    IReadOnlyList<Vector2> lPoint = [];
    Element animLight = null!;

    /// <summary>The place on the strip, from its centre.</summary>
    public float X => Element.AnchoredPosition.X;

    public void SetData(IReadOnlyList<Vector2> lPoint, int indexPoint)
    {
        this.lPoint = lPoint;
        SetPosition(lPoint[indexPoint]);
    }

    /// <param name="sizeMap">Columns and rows.</param>
    public void SetTexture(Texture texture, Vector2 sizeMap)
    {
        map.Show(texture);
        map.Fit(sizeMap, heightFirstImgMap);
    }

    public void Movement(float distWillGo)
    {
        // The overshoot past the last point is carried over to the first, which keeps the gaps
        // between thumbnails even. With points from 830 to -1245, a step of 30 from -1240
        // overshoots by 25 and lands on 805.
        var overshoot = lPoint[^1].X - (X - distWillGo);
        if (overshoot > 0)
            SetPosition(new Vector2(lPoint[0].X - overshoot, 0));
        else
            SubPostion(new Vector2(distWillGo, 0));
    }

    /// <summary>
    /// The way left to the centre, always going leftwards. Right of it that is X itself; left of
    /// it, the way leads to the last point and on from the first. With points from 830 to -1245, X
    /// = -415 gives 830 + 830 = 1660.
    /// </summary>
    public float DistWillGoCenter() => X >= 0 ? X : Math.Abs(X - lPoint[^1].X) + lPoint[0].X;

    public bool IsNearCenter() => Math.Abs(X) < NearCenter;

    public void SetPosition(Vector2 pos)
    {
        Element.AnchoredPosition = pos;
        Element.LocalScale = new Vector2(Math.Max(CenterScale - ScaleStep * Math.Abs(pos.X) / ScaleStepDistance, 1));
    }

    public void SubPostion(Vector2 pos) => AddPostion(-pos);

    public void AddPostion(Vector2 pos) => SetPosition(Element.AnchoredPosition + pos);

    public void SetPointFirst() => SetPosition(lPoint[0]);

    public void EnableAnimLight() => animLight.SetActive(true);

    protected override Element Layout() =>
        Stack(map.Element.With(animLight = Selection().Attach(new Pulse()).Hidden())).Width(Width).At(Anchor.Center);
}

using System.Collections.Immutable;

namespace Townwatch.Combat;

/// <summary>Pictures of an enemy that are drawn <paramref name="no"/> above its own sorting order.</summary>
public sealed record LayerImageObject(int no, params SpriteRenderer[] objects);

partial class EnemyObject
{
    const int maxSortingOrder = 32760;

    readonly List<LayerImageObject> layers = [];
    CircleTrigger collider = null!;

    /// <summary>Its place in the drawing order of the enemies.</summary>
    public int numberLayer { get; private set; }

    /// <summary>The picture that takes the tints.</summary>
    public SpriteRenderer Body { get; private set; } = null!;

    /// <summary>The body in its own colours.</summary>
    protected Sprite PlainBody { get; private set; } = null!;

    /// <summary>
    /// The body as a slow shows it: its colours are chosen so that under the slow tint it comes out red, where the plain
    /// body would turn the cannon's orange.
    /// </summary>
    Sprite slowedBody = null!;

    /// <summary>The armour that a starred vehicle wears: it takes the tints in place of the body. Null otherwise.</summary>
    protected Sprite? Armour { get; set; }

    /// <summary>The part that turns towards the walking direction.</summary>
    protected SceneObject img { get; private set; } = null!;

    /// <summary>
    /// Under the body of a vehicle, and drawn in its own colours: the red hull that a starred vehicle's tinted armour
    /// covers. Empty otherwise.
    /// </summary>
    protected SpriteRenderer? Hull { get; private set; }

    /// <summary>The boots, wheels or tracks under the body.</summary>
    protected SpriteRenderer Gear { get; private set; } = null!;

    protected ImmutableArray<Sprite> GearFrames { get; private set; } = [];

    protected EffectEnemyObject Effects => EffectEnemyConfig.GetEffectEnemyObject(objectIndex);

    protected override void Build()
    {
        Object.Name = objectIndex.ToString();
        collider = Object.Add(new CircleTrigger
        {
            Radius = Effects.bodyRadius,
            Layer = LayerObject.Of(objectIndex),
            Detects = LayerObject.LighterThan(objectIndex),
        });
        collider.Entered += _ => Retint();
        collider.Exited += _ => Retint();

        img = Object.AddPart("Body");
        GearFrames = CombatArt.Frames(ArtOf("move"), UnitArt.MoveFrames);
        Gear = img.Add(new SpriteRenderer(GearFrames[0]));
        // Among pictures of one sorting order the younger covers the older, so the hull is made between the two.
        Hull = isVehicle ? img.Add(new SpriteRenderer()) : null;
        PlainBody = Assets.Sprite(ArtOf("body"));
        slowedBody = Assets.Sprite(UnitArt.Slowed(objectIndex));
        Body = img.Add(new SpriteRenderer(PlainBody));
        AddLayer(Hull is null ? new LayerImageObject(0, Gear, Body) : new LayerImageObject(0, Gear, Hull, Body));
    }

    protected string ArtOf(string part) => UnitArt.Enemy(objectIndex, part);

    protected void AddLayer(LayerImageObject layer) => layers.Add(layer);

    void SetLayers(int numberLayer)
    {
        this.numberLayer = numberLayer;
        foreach (var layer in layers)
        {
            foreach (var picture in layer.objects)
                picture.SortingOrder = WorldOrder.Enemies + Math.Min(maxSortingOrder, numberLayer + layer.no);
        }
    }
}

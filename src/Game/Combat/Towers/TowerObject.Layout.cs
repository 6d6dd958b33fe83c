using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

partial class TowerObject
{
    public AffectZone affectZone { get; private set; } = null!;

    /// <summary>The turning part: a gun, a dish or a warper's head.</summary>
    protected SceneObject barrel { get; private set; } = null!;

    /// <summary>What the range zone reports, from <see cref="TagObject"/>.</summary>
    protected virtual int ZoneDetects => TagObject.ENEMY;

    protected override void Build()
    {
        Object.AddSprite(ArtOf("base"), WorldOrder.TowerBases);
        barrel = Object.AddPart("Barrel");
        affectZone = Object.Spawn(new AffectZone(ZoneDetects));
        BuildTop();
    }

    /// <summary>Builds what stands on the base: a still body under a spinning head, unless the kind knows better.</summary>
    protected virtual void BuildTop()
    {
        Object.AddSprite(ArtOf("body"), WorldOrder.Turrets);
        barrel.AddSprite(ArtOf("head"), WorldOrder.Turrets);
    }

    protected string ArtOf(string part) => UnitArt.Tower(Objects.GetObj(objectType, level).index, part);
}

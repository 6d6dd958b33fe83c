using System.Collections.Immutable;

namespace Townwatch.Combat;

/// <summary>The few pieces that the templates of units and effects are built from.</summary>
public static class CombatArt
{
    // Every unit of a kind reads its frames on every frame, so they share one set rather than each keeping its own.
    static readonly Dictionary<(string Name, int Count), ImmutableArray<Sprite>> frameSets = [];

    /// <summary>A point of a drawing, in world units.</summary>
    public static Vector2 ArtPoint(float x, float y) => new Vector2(x, y) / Sprite.PixelsPerUnit;

    /// <summary>The sprites "<paramref name="name"/>-0" and on.</summary>
    public static ImmutableArray<Sprite> Frames(string name, int count)
    {
        if (count <= 0) return [];
        // A set made before the assets were reloaded from elsewhere holds other sprites.
        if (frameSets.TryGetValue((name, count), out var frames) && frames[0] == Assets.Sprite($"{name}-0")) return frames;
        return frameSets[(name, count)] = [.. Enumerable.Range(0, count).Select(i => Assets.Sprite($"{name}-{i}"))];
    }

    /// <summary>Adds a picture to the object itself; several on one object cover each other in the order they were added.</summary>
    public static SpriteRenderer AddSprite(this SceneObject target, string address, int order) =>
        target.Add(new SpriteRenderer(Assets.Sprite(address)) { SortingOrder = order });

    public static SceneObject AddPart(this SceneObject parent, string name, Vector2 at = default) =>
        parent.AddChild(new SceneObject(name) { LocalPosition = at });

    /// <summary>A pose that shows the frames one after another.</summary>
    public static Action<float> Flipbook(this SpriteRenderer renderer, ImmutableArray<Sprite> frames) =>
        progress => renderer.Sprite = frames[Math.Min((int)(progress * frames.Length), frames.Length - 1)];
}

namespace Townwatch.Game.Tests.Combat;

/// <summary>Enemies are red at every star count, so that none is taken at a glance for one of the player's towers.</summary>
public sealed class EnemyLookTests : Arena
{
    [Fact]
    public void Every_vehicle_at_every_star_count_is_drawn_in_reds_and_dark_steel_and_never_in_the_colours_of_a_tower()
    {
        var faults = new List<string>();
        for (var stars = 0; stars <= 3; stars++)
        {
            foreach (var (kind, look) in Show(ObjectIndex.jeep, stars, slowed: false))
            {
                if (look.TowerLike > 0.02 || look.Red < 0.08)
                    faults.Add($"{kind} with {stars} stars: {look.TowerLike:P0} in the colours of towers, {look.Red:P0} red.");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The slow tint turns the body orange, the cannon's colour; under it an enemy must still be mostly red. The ring round
    /// a slowed enemy is the time warper's violet, as it should be, so towers' colours are not counted here.
    /// </summary>
    [Fact]
    public void A_slowed_enemy_of_every_kind_and_star_count_still_reads_red_and_apart_from_the_cannons_orange()
    {
        var faults = new List<string>();
        for (var stars = 0; stars <= 3; stars++)
        {
            foreach (var (kind, look) in Show(ObjectIndex.soldier_01, stars, slowed: true))
            {
                if (look.Red < 0.08 || look.Orange > look.Red / 2)
                    faults.Add($"{kind} with {stars} stars, slowed: {look.Red:P0} red, {look.Orange:P0} orange.");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Every kind from <paramref name="first"/> to the juggernaut on the road, still, and how each of them looks.</summary>
    List<(ObjectIndex Kind, Look Look)> Show(ObjectIndex first, int stars, bool slowed)
    {
        EnemyManager.instance.DespawnAllEnemy();
        var shown = new List<(ObjectIndex Kind, Vector2 At)>();
        var path = MapController.instance.GetPath(1, 1);
        for (var kind = first; kind <= ObjectIndex.tank_05; kind++)
        {
            // In sight, and clear of the arrow at the start of the road.
            var at = At(4) + new Vector2(1.4f * (kind - first), 0);
            var enemy = game.AddEnemy(kind, hp: 10_000, speed: 0, stars: stars);
            enemy.Position = at;
            enemy.UpdateTarget(path.FindIndex(point => point.X > at.X));
            if (slowed) enemy.AddMoveSpeedModifier(0.5f);
            shown.Add((kind, at));
        }
        game.Wait(0.2);

        var picture = game.Capture();
        return [.. shown.Select(enemy => (enemy.Kind, Colours(picture, enemy.At)))];
    }

    /// <summary>Shares of the pixels round an enemy.</summary>
    /// <param name="TowerLike">Bright and clearly green, teal, blue or violet: the colours of the towers.</param>
    /// <param name="Orange">Bright and clearly orange or amber, the cannon's colour, and more so than the sand of any road.</param>
    readonly record struct Look(double TowerLike, double Red, double Orange);

    /// <summary>How the pixels round a point of the road look. The road's sand is none of the colours, so only the enemy counts.</summary>
    static Look Colours(Texture picture, Vector2 world)
    {
        var camera = CameraController.instance.mainCamera;
        var scale = (float)picture.Width / Screen.Width;
        var (low, high) = (camera.WorldToScreen(world - new Vector2(0.4f)), camera.WorldToScreen(world + new Vector2(0.4f)));
        var (towerLike, red, orange, all) = (0, 0, 0, 0);
        for (var y = (int)((Screen.Height - high.Y) * scale); y < (int)((Screen.Height - low.Y) * scale); y++)
        {
            for (var x = (int)(low.X * scale); x < (int)(high.X * scale); x++)
            {
                var at = (y * picture.Width + x) * 4;
                var (hue, saturation, value) = Hsv(picture.Pixels[at], picture.Pixels[at + 1], picture.Pixels[at + 2]);
                all++;
                if (saturation < 0.35 || value < 0.35) continue;
                if (hue is > 70 and < 300) towerLike++;
                else if (hue is < 20 or > 340) red++;
                else if (hue < 50 && saturation > 0.6) orange++;
            }
        }
        Assert.True(all > 0, $"No pixel lies round {world}.");
        return new((double)towerLike / all, (double)red / all, (double)orange / all);
    }

    static (float Hue, float Saturation, float Value) Hsv(byte r, byte g, byte b)
    {
        var (max, min) = (Math.Max(r, Math.Max(g, b)), Math.Min(r, Math.Min(g, b)));
        if (max == 0) return (0, 0, 0);
        var span = (float)(max - min);
        var hue = span == 0 ? 0
            : max == r ? 60 * ((g - b) / span % 6)
            : max == g ? 60 * ((b - r) / span + 2)
            : 60 * ((r - g) / span + 4);
        return (hue < 0 ? hue + 360 : hue, span / max, max / 255f);
    }
}

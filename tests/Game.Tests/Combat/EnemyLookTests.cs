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
            EnemyManager.instance.DespawnAllEnemy();
            var shown = new List<(ObjectIndex Kind, Vector2 At)>();
            var path = MapController.instance.GetPath(1, 1);
            for (var kind = ObjectIndex.jeep; kind <= ObjectIndex.tank_05; kind++)
            {
                // In sight, and clear of the arrow at the start of the road.
                var at = At(4) + new Vector2(1.7f * (kind - ObjectIndex.jeep), 0);
                var enemy = game.AddEnemy(kind, hp: 10_000, speed: 0, stars: stars);
                enemy.Position = at;
                enemy.UpdateTarget(path.FindIndex(point => point.X > at.X));
                shown.Add((kind, at));
            }
            game.Wait(0.2);

            var picture = game.Capture();
            foreach (var (kind, at) in shown)
            {
                var (towerLike, red) = Colours(picture, at);
                if (towerLike > 0.02 || red < 0.08)
                    faults.Add($"{kind} with {stars} stars: {towerLike:P0} in the colours of towers, {red:P0} red.");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The shares of the pixels round a point of the road that are bright and clearly green, teal, blue or violet, the
    /// colours of the towers, and that are clearly red. The road's sand is neither, so only the enemy counts.
    /// </summary>
    static (double TowerLike, double Red) Colours(Texture picture, Vector2 world)
    {
        var camera = CameraController.instance.mainCamera;
        var scale = (float)picture.Width / Screen.Width;
        var (low, high) = (camera.WorldToScreen(world - new Vector2(0.4f)), camera.WorldToScreen(world + new Vector2(0.4f)));
        var (towerLike, red, all) = (0, 0, 0);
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
            }
        }
        Assert.True(all > 0, $"No pixel lies round {world}.");
        return ((double)towerLike / all, (double)red / all);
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

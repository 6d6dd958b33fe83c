/*
 * Draws small scenes into a DrawList through a camera and inspects the resulting vertices and
 * batches instead of pixels. The constructor spawns the camera after the base class has started
 * the engine, and most tests then spawn objects and call Runtime.Draw. The batch merging test
 * fills the list by hand, and the last test measures allocations over repeated laps of a large
 * moving scene.
 */
namespace Townwatch.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    readonly DrawList list = new();
    readonly Camera camera;

    /// <summary>
    /// Half the view's height is 5.4 units, so 1080 pixels show 10.8 units at 100 pixels each. With
    /// the camera at (3, -2), the point (4, 0) lies 1 right and 2 up of the centre (960, 540),
    /// giving (1060, 740).
    /// </summary>
    public DrawingTests() => camera = Scenes.Root.Spawn(new Camera { OrthographicSize = 5.4f });

    [Fact]
    public void The_camera_maps_between_world_and_screen()
    {
        camera.Position = new Vector2(3, -2);

        Near(new Vector2(1060, 740), camera.WorldToScreen(new Vector2(4, 0)));
        Near(new Vector2(4, 0), camera.ScreenToWorld(new Vector2(1060, 740)));
    }

    [Fact]
    public void Sprites_draw_by_order_then_age_and_only_when_seen()
    {
        var elder = Show("elder", order: 5);
        Show("younger", order: 5);
        Show("ground", order: -1);
        Show("far away").Position = new Vector2(2147483648f);
        Show("other layer").Layer = 2;
        Show("inactive").SetActive(false);
        // The view ends 9.6 units from its centre. This sprite is one unit wide around x = 10, so
        // it starts at 9.5 and just shows.
        Show("at the edge", order: 9).Position = new Vector2(10, 0);
        // Switching the elder off and on must not make it the newest: among equal orders it still
        // draws before the younger.
        elder.SetActive(false);
        elder.SetActive(true);

        Runtime.Draw(list);

        Assert.Equal(["ground", "elder", "younger", "at the edge"], list.Batches.ToArray().Select(batch => batch.Texture.Name));
    }

    /// <summary>
    /// The expected point is where the image's top left corner lands in the cell from (2, 3) to (3,
    /// 4). The last case fixes the order: mirroring moves the corner to (3, 4) and the quarter turn
    /// to (2, 4), whereas turning first would end at (3, 3).
    /// </summary>
    [Theory]
    [InlineData(0, false, 2, 4)]
    [InlineData(90, false, 2, 3)]
    [InlineData(0, true, 3, 4)]
    [InlineData(90, true, 2, 4)]
    public void A_tile_is_mirrored_then_turned_about_its_cell(float rotation, bool mirror, int topLeftX, int topLeftY)
    {
        var tile = new ChangingTile();
        var map = Scenes.Root.Spawn(new Tilemap());
        map.SetTile(new Vector2Int(2, 3), tile);
        tile.Look = new TileData(Sprite.White, rotation, mirror);
        // The map keeps the look it got when the tile was set, so the change shows only after
        // RefreshTile.
        Assert.Null(map.GetTileData(new Vector2Int(2, 3)).Sprite);

        map.RefreshTile(map.WorldToCell(new Vector2(2.9f, 3.1f)));
        Runtime.Draw(list);

        var topLeft = list.Vertices.ToArray().Single(vertex => vertex.Uv == Vector2.Zero);
        Near(new Vector2(topLeftX, topLeftY), camera.ScreenToWorld(topLeft.Position));
    }

    [Fact]
    public void A_scrolled_sprite_wraps_inside_its_own_region_of_the_atlas()
    {
        var track = new Sprite("track", new Texture("atlas", 100, 100), new Rect(20, 40, 10, 40), new Vector2(96));
        Scenes.Root.Spawn(new SpriteRenderer(track) { Scroll = new Vector2(0, -2.75f) });

        Runtime.Draw(list);

        var leftEdge = list.Vertices.ToArray().Where(vertex => vertex.Position.X < 960);
        // The sprite covers 490 to 590 on screen and rows 40 to 80 of the atlas. Whole turns of
        // the scroll drop out and 0.75 remains, so the quad splits after 75 pixels, at 565, where
        // the row jumps from 40 to 80 instead of reading a neighbour's pixels.
        Assert.Equal([(490, 70), (565, 40), (565, 80), (590, 70)],
            leftEdge.Select(vertex => (MathF.Round(vertex.Position.Y), MathF.Round(vertex.Uv.Y * 100))));
    }

    [Fact]
    public void Grey_and_outline_are_derived_from_the_sprite_alone()
    {
        byte[] blue = [0, 0, 255, 255], red = [255, 0, 0, 255];
        var sprite = new Sprite("red dot", new Texture("row", 3, 1, () => [.. blue, .. red, .. blue]), new Rect(1, 0, 1, 1), Vector2.One);
        // Turns a position within the sprite's region into an offset in the texture's row by row
        // pixels, four bytes each.
        static byte[] TexelOf(Sprite sprite, int x, int y) =>
            [.. sprite.Texture.Pixels.AsSpan((((int)sprite.Region.Y + y) * sprite.Texture.Width + (int)sprite.Region.X + x) * 4, 4)];

        // Red alone weighs about 0.299 in the usual grey formula, and 0.299 × 255 is about 76. The
        // blue pixels on both sides lie outside the region and must not mix in.
        Assert.Equal([76, 76, 76, 255], TexelOf(sprite.Grey(), 0, 0));
        Assert.Equal([255, 255, 255, 255], TexelOf(sprite.Outline(), 1, 4));
        Assert.Equal([0, 0, 0, 0], TexelOf(sprite.Outline(), 0, 0));
    }

    [Fact]
    public void Merging_batches_keeps_the_order_of_everything_that_overlaps()
    {
        var random = new Random(1);
        Texture[] textures = [new("a", 1, 1), new("b", 1, 1), new("c", 1, 1)];
        var quads = Enumerable.Range(0, 600).Select(_ => (
            Texture: textures[random.Next(3)], Clip: Screen.Bounds.Inflate(-random.Next(2)),
            Area: new Rect(random.Next(-50, 1950), random.Next(-50, 1100), random.Next(5, 70), random.Next(5, 70)))).ToList();
        foreach (var (id, quad) in quads.Index())
        {
            // The quad's number travels as its colour, so each can be recognised after merging has
            // moved it.
            list.Clip = quad.Clip;
            list.Quad(quad.Texture, quad.Area, default, (uint)id, Matrix3x2.Identity);
        }

        list.MergeBatches();

        var drawn = new List<int>();
        foreach (var batch in list.Batches)
        {
            for (var i = 0; i < batch.QuadCount; i++)
            {
                var id = (int)list.Vertices[(batch.FirstQuad + i) * 4].Color;
                Assert.Equal((quads[id].Texture, quads[id].Clip), (batch.Texture, batch.Clip));
                // Quads may change places only where they do not overlap; a later one drawn first
                // would otherwise cover the wrong one.
                Assert.DoesNotContain(drawn, earlier => earlier > id && quads[earlier].Area.Overlaps(quads[id].Area));
                drawn.Add(id);
            }
        }
        Assert.Equal(Enumerable.Range(0, 600), drawn.Order());
        // Three textures times two clips need at least 6 batches.
        Assert.InRange(list.Batches.Length, 6, 40);
    }

    [Fact]
    public void A_steady_scene_allocates_nothing_and_takes_a_handful_of_draw_calls()
    {
        var art = Assets.Addresses("unit/").Select(Assets.Sprite).ToList();
        var screen = Scenes.Root.AddChild(new Canvas());
        for (var i = 0; i < 2000; i++)
        {
            var walker = Scenes.Root.Spawn(new SpriteRenderer(art[i % art.Count]) { SortingOrder = i % 50 }).Object;
            walker.Add(new CircleTrigger { Layer = 1, Radius = 0.2f, Detects = i % 30 == 0 ? 1 : 0 });
            walker.Add(new Walker(i, i % 100 == 0 ? screen.AddChild(new Label { AnchoredPosition = new(0, i / 2 - 500) }) : null));
        }
        void Lap()
        {
            for (var frame = 0; frame < Walker.FramesPerLap; frame++)
            {
                Host.Step();
                Runtime.Draw(list);
            }
        }

        Assert.Equal(0, AllocatedOnceSteady(Lap));
        // There are 2000 sprites and 20 labels, one for each hundredth walker, and each label
        // shows at least one digit: 2020 quads or more.
        Assert.InRange(list.Vertices.Length / 4, 2020, 2200);
        Assert.InRange(list.Batches.Length, 2, 5);
    }

    static SpriteRenderer Show(string name, int order = 0) => Scenes.Root.Spawn(
        new SpriteRenderer(new Sprite(name, new Texture(name, 1, 1), new Rect(0, 0, 1, 1), new Vector2(96))) { SortingOrder = order });

    static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    sealed class ChangingTile : TileBase
    {
        public TileData Look { get; set; }

        public override TileData GetTileData(Vector2Int tileCoord, Tilemap tilemap) => Look;
    }

    sealed class Walker(int index, Label? label) : Component
    {
        public const int FramesPerLap = 60;

        protected override void OnUpdate()
        {
            var step = (Time.Frame + index) % FramesPerLap;
            // Walkers circle around a grid 50 wide, 6 degrees a frame, so after 60 frames each is
            // back where it began and laps are comparable. The division index / 50 is a
            // whole-number one and gives the row.
            Position = new Vector2(index % 50 / 3f - 8, index / 50 / 5f - 4) + Angles.Direction(step * 360f / FramesPerLap);
            label?.SetNumber(step);
        }
    }
}

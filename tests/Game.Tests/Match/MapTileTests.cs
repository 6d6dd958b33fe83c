/*
 * Checks which sprite, rotation and mirroring a cell gets from its surroundings, and that the
 * shipped maps can be drawn and walked. The first test fills a tilemap directly from a small
 * picture. The others start the whole game and go through RenderTileMap, whose tilemap and map
 * data are shared and replaced by the next map drawn.
 */
using static Townwatch.Game.Tests.Layouts;

namespace Townwatch.Game.Tests;

public class MapTileTests
{
    /// <summary>
    /// At (4, 3) the '_' has road on all four sides, yet a junction with three arms is expected
    /// there. At (1, 3) the door above counts as the fourth arm.
    /// </summary>
    const string Road = "HHH... HHH.#. HDH.#. ####_# .#..#. .####.";
    /// <summary>
    /// The cell (5, 2) has water on its four sides but land at the diagonal (4, 3), which asks for
    /// a concave corner. The cell (6, 3) has water all round and is plain fill.
    /// </summary>
    const string Pond = "HHH...... HHH.~~~~. HDH.~~~~. .....~~~. .....~~~. .........";

    [Theory]
    [InlineData(Road, 0, 3, "road-straight", -90, false)]
    [InlineData(Road, 1, 3, "road-junction4", 0, false)]
    [InlineData(Road, 4, 3, "road-junction3", 270, false)]
    [InlineData(Road, 1, 5, "road-turn", 90, false)]
    [InlineData(Road, 4, 5, "road-turn", 180, false)]
    [InlineData("HHH. HHD# HHH.", 2, 1, "townhall-side-3", 0, true)]
    [InlineData("HHH.BB HHH.BB HDH...", 4, 1, "cottage-2", 0, false)]
    [InlineData(Pond, 5, 2, "pool/concave-bottom", 0, true)]
    [InlineData(Pond, 7, 1, "pool/convex-top", 0, false)]
    [InlineData(Pond, 6, 4, "pool/edge-bottom", 0, false)]
    [InlineData(Pond, 5, 3, "pool/edge-side", 0, true)]
    [InlineData(Pond, 6, 3, "pool/fill", 0, false)]
    public void A_cell_looks_as_its_neighbours_demand(string picture, int x, int y, string sprite, float rotation, bool mirrored)
    {
        using var engine = Driver.Bare();
        MapTileAssets.Register();
        var (map, tilemap) = (Map(picture), Scenes.Root.Spawn(new Tilemap()));

        Assets.Get<MapTile>("tile/map-tile-forest.asset").Fill(tilemap, map);

        var look = tilemap.GetTileData(map.ArrCoordToTileCoord(new Vector2Int(x, y)));
        // Beneath is blanked so that only the top picture is compared.
        Assert.Equal(new TileData(Assets.Sprite($"tile/forest/{sprite}"), rotation, mirrored), look with { Beneath = null });
    }

    [Fact]
    public void Every_shipped_map_builds_and_has_a_picture_on_every_cell()
    {
        using var game = Driver.Start();
        foreach (var mode in Enum.GetValues<GameModeType>())
        {
            foreach (var id in Enumerable.Range(1, ConfigManager.instance.GetMapLayoutConfig(mode).lItems.Count))
            {
                game.Await(RenderTileMap.instance.CreateMapRenderUI(id, mode));
                var tilemap = RenderTileMap.instance.tilemap;
                // The lines are thrown away; the call is here because it throws on a layout or
                // path that can't be used.
                MapController.BuildLines(RenderTileMap.instance.mapData, ConfigManager.instance.GetPreBakedPaths(id, mode), out _);
                Assert.All(tilemap.Cells,
                    cell => Assert.True(tilemap.GetTileData(cell).Sprite != null, $"{mode} map {id} is blank at {cell}"));
            }
        }
    }

    [Fact]
    public void A_kept_preview_shows_its_own_map_even_when_another_was_drawn_meanwhile()
    {
        using var game = Driver.Start();
        game.SetMap(GameModeType.random, "HHH.......... HHH.......... HDH.......... .#........... .#...........");

        // Not awaited yet: the camera must already be set when the call returns. Half of 13
        // columns gives 6.5, and the odd sizes move the middle to (0.5, -0.5).
        var capture = RenderTileMap.instance.CreateMapRandomRenderUI(1);
        Assert.Equal((6.5f, new Vector2(0.5f, -0.5f)),
            (CameraRender.instance.camRender.OrthographicSize, CameraRender.instance.camRender.Position));
        // Draws another map while the capture is still pending. The kept texture must nevertheless
        // report the 13 x 5 size of the first one.
        RenderTileMap.instance.CreateMapRenderUI(1, GameModeType.normal).Forget();
        game.Await(capture);

        Assert.True(CameraRender.instance.GetTextureRandomMode(1) is { isGeneral: true, sizeMap: { X: 13, Y: 5 } });
    }
}

namespace Townwatch.Editor;

/// <summary>The preview scene's picture of the selected map, unsaved edits included.</summary>
public sealed class PreviewTilemapController : BattlefieldPicture
{
    public static int mapId { get; set; }

    protected override void OnStart()
    {
        var map = TileMapDataManager.instance.GetMap(mapId);
        CreateMap(map.theme, map.data).Forget();
    }
}

/*
 * Turns names, ranks and enum values into asset addresses and loads them through one shared
 * AssetGroup. Some methods spell the address out here; others take it from ItemArt or UnitArt and
 * go through Load, which adds the ".png". The group keeps one handle per address, so asking again
 * for the same address releases the earlier handle. Whatever is still held is released when the
 * manager is destroyed, as happens when GameReloader boots the game afresh.
 */
namespace Townwatch.App;

/// <summary>Knows the address of everything that the game loads by name, and releases it all when it goes.</summary>
public sealed class AssetManager : SingletonBehaviour<AssetManager>
{
    readonly AssetGroup assetGroup = new();

    public AssetHandle<Template> LoadTemplate(string assetRef) => assetGroup.LoadTemplate(assetRef);

    public AssetHandle<Template> LoadTemplate(string parentPath, string assetName) =>
        assetGroup.LoadTemplate(parentPath, assetName);

    public AssetHandle<Sprite> LoadSprite(string parentPath, string assetName) => assetGroup.LoadSprite(parentPath, assetName);

    public AssetHandle<string> LoadText(string parentPath, string assetName) => assetGroup.LoadText(parentPath, assetName);

    public AssetHandle<TileBase> LoadTile(string parentPath, string assetName) => assetGroup.LoadTile(parentPath, assetName);

    public AssetHandle<Font> LoadFont(string parentPath, string assetName) => assetGroup.LoadFont(parentPath, assetName);

    /// <summary>
    /// The theme's text is part of the file name, so renaming a theme changes the address that is
    /// looked up.
    /// </summary>
    public AssetHandle<MapTile> LoadTileByType(MapTileTheme theme) => assetGroup.LoadAsset<MapTile>($"tile/map-tile-{theme}.asset");

    public AssetHandle<Tile> LoadOverlayMainbaseTile(MapTileTheme theme, string nameType, int idx) =>
        assetGroup.LoadAsset<Tile>($"tile/main-base/{theme}/{nameType}-{idx}.asset");

    /// <summary>
    /// The light variant is a separate picture: "bomb" gives ui-sprite/ability-icon/bomb.png, or
    /// bomb-light.png when isLight is set.
    /// </summary>
    public AssetHandle<Sprite> LoadAbilityIcon(string name, bool isLight = false) =>
        Load(ItemArt.Icon(name, isLight));

    public AssetHandle<Sprite> LoadBlackFridayIcon(string name) => LoadSprite("ui-sprite/black-friday", name);

    /// <summary>
    /// Only "gold" and "energy" come from the item-icon folder; another name resolves to the same
    /// address as LoadAbilityIcon without the light variant.
    /// </summary>
    public AssetHandle<Sprite> LoadItemIcon(string name) =>
        Load(ItemArt.ItemIcon(name));

    public AssetHandle<Sprite> LoadTowerClassIcon(ObjectType objectType) =>
        Load(UnitArt.ClassIcon(objectType));

    /// <summary>The code may come from another player: it is only ever looked up in the catalogue.</summary>
    public AssetHandle<Sprite> LoadFlag(string? currencyCode) => string.IsNullOrEmpty(currencyCode)
        ? throw new ArgumentException("cannot load flag image because currency code is empty")
        : LoadSprite("sprite/flags", currencyCode);

    /// <summary>
    /// Ranks 1 to 3 have their own picture, so 2 gives bg_top_2; any other number, zero and
    /// negatives included, shares "bg".
    /// </summary>
    public AssetHandle<Sprite> LoadRankBackground(int rank) =>
        LoadSprite("ui-sprite/rank", IsPodium(rank) ? $"bg_top_{rank}" : "bg");

    /// <summary>
    /// Unlike the background, this has no shared fallback and throws outside 1 to 3, so check the
    /// rank before calling.
    /// </summary>
    public AssetHandle<Sprite> LoadRankIcon(int rank) =>
        IsPodium(rank)
            ? LoadSprite("ui-sprite/rank", $"top_{rank}")
            : throw new ArgumentException($"there're no icon for rank {rank}");

    /// <summary>
    /// Pile 3 becomes ui-sprite/gold/icon-currency-gold-3.png; the string overload takes that last
    /// name whole, without ".png".
    /// </summary>
    public AssetHandle<Sprite> LoadIconGold(int no) => Load(ItemArt.Gold(no));

    public AssetHandle<Sprite> LoadIconGold(string resource) => Load(ItemArt.Gold(resource));

    public AssetHandle<Template> LoadTip(int noTip) => LoadTemplate("PopupGameTip/tips", $"tip_{noTip}");

    public AssetHandle<Template> LoadSceneObj(string name) => LoadTemplate("scene-object", name);

    public AssetHandle<Sprite> LoadIconTurret(ObjectIndex objectIndex) => Load(UnitArt.Avatar(objectIndex));

    public AssetHandle<Sprite> LoadIconStat(UpgradeType upgradeType) => Load(UnitArt.Stat(upgradeType));

    public AssetHandle<Sprite> LoadUpgradeIcon(ObjectIndex index, UpgradeType kind) => Load(UnitArt.UpgradeIcon(index, kind));

    public AssetHandle<Sprite> LoadIconColorFul(string resource) => LoadSprite("ui-sprite/icon-colorful", resource);

    /// <summary>A sprite by an address without ".png", as the art composes them.</summary>
    AssetHandle<Sprite> Load(string address) => assetGroup.LoadAsset<Sprite>($"{address}.png");

    protected override void OnDestroy()
    {
        base.OnDestroy();
        assetGroup.ReleaseGroup();
    }

    static bool IsPodium(int rank) => rank is >= 1 and <= 3;
}

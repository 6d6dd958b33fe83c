namespace Townwatch.App;

/// <summary>
/// Loads that are released together. Asking twice loads twice, but only the later handle of an address is kept: the group may
/// last as long as the game does, and every match asks for the same things again.
/// </summary>
public sealed class AssetGroup
{
    readonly OrderedDictionary<string, AssetHandle> handles = [];

    public AssetHandle<T> LoadAsset<T>(string key) where T : class
    {
        var handle = Assets.Load<T>(key);
        if (handles.TryGetValue(key, out var earlier)) Assets.Release(earlier);
        handles[key] = handle;
        return handle;
    }

    public AssetHandle<Template> LoadTemplate(string assetRef) => LoadAsset<Template>(assetRef);

    public AssetHandle<Template> LoadTemplate(string parentPath, string assetName) =>
        LoadTemplate(Template.AddressOf(parentPath, assetName));

    public AssetHandle<Sprite> LoadSprite(string parentPath, string assetName) =>
        LoadAsset<Sprite>($"{parentPath}/{assetName}.png");

    public AssetHandle<string> LoadText(string parentPath, string assetName) => LoadAsset<string>($"{parentPath}/{assetName}.txt");

    public AssetHandle<TileBase> LoadTile(string parentPath, string assetName) =>
        LoadAsset<TileBase>($"{parentPath}/{assetName}.asset");

    public AssetHandle<Font> LoadFont(string parentPath, string assetName) => LoadAsset<Font>($"{parentPath}/{assetName}.asset");

    public void ReleaseGroup()
    {
        foreach (var handle in handles.Values) Assets.Release(handle);
        handles.Clear();
    }
}

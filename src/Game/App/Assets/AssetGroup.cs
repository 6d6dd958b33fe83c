namespace Townwatch.App;

/// <summary>Loads that are released together. Asking twice loads twice.</summary>
public sealed class AssetGroup
{
    readonly List<AssetHandle> handles = [];

    public AssetHandle<T> LoadAsset<T>(string key) where T : class
    {
        var handle = Assets.Load<T>(key);
        handles.Add(handle);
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
        foreach (var handle in handles) Assets.Release(handle);
        handles.Clear();
    }
}

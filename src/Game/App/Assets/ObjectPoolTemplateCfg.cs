namespace Townwatch.App;

/// <summary>One kind of object in an <see cref="ObjectPool"/>.</summary>
public sealed class ObjectPoolTemplateCfg
{
    readonly Template? template;
    readonly string? assetRef;

    public ObjectPoolTemplateCfg(string name, Template template) => (this.name, this.template) = (name, template);

    /// <summary>An entry whose template comes from the asset store.</summary>
    public ObjectPoolTemplateCfg(string name, string assetRef) => (this.name, this.assetRef) = (name, assetRef);

    public string name { get; }

    public bool useAssetRef => assetRef != null;

    /// <summary>Instances made, inactive, when the pool starts.</summary>
    public int preSpawnedAmount { get; init; }

    /// <summary>When above 0, each spawn frees itself after this many seconds of engine time.</summary>
    public float lifeTimeInSecs { get; init; }

    public async ValueTask<Template> GetTemplate() => useAssetRef ? await AssetManager.instance.LoadTemplate(assetRef!) : template!;
}

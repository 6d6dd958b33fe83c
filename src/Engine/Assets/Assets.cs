using Newtonsoft.Json;

namespace Townwatch.Engine;

/// <summary>
/// The asset store. An address is looked up among the assets that code has registered and in the catalogue of the
/// shipped folder, and is never used as a path, so it may hold text from anywhere. A missing asset is an error.
/// </summary>
public static class Assets
{
    static readonly JsonSerializerSettings Strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    static readonly Dictionary<string, Lazy<object>> registered = [];
    static ShippedFolder shipped = new(ShippedFolder.Find());

    /// <summary>The shipped folder. Tools and tests may choose another before they ask for anything.</summary>
    public static string Folder
    {
        get => shipped.Root;
        set
        {
            shipped.UnloadPages();
            shipped = new ShippedFolder(value);
        }
    }

    /// <summary>Loads that have not been released.</summary>
    public static int OpenHandles { get; private set; }

    /// <summary>The address may leave out ".png". Asking again gives the same object and allocates nothing.</summary>
    public static Sprite Sprite(string address) => Get<Sprite>(address);

    /// <summary>Starts decoding the pages of these sprites on other cores, for pictures that are about to be drawn.</summary>
    public static void Prefetch(IEnumerable<string> addresses)
    {
        foreach (var address in addresses)
            shipped.Prefetch(Sprite(address));
    }

    /// <summary>The address may leave out ".txt".</summary>
    public static string Text(string address) => Get<string>(address);

    /// <summary>The address may leave out ".wav".</summary>
    public static AudioClip Audio(string address) => Get<AudioClip>(address);

    /// <summary>A new object filled from the settings asset of that name.</summary>
    public static T Settings<T>(string name)
    {
        var address = $"settings/{name}.json";
        try
        {
            return JsonConvert.DeserializeObject<T>(Text(address), Strict) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            throw new AssetException($"The asset '{address}' is not a {typeof(T).Name}. {error.Message}", error);
        }
    }

    /// <summary>Where a catalogued file lies, for libraries that open files themselves.</summary>
    public static string FilePath(string address) => shipped.PathOf(address) ?? throw Missing(address);

    public static bool Exists(string address) => registered.ContainsKey(address) || shipped.Has(address);

    public static IEnumerable<string> Addresses(string prefix = "") => shipped.Addresses.Concat(registered.Keys)
        .Where(address => address.StartsWith(prefix, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    /// <summary>Gives an address to an asset written in code, such as a template or a tile. It is made on first use.</summary>
    public static void Register<T>(string address, Func<T> make) where T : class =>
        registered[address] = new Lazy<object>(make, LazyThreadSafetyMode.PublicationOnly);

    public static T Get<T>(string address) where T : class
    {
        var asset = registered.TryGetValue(address, out var made) ? made.Value : shipped.Read(typeof(T), address);
        return asset as T ?? throw (Exists(address)
            ? new AssetException($"The asset '{address}' is not a {typeof(T).Name}.")
            : Missing(address));
    }

    /// <summary>Starts a load. Reading is quick and pixels are decoded only when drawn, so it completes at once.</summary>
    public static AssetHandle<T> Load<T>(string address) where T : class
    {
        OpenHandles++;
        try
        {
            return new AssetHandle<T>(address, Task.FromResult(Get<T>(address)));
        }
        catch (Exception error)
        {
            return new AssetHandle<T>(address, Task.FromException<T>(error));
        }
    }

    /// <summary>Ends a load. Whatever still shows the asset goes on working: pages are freed when no longer drawn.</summary>
    public static void Release(AssetHandle handle)
    {
        if (handle.IsReleased)
            throw new InvalidOperationException($"The handle of '{handle.Address}' was already released.");
        handle.IsReleased = true;
        OpenHandles--;
    }

    /// <summary>Forgets what code has registered, and frees what the host holds.</summary>
    public static void Reset()
    {
        registered.Clear();
        shipped.UnloadPages();
        OpenHandles = 0;
    }

    static AssetException Missing(string address) => new($"There is no asset with the address '{address}'.");
}

namespace Townwatch.App;

/// <summary>In-place updates by key. None of them removes a key.</summary>
public static class DictionaryExtensions
{
    public static void AddOrSet<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue val) => dic[key] = val;

    public static void AddOrSet<TKey, TValue>(this IDictionary<TKey, TValue> dic, IDictionary<TKey, TValue> otherDic)
    {
        foreach (var (key, val) in otherDic) dic[key] = val;
    }

    /// <summary>Adds to the key's value; an absent key starts at 0.</summary>
    public static void AddOrUpdate<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue val)
        where TValue : INumber<TValue> => dic[key] = dic.GetOrDefault(key, TValue.Zero) + val;

    /// <summary>Keeps the larger value; an absent key starts at 0.</summary>
    public static void AddOrSetMax<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue val)
        where TValue : INumber<TValue> => dic[key] = TValue.Max(dic.GetOrDefault(key, TValue.Zero), val);

    /// <summary>The key's value. An absent key is first stored with <paramref name="defaultValue"/>.</summary>
    public static TValue GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue defaultValue) =>
        dic.TryGetValue(key, out var val) ? val : dic[key] = defaultValue;
}

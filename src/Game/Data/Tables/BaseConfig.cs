namespace Townwatch.Data;

/// <summary>A read-only table: its rows in file order. A lookup gives the first match, or null.</summary>
public abstract class BaseConfig<T> : IBaseConfig where T : BaseConfigItem, new()
{
    public readonly List<T> listConfigItems = [];

    public virtual void Read(IFileStream stream, int numItems)
    {
        listConfigItems.Clear();
        for (var i = 0; i < numItems; i++)
        {
            var item = new T();
            item.ReadOrWrite(stream);
            listConfigItems.Add(item);
        }
    }

    public virtual void Write(IFileStream stream)
    {
        var count = listConfigItems.Count;
        stream.ReadOrWriteInt(ref count);
        foreach (var item in listConfigItems) item.ReadOrWrite(stream);
    }

    protected T? FindRow<TKey>(Func<T, TKey> keyOf, TKey key) => listConfigItems.FindByKey(keyOf, key);
}

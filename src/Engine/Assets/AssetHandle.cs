using System.Runtime.CompilerServices;

namespace Townwatch.Engine;

/// <summary>One load of an asset, open until it is given to <see cref="Assets.Release"/>.</summary>
public abstract class AssetHandle(string address)
{
    public string Address { get; } = address;
    public bool IsReleased { get; internal set; }
}

/// <summary>A load to await. One that failed raises its error there, not where it was started.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    internal AssetHandle(string address, Task<T> load) : base(address) => Task = load;

    public Task<T> Task { get; }

    public TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();
}

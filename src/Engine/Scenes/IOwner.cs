using System.Diagnostics.CodeAnalysis;

namespace Townwatch.Engine;

/// <summary>A scene object or one of its components: something that waits, tweens and subscriptions can end with.</summary>
public interface IOwner
{
    SceneObject Object { get; }
}

public static class OwnerExtensions
{
    /// <summary>Disposes of a subscription when its owner is destroyed.</summary>
    public static T AddTo<T>(this T subscription, IOwner owner) where T : IDisposable
    {
        owner.Object.Own(subscription);
        return subscription;
    }

    /// <summary>Whether the reference is set and its object has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IOwner? owner) => owner is { Object.IsAlive: true };
}

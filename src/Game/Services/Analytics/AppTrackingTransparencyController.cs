namespace Townwatch.Services;

/// <summary>The gate of a tracking-permission request. This platform has no such request, so it opens at once.</summary>
public sealed class AppTrackingTransparencyController : SingletonBehaviour<AppTrackingTransparencyController>
{
    private Action? callback;

    public void RequestPermission(Action? callback)
    {
        this.callback = callback;
        callback?.Invoke();
    }

    public void DoneRequestPermission(string result) => callback?.Invoke();
}

/*
 * Answers each request with a completed task, so a caller awaiting it continues at once.
 */
namespace Townwatch.App;

/// <summary>Short messages that remove themselves.</summary>
public sealed class ToastManager : SingletonBehaviour<ToastManager>
{
    public Task DisplayToast(string msg, object?[]? pars = null, bool isTextMesh = true, float setAnimDur = 0) => Task.CompletedTask;
}

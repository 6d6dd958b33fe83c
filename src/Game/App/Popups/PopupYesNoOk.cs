namespace Townwatch.App;

/// <summary>The shared dialog.</summary>
public sealed class PopupYesNoOk
{
    public static Task ShowOk(string msgKey, PopupOkConfig? config = null) => Task.CompletedTask;

    public sealed class PopupOkConfig
    {
        public string? titleKey;
        public object?[]? messageLocalizeParams;
        public Action? okCallback;
    }
}

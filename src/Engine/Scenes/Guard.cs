namespace Townwatch.Engine;

/// <summary>Runs game callbacks so that their failure is logged instead of ending the frame.</summary>
public static class Guard
{
    public static void Run(Action? callback)
    {
        if (callback != null) Run(callback, static action => action());
    }

    public static void Run<T>(T argument, Action<T>? callback)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>Logs a failure, unless it is only a wait ending with its owner.</summary>
    internal static void Report(Exception exception)
    {
        if (exception is not OperationCanceledException) Log.Exception(exception);
    }
}

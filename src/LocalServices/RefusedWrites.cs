namespace Townwatch.LocalServices;

/// <summary>
/// Tells the log once that a file of the stand-ins cannot be written, and once that it can be again. A full or read-only disk
/// refuses every record after the first, which would bury the log, and the player has been told by the saves already.
/// </summary>
internal sealed class RefusedWrites(string path, string what)
{
    private int dropped;

    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

    public void Failed(Exception error)
    {
        if (dropped++ == 0)
            Log.Warning($"[local services] {path} cannot be written, so {what} are dropped until it can: {error.Message}");
        else
            Log.Debug($"[local services] {path} still cannot be written: {error.Message}");
    }

    public void Succeeded()
    {
        if (dropped == 0)
            return;

        Log.Info($"[local services] {path} is written again, after {dropped} {what} were dropped");
        dropped = 0;
    }
}

namespace Townwatch.LocalServices;

/// <summary>Ends an action early with a failure status.</summary>
internal sealed class RefusalException(ServerAPIResponseStatus status) : Exception(status.ToString())
{
    public ServerAPIResponseStatus Status { get; } = status;
}

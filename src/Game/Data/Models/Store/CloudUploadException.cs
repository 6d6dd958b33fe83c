namespace Townwatch.Data;

/// <summary>The server answered an upload of the cloud copy with a refusal.</summary>
public sealed class CloudUploadException(ServerAPIResponseStatus status) : Exception($"[server] upload refused, status={status}")
{
    public ServerAPIResponseStatus Status => status;
}

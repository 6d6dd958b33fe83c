namespace Townwatch.App;

/// <summary>A failed POST. The message is the reply's body when it has one.</summary>
public sealed class HttpPostException(HttpTransportException cause)
    : Exception(cause.Body.Length > 0 ? cause.Body : cause.Message, cause)
{
    /// <summary>False when the host could not be reached, true when it refused.</summary>
    public readonly bool isHostAvailable = cause.Failure != HttpFailure.Connection;
}

using System.Net;
using System.Net.Http.Headers;

namespace Townwatch.App;

public enum HttpFailure { Connection, ErrorStatus, DataProcessing }

/// <summary>A request that did not succeed, with what came back when anything did.</summary>
public sealed class HttpTransportException(HttpFailure failure, string error, Exception? cause = null) : Exception(error, cause)
{
    public HttpFailure Failure => failure;

    public string Body { get; init; } = "";

    public HttpStatusCode? StatusCode { get; init; }

    public HttpResponseHeaders? Headers { get; init; }
}

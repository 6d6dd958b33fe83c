namespace Townwatch.App;

/// <summary>The reply to a GET, in the form that was asked for.</summary>
public sealed record HttpGetResult(string url, string? resultAsText = null, byte[]? resultAsBinary = null);

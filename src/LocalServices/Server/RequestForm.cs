using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Townwatch.LocalServices;

/// <summary>The fields of a request. Reading one that is missing, repeated or out of bounds refuses the request.</summary>
internal sealed class RequestForm(IFormCollection fields)
{
    private const int MaxNameLength = 128;
    private const int MaxListLength = 64;

    public static async Task<RequestForm> Read(HttpRequest request)
    {
        if (request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) != true)
            return new RequestForm(FormCollection.Empty);

        try
        {
            return new RequestForm(await request.ReadFormAsync());
        }
        catch (Exception malformed) when (malformed is InvalidDataException or InvalidOperationException or NotSupportedException)
        {
            return new RequestForm(FormCollection.Empty);
        }
    }

    public string Text(string field, int maxLength) =>
        fields[field] is [{ } text] && text.Length <= maxLength ? text : throw Invalid();

    /// <summary>A short, non-empty text: an id, a code or a key.</summary>
    public string Name(string field) => Text(field, MaxNameLength) is { Length: > 0 } name ? name : throw Invalid();

    /// <summary>A name to store something under. Lists of names are joined with commas, so it cannot hold one.</summary>
    public string Key(string field) => Name(field) is var key && !key.Contains(',') ? key : throw Invalid();

    public string[] Names(string field) =>
        Text(field, MaxNameLength * MaxListLength).Split(',', StringSplitOptions.RemoveEmptyEntries)
            is { Length: <= MaxListLength } names
            ? names
            : throw Invalid();

    public long Number(string field, long min, long max) =>
        long.TryParse(Name(field), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number >= min && number <= max
            ? number
            : throw Invalid();

    public static RefusalException Invalid() => new(ServerAPIResponseStatus.invalid_request_parameter);
}

using System.Text;
using Newtonsoft.Json;
using Fields = System.Collections.Generic.OrderedDictionary<string, string>;

namespace Townwatch.DevTools;

// The requests of the export and their access token. Neither a token nor the client's secret may ever reach the log.
partial class LogController
{
    /// <summary>Minutes for which an access token is used.</summary>
    const int TIME_REFESHTOKEN = 45;

    string? accessToken;
    DateTime time_create_token = DateTime.MinValue;

    static DateTime Now => TimeMenuController.instance.UtcNowNoCheatTime;

    static FormUrlEncodedContent CreateWWWForm(Fields dictPar) => new(dictPar);

    static HttpRequestMessage CreateWebRequest(string apiUrl, MethodAPI method, Fields? dictHeader, string body, HttpContent? form)
    {
        var request = new HttpRequestMessage(HttpMethod.Parse(method.ToString()), apiUrl);
        if (method == MethodAPI.POST) request.Content = form;
        if (body.Length > 0) request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        foreach (var (header, value) in dictHeader ?? [])
        {
            // The client keeps the content type with the content, so a request without a body needs an empty one.
            if (!request.Headers.TryAddWithoutValidation(header, value))
                (request.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(header, value);
        }
        return request;
    }

    static T Parse<T>(string reply)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(reply) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            // The parser's own message quotes the reply.
            throw new InvalidDataException($"the reply is not a {typeof(T).Name}");
        }
    }

    /// <summary>False, with the cause in the log, when the step fails.</summary>
    static async Task<bool> Attempt(string what, Func<Task> step)
    {
        try
        {
            await step();
            return true;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Error($"[SHEET] {what} failed: {failure.Message}");
            return false;
        }
    }

    async Task<string> Send((string url, MethodAPI method) target, string body = "") =>
        await StaticUtils.SendHttpRequest(CreateWebRequest(target.url, target.method, await GetHeaderCommon(), body, form: null));

    async Task<Fields> GetHeaderCommon()
    {
        var headers = new Fields();
        GoogleSheetConfig.GetFieldContentType(headers);
        GoogleSheetConfig.GetFieldAuthorization(headers, await GetTokenApi());
        return headers;
    }

    /// <summary>After a failed renewal this is still the old token.</summary>
    async Task<string?> GetTokenApi()
    {
        if (IsTokenExpired()) await GetAccessToken();
        return accessToken;
    }

    bool IsTokenExpired() => (Now - time_create_token).TotalMinutes > TIME_REFESHTOKEN;

    Task GetAccessToken() => Attempt("the token grant", async () =>
    {
        var fields = new Fields();
        ggCfg.GetFieldClientId(fields);
        ggCfg.GetFieldClientSecret(fields);
        ggCfg.GetFieldRefreshToken(fields);
        GoogleSheetConfig.GetFieldGrantType(fields, "refresh_token");

        var (url, method) = ggCfg.GetUrlGetToken();
        var reply = await StaticUtils.SendHttpRequest(CreateWebRequest(url, method, null, "", CreateWWWForm(fields)));
        accessToken = Parse<TokenResponse>(reply).access_token ?? throw new InvalidDataException("the reply holds no token");
        time_create_token = Now;
    });
}

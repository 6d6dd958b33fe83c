using System.Text;
using Newtonsoft.Json;
using SkiaSharp;

namespace Townwatch.App;

// Requests run off the frame thread; their tasks resume on it.
public static partial class StaticUtils
{
    // Keeps a silent server from holding a loading screen up for ever.
    private static readonly TimeSpan HttpTimeLimit = TimeSpan.FromSeconds(10);

    private static readonly Lazy<HttpClient> httpClient =
        new(() => new(new SocketsHttpHandler { Proxy = new RemoteOnlyProxy() }) { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>The clock on which requests run out of time.</summary>
    public static TimeProvider HttpClock { get; set; } = TimeProvider.System;

    /// <summary>Fetches a web address or a local file.</summary>
    public static async Task<HttpGetResult> GetHttpRequest(string url, bool returnText)
    {
        if (Path.IsPathRooted(url)) return ReadLocalFile(url, returnText);

        return returnText
            ? new(url, resultAsText: await Send(HttpMethod.Get, url, null, body => body.ReadAsStringAsync()))
            : new(url, resultAsBinary: await Send(HttpMethod.Get, url, null, body => body.ReadAsByteArrayAsync()));
    }

    /// <summary>Fetches an image of any common format and gives it as PNG.</summary>
    public static async Task<HttpGetResult> GetImageHttpRequest(string url)
    {
        var download = await GetHttpRequest(url, returnText: false);
        using var encoded = SKData.CreateCopy(download.resultAsBinary!);
        using var image = SKImage.FromEncodedData(encoded);
        using var png = image?.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new HttpTransportException(HttpFailure.DataProcessing, $"{url} is not an image");
        return download with { resultAsBinary = png.ToArray() };
    }

    public static Task<string> PostHttpRequest(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        Upload(HttpMethod.Post, url, new FormUrlEncodedContent(form));

    public static Task<string> PostHttpRequest(string url, HttpContent form) => Upload(HttpMethod.Post, url, form);

    public static Task<string> PostHttpRequest(string url, object jsonData) =>
        Upload(HttpMethod.Post, url, new ByteArrayContent(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(jsonData))));

    /// <summary>Sends ready JSON text. Unlike the other forms, this one uses PUT.</summary>
    public static Task<string> PostHttpRequest(string url, string json) =>
        Upload(HttpMethod.Put, url, new StringContent(json) { Headers = { ContentType = new("application/json") } });

    /// <summary>Sends a request with a method and headers of the caller's choice, releases it, and gives the reply's text.</summary>
    public static Task<string> SendHttpRequest(HttpRequestMessage request) => Send(() => request, body => body.ReadAsStringAsync());

    // Read at once: the files are small, and a headless run must not depend on the speed of the disk.
    private static HttpGetResult ReadLocalFile(string path, bool returnText) =>
        returnText ? new(path, resultAsText: File.ReadAllText(path)) : new(path, resultAsBinary: File.ReadAllBytes(path));

    private static async Task<string> Upload(HttpMethod method, string url, HttpContent content)
    {
        try
        {
            return await Send(method, url, content, body => body.ReadAsStringAsync());
        }
        catch (HttpTransportException failure)
        {
            throw new HttpPostException(failure);
        }
    }

    private static Task<T> Send<T>(HttpMethod method, string url, HttpContent? content, Func<HttpContent, Task<T>> read) =>
        Send(() => new HttpRequestMessage(method, url) { Content = content }, read);

    private static Task<T> Send<T>(Func<HttpRequestMessage> makeRequest, Func<HttpContent, Task<T>> read) =>
        Background.Run(async () =>
        {
            using var request = makeRequest();
            using var response = await Connect(request);
            try
            {
                if ((int)response.StatusCode < 400) return await read(response.Content);

                var error = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
                throw new HttpTransportException(HttpFailure.ErrorStatus, error)
                {
                    Body = await response.Content.ReadAsStringAsync(),
                    StatusCode = response.StatusCode,
                    Headers = response.Headers,
                };
            }
            catch (InvalidOperationException unknownCharacterSet)
            {
                throw new HttpTransportException(HttpFailure.DataProcessing, unknownCharacterSet.Message, unknownCharacterSet);
            }
        });

    private static async Task<HttpResponseMessage> Connect(HttpRequestMessage request)
    {
        using var limit = new CancellationTokenSource(HttpTimeLimit, HttpClock);
        try
        {
            return await httpClient.Value.SendAsync(request, limit.Token);
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            var error = limit.IsCancellationRequested ? $"no reply within {HttpTimeLimit.TotalSeconds} s" : failure.Message;
            throw new HttpTransportException(HttpFailure.Connection, error, failure);
        }
    }
}

/*
 * Answers HTTP requests on a free loopback port, so that the spreadsheet export can be tested
 * without a network. The constructor starts Serve in the background, and it runs until Dispose
 * closes the listener. Settings holds the configuration that sends the game to this address.
 * Nothing that is written is kept: the answers are fixed or made from the request itself.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Townwatch.Game.Tests;

/// <summary>A spreadsheet service on the loopback address, which records what it is asked.</summary>
internal sealed class FakeSheetService : IDisposable
{
    /// <summary>
    /// The three values share a part, so a single search of the log covers them all.
    /// </summary>
    public const string Secret = "client-s3cret", RefreshToken = "refresh-s3cret", AccessToken = "access-s3cret";

    readonly HttpListener listener = new();
    /// <summary>
    /// Filled by the serving task while the test reads it from another thread.
    /// </summary>
    readonly ConcurrentQueue<string> requests = new();
    readonly string address;

    public FakeSheetService()
    {
        // Port 0 lets the system pick a free port, but the listener's prefix needs a definite
        // number. The probe finds one and gives it up at the end of this block, before the
        // listener takes it.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            address = $"http://{probe.LocalEndpoint}";
        }
        listener.Prefixes.Add($"{address}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>Answers a grant with the bare token, and refuses everything else.</summary>
    public bool IsBroken { get; set; }

    /// <summary>
    /// The doubled braces leave {0} and {1} in the addresses, for the game to fill in; only the
    /// address of this service is set now.
    /// </summary>
    public string Settings => JObject.FromObject(new
    {
        SpreadsheetId = "book",
        clientId = "client",
        clientSecret = Secret,
        refreshToken = RefreshToken,
        urlGetToken = $"{address}/token",
        urlGetNameSheet = $"{address}/{{0}}",
        urlCreateSheet = $"{address}/{{0}}/add",
        urlSaveData_PUT = $"{address}/{{0}}/values/{{1}}?raw",
        urlGetData = $"{address}/{{0}}/values/{{1}}",
        urlClearData = $"{address}/{{0}}/clear/{{1}}",
        urlDocument = "https://sheets.example",
    }).ToString();

    /// <summary>The requests since the last call, each as method, address and body.</summary>
    public List<string> TakeRequests()
    {
        var taken = requests.ToList();
        requests.Clear();
        return taken;
    }

    public void Dispose() => listener.Close();

    async Task Serve()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            // RawUrl keeps the escapes as they were sent, which the tests on sheet names depend
            // on.
            var (request, path) = (context.Request, context.Request.RawUrl!);
            var body = await new StreamReader(request.InputStream).ReadToEndAsync();
            // Recorded before the answer goes out, so a client that has its answer can be sure to
            // be in the list. Trim removes the space left by an empty body.
            requests.Enqueue($"{request.HttpMethod} {path} {body}".Trim());

            var isAllowed = !IsBroken && request.Headers["Authorization"] == $"Bearer {AccessToken}"
                && request.ContentType == "application/json";
            // The token path answers 200 even when broken, so the failure only shows when the game
            // reads the body.
            context.Response.StatusCode = isAllowed || path == "/token" ? 200 : 401;
            context.Response.Close(Encoding.UTF8.GetBytes(Answer(path, body)), willBlock: true);
        }
    }

    /// <summary>
    /// The answer to an add request is the request's own text turned into a reply, with sheet id 7
    /// put before the title. Any other path gets a table that holds only the header.
    /// </summary>
    string Answer(string path, string body) => path switch
    {
        "/token" => IsBroken ? $"\"{AccessToken}\"" : $$"""{"access_token": "{{AccessToken}}"}""",
        "/book" => """{"sheets": [{"properties": {"sheetId": 1, "title": "Taken_LogBlanceMode_Android"}}]}""",
        "/book/add" => body.Replace("requests", "replies").Replace("\"title\"", "\"sheetId\":7,\"title\""),
        _ => """{"values": [["Stage", "Wave"]]}""",
    };
}

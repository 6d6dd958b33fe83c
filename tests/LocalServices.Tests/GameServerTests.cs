/*
 * Runs a real LocalGameServer on a temporary folder and checks its replies over HTTP: accounts,
 * saves, coins, leaderboards, name rules, refusals and recovery from damage. A test usually calls
 * Login for a token and passes it to As; Signed makes requests with an auth code instead, and both
 * end in Post, which starts the server if needed and parses the JSON. Raw goes around them for
 * requests that HttpClient would not send. The tests share the folder, the clock and the server
 * field: moving the clock moves the server's time, and a restart means disposing the server and
 * putting a new one in the field.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Townwatch.LocalServices.Tests;

public sealed partial class GameServerTests : IDisposable
{
    /// <summary>
    /// A board whose scores start over every Monday, unlike the normal mode boards.
    /// </summary>
    private const string Weekly = "infinity_mode_ranking_1";
    private const string Ann = "{\"nickname\":\"Ann\",\"country\":\"\"}";

    private readonly string folder = Directory.CreateTempSubdirectory("townwatch-server").FullName;
    /// <summary>
    /// Requests go to the loopback address and must not be sent through a proxy set on the machine.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    /// <summary>
    /// One minute before Monday in UTC, so that a test reaches the weekly turnover by adding a
    /// minute.
    /// </summary>
    private DateTime now = new(2026, 3, 1, 23, 59, 0, DateTimeKind.Utc); // a Sunday
    private LocalGameServer server;

    /// <summary>
    /// The lambda reads the field at each call, so a test that assigns the clock also moves the
    /// time of a running server.
    /// </summary>
    public GameServerTests() => server = new LocalGameServer(folder, () => now);

    /// <summary>
    /// The server holds its database open and has to stop before the folder can be deleted.
    /// </summary>
    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
        if (Directory.Exists(folder + "-killed"))
            Directory.Delete(folder + "-killed", recursive: true);
    }

    [Fact]
    public async Task Accounts_their_data_and_the_key_survive_a_restart_but_tokens_do_not()
    {
        // Status 2 means that the account was just made by this request, 1 that it was there
        // before.
        Assert.Equal(2, Status(await Signed("user/info", "ann")));
        var token = await Login("ann");
        // With no stored copy, the reply holds an empty array, not an empty object.
        Assert.Equal("[]", (await As(token, "game/get", "game_key=A,B"))["game_data"]!.ToString());
        // The value carries Korean letters, an ampersand and a quote, which must pass through the
        // form encoding and the database unchanged.
        await As(token, "game/save", "game_key=A", "game_data={\"name\":\"한 & '\"}");
        var key = server.SigningKey.Key;

        server.Dispose();
        server = new LocalGameServer(folder, () => now);

        Assert.Equal(key, server.SigningKey.Key);
        // A token lives in the server's memory only; -21 tells the client to log in again.
        Assert.Equal(-21, Status(await As(token, "game/get", "game_key=A")));
        Assert.Equal(1, Status(await Signed("user/info", "ann")));
        // B was never saved and is left out of the reply, not given as null.
        var copy = (await As(await Login("ann"), "game/get", "game_key=A,B"))["game_data"]!.ToObject<Dictionary<string, string>>();
        Assert.Equal(new() { ["A"] = "{\"name\":\"한 & '\"}" }, copy);
        // The account comes from the token, so bob gets nothing of ann's by adding her id as a
        // field.
        Assert.Equal("[]", (await As(await Login("bob"), "game/get", "game_key=A", "user_id=ann"))["game_data"]!.ToString());
    }

    [Fact]
    public async Task Auth_codes_must_be_fresh_and_made_with_this_installations_key()
    {
        // Only the key differs; the Iv is the server's own, so the refusal must come from the key.
        var stranger = new SigningKey(Convert.ToBase64String(new byte[32]), server.SigningKey.Iv);
        // Codes six minutes old or ahead are both refused. "AAAA" is valid base64 but decodes to
        // just three bytes, so it gets past the decoding that stops the entry before it.
        string[] codes =
        [
            ServerAPIController.GenerateAuthCode(server.SigningKey, now.AddMinutes(-6)),
            ServerAPIController.GenerateAuthCode(server.SigningKey, now.AddMinutes(6)),
            ServerAPIController.GenerateAuthCode(stranger, now),
            "not base64",
            "AAAA",
        ];

        foreach (var code in codes)
        {
            // Both actions take an auth code in place of a token, so both must check it.
            foreach (var action in new[] { "user/info", "user/cancel" })
                Assert.Equal(-98, Status(await Post(action, "auth_code=" + code, "platform=google", "user_id=ann")));
        }
    }

    /// <summary>
    /// -9 refuses the form or content of a field, -3 a forbidden word, -2 a board that does not
    /// exist. A field given twice is refused, as is a list of names where one is expected. Spending
    /// 1 coin of 0 is refused because the amount would fall below zero. A name with an invisible
    /// character inside "admin" gets -9 and not -3, so the check of characters comes before that of
    /// words. A score must be written in plain digits: 1e3 is refused.
    /// </summary>
    [Theory]
    [InlineData(-9, "game/save", "game_key=A")]
    [InlineData(-9, "game/save", "game_key=A", "game_key=B", "game_data=x")]
    [InlineData(-9, "game/get", "game_key=A", "game_code=other")]
    [InlineData(-9, "game/save", "game_key=A,B", "game_data=x")]
    [InlineData(-9, "coin/save", "coin_code=gold,gems", "coin_amount=0", "change_coin=1")]
    [InlineData(-9, "user/out", "delay_day=-1")]
    [InlineData(-9, "user/nick", "nickname= ")]
    [InlineData(-3, "user/nick", "nickname=TheADMIN")]
    [InlineData(-9, "coin/save", "coin_code=gold", "coin_amount=0", "change_coin=-1")]
    [InlineData(-9, "leaderboard/save", "lb_code=" + Weekly, "score=1e3", "user_data=" + Ann)]
    [InlineData(-9, "user/nick", "nickname=ad\u200Bmin")]
    [InlineData(-9, "user/nick", "nickname=\u200B\u200B\u200B")]
    [InlineData(-9, "user/nick", "nickname=\uFEFF\uFEFF\uFEFF")]
    [InlineData(-9, "user/nick", "nickname=Ann\u202Ennb")]
    [InlineData(-9, "user/nick", "nickname=Ann_2")]
    [InlineData(-9, "leaderboard/save", "lb_code=" + Weekly, "score=1", "user_data=Ann")]
    [InlineData(-9, "leaderboard/save", "lb_code=" + Weekly, "score=1", "user_data=[]")]
    [InlineData(-9, "leaderboard/save", "lb_code=" + Weekly, "score=1", "user_data={\"country\":\"KRW\"}")]
    [InlineData(-9, "leaderboard/save", "lb_code=" + Weekly, "score=1", "user_data={\"nickname\":\"ad\u200Bmin\"}")]
    [InlineData(-9, "leaderboard/save", "lb_code=" + Weekly, "score=1", "user_data={\"nickname\":\"<b>Ann</b>\"}")]
    [InlineData(-9, "leaderboard/save", "lb_code=" + Weekly, "score=1", "user_data={\"nickname\":\"Ann\",\"country\":\"kr\"}")]
    [InlineData(-9, "leaderboard/save", "lb_code=" + Weekly, "score=1", "user_data={\"nickname\":\"Ann\",\"country\":7}")]
    [InlineData(-3, "leaderboard/save", "lb_code=" + Weekly, "score=1", "user_data={\"nickname\":\"AdminAnn\"}")]
    [InlineData(-9, "leaderboard/user_data", "lb_code=" + Weekly, "user_data={\"nickname\":\"\u202EnnA\"}")]
    [InlineData(-9, "leaderboard/range", "lb_code=" + Weekly, "rank_start=5", "rank_end=4")]
    [InlineData(-2, "leaderboard/info", "lb_code=0")]
    public async Task Bad_fields_are_refused(int status, string action, params string[] fields) =>
        Assert.Equal(status, Status(await As(await Login("ann"), action, fields)));

    /// <summary>
    /// How names are judged, by the rename and by the boards alike: 1 passes, -9 is refused for its characters, -3 for a
    /// forbidden word.
    /// </summary>
    public static TheoryData<int, string> Names => new()
    {
        // Ordinary names of every script.
        { 1, "Ann" }, { 1, "Zo\u00E9" }, { 1, "J\u00FCrgen" }, { 1, "I\u00F1igo" }, { 1, "Niccol\u00F2" }, { 1, "Jo\u00E3o" },
        { 1, "\u00C7a\u011Fr\u0131" }, { 1, "\u0130lkay" }, { 1, "Putri" }, { 1, "Nguy\u1EC5n" }, { 1, "Nguye\u0302\u0303n" },
        { 1, "\u0414\u043C\u0438\u0442\u0440\u0438\u0439" }, { 1, "\u0905\u0930\u094D\u091C\u0941\u0928" },
        { 1, "\u092A\u094D\u0930\u093F\u092F\u0902\u0915\u093E" }, { 1, "\u0E2A\u0E21\u0E28\u0E31\u0E01\u0E14\u0E34\u0E4C" },
        { 1, "\u3055\u304F\u3089" }, { 1, "\u30CF\u30EB\u30C8" }, { 1, "\u7FD4\u592A" }, { 1, "\u304C\u3093\u3070" }, { 1, "\uC218\uD638" },
        { 1, "\u674E\u5C0F\u9F99" }, { 1, "\u5F35\u5049" }, { 1, "\u05D3\u05D5\u05D3" }, { 1, "\u05D3\u05BC\u05B8\u05D5\u05B4\u05D3" },
        { 1, "\u0645\u062D\u0645\u062F" }, { 1, "\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F" },
        // The joiners where a script needs them: a Persian name that keeps two letters apart, and a virama kept visible.
        { 1, "\u0639\u0644\u06CC\u200C\u0631\u0636\u0627" }, { 1, "\u0915\u094D\u200C\u0937\u093F\u0924\u093F\u091C" },
        // Full-width, Greek and Cyrillic names, and those written wholly in Cyrillic that spell a word with Latin look-alikes.
        { 1, "\uFF34\uFF21\uFF32\uFF2F" }, { 1, "\uFF53\uFF41\uFF4B\uFF55\uFF52\uFF41" }, { 1, "\uFF2D\uFF41\uFF44\uFF4D\uFF41\uFF58" },
        { 1, "\u0391\u03BB\u03AD\u03BE\u03B1\u03BD\u03B4\u03C1\u03BF\u03C2" }, { 1, "\u039D\u03AF\u03BA\u03BF\u03C2" },
        { 1, "\u039C\u03B1\u03C1\u03AF\u03B1" }, { 1, "\u0394\u03B7\u03BC\u03AE\u03C4\u03C1\u03B7\u03C2" },
        { 1, "\u041D\u0430\u0442\u0430\u043B\u044C\u044F" }, { 1, "\u0421\u0435\u0440\u0433\u0435\u0439" },
        { 1, "\u0410\u043B\u0435\u043A\u0441\u0430\u043D\u0434\u0440" }, { 1, "\u041E\u043B\u0435\u0433" },
        { 1, "\u0410\u0434\u043C\u0456\u043D" }, { 1, "\u0412\u0456\u0442\u0441\u04BB\u0435\u043D\u043A\u043E" },
        // Latin names close to a forbidden word, and ordinary words that hold one.
        { 1, "Madmax" }, { 1, "Sinclair" }, { 1, "Vernon" }, { 1, "Mitchell" }, { 1, "Shilton" }, { 1, "Admiral" }, { 1, "Fuchs" },
        { 1, "Yamashita" }, { 1, "Kinoshita" }, { 1, "Matsushita" }, { 1, "Morishita" }, { 1, "Takeshita" }, { 1, "Shitara" },
        { 1, "Ashitaka" }, { 1, "Kshitij" }, { 1, "Badminton" },

        // What draws as nothing, breaks the row or climbs out of it, and joiners where no script needs them.
        { -9, "\u3164" }, { -9, "\u115F" }, { -9, "\u1160" }, { -9, "\u034F" }, { -9, "Ann\u3164Lee" }, { -9, "\u3000" },
        { -9, "Ann\u2028Lee" }, { -9, "Ann\u2029Lee" }, { -9, "Ann\uE000" }, { -9, "\u0301Ann" },
        { -9, "a" + string.Concat(Enumerable.Range(0x300, 31).Select(mark => (char)mark)) },
        { -9, "Zoe\u0301\u0301\u0301\u0301\u0301" },
        { -9, "ad\u200Cmin" }, { -9, "\u200C\u0639\u0644\u06CC" }, { -9, "\u0639\u0644\u06CC\u200C" }, { -9, "Ann\u200DLee" },
        { -9, "\u0645\u062D\u200D\u0645\u062F" },

        // Forbidden words, also inside a longer word and behind marks, other cases and compatibility forms.
        { -3, "AdminAnn" }, { -3, "xXaDmInXx" }, { -3, "ad\u0307min" }, { -3, "Sh\u00EFt" }, { -3, "Bullshit" }, { -3, "Shithead" },
        { -3, "\uFF41\uFF44\uFF4D\uFF49\uFF4E" }, { -3, "\uFF26\uFF35\uFF23\uFF2B" }, { -3, "a\uFF44min" }, // full-width
        { -3, "\uFF42\uFF49\uFF54\uFF43\uFF48" },
        { -3, "\u1D00\u1D05\u1D0D\u026A\u0274" }, { -3, "\uA730\u1D1C\u1D04\u1D0B" }, // small capitals
        { -3, "\u1D43\u1D48\u1D50\u2071\u207F" }, { -3, "\u1D2E\u1D35\u1D40\u1D9C\u1D34" }, // superscripts
        { -3, "\u1D50\u1D52\u1D48\u1D49\u02B3\u1D43\u1D57\u1D52\u02B3" },
        { -3, "\u017Fhit" }, { -3, "adm\u0130n" }, { -3, "sh\u0131t" }, // long s, capital I with a dot, dotless i
        { -3, "\u216Foderator" }, // the Roman numeral M
        // Letters with a stroke that no decomposition takes off.
        { -3, "a\u0111min" }, { -3, "s\u0127it" }, { -3, "shi\u0167" }, { -3, "\u0192uck" }, { -3, "m\u00F8d\u00E9rat\u00F8r" },
        // Digits and runs of letters for letters.
        { -3, "ADMlN" }, { -3, "ASSHOIE" }, { -3, "sh1t" }, { -3, "adm1n" }, { -3, "m0derator" }, { -3, "adrnin" }, { -3, "ADRNIN" },
        { -3, "5hit" }, { -3, "4dmin" }, { -3, "sh17" }, { -3, "a55hole" }, { -3, "Admin7" },
        // Letters of other scripts that look the same, mixed with Latin ones or, wholly in one script, spelling all of the word.
        { -3, "\u0430dmin" }, { -3, "\u0391DMIN" }, { -3, "\u0430d\u043Cin" }, { -3, "\u0405hit" }, { -3, "fu\u0441k" },
        { -3, "bit\u0441h" }, { -3, "\u0430\u0455\u0455h\u043El\u0435" }, { -3, "shi\u0442" }, { -3, "f\u03C5ck" },
        { -3, "\u039C\u039FD\u0395R\u0391\u03A4\u039FR" }, { -3, "admi\u0578" },
        { -3, "\u0455\u04BB\u0456\u0442" }, { -3, "\u0455\u04BB\u0456\u044272" }, { -3, "\u13AA\u13A0\u13B7\u13A5\u13C1" },
        // A mark that is no letter inside the word, and doubled letters.
        { -3, "a\u2027dmin" }, { -3, "ad\u30FBmin" }, { -3, "ad\u02D1min" }, { -3, "adm\uA78Fin" }, { -3, "aaddmmiinn" },
        // An ordinary word spelt to look like something else is no ordinary word.
        { -3, "Badm1nton" }, { -3, "Yama5hita" }, { -3, "BadmintonAdmin" },
    };

    /// <summary>
    /// Each name goes through both ways of setting it. A rule changed in one of them alone would
    /// make the two statuses differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public async Task Names_are_judged_alike_by_the_rename_and_the_boards(int status, string name)
    {
        var token = await Login("ann");
        // The serializer escapes the name where JSON needs it, so a refusal is about the name and
        // not about broken JSON.
        var data = Newtonsoft.Json.JsonConvert.SerializeObject(new { nickname = name, country = "" });

        Assert.Equal(status, Status(await As(token, "user/nick", "nickname=" + name)));
        // A good name gets 1 here although ann holds no score on the board.
        Assert.Equal(status, Status(await As(token, "leaderboard/user_data", "lb_code=" + Weekly, "user_data=" + data)));
    }

    [Fact]
    public async Task Requests_outside_the_protocol_are_refused()
    {
        var address = await server.Start();
        // With ExpectContinue the client sends the headers first and waits. The server can refuse
        // by the announced length, and the client reads the 413 instead of failing halfway through
        // sending 3 MB.
        var huge = new HttpRequestMessage(HttpMethod.Post, address + "/game/save")
        {
            Content = new StringContent(new string('x', 3_000_000), Encoding.UTF8, "application/x-www-form-urlencoded"),
            Headers = { ExpectContinue = true },
        };

        // The server listens on the loopback address, so other machines cannot reach it.
        Assert.StartsWith("http://127.0.0.1:", address);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await http.SendAsync(huge)).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(address + "/server.db")).StatusCode);
        // Actions answer to POST only; a GET of an existing one gets 405, while an unknown path
        // gets 404.
        Assert.Equal(HttpStatusCode.MethodNotAllowed, (await http.GetAsync(address + "/game/get")).StatusCode);
        // StringContent is sent as text/plain. The refusal comes as a result code in a normal
        // reply, not as an HTTP error.
        var notAForm = await http.PostAsync(address + "/user/info", new StringContent("{}"));
        Assert.Equal("{\"result_code\":-9}", await notAForm.Content.ReadAsStringAsync());
        // One character above a million. The request as a whole is small enough to be read, so it
        // is the field that is refused.
        Assert.Equal(-9, Status(await As(await Login("ann"), "game/save", "game_key=A", "game_data=" + new string('x', 1_000_001))));
        // The test clock, 2026-03-01 23:59:00 UTC, in Unix seconds.
        Assert.Equal("1772409540", await http.GetStringAsync(address + "/ts"));
    }

    /// <summary>
    /// The first line is a chunk size in hexadecimal. 100000000 is 2^32 bytes and is refused at
    /// once; 1FFFFF0 announces about 33.5 million bytes, of which three arrive, so the server waits
    /// and then gives up with 408; zz is no number.
    /// </summary>
    [Theory]
    [InlineData("100000000\r\nabc", 400)]
    [InlineData("1FFFFF0\r\nabc", 408)]
    [InlineData("zz\r\nabc", 400)]
    public async Task A_chunked_body_that_is_too_large_or_malformed_gets_a_reply_with_a_status(string body, int httpStatus)
    {
        var address = new Uri(await server.Start());
        var reply = await Raw(
            $"POST /game/save HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/x-www-form-urlencoded\r\n"
            + "Transfer-Encoding: chunked\r\n\r\n" + body);

        Assert.StartsWith($"HTTP/1.1 {httpStatus} ", reply);
        // Even these refusals carry the result code that a game client reads.
        Assert.Contains("{\"result_code\":-9}", reply);
    }

    // PORT stands for the port that the server listens on, OTHER for another one.
    [Theory]
    [InlineData(200, "HTTP/1.1", "Host: 127.0.0.1:PORT")]
    [InlineData(200, "HTTP/1.1", "Host: localhost:PORT")]
    [InlineData(200, "HTTP/1.1", "Host: LocalHost:PORT")]
    [InlineData(400, "HTTP/1.1", "Host: evil.example")]
    [InlineData(400, "HTTP/1.1", "Host: evil.example:PORT")]
    [InlineData(400, "HTTP/1.1", "Host: 127.0.0.1.evil.example:PORT")]
    [InlineData(400, "HTTP/1.1", "Host: localhost.:PORT")]
    [InlineData(400, "HTTP/1.1", "Host: 127.0.0.1")]
    [InlineData(400, "HTTP/1.1", "Host: 127.0.0.1:OTHER")]
    [InlineData(400, "HTTP/1.1", "Host: [::1]:PORT")]
    [InlineData(400, "HTTP/1.1", "Host: 0.0.0.0:PORT")]
    [InlineData(400, "HTTP/1.1", "Host: ")]
    [InlineData(400, "HTTP/1.1", "")]
    [InlineData(400, "HTTP/1.0", "")]
    [InlineData(400, "HTTP/1.0", "Host: evil.example")]
    public async Task Only_requests_addressed_to_the_servers_own_address_are_answered(int httpStatus, string version, string host)
    {
        var port = new Uri(await server.Start()).Port;
        // The other port is the next one up, or 1 when the server has the highest, so it remains a
        // valid port number.
        host = host.Replace("PORT", $"{port}").Replace("OTHER", $"{(port == 65535 ? 1 : port + 1)}");

        // One plain GET and one game action, as the check of the host has to cover both kinds of
        // request.
        foreach (var request in new[] { "GET /ts", "POST /user/info" })
        {
            // An empty host drops the whole line, its line break included, since a blank line
            // would end the headers there. "Connection: close" makes the server end the
            // connection, which Raw waits for.
            var reply = await Raw($"{request} {version}\r\n{host}{(host == "" ? "" : "\r\n")}"
                + "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");

            // The request is in both tuples only to show in a failure message which of the two it
            // was.
            Assert.Equal((request, httpStatus), (request, int.Parse(reply.Split(' ')[1])));
            // A refused host gets no game reply at all, so the request did not reach an action.
            if (httpStatus == 400)
                Assert.DoesNotContain("result_code", reply);
        }
    }

    /// <summary>Sends the text as it stands, on a connection of its own, and gives back all that comes back.</summary>
    private async Task<string> Raw(string request)
    {
        // Start gives the address of a server that already runs, so it can be called before every
        // request.
        var address = new Uri(await server.Start());
        using var socket = new System.Net.Sockets.TcpClient();
        await socket.ConnectAsync(address.Host, address.Port);
        var stream = socket.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        // Reading ends when the server closes the connection. A reply that kept it open would
        // leave the test waiting.
        return await new StreamReader(stream).ReadToEndAsync();
    }

    /// <summary>
    /// The rows hold a charset that .NET does not support by default, one with an unclosed quote,
    /// broken percent escapes and a body of separators without names. None of them may end in an
    /// HTTP error or a body other than the refusal.
    /// </summary>
    [Theory]
    [InlineData("; charset=utf-7", "game_code=townwatch")]
    [InlineData("; charset=\"", "game_code=townwatch")]
    [InlineData("", "game_code=townwatch&auth_code=%00&platform=%ff%fe&user_id=%")]
    [InlineData("", "&&==&=")]
    public async Task A_mangled_form_is_refused_like_any_other(string charset, string body)
    {
        var content = new ByteArrayContent(Encoding.ASCII.GetBytes(body));
        // The checked way of setting the header would throw on the stray quote before anything is
        // sent.
        content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded" + charset);

        using var reply = await http.PostAsync(await server.Start() + "/user/info", content);

        // Both codes will do: -9 for bad fields, -98 for an auth code that is not accepted.
        Assert.Matches("""^\{"result_code":-(9|98)\}$""", await reply.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task An_account_stores_two_million_UTF16_units_and_a_reply_holds_no_more()
    {
        // An emoji is two units, one character to SQLite and four bytes on the wire.
        var token = await Login("ann");
        // 100,000 emoji make 200,000 units, so ten such copies fill the two million exactly.
        var emoji = string.Concat(Enumerable.Repeat("\U0001F600", 100_000));
        string[] keys = ["A", "B", "C", "D", "E", "F", "G", "H", "I", "J"];
        async Task<int> Save(string key, string data) => Status(await As(token, "game/save", "game_key=" + key, "game_data=" + data));
        async Task<JObject> Get(string keys) => await As(token, "game/get", "game_key=" + keys);
        // The length of a C# string counts UTF-16 units, which is the measure that the bound uses.
        static int Units(JObject reply) => reply["game_data"]!.Sum(entry => ((string)((JProperty)entry).Value!).Length);

        foreach (var key in keys)
            Assert.Equal(1, await Save(key, emoji));
        // The order matters. K does not fit into the full account; A then shrinks from 200,000
        // units to one, and the same K is accepted.
        int[] statuses = [await Save("K", "x"), await Save("A", "y"), await Save("K", "x")];
        Assert.Equal([-91, 1, 1], statuses);
        // Nine full copies, 1,800,000 units, and one unit each for A and K.
        Assert.Equal(1_800_002, Units(await Get("A,B,C,D,E,F,G,H,I,J,K")));

        // An account filled before the bound existed, by a version that kept no sizes, can still be read in parts.
        server.Dispose();
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={folder}/server.db;Pooling=false"))
        {
            database.Open();
            using var fill = database.CreateCommand();
            // Each of the three copies gets 1,000,000 units. Dropping the size column leaves the
            // server to work the sizes out from the values when it takes the database over.
            fill.CommandText = "ALTER TABLE game_data DROP COLUMN size; UPDATE game_data SET value = $0 WHERE name IN ('A', 'B', 'C')";
            fill.Parameters.AddWithValue("$0", string.Concat(Enumerable.Repeat("\U0001F600", 500_000)));
            fill.ExecuteNonQuery();
        }
        server = new LocalGameServer(folder, () => now);
        token = await Login("ann");

        // Three copies are 3,000,000 units and too many for one reply. Two are exactly 2,000,000,
        // which is still allowed.
        Assert.Equal(-91, Status(await Get("A,B,C")));
        Assert.Equal(2_000_000, Units(await Get("A,C")));
        // Reading in parts works, but the account is far above the bound and takes nothing new.
        Assert.Equal(-91, await Save("L", "x"));
    }

    [Fact]
    public async Task A_deletion_can_be_cancelled_until_it_takes_everything_with_it()
    {
        var token = await Login("ann");
        await As(token, "game/save", "game_key=A", "game_data=kept");
        Assert.Equal(1, Status(await As(token, "leaderboard/save", "lb_code=normal_mode_ranking_star", "score=5", "user_data=" + Ann)));
        await As(token, "user/out", "delay_day=30");

        // Asking for the deletion ends the login, so a game still running cannot write to an
        // account that is about to go.
        Assert.Equal(-21, Status(await As(token, "game/save", "game_key=A", "game_data=wiped")));
        var pending = await Signed("user/info", "ann");
        // Both times are in seconds, and their difference is the whole delay: 30 * 86,400 =
        // 2,592,000.
        Assert.Equal((-19, 30 * 86_400), (Status(pending), (long)pending["out_time"]! - (long)pending["request_time"]!));

        Assert.Equal(1, Status(await Signed("user/cancel", "ann")));
        // Cancelling does not bring the old token back; a new login is needed.
        token = await Login("ann");
        Assert.Equal("kept", (string?)(await As(token, "game/get", "game_key=A"))["game_data"]!["A"]);
        // Cancelling is refused both for an account without a pending deletion and for one that
        // does not exist.
        int[] nothingToCancel = [Status(await Signed("user/cancel", "ann")), Status(await Signed("user/cancel", "nobody"))];
        Assert.Equal([-9, -9], nothingToCancel);

        await As(token, "user/out", "delay_day=30");
        // Exactly at the end of the delay the account already counts as gone: the next request
        // gets 2, a new account under the same name.
        now = now.AddDays(30);
        Assert.Equal(2, Status(await Signed("user/info", "ann")));
        token = await Login("ann");
        // The new account must not inherit the saves or the score of the deleted one.
        Assert.Empty((await As(token, "game/get", "game_key=A"))["game_data"]!);
        Assert.Empty((await Ranks(token, "normal_mode_ranking_star"))["rank_list"]!);
    }

    [Fact]
    public async Task A_ban_stops_a_running_login_and_ends_by_itself()
    {
        var token = await Login("ann");
        // The ban is set on the server object itself, while ann holds a valid token.
        server.Ban("ann", "cheating", now.AddDays(1));

        // The answer is -11 and not -21, so the player learns of the ban instead of being asked to
        // log in again.
        Assert.Equal(-11, Status(await As(token, "game/get", "game_key=A")));
        var banned = await Signed("user/info", "ann");
        Assert.Equal((-11, "cheating"), (Status(banned), (string?)banned["reason"]));
        // The end of the ban is not part of it: at that very moment the login works again.
        now = now.AddDays(1);
        Assert.Equal(1, Status(await Signed("user/info", "ann")));
    }

    [Fact]
    public async Task Coins_move_by_differences_against_the_amount_held()
    {
        var token = await Login("ann");
        // A change names the amount that the client believes it holds and the difference to apply.
        Task<JObject> Change(int from, int by) => As(token, "coin/save", "coin_code=gold", $"coin_amount={from}", $"change_coin={by}");

        // The second request repeats the first. By then 800 are held and not 0, so it is refused
        // and the coins are not added twice. The third starts from 800 and leaves 500.
        Assert.Equal([1, -9, 1], new[] { await Change(0, 800), await Change(0, 800), await Change(800, -300) }.Select(Status));
        Assert.Equal(500, (long)(await As(token, "coin/get", "coin_code=gold"))["coin_data"]!["gold"]!);
    }

    [Fact]
    public async Task Boards_keep_each_accounts_best_and_only_wave_boards_turn_over_on_Monday()
    {
        var (ann, bob, cy) = (await Login("ann"), await Login("bob"), await Login("cy"));
        async Task<int> Score(string token, string board, int score, string name) =>
            Status(await As(token, "leaderboard/save", "lb_code=" + board, $"score={score}", $"user_data={{\"nickname\":\"{name}\"}}"));
        async Task<int> Round(string board) => (int)(await As(ann, "leaderboard/info", "lb_code=" + board))["lb_data"]!["round"]!;

        // Runs over all boards of the enum, so a new board type is covered without a change here.
        foreach (var board in Enum.GetNames<LeaderboardType>())
        {
            // Ann's 5 and Bob's 9 are first scores, and Ann's 9 beats her 5. Bob's 3 is below his
            // best and gets 0, which means nothing was stored, not that the request was bad.
            int[] statuses = [await Score(ann, board, 5, "a"), await Score(bob, board, 9, "b"),
                await Score(ann, board, 9, "a"), await Score(bob, board, 3, "b")];
            Assert.Equal([1, 1, 1, 0], statuses);
        }

        // Changes the name and country beside the score without touching the score. The unknown
        // field x must not come back.
        await As(ann, "leaderboard/user_data", "lb_code=" + Weekly, "user_data={\"nickname\":\"Renamed\",\"country\":\"KRW\",\"x\":1}");
        var ranks = await Ranks(ann, Weekly);
        // Both hold 9, and Bob is first because he reached it earlier. A country that was never
        // given is null.
        Assert.Equal(
            ["1 9 {\"nickname\":\"b\",\"country\":null}", "2 9 {\"nickname\":\"Renamed\",\"country\":\"KRW\"}"],
            ranks["rank_list"]!.Select(row => $"{row["rank"]} {row["score"]} {row["user_data"]}"));
        Assert.Equal(2, (int)ranks["rank_info"]!["rank"]!);
        // An account without a score gets an empty array in place of its rank.
        Assert.Equal("[]", (await Ranks(cy, Weekly))["rank_info"]!.ToString());

        var round = await Round(Weekly);
        // From Sunday 23:59 to Monday 00:00 UTC, the exact start of the next round.
        now = now.AddMinutes(1);
        Assert.Equal((round + 1, 1), (await Round(Weekly), await Round("normal_mode_ranking_overall")));
        // A board that turned over starts empty, while the overall board below keeps both rows and
        // stays in round 1.
        Assert.Empty((await Ranks(ann, "random_mode_ranking_1"))["rank_list"]!);
        Assert.Equal(2, (await Ranks(ann, "normal_mode_ranking_overall"))["rank_list"]!.Count());
    }

    [Theory]
    [InlineData("garbled")]
    [InlineData("cut")]
    public async Task A_damaged_database_is_set_aside_and_the_server_starts_afresh(string damage)
    {
        var token = await Login("ann");
        // Makes the database large enough that half of it is clearly missing pages.
        await As(token, "game/save", "game_key=A", "game_data=" + new string('x', 200_000));
        server.Dispose();
        var path = Path.Combine(folder, "server.db");
        var bytes = File.ReadAllBytes(path);
        // The first 100 bytes are the header of an SQLite file; without it, the file is no
        // database at all.
        bytes = damage == "cut" ? bytes[..(bytes.Length / 2)] : [.. Enumerable.Repeat((byte)'?', 100), .. bytes[100..]];
        File.WriteAllBytes(path, bytes);
        File.WriteAllText(path + "-shm", "left over"); // must not meet the fresh database
        List<string> warnings = [];
        Log.Written += (level, message) => { if (level == LogLevel.Warning) lock (warnings) warnings.Add(message); };

        var resets = 0;
        server = new LocalGameServer(folder, () => now);
        // Attached before the first request, which is when the server finds the damage.
        server.DatabaseReset += () => resets++;

        Assert.Equal(2, Status(await Signed("user/info", "ann")));
        Assert.Empty((await As(await Login("ann"), "game/get", "game_key=A"))["game_data"]!);
        // The file set aside must equal the damaged one byte for byte, so that nothing still in it
        // is lost.
        Assert.Equal(bytes, File.ReadAllBytes(path + ".damaged"));
        // The leftover side file may be gone or replaced by the server's own, but its old text
        // must not survive.
        Assert.NotEqual("left over", File.Exists(path + "-shm") ? File.ReadAllText(path + "-shm") : null);
        Assert.Equal(1, resets);
        lock (warnings)
            Assert.Contains(warnings, warning => warning.Contains("server.db is damaged"));

        // A second start must find the fresh database sound: the account is known and the count of
        // resets stays at 1.
        server.Dispose();
        server = new LocalGameServer(folder, () => now);
        server.DatabaseReset += () => resets++;
        Assert.Equal(1, Status(await Signed("user/info", "ann")));
        Assert.Equal(1, resets);
    }

    private static int Status(JObject reply) => (int)reply["result_code"]!;

    /// <summary>
    /// Asks for ranks 1 to 50. The result holds both the list of rows and the caller's own rank.
    /// </summary>
    private async Task<JToken> Ranks(string token, string board) =>
        (await As(token, "leaderboard/range", "lb_code=" + board, "rank_start=1", "rank_end=50"))["rank_data"]!;

    /// <summary>
    /// Registers the user if it is new. Fails when the login is refused, as the reply then has no
    /// token to read.
    /// </summary>
    private async Task<string> Login(string user) => (string)(await Signed("user/info", user))["user_data"]!["user_token"]!;

    /// <summary>
    /// The code is made with the current server's key and the test clock, so it stays fresh however
    /// far a test moves the time.
    /// </summary>
    private Task<JObject> Signed(string action, string user) =>
        Post(action, "auth_code=" + ServerAPIController.GenerateAuthCode(server.SigningKey, now), "platform=google", "user_id=" + user);

    private Task<JObject> As(string token, string action, params string[] fields) => Post(action, ["user_token=" + token, .. fields]);

    private async Task<JObject> Post(string action, params string[] fields)
    {
        // A test that gives its own game code keeps it; this is how a wrong one can be sent.
        if (!fields.Any(field => field.StartsWith("game_code=")))
            fields = ["game_code=" + LocalGameServer.GameCode, .. fields];

        // Splits at the first equals sign only, so values may contain more of them. Pairs stay a
        // sequence and not a dictionary, which lets a test send a field twice.
        var form = fields.Select(field => field.Split('=', 2)).Select(pair => KeyValuePair.Create(pair[0], pair[1]));
        // Start is called for each request because a test may have put another server in the
        // field, with another address.
        using var reply = await http.PostAsync($"{await server.Start()}/{action}", new FormUrlEncodedContent(form));
        // Refusals by the game arrive with a successful HTTP status and a result code. An HTTP
        // error here is unexpected and throws.
        return JObject.Parse(await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
    }
}

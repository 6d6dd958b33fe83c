/*
 * Runs two local servers in turn over one temporary folder. The first takes the load from all
 * players at once and is then disposed; the second starts on what the first left on disk and must
 * return what lastSaved holds. The player tasks share the timings and lastSaved under one lock,
 * and count failures with Interlocked. Figures go to standard output, and the exit code is 0 only
 * without failures.
 */
using System.CommandLine;
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Townwatch.LocalServices;

namespace Townwatch.Workbench;

/// <summary>
/// Many players at once against the local game server, on this machine's loopback only: each logs in, then saves its cloud
/// copy and reads it back by turns. Prints the time that a save and a read take, and fails on any reply but success, or on a
/// copy that a restarted server does not give back as it was last saved.
/// </summary>
internal sealed class ServerLoadVerb : IVerb
{
    // About the size of one of the game's models with every stage cleared.
    const int EntryLength = 1_500;

    public Command Build()
    {
        var clients = new Option<int>("--clients") { HelpName = "N", DefaultValueFactory = _ => 50 };
        var requests = new Option<int>("--requests") { HelpName = "N", Description = "In all", DefaultValueFactory = _ => 10_000 };
        var command = new Command("server-load", "Saves and reads cloud copies from many clients at once") { clients, requests };
        // Zero and negative numbers become 1; Load divides by the number of clients.
        command.SetAction(line => Run(Math.Clamp(line.GetValue(clients), 1, 500), Math.Clamp(line.GetValue(requests), 1, 1_000_000)));
        return command;
    }

    static int Run(int clients, int requests)
    {
        // A new folder for each run, so no earlier copies can pass for saved ones. It is deleted
        // even when Load throws, after the using blocks there have disposed the servers.
        var folder = Directory.CreateTempSubdirectory("townwatch-load-").FullName;
        try
        {
            return Load(folder, clients, requests).GetAwaiter().GetResult();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task<int> Load(string folder, int clients, int requests)
    {
        // One connection for each client, so that requests do not queue here and add to the
        // measured times.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = clients });
        var players = Enumerable.Range(0, clients).Select(n => $"player{n}").ToArray();
        Dictionary<string, string> lastSaved = [];
        List<double> saves = [], reads = [];
        var failures = 0;
        var clock = Stopwatch.StartNew();

        // A block rather than a using declaration: this server must be gone before the second one
        // opens the folder.
        using (var server = new LocalGameServer(folder, () => DateTime.UtcNow))
        {
            var address = await server.Start();
            Console.Error.WriteLine($"{clients} clients, {requests} requests, against {address}");
            // Leaves the server's start out of the rate; the logins still count.
            clock.Restart();
            await Task.WhenAll(players.Select((player, n) => Task.Run(async () =>
            {
                var token = (string?)(await Post(http, address, "user/info", Signed(server, player)))["user_data"]?["user_token"];
                // Without a token a player counts as one failure and takes no turns.
                if (token is null)
                {
                    Interlocked.Increment(ref failures);
                    return;
                }

                // Spreads the remainder: 10,003 requests from 50 clients give the first three 201
                // turns and the others 200.
                for (var turn = 0; turn < requests / clients + (n < requests % clients ? 1 : 0); turn++)
                {
                    // The turn number makes each save differ, so an older copy is told apart from
                    // the last one.
                    var data = $"{player} {turn} {new string('x', EntryLength)}";
                    var watch = Stopwatch.StartNew();
                    // Even turns save and odd ones read, so each read follows a save by the same
                    // player.
                    var reply = turn % 2 == 0
                        ? await Post(http, address, "game/save", ["user_token=" + token, "game_key=SettingModel", "game_data=" + data])
                        : await Post(http, address, "game/get", ["user_token=" + token, "game_key=SettingModel"]);
                    lock (lastSaved)
                    {
                        (turn % 2 == 0 ? saves : reads).Add(watch.Elapsed.TotalMilliseconds);
                        if (turn % 2 == 0)
                            lastSaved[player] = data;
                    }
                    // A reply without the field gives null, which also counts as a failure.
                    if ((int?)reply["result_code"] != 1)
                        Interlocked.Increment(ref failures);
                }
            })));
        }

        // Taken before the second server starts, so the check below does not slow the rate.
        var seconds = clock.Elapsed.TotalSeconds;
        using (var restarted = new LocalGameServer(folder, () => DateTime.UtcNow))
        {
            var address = await restarted.Start();
            foreach (var (player, data) in lastSaved)
            {
                // Logs in anew, with a code signed by the restarted server's own key, rather than
                // reusing the old token.
                var token = (string?)(await Post(http, address, "user/info", Signed(restarted, player)))["user_data"]?["user_token"];
                var copy = await Post(http, address, "game/get", ["user_token=" + token, "game_key=SettingModel"]);
                if ((string?)copy["game_data"]?["SettingModel"] != data)
                    failures++;
            }
        }

        Console.WriteLine($"requests_per_second {requests / seconds:0}");
        Console.WriteLine($"save_ms_median {Percentile(saves, 0.5):0.00}");
        Console.WriteLine($"save_ms_p99 {Percentile(saves, 0.99):0.00}");
        Console.WriteLine($"read_ms_median {Percentile(reads, 0.5):0.00}");
        Console.WriteLine($"failures {failures}");
        return failures == 0 ? 0 : 1;
    }

    static string[] Signed(LocalGameServer server, string player) =>
        ["auth_code=" + ServerAPIController.GenerateAuthCode(server.SigningKey, DateTime.UtcNow), "platform=google", "user_id=" + player];

    /// <summary>
    /// The HTTP status is not looked at. A body that is no JSON object throws and ends the run
    /// instead of counting as a failure.
    /// </summary>
    static async Task<JObject> Post(HttpClient http, string address, string action, string[] fields)
    {
        // Splits at the first equals sign only, so a value may hold more of them: a=b=c gives a
        // and b=c.
        var form = fields.Prepend("game_code=" + LocalGameServer.GameCode)
            .Select(field => field.Split('=', 2))
            .Select(pair => KeyValuePair.Create(pair[0], pair[1]));
        using var reply = await http.PostAsync($"{address}/{action}", new FormUrlEncodedContent(form));
        return JObject.Parse(await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Takes the sorted time at the truncated index: of 10 times, 0.5 gives the sixth smallest and
    /// 0.99 the largest. No times give 0, as for reads when each client has a single turn.
    /// </summary>
    static double Percentile(List<double> times, double share) =>
        times.Count == 0 ? 0 : times.Order().ElementAt((int)Math.Min(times.Count - 1, share * times.Count));
}

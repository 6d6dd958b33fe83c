/*
 * Turns an action's name and form into the JSON reply. Run checks the game code, removes accounts
 * whose deletion is due and calls the entry in Routes, which settles who the user is before the
 * handler reads the rest of the form. A handler returns a reply or throws RefusalException, which
 * LocalGameServer turns into one. Logins live in this instance's memory, so they end with it.
 */
using Newtonsoft.Json.Linq;

namespace Townwatch.LocalServices;

/// <summary>The rules behind each action of the protocol. Not thread-safe.</summary>
internal sealed partial class ServerActions(Database database, SigningKey signingKey, Func<DateTime> utcNow) : IDisposable
{
    /// <summary>
    /// Login and cancelling a deletion go by auth code, because the first is what issues a token
    /// and RequestDeletion has ended the login that the second would need.
    /// </summary>
    private static readonly Dictionary<string, Func<ServerActions, RequestForm, JObject>> Routes = new()
    {
        ["user/info"] = (server, form) => server.Login(server.SignedUser(form)),
        ["user/cancel"] = (server, form) => server.CancelDeletion(server.SignedUser(form)),
        ["user/out"] = (server, form) => server.RequestDeletion(server.LoggedInUser(form), form),
        ["user/nick"] = (server, form) => server.Rename(server.LoggedInUser(form), form),
        ["game/get"] = (server, form) => server.GetGameData(server.LoggedInUser(form), form),
        ["game/save"] = (server, form) => server.SaveGameData(server.LoggedInUser(form), form),
        ["coin/get"] = (server, form) => server.GetCoins(server.LoggedInUser(form), form),
        ["coin/save"] = (server, form) => server.ChangeCoins(server.LoggedInUser(form), form),
        ["leaderboard/info"] = (server, form) => server.GetRound(server.LoggedInUser(form), form),
        ["leaderboard/save"] = (server, form) => server.SaveScore(server.LoggedInUser(form), form),
        ["leaderboard/user_data"] = (server, form) => server.SaveUserData(server.LoggedInUser(form), form),
        ["leaderboard/range"] = (server, form) => server.GetRanks(server.LoggedInUser(form), form),
    };

    private long Now => ToSeconds(utcNow());

    public static bool Exists(string action) => Routes.ContainsKey(action);

    public static long ToSeconds(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;

    public static JObject Reply(ServerAPIResponseStatus status, object? fields = null)
    {
        // The fields must not hold a result_code of their own, since a JObject refuses a second
        // property of the same name.
        var reply = fields is null ? [] : JObject.FromObject(fields);
        reply.AddFirst(new JProperty("result_code", (int)status));
        return reply;
    }

    public JObject Run(string action, RequestForm form)
    {
        if (form.Name("game_code") != LocalGameServer.GameCode)
            throw RequestForm.Invalid();

        // Done before the action looks up its user, so an account whose time has come is already
        // gone and a login creates it anew. Accounts with no deletion pending hold NULL, which the
        // comparison never matches.
        database.Execute("DELETE FROM account WHERE delete_at <= $0", Now);
        return Routes[action](this, form);
    }

    public void Dispose() => database.Dispose();

    private static JObject Success(object? fields = null) => Reply(ServerAPIResponseStatus.success, fields);
}

using Newtonsoft.Json.Linq;

namespace Townwatch.LocalServices;

internal sealed partial class ServerActions
{
    // In UTF-16 units, as a request's fields are measured, for one entry and for the stored total alike. The game's sixteen
    // models take about 20,000 with every stage cleared, so these leave a hundredfold room while keeping what one reply, and a
    // few of them at once, can cost the game's memory small.
    private const int MaxGameDataLength = 1_000_000;
    private const int MaxGameDataPerAccount = 2_000_000;
    private const int MaxEntriesPerAccount = 64;

    // As much as an account may store, so that any account stored within the bound can be read whole; only one filled before
    // the bound existed can meet it.
    private const int MaxGameDataPerReply = MaxGameDataPerAccount;

    private JObject GetGameData(string user, RequestForm form)
    {
        var wanted = form.Names("game_key").Distinct().ToArray();
        if (wanted.Length == 0)
            return Success(new { game_data = new JArray() });

        var names = string.Join(", ", wanted.Select((_, i) => $"${i + 1}"));
        var size = database.Query(
            row => row.GetInt64(0),
            $"SELECT COALESCE(SUM(size), 0) FROM game_data WHERE account = $0 AND name IN ({names})",
            [user, .. wanted]).Single();
        if (size > MaxGameDataPerReply)
            throw new RefusalException(ServerAPIResponseStatus.exceed_request_quota);

        var stored = database.Query(
            row => (row.GetString(0), row.GetString(1)),
            $"SELECT name, value FROM game_data WHERE account = $0 AND name IN ({names})",
            [user, .. wanted]).ToDictionary();
        return Success(new { game_data = Pick(stored, wanted) });
    }

    private JObject SaveGameData(string user, RequestForm form)
    {
        var (key, data) = (form.Key("game_key"), form.Text("game_data", MaxGameDataLength));
        var (others, othersSize) = database.Query(
            row => (row.GetInt64(0), row.GetInt64(1)),
            "SELECT COUNT(*), COALESCE(SUM(size), 0) FROM game_data WHERE account = $0 AND name <> $1",
            user, key).Single();
        if (others >= MaxEntriesPerAccount || othersSize + data.Length > MaxGameDataPerAccount)
            throw new RefusalException(ServerAPIResponseStatus.exceed_request_quota);

        database.Execute("INSERT OR REPLACE INTO game_data VALUES ($0, $1, $2, $3)", user, key, data, data.Length);
        return Success();
    }

    private JObject GetCoins(string user, RequestForm form) =>
        Success(new { coin_data = Pick(StoredCoins(user), form.Names("coin_code")) });

    private JObject ChangeCoins(string user, RequestForm form)
    {
        var name = form.Key("coin_code");
        var coins = StoredCoins(user);
        var held = coins.GetValueOrDefault(name);

        // A difference only means something against the amount it was computed from.
        form.Number("coin_amount", held, held);
        var change = form.Number("change_coin", -held, long.MaxValue - held);

        if (coins.Count >= MaxEntriesPerAccount && !coins.ContainsKey(name))
            throw new RefusalException(ServerAPIResponseStatus.exceed_request_quota);
        database.Execute("INSERT OR REPLACE INTO coin VALUES ($0, $1, $2)", user, name, held + change);
        return Success();
    }

    private Dictionary<string, long> StoredCoins(string user) =>
        database.Query(row => (row.GetString(0), row.GetInt64(1)), "SELECT name, value FROM coin WHERE account = $0", user)
            .ToDictionary();

    /// <summary>The wanted entries in the order asked for. The protocol writes an empty map as an empty array.</summary>
    private static JToken Pick<T>(Dictionary<string, T> stored, IEnumerable<string> wanted)
    {
        var map = new JObject(wanted.Distinct().Where(stored.ContainsKey).Select(name => new JProperty(name, stored[name])));
        return map.HasValues ? map : new JArray();
    }
}

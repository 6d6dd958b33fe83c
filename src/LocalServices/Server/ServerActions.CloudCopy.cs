using Newtonsoft.Json.Linq;

namespace Townwatch.LocalServices;

internal sealed partial class ServerActions
{
    private const int MaxGameDataLength = 1_000_000;
    private const int MaxEntriesPerAccount = 64;

    private JObject GetGameData(string user, RequestForm form) =>
        Success(new { game_data = Pick(StoredGameData(user), form.Names("game_key")) });

    private JObject SaveGameData(string user, RequestForm form)
    {
        var (key, data) = (form.Name("game_key"), form.Text("game_data", MaxGameDataLength));
        CheckQuota(database.Query(row => row.GetString(0), "SELECT name FROM game_data WHERE account = $0", user), key);
        database.Execute("INSERT OR REPLACE INTO game_data VALUES ($0, $1, $2)", user, key, data);
        return Success();
    }

    private JObject GetCoins(string user, RequestForm form) =>
        Success(new { coin_data = Pick(StoredCoins(user), form.Names("coin_code")) });

    private JObject ChangeCoins(string user, RequestForm form)
    {
        var name = form.Name("coin_code");
        var coins = StoredCoins(user);
        var held = coins.GetValueOrDefault(name);

        // A difference only means something against the amount it was computed from.
        form.Number("coin_amount", held, held);
        var change = form.Number("change_coin", -held, long.MaxValue - held);

        CheckQuota(coins.Keys, name);
        database.Execute("INSERT OR REPLACE INTO coin VALUES ($0, $1, $2)", user, name, held + change);
        return Success();
    }

    private Dictionary<string, string> StoredGameData(string user) =>
        database.Query(row => (row.GetString(0), row.GetString(1)), "SELECT name, value FROM game_data WHERE account = $0", user)
            .ToDictionary();

    private Dictionary<string, long> StoredCoins(string user) =>
        database.Query(row => (row.GetString(0), row.GetInt64(1)), "SELECT name, value FROM coin WHERE account = $0", user)
            .ToDictionary();

    private static void CheckQuota(ICollection<string> stored, string name)
    {
        if (stored.Count >= MaxEntriesPerAccount && !stored.Contains(name))
            throw new RefusalException(ServerAPIResponseStatus.exceed_request_quota);
    }

    /// <summary>The wanted entries in the order asked for. The protocol writes an empty map as an empty array.</summary>
    private static JToken Pick<T>(Dictionary<string, T> stored, string[] wanted)
    {
        var map = new JObject(wanted.Distinct().Where(stored.ContainsKey).Select(name => new JProperty(name, stored[name])));
        return map.HasValues ? map : new JArray();
    }
}

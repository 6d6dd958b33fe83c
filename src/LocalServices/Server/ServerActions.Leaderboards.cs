/*
 * Answers the leaderboard actions out of the score table. Each action turns the form's lb_code
 * into a Round through CurrentRound, which works the week out from the clock, so no job has to
 * start a new week: reads and writes just move on to the next round number. User data is checked
 * before it is stored, and GetRanks returns it as it stands. Ranks are not stored but follow from
 * the order of the rows that Ranks reads.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Townwatch.LocalServices;

internal sealed partial class ServerActions
{
    private const int SecondsPerWeek = 7 * SecondsPerDay;
    private const int MaxUserDataLength = 1024;

    /// <summary>The Monday from which the game counts its weekly maps.</summary>
    private static readonly long FirstMonday = ToSeconds(new DateTime(2024, 4, 15, 0, 0, 0, DateTimeKind.Utc));

    private static readonly long EndOfTime = ToSeconds(new DateTime(9999, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    private JObject GetRound(string user, RequestForm form)
    {
        var board = CurrentRound(form);
        return Success(new { lb_data = new { round = board.Number, start_time = board.Start, end_time = board.End } });
    }

    private JObject SaveScore(string user, RequestForm form)
    {
        var board = CurrentRound(form);
        var (score, userData) = (form.Number("score", 0, long.MaxValue), BoardUserData(form));
        // An equal score is refused too, so sending it again cannot cost the player the earlier
        // place among ties. With 500 held, 500 is refused and 501 replaces it.
        if (Ranks(board).Any(row => row.User == user && row.Score >= score))
            return Reply(ServerAPIResponseStatus.leaderboard_didnot_save_score);

        database.Execute(
            "INSERT OR REPLACE INTO score (account, board, round, score, user_data) VALUES ($0, $1, $2, $3, $4)",
            user, board.Code, board.Number, score, userData);
        return Success();
    }

    private JObject SaveUserData(string user, RequestForm form)
    {
        // The condition names no round, so the player's rows from earlier weeks of this board
        // change as well.
        database.Execute(
            "UPDATE score SET user_data = $2 WHERE account = $0 AND board = $1",
            user, CurrentRound(form).Code, BoardUserData(form));
        return Success();
    }

    /// <summary>
    /// What the boards show of a player, as stored: the nickname under the rules of a rename, and the region code that names a
    /// flag, three capital letters or none. Anything else in the text is dropped.
    /// </summary>
    private static string BoardUserData(RequestForm form)
    {
        JObject data;
        try
        {
            data = JObject.Parse(form.Text("user_data", MaxUserDataLength));
        }
        catch (JsonReaderException)
        {
            // LocalGameServer.Answer does not catch JSON errors, so broken text, or JSON that is
            // not an object, has to become a refusal here.
            throw RequestForm.Invalid();
        }

        if (data["nickname"] is not { Type: JTokenType.String } name || data["country"] is not ({ Type: JTokenType.String or JTokenType.Null } or null))
            throw RequestForm.Invalid();

        var (nickname, country) = ((string)name!, (string?)data["country"]);
        CheckNickname(nickname);
        if (country is not (null or "") && !(country.Length == 3 && country.All(char.IsAsciiLetterUpper)))
            throw RequestForm.Invalid();
        return JsonConvert.SerializeObject(new { nickname, country });
    }

    /// <summary>Both ends of the range are included.</summary>
    private JObject GetRanks(string user, RequestForm form)
    {
        var board = CurrentRound(form);
        var first = form.Number("rank_start", 1, int.MaxValue);
        var last = form.Number("rank_end", first, int.MaxValue);

        // The whole board is numbered before the range is cut, so the player's own entry is found
        // even when it lies outside. Ranks 11 to 20 are the rows at index 10 to 19.
        var rows = Ranks(board)
            .Select((row, index) => (row.User, Entry: new { rank = index + 1, score = row.Score, user_data = row.UserData }))
            .ToList();
        var rank_list = rows.Select(row => row.Entry).Where(entry => entry.rank >= first && entry.rank <= last);
        // Without a row of the player's, Find gives a default tuple whose Entry is null, and the
        // reply carries an empty array.
        var rank_info = rows.Find(row => row.User == user).Entry ?? (object)Array.Empty<object>();
        return Success(new { rank_data = new { rank_list, rank_info } });
    }

    /// <summary>Best first; of equal scores, the one reached earlier.</summary>
    private List<(string User, long Score, string UserData)> Ranks(Round board) =>
        database.Query(
            row => (row.GetString(0), row.GetInt64(1), row.GetString(2)),
            "SELECT account, score, user_data FROM score WHERE board = $0 AND round = $1 ORDER BY score DESC, sequence",
            board.Code, board.Number);

    private Round CurrentRound(RequestForm form)
    {
        var code = form.Name("lb_code");
        // Enum.Parse alone would also take a number as text; the exact name keeps one spelling per
        // board in the table.
        if (!Enum.GetNames<LeaderboardType>().Contains(code))
            throw new RefusalException(ServerAPIResponseStatus.leaderboard_invalid_id);

        // The game files every normal-mode result under round 1, so those boards never turn over.
        if (Enum.Parse<LeaderboardType>(code) >= LeaderboardType.normal_mode_ranking_overall)
            return new Round(code, 1, FirstMonday, EndOfTime);

        // Floor, unlike integer division, also rounds down before FirstMonday: one second earlier
        // gives week -1, round 0. Ten days after it, 864,000 / 604,800 gives week 1, so round 2,
        // which starts 604,800 seconds after FirstMonday.
        var week = (long)Math.Floor((Now - FirstMonday) / (double)SecondsPerWeek);
        var start = FirstMonday + week * SecondsPerWeek;
        return new Round(code, week + 1, start, start + SecondsPerWeek);
    }

    private sealed record Round(string Code, long Number, long Start, long End);
}

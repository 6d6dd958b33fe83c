using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

namespace Townwatch.LocalServices;

internal sealed partial class ServerActions
{
    private const int AuthCodeLifeSeconds = 300;
    private const int SecondsPerDay = 86_400;
    private const int MaxDeletionDelayDays = 365;
    private const int MaxNicknameLength = 32;

    // The ordinary words hold a forbidden one: "shita" ends many Japanese family names and begins some Indian given ones
    // (Yamashita, Ishita), "kshit" begins others (Kshitij, Kshiti).
    private static readonly ForbiddenWords ProhibitedWords = new(
        ["admin", "moderator", "asshole", "bitch", "fuck", "shit"], ordinaryWords: ["badminton", "kshit", "shita"]);

    // Tokens are never stored: the game logs in afresh at every start.
    private readonly Dictionary<string, string> userByToken = [];

    public void Ban(string userId, string reason, DateTime untilUtc) =>
        database.Execute(
            "INSERT INTO account (id, ban_reason, banned_until) VALUES ($0, $1, $2) "
            + "ON CONFLICT DO UPDATE SET ban_reason = $1, banned_until = $2",
            userId, reason, ToSeconds(untilUtc));

    /// <summary>The user of a request that carries an auth code in place of a token.</summary>
    private string SignedUser(RequestForm form)
    {
        if (ReadAuthCode(form.Name("auth_code")) is not { } issued || Math.Abs(Now - issued) > AuthCodeLifeSeconds)
            throw new RefusalException(ServerAPIResponseStatus.invalid_auth_code);

        return form.Name("platform") == "google" ? form.Name("user_id") : throw RequestForm.Invalid();
    }

    private long? ReadAuthCode(string code)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Convert.FromBase64String(signingKey.Key);
            var digits = aes.DecryptCbc(Convert.FromBase64String(code), Convert.FromBase64String(signingKey.Iv));
            return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) ? seconds : null;
        }
        catch (Exception unreadable) when (unreadable is FormatException or CryptographicException)
        {
            return null;
        }
    }

    private string LoggedInUser(RequestForm form)
    {
        if (!userByToken.TryGetValue(form.Name("user_token"), out var user) || FindAccount(user) is not { } account)
            throw new RefusalException(ServerAPIResponseStatus.invalid_user_token);

        return account.BannedUntil > Now ? throw new RefusalException(ServerAPIResponseStatus.banned_user) : user;
    }

    private JObject Login(string user)
    {
        var isNew = database.Execute("INSERT OR IGNORE INTO account (id) VALUES ($0)", user) > 0;
        var account = FindAccount(user)!;
        var nickname = account.Nickname;

        if (account.BannedUntil > Now)
            return Reply(ServerAPIResponseStatus.banned_user,
                new { reason = account.BanReason, end_time = account.BannedUntil, nickname });
        if (account.DeleteAt is { } out_time)
            return Reply(ServerAPIResponseStatus.deleted_user, new { request_time = account.DeleteRequested, out_time, nickname });

        EndLogin(user);
        var user_token = RandomNumberGenerator.GetHexString(48);
        userByToken[user_token] = user;
        var status = isNew ? ServerAPIResponseStatus.new_login : ServerAPIResponseStatus.success;
        return Reply(status, new { user_data = new { user_token, nickname } });
    }

    private JObject RequestDeletion(string user, RequestForm form)
    {
        var delay = form.Number("delay_day", 0, MaxDeletionDelayDays) * SecondsPerDay;
        database.Execute("UPDATE account SET delete_requested = $1, delete_at = $1 + $2 WHERE id = $0", user, Now, delay);
        EndLogin(user);
        return Success();
    }

    // An account with no deletion pending has nothing to cancel, and is refused like one that does not exist.
    private JObject CancelDeletion(string user) =>
        database.Execute(
            "UPDATE account SET delete_requested = NULL, delete_at = NULL WHERE id = $0 AND delete_at IS NOT NULL", user) > 0
            ? Success()
            : throw RequestForm.Invalid();

    private JObject Rename(string user, RequestForm form)
    {
        var nickname = form.Text("nickname", MaxNicknameLength);
        CheckNickname(nickname);

        // The protocol reuses this status for "that is your name already".
        if (nickname == FindAccount(user)!.Nickname)
            return Reply(ServerAPIResponseStatus.leaderboard_invalid_id);

        database.Execute("UPDATE account SET nickname = $1 WHERE id = $0", user, nickname);
        return Success();
    }

    /// <summary>
    /// Refuses a name that the game's own rule refuses, one that shows as nothing, and one that shows a forbidden word, also
    /// behind letters that look the same. The game checks the characters before it asks, but every player's board shows what
    /// is stored here.
    /// </summary>
    private static void CheckNickname(string? nickname)
    {
        if (string.IsNullOrWhiteSpace(nickname) || nickname.Length > MaxNicknameLength || PopupChangeNickName.IsContainsSpecialChar(nickname))
            throw RequestForm.Invalid();

        if (ProhibitedWords.ShownIn(nickname) is not null)
            throw new RefusalException(ServerAPIResponseStatus.prohibited_words);
    }

    private void EndLogin(string user)
    {
        if (userByToken.FirstOrDefault(login => login.Value == user).Key is { } token)
            userByToken.Remove(token);
    }

    private Account? FindAccount(string user) =>
        database.Query(
            row => new Account(row.GetString(0), row.GetString(1), row.GetInt64(2), row[3] as long?, row[4] as long?),
            "SELECT nickname, ban_reason, banned_until, delete_requested, delete_at FROM account WHERE id = $0", user)
        .SingleOrDefault();

    private sealed record Account(string Nickname, string BanReason, long BannedUntil, long? DeleteRequested, long? DeleteAt);
}

using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Townwatch.Services;

/// <summary>
/// The client of the game server: form posts answered by JSON with a status. Operations that change something give that
/// status; a request that fails, times out or gets an unreadable reply raises.
/// </summary>
public sealed partial class ServerAPIController : SingletonBehaviour<ServerAPIController>
{
    private const string platform = "google";
    private const int AuthKeyBytes = 32;

    /// <summary>Held in memory only, so every start begins logged out.</summary>
    public readonly ReactiveProperty<string?> userTokenRx = new();

    public ServerAPIController() =>
        LoggedInRx = userTokenRx.Select(token => !string.IsNullOrEmpty(token)).ToReadOnlyReactiveProperty();

    public ReadOnlyReactiveProperty<bool> LoggedInRx { get; }

    /// <summary>The sign-in service's id from the last login attempt. It stays after a logout.</summary>
    public string UID { get; set; } = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ServerAPIConfig.instance.isDev)
            Log.Error("[server] using dev environment, need to switch to live when release game");
    }

    /// <summary>Proves that a request without a user token comes from the game.</summary>
    public static string GenerateAuthCode()
    {
        var config = ServerAPIConfig.instance;
        return GenerateAuthCode(new SigningKey(config.auth_key, config.auth_iv), Runtime.Host.UtcNow);
    }

    public static string GenerateAuthCode(SigningKey key, DateTime utcNow) =>
        EncryptString(Digits(StaticUtils.DateTimeToUnixEpoch(utcNow)), key.Key, key.Iv);

    /// <summary>Null when the time is not to be had; never raises.</summary>
    public async Task<DateTime?> DownloadServerTime()
    {
        // The installation's own server reads the device's clock, so it is not worth starting for that alone.
        if (ServerAPIConfig.instance.IsLocal && !PlatformServices.Current.GameServer.IsStarted)
            return null;

        try
        {
            var reply = await StaticUtils.GetHttpRequest($"{await Host()}/ts", returnText: true);
            return StaticUtils.UnixEpochToDateTime(StaticUtils.StringToInt(reply.resultAsText!));
        }
        catch (Exception failure)
        {
            Log.Error($"[DOWNLOAD SERVER TIME] {failure}");
            return null;
        }
    }

    private static string EncryptString(string plainText, string key, string iv)
    {
        using var aes = Aes.Create();
        aes.Key = Convert.FromBase64String(key)[..AuthKeyBytes];
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.ASCII.GetBytes(plainText), Convert.FromBase64String(iv)));
    }

    private static Task<string> Host() =>
        ServerAPIConfig.instance is { IsLocal: false } config
            ? Task.FromResult(config.host)
            : PlatformServices.Current.GameServer.Start();

    private static string Digits(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static T Read<T>(string reply) where T : ServerAPIResponse =>
        JsonConvert.DeserializeObject<T>(reply) ?? throw new JsonSerializationException("[server] the reply is empty");

    private static T? TryRead<T>(string reply) where T : ServerAPIResponse
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(reply);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static async Task<ServerAPIResponseStatus> StatusOf(Task<string> request) =>
        Read<ServerAPIResponse>(await request).Status;

    public void RequireLogin()
    {
        if (!LoggedInRx.CurrentValue)
            throw new InvalidOperationException("[server] you need to login before send any requests");
    }

    private async Task<string> SendAsUser(string action, params (string, string)[] form)
    {
        RequireLogin();
        return await SendRequest(action, [("user_token", userTokenRx.Value!), .. form]);
    }

    private Task<string> SendSigned(string action, string authCode, string userId) =>
        SendRequest(action, [("auth_code", authCode), ("platform", platform), ("user_id", userId)]);

    private async Task<string> SendRequest(string action, (string Name, string Value)[] form)
    {
        var fields = form.Prepend((Name: "game_code", Value: ServerAPIConfig.instance.gameCode))
            .Select(field => KeyValuePair.Create(field.Name, field.Value));
        return await StaticUtils.PostHttpRequest($"{await Host()}/{action}", fields);
    }
}

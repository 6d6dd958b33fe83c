using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Townwatch.LocalServices;

/// <summary>The game server, inside the game's process and reachable from this machine only.</summary>
public sealed class LocalGameServer : IGameServer, IDisposable
{
    public const string GameCode = "townwatch";

    private readonly Func<DateTime> utcNow;
    private readonly Lazy<SigningKey> signingKey;
    private readonly string databasePath;
    private readonly Lock gate = new();
    private Task<LoopbackListener>? listener;
    private ServerActions? actions;

    /// <param name="folder">Holds the database and the signing key; nothing is written until they are needed.</param>
    public LocalGameServer(string folder, Func<DateTime> utcNow)
    {
        this.utcNow = utcNow;
        signingKey = new(() => SigningKeyFile.LoadOrCreate(Path.Combine(folder, "signing.key")));
        databasePath = Path.Combine(folder, "server.db");
    }

    public bool IsStarted => listener is not null;

    public SigningKey SigningKey => signingKey.Value;

    private ServerActions Actions => actions ??= new ServerActions(new Database(databasePath), SigningKey, utcNow);

    public async Task<string> Start()
    {
        listener ??= Background.Run(() => LoopbackListener.Start(Handle));
        return (await listener.ConfigureAwait(false)).Address;
    }

    /// <summary>Refuses the account's logins until the given time; a time in the past lifts a ban.</summary>
    public void Ban(string userId, string reason, DateTime untilUtc)
    {
        lock (gate)
            Actions.Ban(userId, reason, untilUtc);
    }

    public async Task Handle(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        var action = request.Path.Value?.TrimStart('/') ?? "";

        if (action == "ts" && HttpMethods.IsGet(request.Method))
        {
            await response.WriteAsync(ServerActions.ToSeconds(utcNow()).ToString(CultureInfo.InvariantCulture));
        }
        else if (!ServerActions.Exists(action))
        {
            response.StatusCode = StatusCodes.Status404NotFound;
        }
        else if (!HttpMethods.IsPost(request.Method))
        {
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
        }
        else
        {
            var reply = Answer(action, await RequestForm.Read(request));
            response.ContentType = "application/json; charset=utf-8";
            await response.WriteAsync(reply.ToString(Formatting.None));
        }
    }

    public void Dispose()
    {
        if (listener is not null && Task.WaitAny(listener) == 0 && listener.IsCompletedSuccessfully)
            listener.Result.Dispose();

        lock (gate)
            actions?.Dispose();
    }

    // One request at a time: there is one player, and it makes every action atomic.
    private JObject Answer(string action, RequestForm form)
    {
        try
        {
            lock (gate)
                return Actions.Run(action, form);
        }
        catch (RefusalException refusal)
        {
            return ServerActions.Reply(refusal.Status);
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[local server] {action} failed: {failure.Message}");
            return ServerActions.Reply(ServerAPIResponseStatus.internal_server_error);
        }
    }
}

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

    /// <summary>
    /// The database was damaged and has been set aside, so every account, cloud copy and board of this computer starts
    /// afresh. Raised on the thread of the request that found it.
    /// </summary>
    public event Action? DatabaseReset;

    public SigningKey SigningKey => signingKey.Value;

    private ServerActions Actions => actions ??= new ServerActions(OpenDatabase(), SigningKey, utcNow);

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
            JObject reply;
            try
            {
                reply = Answer(action, await RequestForm.Read(request));
            }
            catch (IOException unreadable)
            {
                // A body over the limit, one whose chunks cannot be read, or one that breaks off, still gets the protocol's answer.
                response.StatusCode = (unreadable as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
                reply = ServerActions.Reply(ServerAPIResponseStatus.invalid_request_parameter);
            }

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

    private Database OpenDatabase()
    {
        try
        {
            return new Database(databasePath);
        }
        catch (SqliteException damage) when (Database.IsDamage(damage))
        {
            StartAfresh(damage);
            return new Database(databasePath);
        }
    }

    // The saves on this device are the player's own and stay; only what the server held is lost.
    private void StartAfresh(SqliteException damage)
    {
        var aside = DurableFile.SetAside(databasePath, Database.SideFiles);
        File.Delete(Database.MadeMarker(databasePath));
        // What was set aside may be a folder, or only the side files of a file that is gone.
        var sides = Database.SideFiles.Select(part => aside + part).Where(File.Exists).ToList();
        var kept = Path.Exists(aside) ? $"it was moved to {aside}"
            : sides.Count > 0 ? $"nothing of it was left but what SQLite kept beside it, which was moved to {string.Join(" and ", sides)}"
            : "nothing of it was left";
        Log.Warning($"[local server] {databasePath} is damaged ({damage.Message}); {kept}, and the server starts afresh");
        DatabaseReset?.Invoke();
    }
}

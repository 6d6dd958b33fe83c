/*
 * Puts a local HTTP server between the game and the real one, so that stories can spoil, delay or
 * replace replies. Handle notes each form request, then passes it to the handler stored for its
 * action, or to the real server if there is none. Spoil, Hold and Answer store such handlers and
 * Mend removes them. Time limits hang on ImpatientClock, whose timers can be fired early.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Townwatch.LocalServices;

namespace Townwatch.Game.Tests;

public enum Fault
{
    Absent,
    HttpError,
    Refusal,
    Garbage,
    ForeignJson,
    /// <summary>
    /// Has no case in Spoil, so the request ends with a successful status and an empty body.
    /// </summary>
    Blank,

    /// <summary>No reply, and the request's time runs out at once.</summary>
    TimeOut,

    /// <summary>No reply until the story calls <see cref="FlakyServer.RunOutOfTime"/>.</summary>
    Hang,
}

/// <summary>Stands between the game and its real server, over real HTTP: notes every request and spoils the chosen ones.</summary>
public sealed class FlakyServer : IGameServer, IDisposable
{
    private readonly LocalGameServer real;
    private readonly LoopbackListener listener;
    /// <summary>
    /// One handler per action, the latest replacing the one before. Stories write here while server
    /// threads read.
    /// </summary>
    private readonly ConcurrentDictionary<string, RequestDelegate> spoiled = new();
    private readonly ImpatientClock clock = new();

    public FlakyServer(Driver game)
    {
        real = game.Platform.Server;
        // Started on the thread pool, so that blocking on Result cannot hold up a continuation
        // that needs the calling thread.
        listener = Task.Run(() => LoopbackListener.Start(Handle)).Result;
        PlatformServices.Current = PlatformServices.Current with { GameServer = this };
        StaticUtils.HttpClock = clock;
    }

    /// <summary>Every fault that ends by itself.</summary>
    public static Fault[] QuickFaults => [.. Enum.GetValues<Fault>().Where(fault => fault != Fault.Hang)];

    public ConcurrentQueue<(string Action, IFormCollection Form)> Requests { get; } = new();

    public bool IsStarted => true;

    public SigningKey SigningKey => real.SigningKey;

    public Task<string> Start() => Task.FromResult(listener.Address);

    public void Spoil(string action, Fault fault) => spoiled[action] = async context =>
    {
        switch (fault)
        {
            case Fault.Absent:
                context.Abort();
                break;
            case Fault.HttpError:
                context.Response.StatusCode = 503;
                break;
            case Fault.Refusal:
                await context.Response.WriteAsync("""{"result_code":-99}""");
                break;
            case Fault.Garbage:
                await context.Response.WriteAsync("<html>");
                break;
            case Fault.ForeignJson:
                await context.Response.WriteAsync("""{"error":"sign in to this network"}""");
                break;
            case Fault.TimeOut or Fault.Hang:
                if (fault == Fault.TimeOut)
                    RunOutOfTime();
                // Ends by cancellation once the client drops the connection.
                await Task.Delay(Timeout.Infinite, context.RequestAborted);
                break;
        }
    };

    /// <summary>Holds every request for the action until the returned source is set, then lets the real server answer it.</summary>
    public TaskCompletionSource Hold(string action)
    {
        // Without this option, setting the source could run the real server's work on the story's
        // own thread.
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        spoiled[action] = async context =>
        {
            await release.Task;
            await real.Handle(context);
        };
        return release;
    }

    public void Answer(string action, string reply) => spoiled[action] = context => context.Response.WriteAsync(reply);

    public void Mend() => spoiled.Clear();

    /// <summary>Ends the time limit of every request that is out.</summary>
    public void RunOutOfTime() => clock.FireAll();

    public void Dispose() => listener.Dispose();

    private async Task Handle(HttpContext context)
    {
        var action = context.Request.Path.Value![1..];
        // Noted before the handler runs, so a story can see a request that is still held. The form
        // stays cached on the request, and the real server can read it again.
        if (context.Request.HasFormContentType)
            Requests.Enqueue((action, await context.Request.ReadFormAsync()));
        await spoiled.GetValueOrDefault(action, real.Handle)(context);
    }

    private sealed class ImpatientClock : TimeProvider
    {
        private readonly ConcurrentQueue<ITimer> timers = new();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = base.CreateTimer(callback, state, dueTime, period);
            timers.Enqueue(timer);
            return timer;
        }

        public void FireAll()
        {
            // Taking timers out of the queue means each is fired early at most once. The infinite
            // period keeps it from repeating.
            while (timers.TryDequeue(out var timer))
                timer.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan);
        }
    }
}

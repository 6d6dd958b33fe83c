using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Townwatch.LocalServices;

namespace Townwatch.Game.Tests;

public enum Fault { Absent, HttpError, Refusal, Garbage, Blank, Hang }

/// <summary>Stands between the game and its real server, over real HTTP: notes every request and spoils those it is told to.</summary>
public sealed class FlakyServer : IGameServer, IDisposable
{
    private readonly LocalGameServer real;
    private readonly LoopbackListener listener;
    private readonly ConcurrentDictionary<string, RequestDelegate> spoiled = new();

    public FlakyServer(Driver game)
    {
        real = game.Platform.Server;
        listener = Task.Run(() => LoopbackListener.Start(Handle)).Result;
        PlatformServices.Current = PlatformServices.Current with { GameServer = this };
    }

    /// <summary>Every fault but the one that takes real time.</summary>
    public static Fault[] QuickFaults => [Fault.Absent, Fault.HttpError, Fault.Refusal, Fault.Garbage, Fault.Blank];

    public ConcurrentQueue<(string Action, IFormCollection Form)> Requests { get; } = new();

    public bool IsStarted => true;

    public SigningKey SigningKey => real.SigningKey;

    public Task<string> Start() => Task.FromResult(listener.Address);

    public void Spoil(string action, Fault fault) => spoiled[action] = async context =>
    {
        if (fault == Fault.Absent)
            context.Abort();
        else if (fault == Fault.HttpError)
            context.Response.StatusCode = 503;
        else if (fault == Fault.Hang)
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        else
            await context.Response.WriteAsync(
                fault switch { Fault.Refusal => "{\"result_code\":-99}", Fault.Garbage => "<html>", _ => "" });
    };

    public void Answer(string action, string reply) => spoiled[action] = context => context.Response.WriteAsync(reply);

    public void Mend() => spoiled.Clear();

    public void Dispose() => listener.Dispose();

    private async Task Handle(HttpContext context)
    {
        var action = context.Request.Path.Value![1..];
        if (context.Request.HasFormContentType)
            Requests.Enqueue((action, await context.Request.ReadFormAsync()));
        await spoiled.GetValueOrDefault(action, real.Handle)(context);
    }
}

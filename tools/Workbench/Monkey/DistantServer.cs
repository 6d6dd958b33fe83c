namespace Townwatch.Workbench;

/// <summary>Holds each request back for some frames, so that the player can act while it is out.</summary>
internal sealed class DistantServer(IGameServer near, Func<int> frames) : IGameServer
{
    int held;

    public static bool IsHoldingRequest => PlatformServices.Current.GameServer is DistantServer { held: > 0 };

    public bool IsStarted => near.IsStarted;
    public SigningKey SigningKey => near.SigningKey;

    /// <summary>Stands in front of the server of the running game, unless one already does.</summary>
    public static void Install(Func<int> frames)
    {
        if (PlatformServices.Current.GameServer is not DistantServer and var near)
            PlatformServices.Current = PlatformServices.Current with { GameServer = new DistantServer(near, frames) };
    }

    // Every request begins by asking for the address.
    public async Task<string> Start()
    {
        held++;
        var address = await near.Start();
        await Wait.Frames(frames());
        held--;
        return address;
    }
}

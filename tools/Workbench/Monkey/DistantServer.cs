namespace Townwatch.Workbench;

/// <summary>Holds each request back for up to a second of frames, so that the player can act while it is out.</summary>
internal sealed class DistantServer(IGameServer near, Random dice) : IGameServer
{
    const int MostFrames = 60;

    public bool IsStarted => near.IsStarted;
    public SigningKey SigningKey => near.SigningKey;

    /// <summary>Stands in front of the server of the running game, unless one already does.</summary>
    public static void Install(Random dice)
    {
        if (PlatformServices.Current.GameServer is not DistantServer and var near)
            PlatformServices.Current = PlatformServices.Current with { GameServer = new DistantServer(near, dice) };
    }

    // Every request begins by asking for the address.
    public async Task<string> Start()
    {
        var address = await near.Start();
        await Wait.Frames(dice.Next(1, MostFrames));
        return address;
    }
}

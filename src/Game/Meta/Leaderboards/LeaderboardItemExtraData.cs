namespace Townwatch.Meta;

/// <summary>What a board shows of a player beside the score. It comes from other players: treat it as untrusted text.</summary>
public sealed class LeaderboardItemExtraData
{
    public string? nickname;

    /// <summary>The region code that names a flag picture.</summary>
    public string? country;
}

namespace Townwatch.Testing.Bot;

/// <summary>
/// The bot on one stage, for a story that asks whether the stage can be won as the tables have it: from the save that the story
/// has, on the stage's own match gold, once.
/// </summary>
public static class BotStages
{
    /// <summary>
    /// Records the campaign before a normal stage as the bot would have come through it, as the campaign verb's
    /// <c>--stages</c> does: each earlier stage, and the special stages on the way, won with three stars, their meta gold paid
    /// and spent in the upgrade tree as the player spends it. Ends in the lobby.
    /// </summary>
    public static void CreditCampaignBefore(this Driver game, int stage, Player? player = null)
    {
        var career = new Career(game, player ?? Player.Bot, _ => { });
        foreach (var (mode, earlier) in Career.Itinerary(1, stage - 1)) career.Credit(mode, earlier);
        game.Restart();
        career.ReturnToLobby();
    }

    /// <summary>
    /// Lets the bot play a stage once from the lobby, with whatever the save owns and the match gold that the stage gives, and
    /// comes back to the lobby. Buys nothing first. The outcome tells whether it won, with how many stars and hit points.
    /// </summary>
    public static Outcome BotPlays(this Driver game, int stage, GameModeType mode = GameModeType.normal, Player? player = null)
    {
        var career = new Career(game, player ?? Player.Bot, _ => { });
        career.ReturnToLobby();
        return career.Play(mode, stage);
    }
}

namespace Townwatch.Menu;

/// <summary>The measures and pieces that the lobby's pages share.</summary>
public static class LobbyLook
{
    public const float PageWidth = 1848, PageHeight = 796, PanelGap = 20;

    /// <summary>The width of the mode tabs' left side; the ranking takes the rest.</summary>
    public const float ModeWidth = 1100;

    /// <summary>A picture of content/art/ui/lobby.svg.</summary>
    public static Image Art(string name) => Picture($"ui/lobby/{name}.png");

    /// <summary>The big green button that starts a match.</summary>
    public static Button PlayButton(float width) =>
        Button(Tone.Confirm, Icon("play", 56), Title("uitext_lobby_play")).Size(width, 108).Named("Play");

    /// <summary>The right side of a mode tab.</summary>
    public static Box RankingPanel(Element boards, Element? footer = null) => Panel(
        Row(12, Icon("trophy", 56), Heading("uitext_lobby_weekly_ranking")).Height(64),
        Well(boards.Fill(4)).Flex(),
        footer).Fill(ModeWidth + PanelGap, 0, 0, 0);
}

namespace Townwatch.Menu;

partial class TabInfiniteModePresenter
{
    const Tone srNormal = Tone.Quiet, srActive = Tone.Teal;

    // Small enough, with the narrow padding, that the longest name and state, "Эффекты Выкл.", share one line at one size.
    const float StateText = 25;
    static readonly Insets StatePadding = new(12, 4, 12, 12);

    protected override Element Layout()
    {
        // One line, the name and then the state: two lines do not fit a button of the usual height.
        btnVfx = Button(srNormal,
            Line("uitext_infinite_effects").FontSize(StateText),
            Line("").FontSize(StateText).Bind(out txtVfx)).Padding(StatePadding).Named("Effects");
        layoutChangeName = Row(
            Icon("user", 56),
            txtName = Literal("", Sizes.ButtonText).Plain().Left().Flex().Named("Nickname"),
            btnChangeName = IconButton("pencil", Tone.Neutral, 80).Named("Rename")).Stretch();

        return Layer(
            Panel(
                parentItem = Column(10).Width(216).Stretch().Attach(multiTabPresenter),
                (mapPresenter = new(btnVfx)).Element.Flex())
                .AsRow(20).Size(LobbyLook.ModeWidth, LobbyLook.PageHeight).At(Anchor.Left),
            LobbyLook.RankingPanel(parentTab = new Element(), layoutChangeName));
    }
}

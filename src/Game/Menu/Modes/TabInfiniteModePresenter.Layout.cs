namespace Townwatch.Menu;

partial class TabInfiniteModePresenter
{
    const Tone srNormal = Tone.Quiet, srActive = Tone.Teal;

    protected override Element Layout()
    {
        btnVfx = Button(srNormal,
            Icon("sparkle", 48),
            Column(-6, Line("uitext_infinite_effects").FontSize(Sizes.CaptionText), Line("").Bind(out txtVfx))).Named("Effects");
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

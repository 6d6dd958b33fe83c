using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class PopupDefeat
{
    /// <summary>What the mode has to say about the run.</summary>
    protected virtual Element? Summary() => null;

    protected static Label WavesCleared(out LocalizedText text) =>
        Heading("uitext_defeat_waves_cleared", 0).Tint(Palette.Gold).Bind(out text);

    protected override Element Layout() => PlainDialog("uitext_defeat_title",
        // The balance stays within the dialog, clear of the title whatever its length and of the head-up bars around it. The
        // skull keeps to the room that the balance leaves, so that a long balance pushes it aside rather than run over it.
        Row(0,
            Stack(Icon("skull", 150).Named("Skull")).Height(150).Flex(),
            GoldBalance(out txtCurrency, out btnPlusCoin).AlignSelf(Align.Start)
        ).Height(150).Stretch(),
        Body("uitext_defeat_desc"),
        Summary(),
        btnResurrected = ReviveButton(Tag("uitext_common_free", Tone.Gold)),
        btnResurrectedGold = ReviveButton(Price(size: Sizes.ButtonText).Bind(out txtGoldResurrected))
            .Attach(uIGrayscaleBtnResurrectedGold),
        Caption("uitext_defeat_revives_left", 0).Bind(out txtResurrected),
        Row(24,
            btnQuit = Button("uitext_defeat_quit", Tone.Danger, "exit").Flex().Named("Quit")
                .Attach(new ButtonWatchAds(LocationUI.defeat_popup, ActionClick.click_quit_btn)),
            btnRestart = Button("uitext_pause_restart", Tone.Neutral, "restart").Flex().Named("Restart")
                .Attach(new ButtonWatchAds(LocationUI.defeat_popup, ActionClick.click_restart_btn))
        ).Stretch()
    ).Width(840);

    static Button ReviveButton(Element price) =>
        Button("uitext_defeat_revive", Tone.Confirm, "heart").With(Spacer(8), price).Height(112).Stretch().Named("Revive");
}

/*
 * Builds the page's elements and leaves their behaviour to the other half of the class. The left
 * panel holds the mode bar, the countdown and both grids in one frame; the right side holds the
 * info panel with both reward views. MultiTabPresenter pairs each mode button with its grid. Some
 * elements are kept under two names, one for each way they are used.
 */
namespace Townwatch.Menu;

partial class TabStageSelectPresenter
{
    const float InfoWidth = 904, ListMargin = 20, ModeTabWidth = 270;

    // "Special" is with the mode bar, "normal" without it.
    const float topListStageNormal = 24, bottomListStageNormal = 26, topListStageSpecial = 118, bottomListStageSpecial = 26;
    const string srBGListStageNormal = "card", srBGListStageSpecial = "well";

    protected override Element Layout()
    {
        (stagePresenter, specialStagePresenter) = (new(), new());
        // The info panel receives both reward views. The fields keep them within reach of
        // ShowStage, which switches between them.
        infoPresenter = new(rewardStagePresenter = new(), rewardEventStagePresenter = new());
        var btnTabNormalMode = ModeTab("uitext_lobby_mode_normal", place: 0).Named("ModeNormal");
        btnTabSpecialMode = ModeTab("uitext_lobby_mode_special", place: 1).Named("ModeSpecial")
            .With(new TabLockMark(BtnLockType.special_stage).Element.CenterAt(Anchor.TopRight, -10, -16));
        // The order of the entries carries meaning: the special stages must stay at index 1, as
        // SpecialTab and GetGameModeSelected expect.
        multiTabPresenter = new MultiTabPresenter
        {
            lItems =
            [
                new(btnTabNormalMode, stagePresenter),
                new(btnTabSpecialMode, specialStagePresenter, BtnLockType.special_stage),
            ],
        };

        // The mode bar is both what SetActiveSpecialUI hides and the parent to which RollbackUI
        // returns the tab. The list frame is likewise resized under one name and skinned under the
        // other.
        return Layer(
            Panel(
                layoutTab = parentTabMode = new Element().With(btnTabNormalMode, btnTabSpecialMode)
                    .Size(2 * ModeTabWidth + Sizes.Gap, 80).At(Anchor.TopLeft, 28, -24),
                Line("").Tint(Palette.Gold).Right().Size(350, 80).At(Anchor.TopRight, -32, -24).Bind(out txtCooldownSpecial).Hidden(),
                rectListStage = imgBGListStage = new Image().With(stagePresenter, specialStagePresenter))
                .Fill(0, 0, InfoWidth + LobbyLook.PanelGap, 0).Attach(multiTabPresenter),
            infoPresenter.Element.Size(InfoWidth, LobbyLook.PageHeight).At(Anchor.Right));
    }

    /// <summary>
    /// Places a tab by its centre: place 0 is centred at 135, place 1 at 405 plus the gap. The
    /// second tab therefore ends at 540 plus the gap, exactly the width of the bar.
    /// </summary>
    static TabButton ModeTab(string key, int place) =>
        Tab(key).Width(ModeTabWidth).CenterAt(Anchor.Left, ModeTabWidth / 2 + place * (ModeTabWidth + Sizes.Gap));
}

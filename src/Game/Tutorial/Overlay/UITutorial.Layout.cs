/*
 * Builds the overlay's element tree and places the guide's speech box. CreateObject makes both
 * mirrored boxes through Speech, and ShowSpeech later reveals the one asked for and lines the
 * footer up with its words. SpeechBottom is read again at each ShowSpeech, so the height follows
 * the mode of the match at that moment.
 */
namespace Townwatch.Tutorial;

partial class UITutorial
{
    const float SpeechWidth = 640, GuideWidth = 200, Overlap = 16, Edge = 14;

    /// <summary>
    /// Shared by the title and the skip button, which sit in the same corner; ShowState lets only
    /// one of them show, by whether the mode is random.
    /// </summary>
    const float UnderTheReadouts = -116;

    /// <summary>Above the match's buttons and the card belt; in a special stage, above the road too.</summary>
    static float SpeechBottom => GamePlayManager.HasInstance && MatchContext.Mode == GameModeType.special_stage ? 700 : 296;

    protected override SceneObject CreateObject() => Layer(
        imgDark = Cover(PopupShade),
        btnTabScreen = new Button { ShowsState = false }.Fill().Named("TutorialContinue"),
        txtTitle = Pill(Icon("book", 44), Line("uitext_tutorial_title").Tint(Palette.Gold))
            .Height(64).MaxWidth(520).At(Anchor.TopLeft, Edge, UnderTheReadouts).ClickThrough(),
        Layer(
            spaceSoldier = Speech(isLeft: false).At(Anchor.BottomRight),
            spaceSoldierLeft = Speech(isLeft: true).At(Anchor.BottomLeft)),
        footer = Stack(
            txtTabScreen = Pill(Line("uitext_tutorial_tap_to_continue").FontSize(Sizes.CaptionText).Tint(Palette.Green))
                .Height(56).MaxWidth(SpeechWidth).ClickThrough(),
            btnEndTutorial = Button("uitext_tutorial_end", Tone.Confirm).Height(84).Named("TutorialEnd")
        ).CenterAt(Anchor.Bottom, 0, SpeechBottom),
        btnSkipTutorial = Button("uitext_tutorial_skip", Tone.Quiet).Height(76).MaxWidth(420)
            .At(Anchor.TopLeft, Edge, UnderTheReadouts).Named("TutorialSkip")
    ).Named(nameof(UITutorial));

    /// <summary>The guide, at the edge of the screen, and what he says. A long text makes the box grow upwards.</summary>
    Element Speech(bool isLeft)
    {
        var guide = Icon("guide").Size(GuideWidth, GuideWidth * 10 / 9);
        var words = Panel(Body("").Named("TutorialText").Bind(out LocalizedText label))
            .Padding(new Insets(32, 28, 32, 48)).Width(SpeechWidth);
        // Runs once for each side, so the list ends up with both labels and SetText can fill them
        // together.
        txt.Add(label);
        return (isLeft ? Row(-Overlap, guide, words) : Row(-Overlap, words, guide)).Align(Align.End).ClickThrough();
    }

    /// <summary>
    /// Reveals one side and leaves the other as it is; DisableText is what hides them.
    /// </summary>
    void ShowSpeech(bool isLeft)
    {
        var speech = isLeft ? spaceSoldierLeft : spaceSoldier;
        speech.SetActive(true);
        speech.AnchoredPosition = new Vector2(isLeft ? Edge : -Edge, SpeechBottom);
        // A tween still running from an earlier call would go on changing the scale that is set
        // next.
        speech.KillTweens();
        speech.LocalScale = new Vector2(0.85f);
        speech.TweenScale(1, 0.2f).SetEase(Ease.OutBack);

        // Distance from the screen's centre to the middle of the words: at a width of 1080 it is
        // 540 - 14 - 200 + 16 - 320 = 22, to the right for the right box and mirrored for the
        // left.
        var middleOfWords = Screen.Width / 2f - Edge - GuideWidth + Overlap - SpeechWidth / 2;
        footer.AnchoredPosition = new Vector2(isLeft ? -middleOfWords : middleOfWords, SpeechBottom - 6);
    }
}

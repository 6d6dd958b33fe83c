using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

partial class PopupClick
{
    // Wide enough for the longest item name of every language at 24 px; the radius keeps neighbours apart at that width.
    const float RingRadius = 156;
    const float ButtonWidth = 140, ButtonHeight = 132;

    /// <summary>Pixels; far more than any view shows, so that a click anywhere else on the map closes the popup.</summary>
    const float Everywhere = 100_000;

    /// <summary>The frame that all buttons of tile popups share.</summary>
    public static Button TileButton(Tone tone, params ReadOnlySpan<Element?> face) =>
        CardButton(tone, face).Gap(-2).Padding(new Insets(6, 8, 6, 14)).Size(ButtonWidth, ButtonHeight);

    /// <summary>The panel of buttons, with a size of its own.</summary>
    protected abstract Element Options();

    /// <summary>What lies on the cell under the frame.</summary>
    protected virtual Element? Preview() => null;

    protected sealed override Element Layout() => new Element().With(
        btnClose = new Button { ShowsState = false }.Size(Everywhere).Named("CloseTilePopup"),
        content = new Element().With(Preview(), new Image(HudSprite("cell-frame"))),
        holder = new Element().With(options = Options()));

    /// <summary>Spaces buttons evenly round the cell, clockwise from the top.</summary>
    protected static Element Ring(IReadOnlyList<Element> buttons)
    {
        for (var i = 0; i < buttons.Count; i++)
            buttons[i].At(Anchor.Center).AnchoredPosition = RingRadius * Angles.Direction(90 - 360f * i / buttons.Count);
        return new Element().Size(2 * RingRadius + ButtonWidth, 2 * RingRadius + ButtonHeight)
            .With([new Image(HudSprite("ring")), .. buttons]);
    }
}

/*
 * Lays out a single button at the bottom left, which loads the editor scene when clicked.
 */
namespace Townwatch.Editor;

/// <summary>The way back from the preview.</summary>
public sealed class UIPreviewTilemap : View
{
    protected override Element Layout() => Button(Tone.Neutral, Icon("back", 52), Literal("back to editor"))
        .At(Anchor.BottomLeft, Sizes.Margin, Sizes.Margin).OnClick(() => Scenes.Load(EditorApp.EditorScene));
}

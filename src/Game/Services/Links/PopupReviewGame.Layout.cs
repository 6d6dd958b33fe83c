/*
 * Lays out the review dialog and assigns btnReview, whose Clicked event OnStart subscribes to, so
 * layout must come first.
 */
namespace Townwatch.Services;

partial class PopupReviewGame
{
    protected override Element Layout() => Dialog("uitext_review_title",
        Row(gap: 8, [.. Enumerable.Range(0, 5).Select(_ => Icon("star", 104))]),
        Body("uitext_review_desc"),
        Row(gap: 24,
            Button("uitext_review_later", Tone.Quiet).OnClick(ClosePopup),
            btnReview = Button("uitext_review_yes", Tone.Confirm))).Width(1080);
}

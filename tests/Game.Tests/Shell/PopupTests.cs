/*
 * Checks popups, toasts and tooltips through the managers of a booted game. InEmptyScene clears
 * away the lobby, so that what a test finds on screen is its own doing. Tests open something, let
 * it settle, send clicks or the back key, then read the open popups, the visible texts and what
 * the callbacks recorded. Probe and Broken are small popups that record their life cycle or fail
 * to build.
 */
using Townwatch.Testing;

namespace Townwatch.Game.Tests;

public sealed class PopupTests
{
    const string Question = "uitext_common_insufficient_gold";

    [Theory]
    [InlineData("Yes", "yes")]
    [InlineData("No", "no")]
    [InlineData("Close", "")]
    public void A_double_click_answers_once_and_closes_only_its_own_dialog(string button, string answers)
    {
        // The probe lies under the dialog to catch a second click that falls through. The cross
        // answers nothing, hence its empty expected string.
        using var game = InEmptyScene();
        var heard = "";
        var below = game.Await(PopupManager.instance.OpenPopup<Probe>());
        var dialog = game.Await(PopupYesNoOk.ShowYesNo(Question, () => heard += "yes", new() { noCallback = () => heard += "no" }));
        game.Settle();

        game.DoubleClick(button);
        game.Settle();

        Assert.Equal(answers, heard);
        Assert.False(dialog.IsAlive);
        Assert.Equal([below], PopupManager.instance.OpenPopups);
    }

    [Fact]
    public void Of_stacked_dialogs_only_the_top_one_shows_its_cross_until_it_closes()
    {
        using var game = InEmptyScene();
        var below = game.Await(PopupYesNoOk.ShowYesNo(Question, null));
        var top = game.Await(PopupYesNoOk.ShowYesNo(Question, null));
        game.Settle();
        Assert.Same(top, game.Find("Close").GetInParent<BasePopup>());
        // Asking for a second match must fail, which shows that the lower dialog's cross is hidden
        // and not merely covered.
        Assert.Throws<DriverException>(() => game.Find("Close", 1));

        game.Click("Close");
        game.Settle();
        Assert.Same(below, game.Find("Close").GetInParent<BasePopup>());
    }

    [Fact]
    public void The_caller_fills_a_popup_before_it_starts_and_a_second_close_does_nothing()
    {
        using var game = InEmptyScene();
        async Task<Probe> Open()
        {
            // The code after this await has to run before the popup's OnStart, or DataAtStart
            // would be 0 instead of 7.
            var opened = await TransitionEffect.instance.OpenPopupFullScreen<Probe>();
            (opened.Data, opened.animType) = (7, AnimType.fullscreen);
            return opened;
        }
        var popup = game.Await(Open());
        game.Settle();

        popup.ClosePopup();
        popup.ClosePopup();
        game.Settle();

        Assert.Equal((7, 1, false), (popup.DataAtStart, popup.Closes, popup.IsAlive));
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_if_it_may_and_reaches_the_screen_only_when_none_is_open()
    {
        using var game = InEmptyScene();
        var heard = "";
        PopupManager.instance.onClickBtnBack += () => heard += "screen";
        var stubborn = game.Await(PopupManager.instance.OpenPopup<Probe>());
        stubborn.canCloseByBackKey = false;
        game.Await(PopupYesNoOk.ShowYesNo(Question, null, new() { noCallback = () => heard += "no" }));

        // The first press closes the dialog without calling its noCallback. The second meets the
        // popup that refuses the key and must stop there, not pass on to the screen.
        game.Back();
        game.Back();
        Assert.Equal([stubborn], PopupManager.instance.OpenPopups);
        PopupManager.instance.CloseAllPopup();
        // With nothing open the key gets through, so only this third press is heard.
        game.Back();

        Assert.Equal("screen", heard);
    }

    [Fact]
    public void A_full_screen_popup_that_cannot_be_built_lifts_the_black_overlay()
    {
        using var game = InEmptyScene();

        var opening = TransitionEffect.instance.OpenPopupFullScreen<Broken>();
        // Waits for completion instead of awaiting, because awaiting would rethrow the failure
        // before the overlay could be checked.
        game.WaitUntil(() => opening.IsCompleted);

        // The task wraps its failure in an AggregateException, so the real one is the inner
        // exception.
        Assert.IsType<AssetException>(opening.Exception?.InnerException);
        Assert.False(TransitionEffect.instance.IsFading);
        Assert.Equal(0, PopupManager.instance.countListPopupOpen);
    }

    [Fact]
    public void A_localised_toast_replaces_the_others_and_a_broken_one_does_not_stay()
    {
        using var game = InEmptyScene();
        game.Await(ToastManager.instance.DisplayNoLocalizedToast("one"));
        game.Await(ToastManager.instance.DisplayNoLocalizedToast("two"));
        Assert.Equal(["one", "two"], game.Texts);

        // Unlocalised toasts pile up, while a localised one clears those before it and is gone
        // itself within 2.1 seconds.
        game.Await(ToastManager.instance.DisplayToast("uitext_common_cancel"));
        Assert.Equal(["Cancel"], game.Texts);
        game.Wait(2.1);
        Assert.Empty(game.Texts);

        Assert.True(ToastManager.instance.DisplayToast("no_such_key").IsFaulted);
        // The failed call has already returned a faulted task, and one frame is allowed for its
        // toast to go.
        game.Step();
        Assert.Empty(Scenes.FindAll<ToastItem>());
    }

    [Fact]
    public void A_toast_rises_clear_of_the_dialog_that_it_answers_and_through_the_middle_without_one()
    {
        using var game = InEmptyScene();
        // Single also asserts that exactly one toast exists, so the second toast must have
        // replaced the first and must last through the sampled rise.
        Rect Toast() => Scenes.FindAll<ToastItem>().Single().Element.ScreenRect;

        ToastManager.instance.DisplayToast(Question).Forget();
        game.Step();
        Assert.True(Toast().Contains(Screen.Size / 2));

        var dialog = game.Await(PopupYesNoOk.ShowYesNo(Question, null));
        game.Settle();
        ToastManager.instance.DisplayToast(Question).Forget();
        for (var frame = 0; frame < 100; frame += 10)
        {
            game.Step(10);
            Assert.False(Toast().Overlaps(dialog.content.ScreenRect), $"the toast covers the dialog {frame} frames into its rise");
            // A rectangle equals its intersection with the screen only when no part of it sticks
            // out.
            Assert.Equal(Toast(), Screen.Bounds.Intersect(Toast()));
        }
    }

    [Fact]
    public void A_tooltip_shows_while_its_item_is_held()
    {
        using var game = InEmptyScene();
        var item = Scenes.Root.AddChild(new Canvas()).AddChild(Icon("coin").At(Anchor.Center));
        item.Add<ItemTooltipPresenter>().SetInfo("uitext_common_free", null, "uitext_common_cancel", null);

        // The tooltip lives between press and release, and each change needs a frame to show.
        game.Send(InputEvent.Down(Screen.Size / 2));
        game.Step();
        Assert.Equal(["Free", "Cancel"], game.Texts);
        game.Send(InputEvent.Up(Screen.Size / 2));
        game.Step();
        Assert.Empty(game.Texts);
    }

    /// <summary>The booted game's managers over a scene with nothing in it.</summary>
    internal static Driver InEmptyScene()
    {
        // The caller owns the returned driver and must dispose it. Popups are closed before the
        // scene changes, so none from the lobby is counted by a test.
        var game = Driver.Start();
        PopupManager.instance.CloseAllPopup();
        Scenes.Register("empty", _ => { });
        Scenes.Load("empty");
        game.WaitForScene("empty");
        return game;
    }

    /// <summary>
    /// Copies Data when it starts and counts its closes, which shows whether the caller was in time
    /// and whether a repeated close was ignored.
    /// </summary>
    sealed class Probe : BasePopup
    {
        public int Data { get; set; }
        public int DataAtStart { get; private set; }
        public int Closes { get; private set; }

        public override void OnClosePopup(bool isRunAnim)
        {
            Closes++;
            base.OnClosePopup(isRunAnim);
        }

        protected override Element Layout() => Panel(Literal("probe"));

        protected override void OnStart()
        {
            base.OnStart();
            DataAtStart = Data;
        }
    }

    sealed class Broken : BasePopup
    {
        /// <summary>
        /// The picture does not exist, so building the layout throws an AssetException.
        /// </summary>
        protected override Element Layout() => Picture("no/such/picture");
    }
}

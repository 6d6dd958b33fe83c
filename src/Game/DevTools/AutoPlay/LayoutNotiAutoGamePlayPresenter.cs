/*
 * Shows which stage is playing by itself and the enemy time limit, with a button to stop. It keeps
 * no switch of its own: Stop clears the shared isAutoPlay, and the subscription to that property
 * then hides the banner.
 */
using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The banner over a match that plays by itself.</summary>
public sealed class LayoutNotiAutoGamePlayPresenter : View
{
    Label txtNoti = null!, txtEnemyAlive = null!;
    Button btnDisableAuto = null!;

    protected override Element Layout() => Panel(
        Column(4, txtNoti = Literal().Tint(Palette.Gold), txtEnemyAlive = Literal("", Sizes.CaptionText)),
        btnDisableAuto = Command("Stop", Tone.Danger).MinWidth(160)
    ).AsRow(28).Padding(new Insets(32, 16, 20, 22)).At(Anchor.Top, 0, -140);

    protected override void OnStart()
    {
        txtNoti.Text = $"AUTO PLAY GAME TO VALIDATE DATA AT STAGE {GamePlayManager.stage}";
        btnDisableAuto.Clicked += () => CheatToolValidatePresenter.isAutoPlay = false;
        // The property is static and outlives this view, so AddTo has to end the subscription
        // along with it.
        CheatToolValidatePresenter.timeEnemyAliveRx.Subscribe(milliseconds =>
        {
            // 0 means that enemies are never killed by time, so there is no limit to show.
            txtEnemyAlive.SetActive(milliseconds > 0);
            txtEnemyAlive.Text = $"ENEMY TIME LIVE: {milliseconds / 1000}s";
        }).AddTo(this);
        CheatToolValidatePresenter.isAutoPlayRx.SubscribeToActive(Object).AddTo(this);
    }
}

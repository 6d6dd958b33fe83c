using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>A popup that halts the match while it is open, and then puts back the pause flag that it found.</summary>
public abstract class PausingPopup : BasePopup
{
    bool isHolding;

    /// <summary>What the match's pause flag becomes when the popup closes.</summary>
    protected bool isFirstPause { get; set; } = true;

    protected virtual bool RestoresPause => true;
    protected virtual bool LocksCamera => true;

    public override void OnClosePopup(bool isRunAnim)
    {
        if (isHolding && GamePlayManager.HasInstance)
        {
            if (RestoresPause) Manager.isPause.Value = isFirstPause;
            if (LocksCamera) Manager.SetActiveOpenPopup(false);
        }

        base.OnClosePopup(isRunAnim);
    }

    protected override void OnStart()
    {
        base.OnStart();
        isHolding = !IsClosing && GamePlayManager.HasInstance;
        if (!isHolding) return;
        isFirstPause = Manager.isPause.Value;
        Manager.isPause.Value = true;
        if (LocksCamera) Manager.SetActiveOpenPopup(true);
        CloseWithMatch().Forget();
    }

    /// <summary>Popups outlive scenes, and one that opened just as the match ended would offer its buttons in the menu.</summary>
    async Task CloseWithMatch()
    {
        await Wait.While(() => GamePlayManager.HasInstance, this);
        ClosePopup();
    }
}

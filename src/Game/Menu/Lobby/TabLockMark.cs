namespace Townwatch.Menu;

/// <summary>The padlock on a tab that would refuse a press; while it shows, the tab it stands on is grey.</summary>
public sealed class TabLockMark(BtnLockType btnLock) : View
{
    Image padlock = null!;

    protected override Element Layout() => Stack(padlock = Icon("lock", 52).Named("Padlock")).Size(52);

    // Buying the last tower opens the infinite mode.
    protected override void OnStart()
    {
        var tab = Element.Parent?.GetInParent<Button>();
        MenuSignals.Progress()
            .Merge(CurrencyController.GetCurrencyGoldRx().AsUnitObservable())
            .Select(_ => !MultiTabPresenter.IsOpen(btnLock))
            .Subscribe(isLocked =>
            {
                padlock.SetActive(isLocked);
                if (tab != null) tab.Grayscale = isLocked ? 1 : 0;
            })
            .AddTo(this);
    }
}

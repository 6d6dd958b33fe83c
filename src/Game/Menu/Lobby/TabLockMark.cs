namespace Townwatch.Menu;

/// <summary>The padlock on a tab that would refuse a press.</summary>
public sealed class TabLockMark(BtnLockType btnLock) : View
{
    Image padlock = null!;

    protected override Element Layout() => Stack(padlock = Icon("lock", 52).Named("Padlock")).Size(52);

    // Buying the last tower opens the infinite mode, and it is paid for before it is handed over.
    protected override void OnStart() => PopupMissionList.ObserveProgress()
        .Merge(CurrencyController.GetCurrencyGoldRx().AsUnitObservable().DelayFrame(1))
        .Select(_ => !MultiTabPresenter.IsOpen(btnLock))
        .SubscribeToActive(padlock)
        .AddTo(this);
}

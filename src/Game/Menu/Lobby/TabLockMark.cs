namespace Townwatch.Menu;

/// <summary>The padlock on a tab that would refuse a press.</summary>
public sealed class TabLockMark(BtnLockType btnLock) : View
{
    Image padlock = null!;

    protected override Element Layout() => Stack(padlock = Icon("lock", 52).Named("Padlock")).Size(52);

    // Buying the last tower opens the infinite mode.
    protected override void OnStart() => MenuSignals.Progress()
        .Merge(CurrencyController.GetCurrencyGoldRx().AsUnitObservable())
        .Select(_ => !MultiTabPresenter.IsOpen(btnLock))
        .SubscribeToActive(padlock)
        .AddTo(this);
}

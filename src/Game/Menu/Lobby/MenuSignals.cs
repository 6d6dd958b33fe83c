namespace Townwatch.Menu;

/// <summary>What the menu's screens redraw on. Each signal also fires at once, for the first drawing.</summary>
public static class MenuSignals
{
    public static Observable<Unit> EverySecond() => Observable.Interval(TimeSpan.FromSeconds(1)).Prepend(Unit.Default);

    /// <summary>A normal stage has opened.</summary>
    public static Observable<Unit> StageChanges() => PlayerModelManager.instance.GetPlayerModel<StageModel>().lStage
        .ObserveCountChanged(notifyCurrentCount: true)
        .AsUnitObservable();

    /// <summary>The day, the minute or the stage has changed: whatever can open a mode or an event.</summary>
    public static Observable<Unit> Progress() => Observable.CombineLatest(
        GameLoopController.instance.notifyChangeDay,
        GameLoopController.instance.notifyChangedMinutes,
        StageChanges(),
        (_, _, _) => Unit.Default);
}

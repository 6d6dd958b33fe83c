namespace Townwatch.Menu;

/// <summary>On an event's button: a dot until its popup has been opened since the game started.</summary>
public sealed class ReddotBlackFridayPresenter : ReddotPresenter
{
    public static ReactiveProperty<bool> isOpenBlarkFridayEndless { get; private set; } = new();

    public EventIndex eventIndex { get; init; } = EventIndex.black_friday_reward;

    internal static void Reset() => isOpenBlarkFridayEndless = new();

    protected override void OnStart()
    {
        if (eventIndex == EventIndex.black_friday_reward)
            isOpenBlarkFridayEndless.Subscribe(isSeen => img.SetActive(!isSeen)).AddTo(this);
    }
}

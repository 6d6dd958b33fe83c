namespace Townwatch.App;

/// <summary>The game clock: frame time multiplied by one scale, which outlives scene changes.</summary>
public static class TimeController
{
    public const float TIME_FREEZE = 0;
    public const float TIME_DEFAULT = 1;

    public static ReactiveProperty<float> timeScaleGameRx { get; private set; } = new(TIME_DEFAULT);

    public static float timeScaleGame => timeScaleGameRx.Value;

    /// <summary>Seconds of game time in this frame.</summary>
    public static float deltaTimeGame => timeScaleGame * Time.Delta;

    public static void SetTimeScale(float val) => timeScaleGameRx.Value = val;

    public static void SetTimeFreeze() => SetTimeScale(TIME_FREEZE);

    public static void SetTimeDefault() => SetTimeScale(TIME_DEFAULT);

    internal static void Reset() => timeScaleGameRx = new(TIME_DEFAULT);
}

using Newtonsoft.Json;

namespace Townwatch.App;

/// <summary>A countdown in seconds that its owner reduces. <see cref="remain"/> may go below 0 or above the duration.</summary>
public sealed class Cooldown(double duration)
{
    private const double NearCompleteSeconds = 2;

    [JsonIgnore] public double duration = duration;
    public double remain = duration;

    public bool IsCooling => remain > 0;

    public bool IsFinished => remain <= 0;

    public bool IsNearComplete => remain <= NearCompleteSeconds;

    /// <summary>0 when just restarted, 1 when finished.</summary>
    public double Progress => duration == 0 ? 1 : 1 - Math.Max(remain, 0) / duration;

    public void Restart() => remain = duration;

    public void Restart(double duration) => remain = this.duration = duration;

    public void SetRemain(double remain) => this.remain = Math.Min(remain, duration);

    public void AddCooldown(double val) => remain += val;

    public void ReduceCooldown(double reduceValue) => remain -= reduceValue;

    /// <summary>Advances by this frame's game time, which stands still while a match is paused.</summary>
    public void ReduceCooldownDefaultForGameplay() => remain -= TimeController.deltaTimeGame;

    public void CompleteCooldown() => remain = 0;

    public void End() => duration = 0;
}

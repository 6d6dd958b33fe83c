namespace Townwatch.Menu;

/// <summary>Lets an element fade in and out for as long as it shows, to draw the eye.</summary>
public sealed class Pulse : Component
{
    const float PeriodSeconds = 1.4f, Faintest = 0.65f;

    protected override void OnUpdate() =>
        ((Element)Object).Alpha = float.Lerp(Faintest, 1, 0.5f + 0.5f * (float)double.SinPi(2 * Time.Now / PeriodSeconds));
}

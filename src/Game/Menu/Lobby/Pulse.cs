namespace Townwatch.Menu;

/// <summary>Lets an element fade in and out for as long as it shows, to draw the eye.</summary>
public sealed class Pulse(float faintest = 0.35f) : Component
{
    const float PeriodSeconds = 1.4f;

    protected override void OnUpdate() =>
        ((Element)Object).Alpha = float.Lerp(faintest, 1, 0.5f + 0.5f * (float)double.SinPi(2 * Time.Now / PeriodSeconds));
}

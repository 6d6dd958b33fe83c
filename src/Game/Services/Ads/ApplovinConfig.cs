namespace Townwatch.Services;

/// <summary>The unit ids of the mediation service. An empty id switches that kind of advertisement off.</summary>
public sealed class ApplovinConfig
{
    public ApplovinUnitConfig adUnit_Android = new();
    public ApplovinUnitConfig adUnit_Ios = new();
    public ApplovinUnitConfig adUnit_samsungStore = new();

    public static ApplovinConfig instance => Assets.Settings<ApplovinConfig>(nameof(ApplovinConfig));

    public ApplovinUnitConfig adUnit => adUnit_Android;
}

public sealed class ApplovinUnitConfig
{
    public string interstitial = "";
    public string rewarded = "";
}

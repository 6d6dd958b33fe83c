namespace Townwatch.Services;

/// <summary>The unit ids of a second advertising network, which the advertisement flow does not use.</summary>
public sealed class AdmobConfig
{
    public AdmobUnitConfig adUnit_realAndroid = new();
    public AdmobUnitConfig adUnit_realIos = new();
    public AdmobUnitConfig adUnit_testAndroid = new();
    public AdmobUnitConfig adUnit_testIos = new();
    public bool useTestAd;

    public static AdmobConfig instance => Assets.Settings<AdmobConfig>(nameof(AdmobConfig));

    public bool isAndroid => true;

    public AdmobUnitConfig adUnit => useTestAd ? adUnit_testAndroid : adUnit_realAndroid;
}

public sealed class AdmobUnitConfig
{
    public string banner = "";
    public string interstitial = "";
    public string rewarded = "";
    public string native = "";
}

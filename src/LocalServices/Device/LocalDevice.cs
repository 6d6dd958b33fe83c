namespace Townwatch.LocalServices;

/// <summary>What the system's locale, such as "pt-BR", says about where the player lives.</summary>
internal sealed class LocalDevice(string locale) : IDeviceInfo
{
    private const string DeviceIdKey = "DEVICE_ID";

    /// <summary>The code of the neutral flag, for regions that have no picture.</summary>
    private const string OtherRegion = "XXX";

    // These currencies' codes begin with their region's.
    private static readonly string[] NationalCurrencies =
        "ARS AUD BRL CAD CHF CLP CNY COP GBP HKD IDR INR JPY KRW MXN RUB THB TRY TWD USD VND".Split(' ');

    private static readonly string[] EuroRegions = "AT BE BG CY DE EE ES FI FR GR HR IE IT LT LU LV MT NL PT SI SK".Split(' ');

    private static readonly string[] ConsentRegions = [.. EuroRegions, .. "CH CZ DK GB HU IS LI NO PL RO SE".Split(' ')];

    private readonly string? region = locale.Split('-', '_', '.').Skip(1).FirstOrDefault(tag => tag.Length == 2)?.ToUpperInvariant();

    public string UniqueIdentifier
    {
        get
        {
            if (!Preferences.HasKey(DeviceIdKey))
                Preferences.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(DeviceIdKey);
        }
    }

    public string RegionCode =>
        EuroRegions.Contains(region) ? "EUR" : Array.Find(NationalCurrencies, code => code[..2] == region) ?? OtherRegion;

    public bool IsInConsentRegion => ConsentRegions.Contains(region);
}

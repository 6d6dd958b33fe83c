namespace Townwatch.Services;

public interface IDeviceInfo
{
    /// <summary>Stays the same for as long as the game is installed.</summary>
    string UniqueIdentifier { get; }

    /// <summary>The region's three-letter currency code, which names its flag picture; empty when unknown.</summary>
    string RegionCode { get; }
}

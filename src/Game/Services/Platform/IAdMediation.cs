namespace Townwatch.Services;

/// <summary>Loads and shows advertisements. Every event is raised on the frame thread.</summary>
public interface IAdMediation
{
    /// <summary>Carries the service's configuration, for the log.</summary>
    event Action<object>? Initialized;

    event Action<AdFormat, string>? LoadFailed;
    event Action<AdFormat, string>? DisplayFailed;
    event Action<AdFormat>? Hidden;
    event Action<AdImpression>? RevenuePaid;
    event Action? RewardReceived;

    /// <summary>Whether the user lives where advertising needs consent.</summary>
    bool IsInConsentRegion { get; }

    void Initialize();

    void Load(AdFormat format, string unitId);

    bool IsReady(AdFormat format, string unitId);

    void Show(AdFormat format, string unitId);

    /// <summary>Opens the privacy options; <paramref name="done"/> receives an error, or null.</summary>
    void ShowConsentForm(Action<ConsentError?> done);
}

public enum AdFormat { Banner, Interstitial, Rewarded }

/// <param name="Revenue">In US dollars; negative when the network does not know it.</param>
public sealed record AdImpression(AdFormat Format, string Network, string UnitId, string Placement, double Revenue);

public sealed record ConsentError(int Code, string Message);

using Newtonsoft.Json.Linq;
using Townwatch.LocalServices;

namespace Townwatch.Testing;

partial class Driver
{
    /// <summary>The stand-ins of this run. Their game server starts with the first login, so other stories never pay for it.</summary>
    public LocalPlatform Platform { get; private set; } = null!;

    /// <summary>The analytics events sent so far, oldest first, each with its "name" and "parameters".</summary>
    public IReadOnlyList<JToken> AnalyticsEvents =>
        Path.Combine(Platform.Folder, "events.jsonl") is var file && File.Exists(file)
            ? [.. File.ReadLines(file).Select(JObject.Parse)
                .Where(line => (string?)line["local"] == "analytics").Select(line => line["record"]!)]
            : [];

    /// <summary>Does what the login buttons do, and answers the prompt. A profile with a cloud copy reloads the game.</summary>
    public void LogIn(string profile = "Ann")
    {
        var login = AccountFlows.LogIn();
        ChooseProfile(profile);
        Await(login);
        Settle();
        WaitUntil(() => ServerAPIController.instance.LoggedInRx.CurrentValue && !IsBetweenScreens);
    }

    /// <summary>Answers the sign-in prompt.</summary>
    public void ChooseProfile(string profile)
    {
        Fill(WaitFor<ProfilePrompt>().Object.GetInChildren<TextInput>()!, profile);
        Click("uitext_local_profile_continue");
    }

    /// <summary>Sits through the advertisement that has just been asked for.</summary>
    public void WatchAdvertisement()
    {
        WaitFor<PlaceholderAd>();
        WaitUntil(() => !AdController.IsCovering);
    }
}

/*
 * Gives access to the settings asset holding the web client id that sign-in passes to the plug-in.
 */
namespace Townwatch.Services;

public sealed class SocialSignInConfig
{
    public string webClientId = "";

    public static SocialSignInConfig instance => Assets.Settings<SocialSignInConfig>(nameof(SocialSignInConfig));
}

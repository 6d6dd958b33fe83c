namespace Townwatch.Services;

/// <summary>Writes the game's version and the server environment on two labels.</summary>
public sealed class CopyrightText(Label txtVersion, Label txtEnvironment) : Component
{
    protected override void OnStart()
    {
        txtVersion.Text = "v" + Application.Version;
        txtEnvironment.Text = ServerAPIConfig.instance.isDev ? "this is DEV build\nfor testing only" : "LIVE";
    }
}

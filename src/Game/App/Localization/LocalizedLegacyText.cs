namespace Townwatch.App;

/// <summary>A localised plain label: only its text follows the language.</summary>
public sealed class LocalizedLegacyText : LocalizedLabel
{
    protected override void Render() => LocalizationController.instance.SetupLocalizedLegacyText(this);
}

namespace Townwatch.App;

/// <summary>A localised rich-text label, which also takes the language's font.</summary>
public sealed class LocalizedText : LocalizedLabel
{
    /// <summary>Without one, the label keeps the underlay that the theme gave it.</summary>
    public Color? underlayColor { get; set; }

    protected override void OnLanguage()
    {
        Label.Font = LocalizationController.instance.fontAsset;
        Render();
        if (underlayColor is { } colour) LocalizationController.instance.SetUnderlayColorForText(Label, colour);
    }

    protected override void Render() => LocalizationController.instance.SetupLocalizedText(this);
}

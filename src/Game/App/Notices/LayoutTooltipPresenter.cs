namespace Townwatch.App;

/// <summary>The tooltip's panel: a name and a description, above the point it is placed at.</summary>
public sealed class LayoutTooltipPresenter : View
{
    const float Lift = 64;

    LocalizedText txtName = null!;
    LocalizedText txtDes = null!;

    public void OpenTooltip(string keyName, object?[]? parsName, string keyDes, object?[]? parsDes)
    {
        txtName.SetKeyAndParameters(keyName, parsName);
        txtDes.SetKeyAndParameters(keyDes, parsDes);
    }

    public void CloseTooltip() => Object.Destroy();

    protected override Element Layout() => new Element().Size(0).CenterAt(Anchor.Center).With(
        Panel(
            Heading("").Tint(Palette.Gold).Bind(out txtName),
            Body("").MaxWidth(560).Bind(out txtDes)).Gap(8).At(Anchor.Bottom, y: Lift));
}

/*
 * Shows one line of text on a coloured button, either as a stage whose click opens its messages in
 * a further popup or as a single message that does nothing when clicked.
 */
namespace Townwatch.DevTools;

/// <summary>A row of the validation viewer.</summary>
public sealed class ItemValidateDataPresenter : View
{
    static readonly Color clChangedData = Color.Hex(0x2a62a8);
    static readonly Color clError = Color.Hex(0x66242e);

    Label txt = null!;
    Button btnClick = null!;

    Image bg => btnClick;

    /// <summary>A stage with findings, which a click lists.</summary>
    public void SetData(LogValidateObj str, bool isError)
    {
        SetData($"{(isError ? "[ERROR]" : "[CHANGE]")} gameMode {str.gameMode} - stage {str.stage}", isError);
        // Each call adds another handler, so a row is meant to be filled once; a second call would
        // open two popups.
        btnClick.Clicked += () => ShowDetail(str.strs, isError).Forget();
    }

    public void SetData(string str, bool isError) => (txt.Text, bg.Color) = (str, isError ? clError : clChangedData);

    protected override Element Layout() =>
        btnClick = Clickable(txt = Literal("", 30).Wrap().Left().Flex()).AsRow().Skin("rounded").Padding(20, 14).Stretch();

    static async Task ShowDetail(List<string> logs, bool isError) =>
        (await PopupManager.instance.OpenPopup<PopupValidateData>()).SetData(logs, isError);
}

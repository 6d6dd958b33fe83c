namespace Townwatch.Menu;

/// <summary>A language's button, highlighted while that language is in use.</summary>
public sealed class ItemLangPresenter : View
{
    private Button btnPress = null!;
    private Label txt = null!;

    private static SettingModel Settings => PlayerModelManager.instance.GetPlayerModel<SettingModel>();

    /// <param name="callBack">Runs once a choice has been applied.</param>
    public void SetData(SystemLanguage language, string str, Action callBack)
    {
        txt.Text = str;
        Settings.language.Subscribe(current => Highlight(current == language)).AddTo(this);
        btnPress.Clicked += () => Choose(language, callBack).Forget();
    }

    protected override Element Layout() => btnPress = Button(Tone.Quiet, txt = Literal(size: Sizes.ButtonText));

    // Every label redraws when the setting changes, so the texts have to be there first.
    private static async Task Choose(SystemLanguage language, Action callBack)
    {
        await LocalizationController.instance.LoadLocalizationData(language);
        Settings.language.Value = language;
        Settings.Save();
        callBack();
    }

    private void Highlight(bool isInUse)
    {
        btnPress.Skin(isInUse ? Tone.Gold : Tone.Quiet);
        (txt.Color, txt.UnderlayColor) = isInUse ? (Color.Black, Color.Clear) : (Color.White, Palette.Ink);
    }
}

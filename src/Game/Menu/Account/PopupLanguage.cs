/*
 * OnStart spawns an item for each language that LocalizationConfig reports into the grid from
 * Layout, adds it to the scroller in the same order, and then scrolls to the language stored in
 * SettingModel.
 */
namespace Townwatch.Menu;

/// <summary>Lists the supported languages, each under its own name.</summary>
public sealed partial class PopupLanguage : BasePopup
{
    // Seconds before the list scrolls to the language in use, and how long that takes.
    private const float delay = 0.2f;
    private const float timeRun = 0.25f;

    /// <summary>
    /// A language that LocalizationConfig reports needs an entry here: OnStart throws at the first
    /// one without a name, and the rest of the list is not built.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, string> dictLanguages = new()
    {
        [SystemLanguage.English] = "English",
        [SystemLanguage.Korean] = "한국어",
        [SystemLanguage.Japanese] = "日本語",
        [SystemLanguage.French] = "Français",
        [SystemLanguage.German] = "Deutsch",
        [SystemLanguage.Spanish] = "Español",
        [SystemLanguage.Vietnamese] = "Tiếng Việt",
        [SystemLanguage.ChineseSimplified] = "中文（简体）",
        [SystemLanguage.ChineseTraditional] = "中文（繁體）",
        [SystemLanguage.Russian] = "Русский",
        [SystemLanguage.Turkish] = "Türkçe",
        [SystemLanguage.Indonesian] = "Indonesia",
        [SystemLanguage.Hindi] = "हिन्दी",
        [SystemLanguage.Italian] = "Italiano",
        [SystemLanguage.Portuguese] = "Português",
        [SystemLanguage.Thai] = "ไทย",
    };

    private Element parent = null!;
    private AutoScrollViewVer autoScrollView = null!;

    protected override void OnStart()
    {
        base.OnStart();
        var languages = LocalizationConfig.instance.GetSupportedLanguages();
        foreach (var language in languages)
        {
            var name = dictLanguages.GetValueOrDefault(language)
                ?? throw new InvalidOperationException($"language {language} not text display");
            var item = parent.Spawn(new ItemLangPresenter());
            item.SetData(language, name, ClosePopup);
            autoScrollView.listItems.Add(item);
        }

        var current = PlayerModelManager.instance.GetPlayerModel<SettingModel>().language.Value;
        // IndexOf gives -1 when the stored language is not among the supported ones, and Max turns
        // that into 0, the first item. The index fits listItems because the loop adds one item per
        // language, in order.
        autoScrollView.Scroll(Math.Max(0, languages.IndexOf(current)), delay, timeRun).Forget();
    }
}

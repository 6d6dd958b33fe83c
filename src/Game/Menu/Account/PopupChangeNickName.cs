using System.Globalization;

namespace Townwatch.Menu;

/// <summary>Changes the name shown on the boards: free the first time, for gold after that.</summary>
public sealed partial class PopupChangeNickName : BasePopup
{
    private const string SameNameKey = "uitext_change_name_input_same_current_nickname";

    private TextInput txtName = null!;
    private Label txtPrice = null!;
    private Button btnChange = null!, btnFree = null!;
    private bool isCanPressChange = true;

    private static GeneralConfig General => ConfigManager.instance.GetConfig<GeneralConfig>();

    private static SettingModel Settings => PlayerModelManager.instance.GetPlayerModel<SettingModel>();

    // Written in full, the letters of the game's languages, and of Hebrew and Arabic, carry three marks at most (Vietnamese
    // two, Thai a vowel and a tone, vowelled Hebrew a point, a vowel and a dot).
    private const int MaxMarksOnALetter = 4;

    /// <summary>
    /// Below U+00C0 only letters and digits are allowed; from there on, everything but symbols, surrogates, and what shows as
    /// nothing or as more than a name: spaces, line breaks, format, private and unassigned characters, the characters that
    /// renderers hide, and a pile of combining marks that climbs out of its row. "ad\u200Bmin" looks like "admin", U+3164
    /// alone like no name, and U+202E turns the rest of a row around. The two joiners are part of the spelling where a script
    /// needs them (<see cref="IsJoinerInPlace"/>), and hidden characters everywhere else. Without ICU's data such characters
    /// cannot be told, so then nothing beyond ASCII is allowed. The game server holds names to the same rule.
    /// </summary>
    public static bool IsContainsSpecialChar(string text)
    {
        if (text.Where((unit, at) => char.IsSymbol(unit) || char.IsSurrogate(unit)
            || (unit < '\u00C0' && !char.IsAsciiLetterOrDigit(unit)) || (IsBlankOrNoCharacter(unit) && !IsJoinerInPlace(text, at))).Any())
            return true;
        if (text.All(char.IsAscii))
            return false;

        return NameUnicode.Decompose(text) is not { } decomposed
            || decomposed.Where((unit, at) => NameUnicode.IsIgnorable(unit) == true && !IsJoinerInPlace(decomposed, at)).Any()
            || MostMarksOnALetter(decomposed) > MaxMarksOnALetter;
    }

    /// <summary>
    /// Whether the unit at <paramref name="at"/> is a joiner where the spelling of a name needs one, by the rule that
    /// internationalized domain names follow (RFC 5892, appendix A): either joiner after a virama, which keeps a consonant
    /// whole or halves it (Devanagari, Malayalam, Sinhala), and the non-joiner between two letters that would otherwise join,
    /// as Persian writes "علی‌رضا". Between letters that never join, as Latin ones, a joiner shows as nothing.
    /// </summary>
    private static bool IsJoinerInPlace(string text, int at)
    {
        const char NonJoiner = '\u200C', Joiner = '\u200D';
        const int Virama = 9;
        if (text[at] is not (NonJoiner or Joiner) || at == 0)
            return false;
        if (NameUnicode.CombiningClass(text[at - 1]) == Virama)
            return true;
        if (text[at] == Joiner)
            return false;

        NameUnicode.Joining? Neighbour(int step)
        {
            var i = at + step;
            while (i >= 0 && i < text.Length && NameUnicode.JoiningOf(text[i]) == NameUnicode.Joining.Transparent)
                i += step;
            return i >= 0 && i < text.Length ? NameUnicode.JoiningOf(text[i]) : null;
        }
        return Neighbour(-1) is NameUnicode.Joining.Left or NameUnicode.Joining.Dual
            && Neighbour(+1) is NameUnicode.Joining.Right or NameUnicode.Joining.Dual;
    }

    private static bool IsBlankOrNoCharacter(char unit) =>
        char.GetUnicodeCategory(unit) is UnicodeCategory.Format or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Control or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned;

    /// <summary>The longest run of combining marks; a mark with no letter before it counts as too many.</summary>
    private static int MostMarksOnALetter(string text)
    {
        var (most, run) = (0, 0);
        for (var i = 0; i < text.Length; i++)
        {
            var isMark = char.GetUnicodeCategory(text[i])
                is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
            run = !isMark ? 0 : i == 0 ? int.MaxValue : run + 1;
            most = Math.Max(most, run);
        }
        return most;
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnFree.SetActive(!Settings.isChangeNameFirstTime);
        btnChange.SetActive(Settings.isChangeNameFirstTime);
        txtName.Text = Settings.nickName.Value;
        txtPrice.Text = $"{General.change_name_cost}";

        btnChange.Clicked += () => ChangeForGold(txtName.Text).Forget();
        btnFree.Clicked += () => ChangeForFree(txtName.Text).Forget();
        CurrencyController.GetCurrencyGoldRx().Subscribe(_ => btnChange.Grayscale = IsEnoughGold() ? 0 : 1).AddTo(this);
    }

    private static bool IsEnoughGold() => CurrencyController.GetCurrencyGold() >= General.change_name_cost;

    private static bool Refuse(string key, params object[] parameters)
    {
        ToastManager.instance.DisplayToast(key, parameters).Forget();
        return false;
    }

    private static bool CanPay() => IsEnoughGold() || Refuse(LocalizeHelper.TEXT_INSUFFICIENT_GOLD);

    private async Task ChangeForGold(string name)
    {
        // The gold is counted again because the popup can be closed, and gold spent, while the server thinks.
        if (!isCanPressChange || !CanPay() || !await IsCanChangeName(name) || !CanPay())
            return;

        var (free, paid) = CurrencyController.SpendGold(General.change_name_cost);
        FirebaseController.instance.LogEventMoneyUse(free, paid, "ChangeName");
        ChangeName(name);
    }

    private async Task ChangeForFree(string name)
    {
        if (!isCanPressChange || !await IsCanChangeName(name))
            return;

        SettingController.SetNickNameFirstTime();
        ChangeName(name);
    }

    private async Task<bool> IsCanChangeName(string name)
    {
        var (min, max) = (General.min_length_character_name, General.max_length_character_name);
        if (name == Settings.nickName.Value)
            return Refuse(SameNameKey);
        if (name.Length < min || name.Length > max)
            return Refuse("uitext_change_name_nickname_length", min, max);
        if (IsContainsSpecialChar(name))
            return Refuse("uitext_change_name_unsupported_character");
        if (!ServerAPIController.instance.LoggedInRx.CurrentValue)
            return true;

        return await AskServer(name) switch
        {
            ServerAPIResponseStatus.prohibited_words => Refuse("uitext_msg_warning_profanity", name),
            ServerAPIResponseStatus.leaderboard_invalid_id => Refuse(SameNameKey),
            < 0 => Refuse("uitext_change_name_failed"),
            _ => true,
        };
    }

    private async Task<ServerAPIResponseStatus> AskServer(string name)
    {
        isCanPressChange = false;
        try
        {
            return await ServerAPIController.instance.PostToChangeNickname(name);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return ServerAPIResponseStatus.unknown_error;
        }
        finally
        {
            isCanPressChange = true;
        }
    }

    private void ChangeName(string name)
    {
        SettingController.ChangeNickName(name);
        ClosePopup();
    }
}

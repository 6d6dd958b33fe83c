namespace Townwatch.Workbench;

/// <summary>The machine and the save that a seed starts with. Neighbouring seeds differ in language and in progress.</summary>
/// <param name="Language">The system's language.</param>
/// <param name="Stages">Stages cleared; none for a first start.</param>
/// <param name="IsTaught">Past the tutorials of the other modes too.</param>
/// <param name="IsRich">Has every tower, and plenty of gold and items.</param>
/// <param name="IsLoggedIn">Has an account.</param>
internal sealed record Persona(SystemLanguage Language, int Stages, bool IsTaught, bool IsRich, bool IsLoggedIn)
{
    public static readonly OrderedDictionary<SystemLanguage, string> Locales = new()
    {
        [SystemLanguage.Korean] = "ko-KR",
        [SystemLanguage.English] = "en-US",
        [SystemLanguage.German] = "de-DE",
        [SystemLanguage.Japanese] = "ja-JP",
        [SystemLanguage.Russian] = "ru-RU",
        [SystemLanguage.Thai] = "th-TH",
        [SystemLanguage.Hindi] = "hi-IN",
        [SystemLanguage.French] = "fr-FR",
        [SystemLanguage.ChineseSimplified] = "zh-CN",
        [SystemLanguage.Spanish] = "es-ES",
        [SystemLanguage.Turkish] = "tr-TR",
        [SystemLanguage.Vietnamese] = "vi-VN",
        [SystemLanguage.Italian] = "it-IT",
        [SystemLanguage.ChineseTraditional] = "zh-TW",
        [SystemLanguage.Portuguese] = "pt-BR",
        [SystemLanguage.Indonesian] = "id-ID",
    };

    /// <summary>Requests take a while.</summary>
    public bool IsFarFromServer { get; init; }

    public static Persona Of(int seed, Random dice)
    {
        var (language, isLoggedIn) = (Locales.GetAt(Math.Abs(seed % Locales.Count)).Key, dice.Next(2) == 0);
        Persona persona = (seed % 5) switch
        {
            1 => new(language, 0, IsTaught: false, IsRich: false, IsLoggedIn: false),
            2 => new(language, 60, IsTaught: true, IsRich: true, isLoggedIn),
            3 => new(language, dice.Next(1, 20), IsTaught: false, IsRich: false, isLoggedIn),
            4 => new(language, dice.Next(20, 60), IsTaught: false, IsRich: true, isLoggedIn),
            _ => new(language, dice.Next(5, 60), IsTaught: true, IsRich: false, isLoggedIn),
        };
        return persona with { IsFarFromServer = seed % 3 != 0 };
    }

    /// <summary>Writes the progress into a game that has just reached its first menu.</summary>
    public void GiveTo(Driver game)
    {
        game.SkipTutorials();
        if (IsLoggedIn) game.LogIn();
        game.GiveClearedStages(Stages);
        if (IsRich)
        {
            game.GiveAllTowers();
            game.GiveItems(20);
            game.MetaGold = 50_000;
        }
        if (!IsTaught)
        {
            PlayerModelManager.instance.GetPlayerModel<TutorialModel>().isCompleteTutorialGameplayRandom.Value = false;
            TutorialController.IsCompleteTutorialEventStage(TutorialController.SpecialEventId).Value = false;
        }
        PlayerModelManager.instance.WriteAllModel();
        game.Relaunch();
    }

    public override string ToString() =>
        $"{Language}, {(Stages == 0 ? "first start" : $"{Stages} stages")}"
        + $"{(IsRich ? ", rich" : "")}{(IsLoggedIn ? ", logged in" : "")}";
}

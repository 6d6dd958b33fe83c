namespace Townwatch.Game.Tests;

/// <summary>Stories about the controls of a match. They begin on an empty road, with the first wave held open.</summary>
public abstract class MatchUiStory
{
    protected const ObjectType Gun = ObjectType.machine_gun_tower;

    protected static readonly (int X, int Y) Plot = (8, 5), OtherPlot = (10, 5), Road = (6, 7), Tree = (4, 4);

    static readonly string[] Field =
    [
        "....................",
        "....................",
        "....................",
        "..............HHH...",
        "....T.........HHH...",
        "..............HDH...",
        "...............#....",
        "################....",
        "....................",
        "....................",
        "....................",
        "....................",
    ];

    protected static long SavedGold => CurrencyController.GetCurrencyGold();
    protected static List<TowerObject> Towers => TowerManager.instance.lTurret;

    protected static ObjectsConfigItem Row(ObjectIndex index) => MatchContext.Objects.GetObj(index).Required();

    protected static int Stock(AbilityType ability) => AbilityController.GetCount(ability)!.Value;

    /// <summary>Stage 1 on a plain field, with two of every item.</summary>
    protected static Driver OnField(long gold = 1000, DriverOptions? options = null) => Held(Driver.InMatch(gold: gold, prepare: game =>
    {
        game.GiveItems(2);
        game.DrawMap(GameModeType.normal, 1, Field);
    }, options: options));

    /// <summary>Stage 1 on the plain field for a player who has cleared no stage, so every item is still locked.</summary>
    protected static Driver AsNewcomer(long gold = 1000, DriverOptions? options = null) => Held(Driver.InMatch(gold: gold,
        prepare: game => game.DrawMap(GameModeType.normal, 1, Field), options: options));

    /// <summary>Whether a control shows itself off: grey, face and all.</summary>
    protected static bool LooksOff(Element control) => ((Image)control).Grayscale >= 1;

    protected static bool ShowsPadlock(Element control) =>
        control.GetAllInChildren<Image>().Any(image => image.Name is "Locked" or "lock");

    /// <summary>The languages that the game offers, read in a game of their own.</summary>
    protected static List<SystemLanguage> ShippedLanguages()
    {
        using var game = Driver.Start();
        return LocalizationConfig.instance.GetSupportedLanguages();
    }

    protected static Driver WithCards(DriverOptions? options = null) =>
        Held(Driver.InMatch(mode: GameModeType.random, prepare: game => game.GiveItems(0), options: options));

    static Driver Held(Driver game)
    {
        game.HoldWave();
        return game;
    }
}

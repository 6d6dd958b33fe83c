/*
 * Opens the developer tools' screens: pages of the cheat panels in the menu and in a match,
 * auto-play, the validator's findings and the export prompt. MenuPage and MatchPage build a shot
 * from a page's label, which serves both to open the page and, through NameOf, to name the shot. A
 * label must therefore match the panel's own.
 */
namespace Townwatch.Workbench;

/// <summary>Every page of the two cheat panels, and the other screens of the developer tools.</summary>
internal sealed class DevToolShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        .. new[] { "Resources", "Clock", "Upgrades", "Criticals", "Special stages", "Validate" }.Select(MenuPage),
        MatchPage(GameModeType.normal, "Resources"),
        MatchPage(GameModeType.normal, "Rewards"),
        MatchPage(GameModeType.normal, "Balance"),
        MatchPage(GameModeType.infinite, "Battlefield"),
        MatchPage(GameModeType.random, "Cards"),
        MatchPage(GameModeType.special_stage, "Balance"),
        new("dev-auto-play", StartAutoPlay) { Start = options => Driver.InMatch(options: options) },
        new("dev-validation", ShowFindings),
        new("dev-validation-detail", game =>
        {
            ShowFindings(game);
            // Finds the row by its text, so it must match the finding that ShowFindings provokes
            // for stage 1 in normal mode.
            game.Click("[ERROR] gameMode normal - stage 1");
        }),
        new("dev-export-name", game => game.Open<PopupAddDataToGGSheet>().SetDataInputUserName(null)),
    ];

    /// <summary>
    /// Turns a label into part of a shot's name: "special_stage Balance" becomes
    /// "special-stage-balance".
    /// </summary>
    static string NameOf(string page) => page.ToLowerInvariant().Replace(' ', '-').Replace('_', '-');

    static Shot MenuPage(string page) => new($"dev-menu-{NameOf(page)}", game =>
    {
        // Clears as many stages as the special stage requires, read from the config so that the
        // shot follows a change there.
        game.GiveClearedStages(
            ConfigManager.instance.GetConfig<EventGeneralConfig>().GetItem(EventIndex.special_stage)!.stage_require);
        game.OpenCheats(page);
    })
    {
        Start = options => Driver.Start(options with { Dev = true }),
    };

    static Shot MatchPage(GameModeType mode, string page) => new($"dev-{NameOf($"{mode} {page}")}", game => game.OpenCheats(page))
    {
        Start = options => Driver.InMatch(mode: mode, options: options with { Dev = true }),
    };

    static void StartAutoPlay(Driver game)
    {
        (CheatToolValidatePresenter.isAutoPlay, CheatToolValidatePresenter.timeEnemyAlive) = (true, 20_000);
        // Entered only after both static values are set, so that the match begins with auto-play
        // on.
        game.EnterMatch(stage: 1);
        game.Wait(2);
    }

    /// <summary>Has a validator look at a wave that is out of order and asks for a line that the map lacks.</summary>
    static void ShowFindings(Driver game)
    {
        game.AllowError("ERROR CONFIG");
        game.AllowError("VALIDATE MAP");
        // A layout of a single cell, handed out as the old one, so that DataChange has differences
        // to report.
        var old = new MapLayoutConfig { lItems = { new MapLayoutConfigItem { data = new int[1, 1] } } };
        var validator = new DataValidator((mode, isOld) => isOld ? old : ConfigManager.instance.GetMapLayoutConfig(mode));
        var wave = new EnemySpawnConfigItem.WaveObject { wave = 2, lGroupHaveEnemy = { new() { spawn_line = 9, unit_num = 3 } } };
        validator.IsErrorDataEnemySpawn(GameModeType.normal, [new EnemySpawnConfigItem { stage = 1, waveObjects = [wave] }]);
        validator.DataChange();
        game.Open<PopupValidateData>().SetData(validator.errors, validator.changeDatas);
    }
}

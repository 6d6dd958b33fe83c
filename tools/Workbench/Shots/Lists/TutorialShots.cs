/*
 * Makes one shot for each step of each tutorial row, grouped by game mode, and Reach plays a
 * newcomer's game up to that step. Reading Shots calls Rows, which starts a game of its own just
 * to read the table.
 */
namespace Townwatch.Workbench;

/// <summary>Every step of the three tutorials, each reached by following the finger.</summary>
internal sealed class TutorialShots : IShotList
{
    public IEnumerable<Shot> Shots =>
        from sequence in Rows().GroupBy(row => row.gameModeType)
        from row in sequence.Index()
        from step in Enumerable.Range(0, row.Item.countStepTutorial)
        select new Shot($"tutorial-{sequence.Key}-{row.Index:00}{(char)('a' + step)}-{row.Item.mission}", game => Reach(game, row.Item, step))
        {
            Start = options => Driver.Start(options with { Newcomer = true }),
        };

    static List<TutorialConfigItem> Rows()
    {
        using var game = Driver.Start();
        return ConfigManager.instance.GetConfig<TutorialConfig>().listConfigItems;
    }

    static void Reach(Driver game, TutorialConfigItem row, int step)
    {
        var tutor = TutorialManager.instance;
        game.BeginTutorial(row.gameModeType);
        game.FollowTutorial(until: () => tutor.tutorialCfgCurrent?.mission == row.mission && tutor.indexStepTutorial.Value == step);
        // Still being taught means the wanted step is on screen; otherwise the tutorial has run
        // out before it.
        if (game.IsBeingTaught) return;

        // The last step comes after the first victory.
        game.SitOutFirstStage();
        game.WaitForTutorialStep();
    }
}

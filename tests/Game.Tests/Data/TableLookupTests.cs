/*
 * Tests single lookups of the config tables on a few rows written in place, so that the expected
 * results do not move with the authored content. ConfigSources.With loads the lines as CSV under a
 * header as wide as the first, which is why the row builders here fill in the columns that a test
 * does not care about. The last test needs no such rows and checks that the conversions between
 * enums agree.
 */
using static Townwatch.Data.ObjectIndex;

namespace Townwatch.Game.Tests;

public class TableLookupTests
{
    /// <summary>
    /// With four weeks, week 4 is followed by week 1. The last case lies five weeks before the
    /// first Monday: -5 has to wrap up to index 3, which is week 4, where the % operator alone
    /// would give -1.
    /// </summary>
    [Theory]
    [InlineData("2024-04-15 10:00", 1, 2, "2024-04-22")]
    [InlineData("2024-05-12 23:00", 4, 1, "2024-05-13")]
    [InlineData("2024-05-13 00:00", 1, 2, "2024-05-20")]
    [InlineData("2024-04-14 23:00", 4, 1, "2024-04-15")]
    [InlineData("2024-03-11 00:00", 4, 1, "2024-03-18")]
    public void Weeks_turn_on_monday_and_come_round_even_before_the_first(string now, int week, int nextWeek, string reset)
    {
        var weekly = new RandomModeStageWeeklyConfig().With("1,1", "2,1", "3,1", "4,1");
        var time = DateTime.Parse(now);

        Assert.Equal((week, nextWeek), (weekly.GetNumberWeekAt(time), weekly.GetNumberWeekAt(time, isNextWeek: true)));
        Assert.Equal(DateTime.Parse(reset), weekly.GetTimeResetAfter(time));
    }

    [Fact]
    public void Stages_are_seen_only_when_marked_and_announce_their_new_towers()
    {
        // The row with output none repeats stage 2 and must be passed over, or the lookup of that
        // stage could meet radar_01.
        var stages = new StageConfig().With(
            Stage(2, "normal", "none", radar_01), Stage(1, "normal", "output", machine_gun_01),
            Stage(2, "normal", "output", machine_gun_01, cannon_01), Stage(1, "infinite", "output"));

        Assert.Equal(2, stages.GetMaxStage(GameModeType.normal));
        Assert.Empty(stages.GetUnlockTurret(GameModeType.normal, 1));
        Assert.Equal([cannon_01], stages.GetUnlockTurret(GameModeType.normal, 2));
        Assert.False(stages.IsHasTurret(GameModeType.normal, 1, none));
        Assert.Null(stages.GetStage(GameModeType.random, 1));

        static string Stage(int number, string mode, string output, params ObjectIndex[] towers) =>
            $"{number},{mode},0,0,0,0,{string.Concat(Enumerable.Repeat("none,0,", 6))}" +
            $"{string.Join(',', towers.Concat(new ObjectIndex[15 - towers.Length]))},easy,{output}";
    }

    [Fact]
    public void An_interrupted_tutorial_restarts_within_the_rows_of_its_own_mode()
    {
        var tutorial = new TutorialConfig().With(
            Step("select_stage", "normal"), Step("select_start", "normal"), Step("build", "normal"),
            Step("select_special_event", "special_stage"), Step("entrances", "special_stage"));
        var step = tutorial.listConfigItems[0];

        // The index counts within a mode: entrances is at 4 in the whole table but at 1 among the
        // special_stage rows.
        Assert.Equal([2, -1, 0, 1], Enum.GetValues<GameModeType>().Select(tutorial.GetIndexMinTutorialGamePlay));
        Assert.Equal((1, 120, -45, -1),
            (step.countStepTutorial, step.location_tuts[0].x, step.location_tuts[0].y, step.location_tuts[0].x_arrow));

        static string Step(string id, string mode) =>
            $"{id},{mode},none,0,none,0,,none,empty_ground,none,\"120,-45\",none,none,none,none,none,none,none,none,none,none,none";
    }

    [Fact]
    public void Cards_come_slower_step_by_step()
    {
        const string Key = "random_mode_time_to_add_card_";
        var general = new GeneralConfig().With(
            $"{Key}change_from_wave,5", $"{Key}apply_for_each_wave_cycle,3", $"{Key}for_deck_list,10", $"{Key}increase_time,2");

        // These are waves 4 to 10. The time rises by 2 at wave 5 and then every third wave, so 5
        // to 7 give 12 and 8 to 10 give 14.
        Assert.Equal([10, 12, 12, 12, 14, 14, 14], Enumerable.Range(4, 7).Select(general.GetTimeSpawnCard));
        // Notice comes in the last wave before a further rise: 7 before 8, and 10 before 11.
        Assert.Equal([7, 10], Enumerable.Range(1, 10).Where(general.IsNotifyIncreaseTimeSpawnItem));
    }

    [Fact]
    public void Critical_chances_are_percentages_that_a_developer_can_override()
    {
        var general = new GeneralConfig().With("mine_critical_chance_upgrade,\"1.15, 1.2,1.25\"");
        CheatToolCriticlePresenter.dictCritRateMine[2] = 100;
        // ToList evaluates the chances now, while the override is set; left lazy, they would be
        // computed after it is cleared.
        var chances = Enumerable.Range(0, 4).Select(level => general.GetCriticleChanceMine(level)).ToList();
        var ignoring = general.GetCriticleChanceMine(2, isIngoreCheat: true);
        // The override is static, so it is cleared before the assertions, which might fail and
        // leave it to other tests.
        CheatToolCriticlePresenter.ClearDataCheat();

        Assert.Equal([0, 15, 100, 25], chances);
        Assert.Equal((20, 25), (ignoring, general.GetCriticleChanceMineMaxLevel()));
        Assert.Throws<ArgumentOutOfRangeException>(() => general.GetCriticleChanceMine(4));
    }

    /// <summary>
    /// Names in a list may have spaces around them, and an unknown one is ignored rather than
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("none", "")]
    [InlineData("all", "jeep tank_04 tank_05")]
    [InlineData("all_except_tank_05", "jeep tank_04")]
    [InlineData("all_tank", "tank_04 tank_05")]
    [InlineData("jeep,nonsense, tank_05", "jeep tank_05")]
    public void Unit_filters_choose_their_kinds(string filter, string kinds) => Assert.Equal(kinds,
        string.Join(' ', new[] { jeep, tank_04, tank_05 }.Where(kind => EndlessGeneralConfigItem.IsApply(filter, kind))));

    [Fact]
    public void Event_rewards_skip_empty_slots_and_add_up_repeats()
    {
        // Slots are three columns wide. Gold adds up to 100 + 50, while none with 3 and gas with 0
        // are skipped.
        var package = new EventPackageConfig().With("a,gold,100,,gold,50,,none,3,,gas,0,,gas,2,").GetItem("a").Required();

        Assert.Equal(new Dictionary<string, int> { ["gold"] = 150, ["gas"] = 2 }, package.GetRewardDict());
    }

    [Fact]
    public void The_vocabularies_agree_with_each_other()
    {
        Assert.All(Enum.GetValues<AbilityType>(), ability => Assert.Equal((ability, ability),
            (ability.GetObjectIndex().GetAbilityType(), AbilityTypeExtension.GetAbilityType(ability.GetIndexShop()))));
        Assert.All(ObjectIndexExtension.GetAllTurret(), tower =>
            Assert.Equal((int)tower, Enum.Parse<UnlockConditionType>($"buy_{tower}").GetIndexCondition()));
        // The codes run from 400 to 599. Those without an obstacle are left out first, and of the
        // rest only those from 500 up may be big.
        Assert.All(Enumerable.Range(400, 200).Where(code => ObjectIndexExtension.GetObstacleFromTileType(code) != none), code =>
            Assert.Equal(code >= 500, ObjectIndexExtension.GetObstacleFromTileType(code).IsBigObstacle()));
    }
}

/*
 * Checks the cloud copy of the save: how models are written as JSON and how
 * PlayerModelManager.Decode reads them back. It runs on SaveBench, not on a whole game. A copy is
 * a dictionary from model name to JSON text, with the currencies passed beside it. Encode serves
 * as a fingerprint of all models, taken before and after to show that everything arrived or that
 * nothing changed.
 */
using static Townwatch.Game.Tests.SaveBench;

namespace Townwatch.Game.Tests;

public sealed class CloudCopyTests : IDisposable
{
    private readonly SaveBench bench = new();
    private readonly PlayerModelManager models;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts its own
    /// bench, and Dispose ends it.
    /// </summary>
    public CloudCopyTests() => models = bench.Start();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void The_text_has_the_form_that_stored_copies_have()
    {
        CurrencyController.SetCurrencyGold(0);
        Model<CurrencyModel>().currencyEnergy.timeLastPlus = new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

        // The text is compared exactly, including names and order of keys. The line breaks only
        // make it readable here and are removed first.
        Assert.Equal(
            """
            {"currencyGold":{"Value":{"encryptValue":4427536140469820183},"HasValue":true},"currencyEnergy":
            {"amount":{"Value":{"encryptValue":1513920228},"HasValue":true},"timeLastPlus":"2024-05-01T12:00:00Z",
            "ModelVersion":1},"ModelVersion":1}
            """.ReplaceLineEndings(""),
            StaticUtils.JsonSerialize(Model<CurrencyModel>()));
        Assert.StartsWith("""{"dicAdBuff":{"buff_gold_kill_object":{"count":""", StaticUtils.JsonSerialize(Model<BuffModel>()));
    }

    [Fact]
    public void A_copy_carries_all_progress_to_a_fresh_installation()
    {
        StageController.UnlockStage(4, isUsedCheat: true);
        StageController.SetTimeVictoryWithStar(2, 3);
        RewardController.AddItem("all_item", 2);
        ShopController.StartAttendanceCycle("attendance_package");
        ShopController.ReceviedFromShopAccountSpecialDaily("attendance_package", 1);
        EventStageController.UnlockStageFromCheat(2, "run", GameModeType.special_stage);
        // A name that looks like a date must come back letter for letter; a JSON reader that turns
        // such strings into dates would change it.
        Model<SettingModel>().nickName.Value = "2024-05-01T12:00:00Z";
        // ToDictionary writes all texts at once, so the copy stays as it is when the models are
        // cleared below.
        var copy = models.GetListModelNames()
            .ToDictionary(name => name, name => StaticUtils.JsonSerialize(models.GetPlayerModel(name)));
        var (expected, currencies) = (models.Encode(), Model<CurrencyModel>().GetDicCurrency());

        models.ClearAllModels();
        bench.Start().Decode(copy, currencies);

        // The bench is started once more before encoding, so the decoded copy must have been
        // stored and not merely held in memory.
        Assert.Equal(expected, bench.Start().Encode());
    }

    [Fact]
    public void A_download_fills_the_objects_that_screens_already_watch()
    {
        StageController.UnlockStage(10, isUsedCheat: true);
        // The list is fetched before decoding and read after it. If Decode put a new list in its
        // place, this one would still show the old stages.
        var (stages, volumes) = (Model<StageModel>().lStage, new List<float>());
        using var watching = Model<SettingModel>().musicVolume.Subscribe(volumes.Add);

        // The entries test what Decode tolerates: an unknown key, a value marked HasValue false,
        // an empty stage, a tower list with one tower and an unknown currency. The gold in the
        // model's JSON differs from the 1234 beside it.
        models.Decode(
            new Dictionary<string, string>
            {
                ["SettingModel"] = """{"musicVolume":{"Value":0.5,"HasValue":false},"unheardOf":1,"ModelVersion":3}""",
                ["StageModel"] = """{"lStage":[{"amountStar":{"Value":2}},{}]}""",
                ["TowerModel"] = """{"dTowerItems":{"radar_01":{"isUnlockRx":{"Value":true}}}}""",
                ["CurrencyModel"] = """{"currencyGold":{"Value":{"encryptValue":1}}}""",
            },
            new Dictionary<string, long> { ["currencyGold"] = 1234, ["gem"] = 5 });

        // The subscription delivers the current volume 1 first and then the downloaded 0.5, each
        // once.
        Assert.Equal([1, 0.5f], volumes);
        Assert.Equal([2, 0], stages.Select(stage => stage.amountStar.Value));
        Assert.True(
            TowerController.IsUnlockTower(ObjectIndex.radar_01)
            && TowerController.IsUnlockTower(ObjectIndex.machine_gun_01));
        Assert.Equal(1234, CurrencyController.GetCurrencyGold());
    }

    /// <summary>
    /// The cases are an unknown model, empty text, JSON cut short, a word in place of a number, and
    /// null as a name or as a list entry.
    /// </summary>
    [Theory]
    [InlineData("NoSuchModel", "{}")]
    [InlineData("TimeModel", "")]
    [InlineData("TimeModel", """{"cheatMinuteRx":{"Value":1""")]
    [InlineData("TimeModel", """{"cheatMinuteRx":{"Value":"soon"}}""")]
    [InlineData("SettingModel", """{"nickName":{"Value":null}}""")]
    [InlineData("MissionModel", """{"dailyMissions":[null]}""")]
    public void A_bad_entry_leaves_the_entries_before_it_unapplied(string name, string json)
    {
        var before = models.Encode();
        // The good stage entry stands before the bad one. If Decode applied entries as it read
        // them, the stages would already have changed when it throws.
        var copy = new Dictionary<string, string> { ["StageModel"] = """{"lStage":[{},{}]}""", [name] = json };

        Assert.ThrowsAny<SystemException>(() => models.Decode(copy, new Dictionary<string, long> { ["currencyGold"] = 9 }));

        Assert.Equal(before, models.Encode());
    }
}

/*
 * Drives the save store through SaveBench, without a screen: first starts, reloads, damaged, newer
 * and garbled files, wiping, and the text and JSON forms of a save. A test changes models or files
 * and then calls bench.Start, which drops the models in memory and loads new ones, so what is
 * checked afterwards has come from disk. Files are reached through PathOf or Files, as both wait
 * until background saves have landed. The bench fails a test on disposal if an error was logged,
 * so damage and refusals have to be handled without one.
 */
using static Townwatch.Game.Tests.SaveBench;

namespace Townwatch.Game.Tests;

public sealed class SaveStoreTests
{
    [Theory]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("ko_KR.UTF-8", SystemLanguage.Korean)]
    [InlineData("fo", SystemLanguage.English)]
    public void A_first_start_leaves_sixteen_files_of_defaults(string locale, SystemLanguage language)
    {
        using var bench = new SaveBench(locale);
        bench.Start();
        // The second start loads the files that the first one left, so the defaults below have
        // been through a write and a read.
        var models = bench.Start();

        Assert.Equal(models.GetListModelNames().Select(bench.PathOf).Order(), bench.Files().Keys.Order());
        Assert.Equal(16, bench.Files().Count);
        Assert.Equal(language, Model<SettingModel>().language.Value);
        // The tripled braces are an escaped brace next to an interpolated value: a maximum of 12
        // gives the pattern ^[a-zA-Z]{12}$, so the generated name must fill the whole length with
        // letters.
        Assert.Matches($"^[a-zA-Z]{{{Table<GeneralConfig>().max_length_character_name}}}$", Model<SettingModel>().nickName.Value);
        Assert.Equal(Table<GeneralConfig>().available_gold_from_start_game, CurrencyController.GetCurrencyGold());
        Assert.Equal(5, (int)CurrencyController.GetCurrencyEnery().Value);
        Assert.True(StageController.IsUnlockStage(1) && !StageController.IsUnlockStage(2));
        Assert.True(
            TowerController.IsUnlockTower(ObjectIndex.machine_gun_01)
            && !TowerController.IsUnlockTower(ObjectIndex.radar_03));
        Assert.True(MissionController.IsCanClaimDailyMission(MissionType.login_daily));
    }

    [Fact]
    public void During_a_reload_neither_the_old_model_nor_the_blank_new_one_overwrites_the_file()
    {
        using var bench = new SaveBench();
        bench.Start();
        var old = Model<CurrencyModel>();
        CurrencyController.SetCurrencyGold(700);
        // The 1 marks the old model. Should its late Save below get through, the last check would
        // read 1 instead of 700.
        old.currencyGold.Value = 1;

        var models = bench.Start(load: false);
        // The new model has not read its file yet and holds blank values, so a save accepted here
        // would wipe out the 700.
        Model<CurrencyModel>().Save();
        models.LoadAllModels();
        old.Save();
        bench.Start();

        Assert.Equal(700, CurrencyController.GetCurrencyGold());
    }

    [Fact]
    public void A_tower_that_became_owned_after_the_save_was_made_is_granted()
    {
        using var bench = new SaveBench();
        bench.Start();
        // Makes the file look as if it had been written before the tower was among those owned
        // from the start.
        Model<TowerModel>().dTowerItems.Remove(ObjectIndex.machine_gun_01);
        Model<TowerModel>().Save();

        bench.Start();

        Assert.True(TowerController.IsUnlockTower(ObjectIndex.machine_gun_01));
    }

    [Fact]
    public void Shop_rows_added_since_the_save_was_made_get_their_records_and_the_others_keep_theirs()
    {
        using var bench = new SaveBench();
        bench.Start();
        var (added, kept) = (Table<ShopConfig>().GetListShopDailyItem()[0], Table<ShopConfig>().GetListShopDailyItem()[1]);
        // Zero tells a kept record from a fresh one, which would start at the row's
        // buy_limit_count.
        ShopController.GetAmountCanBuyDailyItem(kept.index).Value = 0;
        Model<ShopModel>().shopDailyItems.RemoveAll(item => item.index == added.index);
        Model<ShopModel>().shopAccountSpecialDailyItems.Clear();
        Model<ShopModel>().Save();

        bench.Start();

        Assert.Equal((added.buy_limit_count, 0),
            (ShopController.GetAmountCanBuyDailyItem(added.index).Value, ShopController.GetAmountCanBuyDailyItem(kept.index).Value));
        Assert.Equal(
            Table<ShopConfig>().GetListShopAccountDailyItem().Select(row => (row.index, 0, 0)),
            Model<ShopModel>().shopAccountSpecialDailyItems.Select(track =>
                (track.index, track.cyclesStarted.Value, track.shopDetailAccountSpecialDailyItem.Count)));
        // The comparison above would also hold for two empty lists, so this makes sure that there
        // were rows to add.
        Assert.NotEmpty(Model<ShopModel>().shopAccountSpecialDailyItems);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_only_its_model_starts_afresh()
    {
        using var bench = new SaveBench();
        bench.Start();
        CurrencyController.SetCurrencyGold(777);
        var kept = new Dictionary<string, byte[]>();

        // One byte is cut off in the first round and two in the second. Dictionary.Add throws on a
        // key it already has, so the second damaged file must be kept under a name of its own.
        for (var cut = 1; cut <= 2; cut++)
        {
            StageController.UnlockStage(5, isUsedCheat: true);
            // Written as true, so the false expected below has to come from the starts that follow
            // the damage and not from the file.
            Model<SettingModel>().needToLogin = true;
            Model<SettingModel>().Save();
            var damaged = File.ReadAllBytes(bench.PathOf(nameof(StageModel)))[..^cut];
            File.WriteAllBytes(bench.PathOf(nameof(StageModel)), damaged);

            kept.Add(Assert.Single(bench.Start().DamagedSaves), damaged);

            // Another start finds a good file in place of the damaged one, which shows that the
            // report belongs to one start only.
            Assert.Empty(bench.Start().DamagedSaves);
            Assert.Single(Model<StageModel>().lStage);
            Assert.False(Model<SettingModel>().needToLogin);
            Assert.Equal(777, CurrencyController.GetCurrencyGold());
        }
        // Compared after both rounds, so that the second damage must also leave the copy of the
        // first one as it was.
        Assert.All(kept, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    [Fact]
    public void What_a_cut_off_write_left_beside_the_saves_is_removed_at_the_next_start()
    {
        using var bench = new SaveBench();
        bench.Start();
        File.WriteAllBytes(bench.PathOf(nameof(StageModel)) + ".tmp", [1, 2]);

        Assert.Empty(bench.Start().DamagedSaves);

        Assert.Equal(16, bench.Files().Count);
    }

    [Fact]
    public void A_newer_save_stops_the_start_before_any_file_is_touched()
    {
        using var bench = new SaveBench();
        bench.Start();
        // A missing and an empty file would give a start something to replace or set aside.
        // Finding the folder unchanged shows that the newer version is noticed before that work
        // begins.
        File.Delete(bench.PathOf(nameof(TowerModel)));
        File.WriteAllBytes(bench.PathOf(nameof(AbilityModel)), []);
        // Three blocks, each behind its length as an int: a pad of one zero byte, a body of four
        // bytes holding version 11, and another zero pad. The pads are XORed over the body, and
        // zeros leave it readable as it stands.
        File.WriteAllBytes(bench.PathOf(nameof(SettingModel)), [1, 0, 0, 0, 0, 4, 0, 0, 0, 11, 0, 0, 0, 1, 0, 0, 0, 0]);
        var before = bench.Files();

        var error = Assert.Throws<NewerSaveException>(() => bench.Start());

        Assert.Contains(bench.PathOf("SettingModel"), error.Message);
        Assert.Equal("model SettingModel has invalid version=11", error.InnerException?.Message);
        Assert.Equal(before, bench.Files());
    }

    [Fact]
    public void Garbled_files_never_stop_a_start_unless_they_look_newer_and_never_cost_much_memory()
    {
        using var bench = new SaveBench();
        bench.Start();
        StageController.UnlockStage(12, isUsedCheat: true);
        EventStageController.UnlockStageFromCheat(3, "run", GameModeType.special_stage);
        PlayerModelManager.instance.WriteAllModel();
        var good = bench.Files().OrderBy(file => file.Key).ToList();
        // The fixed seed and the sorted file list make a failing round repeat exactly.
        var random = new Random(1);

        for (var round = 0; round < 600; round++)
        {
            var (path, original) = good[round % good.Count];
            var isCut = random.Next(4) == 0;
            // About one round in four shortens the file, possibly to nothing. Next excludes its
            // upper bound, so a cut always removes at least one byte.
            var bytes = isCut ? original[..random.Next(original.Length)] : [.. original];
            // Overwrites one to four bytes. In a file of 100 bytes the start is at most 96, so
            // even four bytes end inside the array.
            if (!isCut) random.NextBytes(bytes.AsSpan(random.Next(bytes.Length - 3), random.Next(1, 5)));
            File.WriteAllBytes(path, bytes);
            var allocated = GC.GetAllocatedBytesForCurrentThread();

            var error = Record.Exception(() => bench.Start());

            Assert.True(error is null or NewerSaveException, $"{path}: {error}");
            // The limit is 4 MiB. A garbled length or count can claim up to two billion items, and
            // memory must not be set aside for it before the data is seen to be there.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 4 << 20);
            Assert.True(Enum.IsDefined(Model<SettingModel>().language.Value));
            // Only cuts are sure to be noticed, because overwritten bytes may still read as a
            // valid, merely different value.
            if (isCut) Assert.Single(PlayerModelManager.instance.DamagedSaves);
            // Restores the good content, so that a round never meets the damage of the round
            // before.
            File.WriteAllBytes(path, original);
        }
    }

    [Fact]
    public void Wiped_progress_does_not_come_back_with_the_next_save()
    {
        using var bench = new SaveBench();
        var models = bench.Start();
        var nickname = Model<SettingModel>().nickName.Value;
        StageController.UnlockStage(5, isUsedCheat: true);

        models.ClearAllModels();
        Assert.Empty(bench.Files());
        models.ResetProgress();
        // Writes the models that are still in memory, which would bring stage 5 back if the reset
        // had missed them.
        models.WriteAllModel();

        bench.Start();
        Assert.Equal(0, StageController.GetTotalStarAchieved());
        Assert.Equal(nickname, Model<SettingModel>().nickName.Value);
    }

    [Fact]
    public void The_whole_save_text_restores_everything_or_nothing()
    {
        using var bench = new SaveBench();
        var models = bench.Start();
        CurrencyController.SetCurrencyGold(777);
        var text = models.Encode();
        CurrencyController.SetCurrencyGold(1);

        // Gold still being 1 after the failure shows that a text is decoded to its end before any
        // model takes a value from it.
        Assert.Throws<EndOfStreamException>(() => models.Decode(text[..^8]));
        Assert.Equal(1, CurrencyController.GetCurrencyGold());

        models.Decode(text);
        // Encoding after a new start also proves that Decode sent the restored values to the
        // files, not just to memory.
        Assert.Equal(text, bench.Start().Encode());
    }

    [Fact]
    public void The_readable_format_names_enumeration_values_and_reads_back()
    {
        using var bench = new SaveBench();
        var (format, read) = (new PlayerModelFile_json(), new SettingModel());

        format.WriteModel("settings.json", new SettingModel { language = new(SystemLanguage.Thai) });
        // Reading into a separate model means that the Thai checked below can only have come from
        // the file.
        format.ReadModel("settings.json", read);

        Assert.Contains("\"Value\": \"Thai\"", StaticUtils.ReadTextFile("settings.json"));
        Assert.Equal(SystemLanguage.Thai, read.language.Value);
    }
}

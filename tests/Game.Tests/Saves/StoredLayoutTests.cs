/*
 * Pins the binary layout of the save files by building them from plain field values and loading
 * them through a normal start. Load turns the fields into bytes, disguises them with Mix, writes
 * the file and returns the model that the start made of it. AssertSavesAs goes the other way,
 * saving a model and comparing the bytes with the fields expected. In a field list the first
 * number is the layout version of the file, and a list of records opens with the layout number of
 * its records and their count.
 */
using System.Text;
using static Townwatch.Game.Tests.SaveBench;

namespace Townwatch.Game.Tests;

/// <summary>Files assembled byte by byte, without the game's writer, as players of this and older versions have them.</summary>
public sealed class StoredLayoutTests : IDisposable
{
    /// <summary>
    /// The same moment as the field noon, in seconds since 1970, which is how the files hold dates.
    /// </summary>
    private const long Noon = 1_714_564_800;
    /// <summary>
    /// DateTime.MinValue in seconds since 1970, standing in the files for a date that was never
    /// set.
    /// </summary>
    private const long NoDate = -62_135_596_800;
    private static readonly DateTime noon = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// An empty list: the count is 0, and -1 takes the place where a filled list has the layout
    /// number of its records.
    /// </summary>
    private static readonly object[] noRecords = [-1, 0];

    private readonly SaveBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void The_first_settings_layout_keeps_the_defaults_of_later_fields_and_seeds_the_tutorial()
    {
        // From a version before the tutorial had a file of its own.
        bench.Start();
        foreach (var later in new[] { nameof(TutorialModel), nameof(CheatModel), nameof(EventEndlessModel), nameof(EventOfferModel), nameof(EventStageModel) })
            File.Delete(bench.PathOf(later));
        var settings = Load<SettingModel>(1, 23, 0.25f, 0.5f, true, true, false, true);

        Assert.Equal(
            (SystemLanguage.Korean, 0.25f, 0.5f, true, false, true),
            (settings.language.Value, settings.musicVolume.Value, settings.soundVolume.Value, settings.isReviewShowed,
                settings.notice.Value, settings.noticeNight.Value));
        Assert.Equal(("", true, true), (settings.nickName.Value, settings.isFirstTimePlay, settings.isEnableVfxRx.Value));
        // TutorialModel has no file at this point, so its finished state can only come from the
        // start that read the old settings.
        Assert.True(Model<TutorialModel>().isCompleteTutorial.Value);
    }

    [Fact]
    public void Settings_are_written_back_in_the_current_layout()
    {
        // The name has three characters but four bytes in UTF-8, which would expose a length
        // counted in characters. The -11 is the stored number of banned_user.
        object[] version9 = [10, 1f, 0f, false, true, false, true, false, "Zoë", true, false, true, -11, "u-7", true, false];
        var settings = Load<SettingModel>(9, version9);

        Assert.Equal(
            ("Zoë", true, false, true, ServerAPIResponseStatus.banned_user, "u-7"),
            (settings.nickName.Value, settings.isChangeNameFirstTime, settings.needToLogin, settings.isFirstTimePlay,
                settings.lastLoginStatus, settings.UID));
        // The fields return unchanged and in the same order behind the new version 10, followed by
        // the default true of the field that this layout adds.
        AssertSavesAs(settings, 10, version9, true);
    }

    [Fact]
    public void Stages_read_in_their_first_and_current_layouts()
    {
        // Layout 1 of the file, layout 1 of its records, a count of two, then the stars 3 and 0.
        // The current layout gives each stage a list of times after its stars, which is empty for
        // these two.
        var old = Load<StageModel>(1, 1, 2, 3, 0);
        Assert.Equal([3, 0], old.lStage.Select(stage => stage.amountStar.Value));
        AssertSavesAs(old, 4, 2, 2, 3, noRecords, 0, noRecords, noRecords, 0, noRecords);

        // After its two stars the stage has the times 0 and 5 in a list of layout 1. Times are
        // listed by star, so the second one answers for two stars.
        Load<StageModel>(4, 2, 1, 2, 1, 2, 0, 5, /* best run */ 1, 1, 6, 41, 1, 1, 3, 2, 9, /* random */ 17, 1, 1, 4, 1, 8);
        var best = StageController.GetWaveHighInfinite(LeaderboardType.infinity_mode_ranking_7, 9);
        Assert.Equal(5, StageController.GetTimeVictoryWithStar(1, 2));
        Assert.Equal(
            (41, AbilityType.gas, 2),
            (best.waveHigh, best.recordAbilities[0].abilityType, best.recordAbilities[0].countUsed));
        Assert.Equal(17, StageController.GetWaveRandomComplete().Value);
        Assert.False(StageController.IsCanLogWaveClearFirst(4, 8));
    }

    /// <summary>
    /// The stocks are all different, so each can be followed to its ability. Version 1 holds two of
    /// them and the rest read as 0. In the later rows 14 and 15 are missing from the result because
    /// the listed abilities do not include the ones they belong to, while 18 and 19 fill the places
    /// that were 0 in version 2.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 11, 12 }, new[] { 12, 11, 0, 0, 0, 0, 0 })]
    [InlineData(2, new[] { 11, 12, 13, 14, 15, 16, 17 }, new[] { 12, 11, 0, 13, 0, 16, 17 })]
    [InlineData(4, new[] { 11, 12, 13, 14, 15, 16, 17, 18, 19 }, new[] { 12, 11, 19, 13, 18, 16, 17 })]
    public void Ability_stocks_reach_their_abilities(int version, int[] stored, int[] inShopOrder)
    {
        // The numbers are boxed because Bytes casts whatever it does not recognise to object[],
        // and an int[] cannot be cast to that.
        var model = Load<AbilityModel>(version, 1, 4, 1, 5, 6, stored.Cast<object>().ToArray());

        Assert.Equal(
            (4, 5, 6),
            (model.abilityTeleport.levelDurationRx.Value, model.abilityMine.lvDamageRx.Value, model.abilityMine.lvRangeRx.Value));
        Assert.Equal(
            inShopOrder,
            AbilityTypeExtension.GetListAbilityCount().Select(type => (int)AbilityController.GetCount(type)!.Value));
    }

    [Fact]
    public void The_shop_drops_its_first_flag_and_carries_reserved_records_along()
    {
        // With rows in the table a start would add a record for each one missing from the file,
        // and those would turn up in the bytes compared below.
        Table<ShopConfig>().listConfigItems.Clear();
        object[] daily = [1, 1, "ad", 2, Noon], reservedB = [1, 1, "b", Noon, 7], gold = [1, 1, "gas", Noon, 3];

        // The true behind version 1 is the dropped flag, and it has no counterpart in the fields
        // written back.
        AssertSavesAs(Load<ShopModel>(1, true, daily), 5, daily, noRecords, noRecords, noRecords, noRecords, NoDate, NoDate);
        // The records of the second list move from layout 1 to 2 and gain an unset date and a 0.
        // The reserved and the gold records pass through as they were.
        AssertSavesAs(
            Load<ShopModel>(3, daily, 1, 1, "a", Noon, reservedB, gold),
            5, daily, 2, 1, "a", Noon, NoDate, 0, reservedB, gold, noRecords, NoDate, NoDate);
        Assert.Equal((2, 3), (ShopController.GetAmountCanBuyDailyItem("ad").Value, ShopController.GetShopGoldItem("gas").buyCount));

        // The closing 2, 3, 1 is a count of two followed by the received days, which keep their
        // stored order.
        var track = Load<ShopModel>(4, daily, noRecords, noRecords, gold, 1, 1, "week", Noon, 2, 1, 1, 2, 5, 2, 3, 1)
            .shopAccountSpecialDailyItems.Single();
        var cycle = ShopController.GetShopDetailAccountSpecialDailyItem(track)!;
        Assert.Equal((noon, 5), (track.cycleStartTime, cycle.maxDaysCanRecevie.Value));
        Assert.Equal([3, 1], cycle.dayRecevieds);
    }

    [Fact]
    public void Statistics_are_stored_in_another_order_than_they_are_declared()
    {
        // The numbers differ from each other so that swapped fields show up. After the version
        // text come two lists of plain numbers, which have a count but no layout number: stage 12,
        // then 6 for infinity_mode_ranking_7. The gold paid stands at the very end.
        var model = Load<StatisticModel>(6, 1, 2L, 3, 4, 5, 6, 7.5, 8, 9L, 10.5, 11, Noon, "1.2", 1, 12, 1, 6, true, 13L);

        Assert.Equal(
            (1, 2L, 3, 4, 5, 6, 7.5),
            (model.playtimeSeconds.Value, model.goldUsed.Value, model.itemPurchased.Value, model.iapPurchased.Value,
                model.adWatched.Value, model.itemUsed.Value, model.iapPaid.Value));
        Assert.Equal(
            (8, 9L, 10.5, 11, noon, "1.2", 13L),
            (model.amountVictoryNormalModel, model.totalGoldVictoryNormalNormal, model.iapPaidUSD.Value, model.loginDayCount.Value,
                model.installDate, model.installVersion, model.goldPaidRx.Value));
        Assert.True(model.IsNormalModePlayed(12) && model.IsInfiniteModePlayed(LeaderboardType.infinity_mode_ranking_7));
    }

    [Fact]
    public void Older_files_of_the_smaller_models_are_upgraded_with_defaults()
    {
        // In these pairs the old file is on the left and the current one on the right. What the
        // newer layouts add comes after the old fields, with an unset date, zero, false or an
        // empty list as its value.
        AssertSavesAs(Load<TimeModel>(1, Noon, Noon + 1, Noon + 2), 3, Noon, Noon + 1, Noon + 2, NoDate, 0L);
        AssertSavesAs(Load<TutorialModel>(2, true, false, 1, "step", 1, 4), 4, true, false, 1, "step", 1, 4, false, noRecords);
        AssertSavesAs(Load<MissionModel>(1, 1, 1, 7, 30, true, false), 2, 1, 1, 7, 30, true, false, noRecords);
        AssertSavesAs(Load<LeaderboardModel>(1, 1, 1, 1000, 20, 350), 2, 2, 1, 1000, 20, 350, -1, noRecords);
        // Here the file itself stays at version 1 and just its records go from layout 1 to 2, so
        // the two numbers have to be judged separately.
        AssertSavesAs(Load<EventOfferModel>(1, 1, 1, "offer", 2, Noon), 1, 2, 1, "offer", 2, Noon, noRecords);
    }

    [Fact]
    public void Current_files_of_the_remaining_models_fill_the_right_fields()
    {
        // Larger than an int can hold (2,147,483,647), so a reader that took four bytes instead of
        // eight would fail here.
        Assert.Equal(5_000_000_000, (long)Load<CurrencyModel>(1, 5_000_000_000).currencyGold.Value);

        var tower = Load<TowerModel>(1, 1, 1, 9, true, 1, 2, 3).dTowerItems[ObjectIndex.sniper_03];
        Assert.Equal((1, 2, 3), (tower.lvDamageRx.Value, tower.lvRangeRx.Value, tower.lvFireRateRx.Value));

        var buff = Load<BuffModel>(1, 1, 1, 1, 2, 3, 4).GetAdBuff(AdBuffType.buff_combat_speed);
        Assert.Equal((2, 3), (buff.count.Value, buff.limitCount.Value));

        Load<EventEndlessModel>(1, 2, 1, "row", 0, NoDate, 1, 1, "run", 3);
        Assert.Equal(3, EventController.GetEventEndlessDetailModelItem("run", "row").amountBuyedRx.Value);

        Load<EventStageModel>(1, 1, 1, 4, 1, 1, "run", 1, 1, 1, false, true, 6);
        Assert.Equal(6, EventStageController.GetTimeVictoryWithStar(4, "run", 1));
        Assert.True(EventStageController.IsReceivedRewardWithStar(4, "run", 1));

        var board = Load<LeaderboardModel>(2, noRecords, 1, 1, 2000, 12, 30, 1, 1, noRecords, 1, 5, 99L, "Ann", "EUR").lbRankNormal[0];
        var own = board.leaderboardRankCache.rank_info;
        Assert.Equal((12, 30, 5, 99L, "Ann"), (board.myMaxStage, board.totalStarAchieved, own.rank, own.score, own.nickname));

        // The five floats belong to one ability and differ, so the checks on the first three tell
        // position and remaining life apart.
        var snapshot = Load<CheatModel>(
            1, 1, 1, 7, noRecords, noRecords, 1, 1, 3, 1f, 2f, 3f, 4f, 5f, noRecords, noRecords,
            1, 20, 900L, 6, 0, false, 2, 55, 0f).stageModelItems[0];
        var ability = snapshot.abilityModelItems[0];
        Assert.Equal((1f, 2f, 3f, 900L), (ability.posX, ability.posY, ability.remainLifeTime, snapshot.otherModelItem.currency));
    }

    /// <summary>
    /// Writes one model's file in the given layout and returns the model that a start makes of it.
    /// An unreadable file would be set aside and replaced by defaults, so the check on DamagedSaves
    /// keeps a rejected layout from passing as a model with default values.
    /// </summary>
    private T Load<T>(params object[] fields) where T : BasePlayerModel
    {
        // The two pads differ in length from each other and from most bodies, so the reader has to
        // repeat each one on its own.
        byte[] head = [0x5A], tail = [1, 2, 3];
        var body = Mix(Bytes(fields), head, tail);

        // Among the files of a start that went before, as a save missing beside others is damaged.
        if (!File.Exists(bench.PathOf(nameof(TowerModel)))) bench.Start();
        File.WriteAllBytes(bench.PathOf(typeof(T).Name), Bytes([head.Length, head, body.Length, body, tail.Length, tail]));
        Assert.Empty(bench.Start().DamagedSaves);
        return Model<T>();
    }

    /// <summary>
    /// Saves the model and takes its file apart again. PathOf waits for the background write, so
    /// the file is complete when it is opened. The pads are checked for length only, from 20 to 59
    /// bytes, and are then used to uncover the body, which has to match the given fields byte for
    /// byte.
    /// </summary>
    private void AssertSavesAs(BasePlayerModel model, params object[] fields)
    {
        model.Save();
        using var file = new BinaryReader(File.OpenRead(bench.PathOf(model.GetType().Name)));
        // ToList makes the reads happen here. Left lazy, they would run after the position check
        // and again on each later use.
        var blocks = Enumerable.Range(0, 3).Select(_ => file.ReadBytes(file.ReadInt32())).ToList();

        Assert.Equal(file.BaseStream.Length, file.BaseStream.Position);
        Assert.All([blocks[0], blocks[2]], pad => Assert.InRange(pad.Length, 20, 59));
        Assert.Equal(Bytes(fields), Mix(blocks[1], blocks[0], blocks[2]));
    }

    /// <summary>
    /// XORs the body with both pads, each repeated as often as needed, so the same call disguises
    /// and uncovers. With the pads of Load a first byte 0x01 becomes 0x01 ^ 0x5A ^ 0x01 = 0x5A, and
    /// mixing that again gives 0x01.
    /// </summary>
    private static byte[] Mix(byte[] body, byte[] head, byte[] tail) =>
        [.. body.Select((value, i) => (byte)(value ^ head[i % head.Length] ^ tail[i % tail.Length]))];

    /// <summary>
    /// The C# type of a value decides its width, so 0 and 0L are different fields. A text has one
    /// byte for its length, which limits it to 255 bytes. The length is taken before scrambling and
    /// still fits afterwards, because XOR with ASCII characters changes the low seven bits only and
    /// leaves the number of UTF-8 bytes per character alone.
    /// </summary>
    private static byte[] Bytes(object[] fields) => [.. fields.SelectMany(field => field switch
    {
        bool flag => [flag ? (byte)1 : (byte)0],
        int number => BitConverter.GetBytes(number),
        long number => BitConverter.GetBytes(number),
        float number => BitConverter.GetBytes(number),
        double number => BitConverter.GetBytes(number),
        string text => [(byte)Encoding.UTF8.GetByteCount(text), .. Encoding.UTF8.GetBytes(Scramble(text))],
        byte[] raw => raw,
        _ => Bytes((object[])field),
    })];

    // The key is spelt out here, so that changing it in the game shows as the break of format that it is.
    private static char[] Scramble(string text) => [.. text.Select((unit, i) => (char)(unit ^ "Tw7hK2rQ9xLm4VbE"[i % 16]))];
}

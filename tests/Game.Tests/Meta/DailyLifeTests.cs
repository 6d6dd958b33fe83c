namespace Townwatch.Game.Tests;

/// <summary>What the days bring, through the real screens.</summary>
public class DailyLifeTests
{
    const ObjectIndex Gun = ObjectIndex.machine_gun_01;
    const int UpgradeDay = 3;

    [Fact]
    public void Eight_days_across_the_end_of_a_week_and_of_a_month_pay_everything_once()
    {
        // A Monday before a month's end: the eighth day is the next Monday, in February.
        using var game = Driver.Start(new() { UtcNow = new DateTime(2030, 1, 28, 18, 0, 0, DateTimeKind.Utc) });
        game.GiveClearedStages(5);
        var login = ConfigManager.instance.GetConfig<MissionConfig>().GetConfig("daily_login_daily")!.reward_count;
        var pouch = ShopController.shopConfig.GetShopItemFromIndex("gold_ad")!.item_count;
        var days = PopupAttendance.Package.lItem.ConvertAll(day => day.count);
        var gifts = new Queue<string>(EventController.eventEndlessRewardConfig.GetItems().Select(row => row.index));
        var damage = ConfigManager.instance.GetConfig<ObjectsUpgradeConfig>().GetObj(Gun)!.GetStatUpgrade(1, UpgradeType.damage).value;
        var hit = UpgradeScreenTests.WeakestHit(game);
        game.ReenterLobby();
        var (gold, hammers) = (game.MetaGold, 0);

        for (var day = 0; day < 8; day++)
        {
            game.OpenPopup("Missions");
            game.Click("Claim login_daily");
            Assert.Equal($"{login}", game.TakeReward());
            game.CloseTopPopup();

            game.OpenShop(CategoryType.ads);
            Assert.Contains("Today: 3/3", game.TextOf("Card gold_ad"));
            game.Click("Buy gold_ad");
            game.WatchAdvertisement();
            Assert.Equal($"{pouch}", game.TakeReward());

            // The eighth day is the first of a new cycle.
            var today = day % days.Count + 1;
            game.OpenAttendance();
            Assert.Equal([today], Enumerable.Range(1, days.Count).Where(number => game.CanClick($"Claim day {number}")));
            game.Click($"Claim day {today}");
            Assert.Equal($"{days[today - 1]}", game.TakeReward());
            game.CloseTopPopup();
            gold += login + pouch + days[today - 1];

            if (gifts.Count > 0) game.OpenPopup("Event");
            for (var taken = 0; taken < 2 && gifts.TryDequeue(out var gift); taken++)
            {
                var rewards = EventController.eventPackageConfig.GetItem(gift)!.GetRewardDict();
                game.Click($"Claim {gift}");
                Assert.Equal(string.Join(' ', rewards.Values), game.TakeReward());
                (gold, hammers) = (gold + rewards.GetValueOrDefault("gold"), hammers + rewards.GetValueOrDefault("hammer"));
            }

            // On the fourth day the gold buys the first damage upgrade of the machine gun.
            if (day == UpgradeDay)
            {
                gold -= UpgradeController.GetCost(Gun, UpgradeType.damage, 0);
                if (PopupManager.instance.OpenPopups.Count > 0) game.CloseTopPopup();
                game.BuyUpgrade(Gun, UpgradeType.damage);
            }

            // Later on the same day, nothing has come back.
            game.Restart(away: TimeSpan.FromHours(3));
            game.Wait(2);
            Assert.Equal(gold, game.MetaGold);
            Assert.Equal(gifts.Count > 0, game.CanClick("Event"));
            game.OpenShop(CategoryType.ads);
            Assert.Contains("Today: 2/3", game.TextOf("Card gold_ad"));
            game.OpenPopup("Missions");
            Assert.False(game.CanClick("Claim login_daily"));
            if (day == UpgradeDay)
            {
                game.CloseTopPopup();
                Assert.Equal(hit * damage, UpgradeScreenTests.WeakestHit(game), precision: 2);
            }

            game.Restart(away: TimeSpan.FromHours(21));
            game.Wait(2);
        }

        Assert.Empty(gifts);
        Assert.Equal(hammers, (int)AbilityController.GetCount(AbilityType.hammer)!.Value);
    }

    [Fact]
    public void Missions_pay_when_finished_and_once_more_for_an_advertisement()
    {
        using var game = Driver.Start();
        game.GiveClearedStages(1);
        var rows = ConfigManager.instance.GetConfig<MissionConfig>().GetConfigs();
        var before = game.MetaGold;
        game.OpenPopup("Missions");

        game.ClickGrey("Claim defeat_enemy");
        game.WaitToSee("not finished yet");
        Assert.Equal(before, game.MetaGold);

        foreach (var row in rows.SkipLast(1)) MissionController.AddProgress(row.category, row.mission, row.GetRequire(), save: false);
        game.DoubleClick("uitext_mission_claim_all");
        var sum = rows.Sum(row => row.reward_count);
        Assert.Equal($"{sum}", game.TakeReward());
        Assert.Contains("1/1", game.TextOf("clear_all_daily_missions"));

        // The bonuses are left, and Claim all does not take them.
        game.ClickGrey("uitext_mission_claim_all");
        game.WaitToSee("nothing to claim");
        game.DoubleClick("Bonus defeat_enemy");
        game.WatchAdvertisement();
        game.TakeReward();
        Assert.Equal(before + sum + rows.Single(row => row.mission == MissionType.defeat_enemy).reward_count, game.MetaGold);
        Assert.Contains("Claimed", game.TextOf("defeat_enemy"));
        // The count goes on past its target, and shows as it stands.
        var kills = rows.Single(row => row.mission == MissionType.defeat_enemy).GetRequire();
        MissionController.AddProgress(MissionCategoryType.daily_mission, MissionType.defeat_enemy, 1033, save: false);
        Assert.Contains($"{kills + 1033}/{kills}", game.TextOf("defeat_enemy"));

        game.Skip(TimeSpan.FromDays(1));
        Assert.Contains("0/200", game.TextOf("defeat_enemy"));
        // The day's login has come while the list was open: its claim and Claim all are no longer grey.
        Assert.True(game.CanClick("Claim login_daily") && game.CanClick("uitext_mission_claim_all"));
    }

    [Fact]
    public void Hasty_clicks_on_the_gift_chain_and_the_attendance_track_pay_each_reward_once()
    {
        using var game = Driver.Start();
        game.GiveClearedStages(5);
        var before = game.MetaGold;
        game.OpenPopup("Event");

        game.ClickGrey("Claim reward_chain_03");
        Assert.Equal(before, game.MetaGold);

        // The second click of each pair lands on a cell that is shrinking, and the second gift goes before the first has gone.
        var (first, second) = (game.Find("Claim reward_chain_01"), game.Find("Claim reward_chain_02"));
        var secondPlace = second.Position;
        game.Click(first);
        game.ClickAt(first.Position);
        game.ClickAt(secondPlace);
        game.ClickAt(second.Position);
        game.Settle();
        Assert.Equal(["2", "50"], [game.TakeReward(), game.TakeReward()]);
        Assert.Equal((before + 50, 2), (game.MetaGold, (int)AbilityController.GetCount(AbilityType.hammer)!.Value));

        // Four to a row, and the next row runs back from the right.
        Vector2 Cell(int row) => game.Find($"Claim reward_chain_{row:00}").Position;
        Assert.True(Cell(3).X < Cell(6).X && Cell(3).Y == Cell(6).Y && Cell(7).Y < Cell(6).Y);
        Assert.Equal((Cell(6).X, Cell(3).X), (Cell(7).X, Cell(10).X));
        game.CloseTopPopup();

        game.OpenAttendance();
        game.DoubleClick("Claim day 1");
        game.TakeReward();
        Assert.Equal(before + 50 + PopupAttendance.Package.lItem[0].count, game.MetaGold);
    }
}

/*
 * Pairs picture names with short scripts that drive a running game to the wanted screen. Shots
 * joins the four arrays and the tips, and every entry goes through Meta, which sets the player's
 * progress and gold before the script starts. Scripts either call the game's controllers directly
 * to put progress in place, or click through the driver as a player would. Building the lists runs
 * none of these scripts; each waits until its shot's Arrange is called.
 */
namespace Townwatch.Workbench;

/// <summary>The upgrade tree, the missions, the shop, the events and the tips: locked, available and finished.</summary>
internal sealed class MetaShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        .. Upgrades, .. Missions, .. Shop, .. Events,
        .. Enumerable.Range(1, PopupGameTip.MaxTip).Select(tip => Meta($"tip-{tip:00}", game => TurnTo(game, tip))),
    ];

    static Shot[] Upgrades =>
    [
        Meta("upgrade-start", game => game.OpenTab(TabMenuType.upgrade), stages: 1, gold: 60),
        Meta("upgrade-locked", game => game.SelectUpgrade(ObjectIndex.cannon_03), stages: 1),
        Meta("upgrade-available", game =>
        {
            game.BuyUpgrade(ObjectIndex.machine_gun_02, UpgradeType.damage);
            game.BuyUpgrade(ObjectIndex.machine_gun_01, UpgradeType.damage);
            game.Click("Buy upgrade");
        }),
        Meta("upgrade-finished", game =>
        {
            // Towers come from the objects table and kinds from GetUpgradeKinds, so a new tower or
            // kind is covered without a change here.
            foreach (var tower in ConfigManager.instance.GetConfig<ObjectsConfig>().GetAllTower())
            {
                TowerController.UnlockTower(tower, true);
                foreach (var kind in UpgradeController.GetUpgradeKinds(tower)) TowerController.SetTower(tower, kind, 5);
            }
            game.SelectUpgrade(ObjectIndex.sniper_03, UpgradeType.fire_rate);
        }),
        Meta("upgrade-time-warper", game => game.SelectUpgrade(ObjectIndex.time_warping_01)),
        Meta("upgrade-radar", game =>
        {
            game.OpenTab(TabMenuType.upgrade);
            game.Click("Tab radar_tower");
        }),
        Meta("upgrade-abilities", game => game.BuyUpgrade(ObjectIndex.mine, UpgradeType.damage)),
        Meta("upgrade-first-level", game => game.SelectUpgrade(ObjectIndex.machine_gun_01, UpgradeType.damage)),
    ];

    static Shot[] Missions =>
    [
        Meta("missions-available", game =>
        {
            Advance(MissionType.defeat_enemy, 240);
            Advance(MissionType.stay_connected, 9);
            game.OpenPopup("Missions");
            game.Click("Claim login_daily");
            game.TakeReward();
        }),
        Meta("missions-finished", game =>
        {
            // GetRequire gives each mission its own full count, so all of them can be claimed
            // together below.
            foreach (var row in ConfigManager.instance.GetConfig<MissionConfig>().GetConfigs()) Advance(row.mission, row.GetRequire());
            game.OpenPopup("Missions");
            game.Click("uitext_mission_claim_all");
            game.TakeReward();
            // The list must be scrolled and at rest before the bonus is clicked, as it is looked
            // up on the screen as it then stands.
            game.Wheel(Screen.Size / 2, -20);
            game.Settle();
            game.Click("Bonus clear_all_daily_missions");
            game.WatchAdvertisement();
            game.TakeReward();
        }),
    ];

    static Shot[] Shop =>
    [
        Meta("shop-items", game => game.OpenShop(), stages: 9, gold: 110),
        Meta("shop-energy", game => game.OpenShop(CategoryType.energy)),
        Meta("shop-free", game =>
        {
            game.OpenShop(CategoryType.ads);
            // Each pass ends by taking the reward, so that the next card is clicked from the shop
            // again.
            foreach (var card in (string[])["Buy gold_ad", "Buy gas"])
            {
                game.Click(card);
                game.WatchAdvertisement();
                game.TakeReward();
            }
        }, stages: 7),
        Meta("shop-quantity", game =>
        {
            game.OpenShop();
            game.OpenPopup("Buy gas");
            game.Click("plus");
        }),
        Meta("shop-item-info", game =>
        {
            game.OpenShop();
            game.Click("About emp_bomb");
        }),
        Meta("shop-in-match", game =>
        {
            game.EnterMatch(stage: 1);
            game.Await(PopupShop.ShowShop(CategoryType.item));
        }),
    ];

    static Shot[] Events =>
    [
        Meta("attendance", game =>
        {
            game.OpenAttendance();
            game.Click("Claim day 1");
            game.TakeReward();
            // The day passes after the claim, so the picture shows day 1 already taken and the
            // next day begun.
            game.Skip(TimeSpan.FromDays(1));
        }),
        Meta("chain-start", game => game.Click("Event")),
        Meta("chain-end", game =>
        {
            // The first four rewards are claimed straight through the controller, which leaves the
            // fifth to be claimed by a click in the popup.
            foreach (var row in EventController.eventEndlessRewardConfig.GetItems().Take(4)) EventController.ClaimEventEndlessReward(row.index);
            game.OpenPopup("Event");
            game.Click("Claim reward_chain_05");
            game.TakeReward();
        }),
    ];

    /// <summary>
    /// Stages and gold are set before arrange runs, so a script can count on them. "upgrade-start"
    /// asks for 1 stage and 60 gold; a shot that names neither gets 14 and 1250.
    /// </summary>
    static Shot Meta(string name, Action<Driver> arrange, int stages = 14, long gold = 1250) => new($"meta-{name}", game =>
    {
        game.GiveClearedStages(stages);
        game.MetaGold = gold;
        arrange(game);
    });

    static void Advance(MissionType mission, int count) =>
        MissionController.AddProgress(MissionCategoryType.daily_mission, mission, count, save: false);

    static void TurnTo(Driver game, int tip)
    {
        game.OpenPopup("Tips");
        // Counting starts at 1 because the popup opens on the first tip: tip 1 needs no click, tip
        // 4 needs three.
        for (var turns = 1; turns < tip; turns++) game.Click("Next tip");
    }
}

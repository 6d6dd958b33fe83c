/*
 * Works the upgrade screen in the lobby and compares gold, levels and the info panel's text with
 * what UpgradeController and the config tables say. InLobby prepares a game with five cleared
 * stages and a given amount of gold. One test goes on into a match and measures real hits, to show
 * that a bought level reaches the fighting. SelectUpgrade picks a node, and "Buy upgrade" then
 * acts on the selected one.
 */
namespace Townwatch.Game.Tests;

public class UpgradeScreenTests
{
    const ObjectIndex Gun = ObjectIndex.machine_gun_01;

    static Driver InLobby(long gold)
    {
        var game = Driver.Start();
        game.GiveClearedStages(5);
        game.MetaGold = gold;
        return game;
    }

    /// <summary>
    /// Gives all text of the info panel for the selected node, read anew at each call.
    /// </summary>
    static string Panel(Driver game) => game.TextOf(game.Find<TabInfoUpgradePresenter>().Element);

    [Fact]
    public void An_upgrade_raises_the_damage_dealt_in_the_next_match()
    {
        using var game = InLobby(gold: 1000);
        var before = WeakestHit(game);

        game.ReenterLobby();
        // This purchase and the click after it bring the damage to level 2, the level whose factor
        // is looked up below. The restart makes the second measurement use the saved level.
        game.BuyUpgrade(Gun, UpgradeType.damage);
        game.Click("Buy upgrade");
        game.Restart();

        var factor = ConfigManager.instance.GetConfig<ObjectsUpgradeConfig>().GetObj(Gun)!.GetStatUpgrade(2, UpgradeType.damage).value;
        // With a factor of 1 the comparison below would hold even if the upgrade did nothing.
        Assert.True(factor > 1);
        Assert.Equal(before * factor, WeakestHit(game), precision: 2);
    }

    /// <summary>Plays stage 1 and gives the weakest of a machine gun's hits, since any of several may be critical.</summary>
    internal static double WeakestHit(Driver game)
    {
        game.PlayStage(1);
        game.HoldWave();
        var cell = game.GoodCells()[0];
        game.Build(ObjectType.machine_gun_tower, at: (cell.X, cell.Y));
        // The health is set high so that the truck outlasts the four hits measured on it.
        var enemy = game.AddEnemy(ObjectIndex.truck, hp: 1000);
        return Enumerable.Range(0, 4).Min(_ =>
        {
            // The health is read just before each wait, so each sample is the loss seen at the
            // first change.
            var hp = enemy.Hp;
            game.WaitUntil(() => enemy.Hp < hp, seconds: 60);
            return hp - enemy.Hp;
        });
    }

    [Fact]
    public void Buying_opens_the_next_node_and_stops_at_the_gold_and_at_the_top_level()
    {
        using var game = InLobby(gold: 0);
        var price = UpgradeController.GetCost(Gun, UpgradeType.damage, 0);
        // Tells whether a node has a part of that name anywhere beneath it, which is how red dots
        // and locks are recognised.
        bool Shows(string node, string part) => game.Find(node).SelfAndDescendants().Any(element => element.Name == part);

        game.SelectUpgrade(Gun, UpgradeType.attack_range);
        Assert.Contains("Locked", Panel(game));
        game.SelectUpgrade(Gun, UpgradeType.damage);
        Assert.Equal((false, false), (game.CanClick("Buy upgrade"), Shows("machine_gun_01 damage", "RedDot")));

        // The gold equals one price exactly. That is enough to light the red dot on the node, on
        // its tab and on the lobby tab, and the double click can then pay for one level only.
        game.MetaGold = price;
        Assert.True(Shows("machine_gun_01 damage", "RedDot") && Shows("Tab machine_gun_tower", "RedDot") && Shows("TabUpgrade", "RedDot"));
        Assert.True(Shows("machine_gun_01 attack_range", "lock"));
        game.DoubleClick("Buy upgrade");
        Assert.Equal((0, 1), (game.MetaGold, UpgradeController.GetLevelUpgrade(Gun, UpgradeType.damage)));
        Assert.False(Shows("machine_gun_01 attack_range", "lock"));
        Assert.Contains("10% -> +20%", Panel(game));

        game.MetaGold = 100_000;
        // Three more clicks raise the level from 1 to 4. The cost asked for at level 4 is that of
        // the last step, so the double click may take it once and nothing more at the top.
        for (var clicks = 0; clicks < 3; clicks++) game.Click("Buy upgrade");
        var left = game.MetaGold - UpgradeController.GetCost(Gun, UpgradeType.damage, 4);
        game.DoubleClick("Buy upgrade");
        Assert.Equal(left, game.MetaGold);
        Assert.Contains("Max level", Panel(game));
        Assert.DoesNotContain("->", Panel(game));
    }

    [Fact]
    public void A_tower_is_sold_once_and_only_after_the_one_before_it()
    {
        using var game = InLobby(gold: 5000);

        game.SelectUpgrade(ObjectIndex.cannon_02);
        Assert.Contains("own Cannon I first", Panel(game));
        game.SelectUpgrade(ObjectIndex.cannon_01);
        game.DoubleClick("Buy upgrade");

        Assert.Equal(5000 - UpgradeController.GetCost(ObjectIndex.cannon_01, UpgradeType.none, 0), game.MetaGold);
        Assert.Equal("Owned", game.TextOf("cannon_01"));
        // Changing the tab drops the selection, so the panel asks for a new one.
        game.Click("Tab radar_tower");
        Assert.Contains("Pick a tile", Panel(game));
    }

    [Fact]
    public void Every_node_can_be_reached_and_is_described_in_full()
    {
        using var game = InLobby(gold: 0);
        foreach (var index in ObjectIndexExtension.GetAllTurret().Append(ObjectIndex.mine).Append(ObjectIndex.teleport))
        {
            // UpgradeType.none stands for the node that sells the tower itself. It is added for
            // turrets only, so the mine and the teleport are checked with their upgrade kinds
            // alone.
            foreach (var kind in UpgradeController.GetUpgradeKinds(index).Concat(index.IsTurret() ? [UpgradeType.none] : []))
            {
                game.SelectUpgrade(index, kind);
                // The selection is kept in static fields, and comparing them shows that the click
                // reached the intended node before its text is judged.
                Assert.Equal((index, kind), (TabUpgradePresenter.indexSelect, TabUpgradePresenter.upgradeTypeSelect));
                Assert.DoesNotMatch(@"[{}]|\d{8}", Panel(game));
            }
        }
    }
}

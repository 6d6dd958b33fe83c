/*
 * Plays at most one card from the hand per call. PlayCards asks TargetOf about each clickable card
 * in hand order, where null means no use now, and taps the first cell it gets. A new tower goes
 * where it adds most to the surveyed defences, while a card for a standing tower goes where the
 * damage is greatest.
 */
namespace Townwatch.Testing.Bot;

partial class Defender
{
    /// <summary>Game seconds of life left at which a tower is worth a life card.</summary>
    const float Fading = 45;

    /// <summary>Plays the first card that has a use, and exchanges one when a full hand has none.</summary>
    void PlayCards()
    {
        var cards = game.Hand.FindAll(card => game.CanClick(card));
        foreach (var card in cards)
        {
            if (TargetOf(card.Effect) is not { } cell) continue;
            // The card is checked again after Hold because the list was taken before it; a failure
            // ends the call without trying the next card.
            if (!Hold() || !game.CanClick(card)) return;
            game.Click(card);
            game.TapCell(cell);
            game.Wait(0.2);
            return;
        }

        var general = Tables.Get<GeneralConfig>();
        // Only clickable cards count: with a limit of 5, an exchange needs at least 4.
        if (cards.Count < general.random_mode_max_card_spawn_in_deck_list - 1) return;
        if (!game.Find<LayoutCardRandomPresenter>().IsFinishCooldownCard() || !Hold()) return;
        game.Click("ChangeCard");
        // TargetOf has no case naming these two, so they go first, or else the first card.
        game.Click(cards.Find(card => card.Effect is ObjectIndex.move_turret or ObjectIndex.change_turret) ?? cards[0]);
    }

    Vector2Int? TargetOf(ObjectIndex card)
    {
        // With towers at levels 2, 2 and 1, the upgrade card considers only the first two; with
        // none, Strongest gets an empty sequence and returns null.
        var mortal = Towers.Where(tower => !tower.IsLevelMax);
        var guns = Towers.Where(tower => tower.objCfg.index.IsTurretAttack());
        var damageCards = Tables.Get<GeneralConfig>().random_mode_max_number_for_use_add_dmg_card;
        return card switch
        {
            _ when card.IsTurret() => BestCellFor(stats[card]),
            // Only the top level lasts, so one tower is finished before the next is begun.
            ObjectIndex.card_upgrade_turret => Strongest(mortal.GroupBy(tower => tower.level).MaxBy(level => level.Key) ?? mortal),
            ObjectIndex.card_recover_life_time => Strongest(mortal.Where(tower => tower.remainTimeLife < Fading)),
            ObjectIndex.card_increase_damage => Strongest(guns.Where(gun => gun.IsLevelMax && gun.amountApplyCardDmg < damageCards)),
            ObjectIndex.hero => Strongest(guns.Where(gun => gun is TowerGunObject { isAttackEnemy: true, isHero.Value: false })),
            ObjectIndex.hammer => ObstacleManager.instance.lObstacle
                .Where(obstacle => CanTap(map.ArrCoordToWorld(obstacle.posArray)))
                .MaxBy(obstacle => obstacle.rewardDestroy)?.posArray,
            ObjectIndex.mine or ObjectIndex.teleport or ObjectIndex.emp_bomb or ObjectIndex.gas or ObjectIndex.barricade =>
                Leader is { } leader ? RoadAhead(leader, Fuse) : null,
            _ => null,
        };
    }

    Vector2Int? BestCellFor(TowerStats tower)
    {
        var survey = Survey();
        // The cast to a nullable makes MaxBy return null, not throw, when no cell is free.
        return FreeCells().Cast<Vector2Int?>().MaxBy(cell => survey.Sum(defence => defence.Gain(cell!.Value, tower)));
    }

    Vector2Int? Strongest(IEnumerable<TowerObject> towers)
    {
        var cells = towers.Where(tower => CanTap(tower.Position)).Select(tower => (Vector2Int?)tower.posArray).ToList();
        if (cells.Count == 0) return null;
        var survey = Survey();
        // DamageFrom gives 0 for a tower that is no gun, so a gun that deals damage wins over it.
        return cells.MaxBy(cell => survey.Sum(defence => defence.DamageFrom(cell!.Value)));
    }

    /// <summary>Accepts the tower card that some waves bring; false when the open popup is another.</summary>
    bool TakeGiftCard()
    {
        if (Scenes.Find<PopupSelectAttackTurret>() == null) return false;
        game.Click("Take");
        game.WaitUntil(() => Scenes.Find<PopupSelectAttackTurret>() == null);
        return true;
    }
}

/*
 * Chooses which card the random mode hands out next. Each drawing method only selects a table or
 * pool; the Draw overloads then name the weight and the result of its row type, and Pick makes the
 * draw for all of them. ForTutorial draws nothing: its null, as for card 3, leaves the choice to
 * the caller.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

/// <summary>The weighted draws of the random mode, each from its own table.</summary>
public static class CardDraws
{
    /// <summary>The card with this running number that the tutorial's script relies on, if any.</summary>
    public static ObjectIndex? ForTutorial(int indexCard) => indexCard switch
    {
        0 => ObjectIndex.machine_gun_01,
        1 => ObjectIndex.card_upgrade_turret,
        2 => ObjectIndex.card_recover_life_time,
        4 => ObjectIndex.card_increase_damage,
        5 => ObjectIndex.card_mirror,
        _ => null,
    };

    public static ObjectIndex First() => Draw(General.GetListRandomCardInit());

    public static ObjectIndex AttackTower() => Draw(General.GetListRandomCardAttack());

    public static ObjectIndex FromBox() => Draw(Config<RandomModeRandomBoxItemSpawnConfig>());

    /// <summary>What the mirror plays until a card has been used.</summary>
    public static ObjectIndex ForMirror() => Draw(Config<RandomModeCardMirrorItemSpawnConfig>());

    public static ObjectIndex Dealt(int wave)
    {
        // With a loop wave of 20, waves up to 19 need a row of their own, and from 20 on all share
        // one pool.
        var pool = wave < General.random_mode_item_spawn_wave_used_for_loop
            ? Config<RandomModeItemSpawnWaveAppliedConfig>().GetConfig(wave).Required($"wave {wave}").item_spawn_ref
            : General.random_mode_item_spawn_item_ref_used_for_loop;
        return Draw(Config<RandomModeItemSpawnConfig>().GetConfig(pool).Required(pool).init_objects);
    }

    /// <summary>Never the card that is given up.</summary>
    public static ObjectIndex Exchanged(int wave, ObjectIndex old)
    {
        // Splits the waves as Dealt does, but by a threshold and tables of its own.
        var pool = wave < General.random_mode_change_item_wave_used_for_loop
            ? Config<RandomModeChangeItemWaveAppliedConfig>().GetConfig(wave).Required($"wave {wave}").item_spawn_ref
            : General.random_mode_change_item_change_ref_used_for_loop;
        var cards = Config<RandomModeChangeItemConfig>().GetConfig(pool).Required(pool).init_objects;
        // The old card is taken out before the draw, so one draw is enough, and the pool must hold
        // some other card. FindAll builds a new list, which leaves the configured one whole.
        return Draw(cards.FindAll(card => card.unit_type != old));
    }

    static ObjectIndex Draw(List<ObjectChanceItem> cards) => Pick(cards, card => card.itemRate).objectIndex;

    static ObjectIndex Draw(List<CardPoolConfigItem.InitObject> cards) => Pick(cards, card => card.item_rate).unit_type;

    /// <summary>
    /// Serves the box and the mirror, whose tables share this base type.
    /// </summary>
    static ObjectIndex Draw<T>(SpecialCardConfig<T> table) where T : SpecialCardConfigItem, new() =>
        Pick(table.GetListRandom(), card => card.item_rate).item_index;

    static T Pick<T>(List<T> cards, Func<T, float> weight) where T : class =>
        cards.RandomElementByWeight(weight).Required("a weighted draw");
}

/*
 * Finds tuning keys that are absent or unreadable by calling the getters themselves instead of
 * keeping a list of keys. CheckTuning first collects the reads as delegates, then runs them one at
 * a time, so that a failing read becomes a fault and the rest still run. Some reads also check
 * what they get, such as cards that must be objects. The card cycle is tested last, once it is
 * known whether its key could be read.
 */
namespace Townwatch.Data;

partial class TableRules
{
    /// <summary>The levels of towers that have critical hits, and of the towers that stand for a time in the random mode.</summary>
    const int TowerLevels = 3;

    // Every key that the game reads, through the getters that read it, so that a key composed at run time is asked for too.
    static void CheckTuning(GeneralConfig general, ConfigReadWriteManager tables, List<TableFault> faults)
    {
        var reads = new List<Action>();
        // Reflection covers a newly added public property without a change here; getters that take
        // arguments have to be listed by hand below.
        foreach (var getter in typeof(GeneralConfig).GetProperties()) reads.Add(() => getter.GetValue(general));
        for (var level = 1; level <= TowerLevels; level++)
        {
            // The delegates run after the loop has ended, and they would all share its variable:
            // without this copy each would ask for level 4.
            var at = level;
            reads.Add(() => general.GetAmountBulletRedBarrel(at));
            reads.Add(() => general.GetPrecentZoomIn((ZoomInCamType)(at - 1)));
            reads.Add(() => general.GetDescreaseClearReward(at, isBaseReward: true));
            reads.Add(() => general.GetDescreaseClearReward(at, isBaseReward: false));
            reads.Add(() => general.GetCriticleChanceMachine(at, isIngoreCheat: true));
            reads.Add(() => general.GetCriticleChanceCannon(at, isIngoreCheat: true));
            reads.Add(() => general.GetCriticleChanceSniper(at, isIngoreCheat: true));
        }
        // Mines have as many levels as their upgrade row says, not TowerLevels; without such a row
        // no mine key is read.
        if (tables.GetConfig<ObjectsUpgradeConfig>().GetObj(ObjectIndex.mine) is { } mine)
        {
            for (var level = 1; level <= mine.lvMax; level++)
            {
                var at = level;
                reads.Add(() => general.GetCriticleChanceMine(at, isIngoreCheat: true));
            }
        }
        foreach (var tower in ObjectIndexExtension.GetAllTurret().Where(tower => tower.GetLevelTower() < TowerLevels))
            reads.Add(() => general.GetTimeLifeTurret(tower));
        // Cards and purchases name objects, and the random shop sells the purchases.
        var objects = tables.GetConfig<ObjectsConfig>();
        void Card(string key, ObjectIndex card)
        {
            if (objects.GetObj(card) == null) faults.Add(new(typeof(GeneralConfig), Row(key), "val", $"{key}: {card} is no object"));
        }
        void Cards(string prefix, List<ObjectChanceItem> cards)
        {
            // Keys count from 01 while the list counts from 0, so the first initial card is
            // reported under random_mode_card_init_01.
            foreach (var (n, card) in cards.Index()) Card($"{prefix}_{n + 1:00}", card.objectIndex);
        }
        reads.Add(() => Cards("random_mode_card_init", general.GetListRandomCardInit()));
        reads.Add(() => Cards("random_mode_card_popup", general.GetListRandomCardAttack()));
        reads.Add(() =>
        {
            // The limit is itself a tuning value, read inside the delegate so that a failure is
            // caught like any other. An exception at one turn leaves the later turns unchecked.
            for (var turn = 1; turn <= general.random_mode_purchase_item_max_number_item_applied; turn++)
            {
                var key = $"random_mode_purchase_item_in_order_{turn:00}";
                if (tables.GetConfig<RandomModeShopConfig>().GetShopCfg($"{general.GetAutoPurchaseItem(turn)}") == null)
                    faults.Add(new(typeof(GeneralConfig), Row(key), "val", $"{key}: the random mode's shop does not sell it"));
            }
        });

        // Several reads can fail on the same key, which is reported once. The cycle check also
        // consults this set, because reading a failed key again there would throw outside the try.
        var reported = new HashSet<string>();
        foreach (var read in reads)
        {
            try
            {
                read();
            }
            catch (Exception error) when (Unwrapped(error) is TuningKeyException fault)
            {
                if (!reported.Add(fault.Key)) continue;
                var row = Row(fault.Key);
                // An absent key has no row, so the fault goes to the table as a whole with no
                // column; a key that is present is shown at its val.
                faults.Add(new(typeof(GeneralConfig), row, row < 0 ? "" : "val", fault.Message));
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // Other failures carry no key to find a row by, so they are put on the whole
                // table, and repeats are not filtered out.
                faults.Add(new(typeof(GeneralConfig), -1, "", Unwrapped(error).Message));
            }
        }

        // The card timings divide by their cycle.
        if (!reported.Contains(nameof(GeneralConfig.random_mode_time_to_add_card_apply_for_each_wave_cycle))
            && general.random_mode_time_to_add_card_apply_for_each_wave_cycle <= 0)
        {
            var key = nameof(GeneralConfig.random_mode_time_to_add_card_apply_for_each_wave_cycle);
            faults.Add(new(typeof(GeneralConfig), Row(key), "val", $"{key}: a cycle must be at least one wave"));
        }

        // Gives the first row with the key, or -1, which a fault takes to mean the whole table.
        int Row(string key) => general.listConfigItems.FindIndex(item => item.key == key);
    }

    /// <summary>
    /// A getter called through reflection has its exception wrapped, while the direct calls throw
    /// theirs bare; this makes both look alike to the catch filter.
    /// </summary>
    static Exception Unwrapped(Exception error) =>
        error is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : error;
}

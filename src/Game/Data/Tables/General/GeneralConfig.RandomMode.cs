namespace Townwatch.Data;

public sealed partial class GeneralConfig
{
    /// <summary>Seconds that a tower below its top level stands; the top level has no key, since it stays.</summary>
    public int GetTimeLifeTurret(ObjectIndex objectIndex) =>
        Int(objectIndex.GetLevelTower() is 1 or 2 ? $"random_mode_life_time_for_{objectIndex}" : "");

    public List<ObjectChanceItem> GetListRandomCardInit() => CardChances("random_mode_card_init", 2);

    public List<ObjectChanceItem> GetListRandomCardAttack() => CardChances("random_mode_card_popup", 3);

    public ObjectIndex GetAutoPurchaseItem(int index) =>
        Object($"random_mode_purchase_item_in_order_{index:00}");

    /// <summary>Seconds between two cards, which rise step by step in later waves.</summary>
    public int GetTimeSpawnCard(int wave)
    {
        var wavesPast = wave - random_mode_time_to_add_card_change_from_wave;
        if (wavesPast < 0) return random_mode_time_to_add_card_for_deck_list;

        var steps = wavesPast / random_mode_time_to_add_card_apply_for_each_wave_cycle + 1;
        var time = random_mode_time_to_add_card_for_deck_list + steps * random_mode_time_to_add_card_increase_time;
        Log.Debug($"time cooldown spawn item wave: {wave} => time: {time}");
        return time;
    }

    /// <summary>Agrees with <see cref="GetTimeSpawnCard"/> when the first slower wave is one past a multiple of the cycle.</summary>
    public bool IsNotifyIncreaseTimeSpawnItem(int wave) =>
        wave >= random_mode_time_to_add_card_change_from_wave
            && (wave - 1) % random_mode_time_to_add_card_apply_for_each_wave_cycle == 0;

    private List<ObjectChanceItem> CardChances(string prefix, int count) =>
    [
        .. Enumerable.Range(1, count)
            .Select(n => new ObjectChanceItem(Object($"{prefix}_{n:00}"), Int($"{prefix}_rate_{n:00}"))),
    ];
}

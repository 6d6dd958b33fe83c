using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The page of the random mode: the chance of one card is set, and the others share the rest evenly.</summary>
public sealed class CheatToolRandomPresenter : CheatPage
{
    const string Pool = "item_spawn_ref_01";

    readonly Dictionary<ObjectIndex, CheatToolSetValueDoublePresenter> cheatToolCriticlePresenters = [];

    static GamePlayManager Match => GamePlayManager.instance;

    protected override void OnStart()
    {
        var cards = Table<RandomModeItemSpawnConfig>().GetConfig(Pool).Required(Pool).init_objects;
        var total = cards.Sum(card => card.item_rate);
        foreach (var card in cards)
        {
            var index = card.unit_type;
            var share = Match.dictCheatRandomSpawnCard.GetValueOrDefault(index, card.item_rate * 100f / Math.Max(total, 1));

            // By way of its text, or the float would show its binary noise as a double.
            var shown = StaticUtils.StringToDouble(StaticUtils.FloatToString(share));
            cheatToolCriticlePresenters[index] = AddDecimalRow($"{index} (%)", 100, rate => ChangeAllData(index, rate), shown);
        }
    }

    void ChangeAllData(ObjectIndex objIndex, double rate)
    {
        Match.AddDictCheat(objIndex, (float)rate);
        foreach (var (other, row) in cheatToolCriticlePresenters.Where(entry => entry.Key != objIndex))
        {
            var share = Math.Round((100 - rate) / (cheatToolCriticlePresenters.Count - 1), 3, MidpointRounding.ToEven);
            row.SetInputField(share, isPressSet: false);
            Match.AddDictCheat(other, (float)share);
        }
    }
}

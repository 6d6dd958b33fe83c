/*
 * Shows numbered tips one at a time, loading each page on its first visit and keeping it for later
 * ones. The buttons only write indexRx; its subscription calls TurnTo, which loads the page if
 * need be and then leaves the switch to Show. Loads can overlap when the reader pages quickly, so
 * TurnTo compares its index with indexRx again after waiting. indexRx counts from 0, while
 * lLayoutTip, the asset names and the text keys count from 1.
 */
namespace Townwatch.Menu;

/// <summary>The illustrated tips, one page at a time. Their figures come from the tables, so they follow the balance.</summary>
public sealed partial class PopupGameTip : BasePopup
{
    /// <summary>
    /// Zero-based, from 0 to MaxTip - 1; the handlers of the next and previous buttons clamp it to
    /// that range.
    /// </summary>
    readonly ReactiveProperty<int> indexRx = new();

    // By tip number; null while the page is loading.
    readonly Dictionary<int, SceneObject?> lLayoutTip = [];

    public static int MaxTip => TipPages.Count;

    protected override void OnStart()
    {
        base.OnStart();
        // Has to come before the subscription below, which receives the current index 0 at once
        // and so starts loading tip 1.
        TipPages.Register();
        btnGeneral.Clicked += () => indexRx.Value = 0;
        btnRandom.Clicked += () => indexRx.Value = TipPages.IndexStartRandom;
        // On the last of 28 pages this is Math.Min(28, 27), so the index stays at 27.
        btnNext.Clicked += () => indexRx.Value = Math.Min(indexRx.Value + 1, MaxTip - 1);
        btnPrev.Clicked += () => indexRx.Value = Math.Max(indexRx.Value - 1, 0);
        indexRx.Subscribe(index => TurnTo(index).Forget()).AddTo(this);
    }

    async Task TurnTo(int index)
    {
        FirebaseController.instance.LogEventGameTip(index);
        var noTip = index + 1;
        // Reserving the number with null before the await keeps a second visit from loading the
        // page again: its TryAdd fails and it goes straight to the check at the end.
        if (lLayoutTip.TryAdd(noTip, null))
        {
            var template = await LoadTip(noTip);
            // The popup may have gone away during the load, and then parentTip must not be given a
            // page.
            if (!IsAlive) return;
            if (template is null)
            {
                // Giving the number back lets the next visit try the load again; a null left here
                // would block the page for good.
                lLayoutTip.Remove(noTip);
                return;
            }
            var page = lLayoutTip[noTip] = template.Instantiate(parentTip);
            // Stays hidden until Show picks it, because the reader may be on another page by now.
            page.SetActive(false);
        }

        // The reader may have moved on meanwhile, or come back to a page whose first visit is still loading it.
        if (index == indexRx.Value && lLayoutTip[noTip] is not null) Show(index);
    }

    static async Task<Template?> LoadTip(int noTip)
    {
        try
        {
            // The await belongs inside the try: if the task itself were returned, its failure
            // would pass the catch by.
            return await AssetManager.instance.LoadTip(noTip);
        }
        catch (AssetException)
        {
            Log.Error($"Load tip fail tip_{noTip}");
            return null;
        }
    }

    void Show(int index)
    {
        // Pages that are still loading are null here and are skipped.
        foreach (var (noTip, page) in lLayoutTip) page?.SetActive(noTip == index + 1);
        btnNext.SetActive(index < MaxTip - 1);
        btnPrev.SetActive(index > 0);
        // With 18 pages for every mode, index 17 (tip 18) still marks btnGeneral, and index 18
        // (tip 19) marks btnRandom.
        btnGeneral.Selected.SetActive(index < TipPages.IndexStartRandom);
        btnRandom.Selected.SetActive(index >= TipPages.IndexStartRandom);
        txtNo.SetText($"{index + 1}/{MaxTip}");
        txtDes.SetKeyAndParameters(LocalizeHelper.GetKeyDesGameTip(index + 1), FiguresOf(index + 1));
    }

    // Floats are shown to seven digits, which hides the noise of turning a factor into a percentage.
    static object?[] FiguresOf(int noTip)
    {
        // Tips 1, 3 and 6 draw machine_gun_03, cannon_03 and sniper_03, so their chances are asked
        // for at the matching level.
        const int TopLevel = 3;
        var general = ConfigManager.instance.GetConfig<GeneralConfig>();
        // The order within an array is the order of the text's parameters, and the numbers must
        // follow the page order in TipPages. A tip that is not listed gets no parameters. Tip 20
        // subtracts 1 from its last setting, so a value of 11 is shown as 10.
        return noTip switch
        {
            1 => [(float)general.GetCriticleChanceMachine(TopLevel), general.GetCriticleDmgMachine(true)],
            3 => [(float)general.GetCriticleChanceCannon(TopLevel), general.GetCriticleDmgCannon(true)],
            6 => [(float)general.GetCriticleChanceSniper(TopLevel), general.GetCriticleDmgSniper(true)],
            12 => [general.ad_buff_receive_gold, general.GetAdBuffAdd(AdBuffType.buff_gold_kill_object, GameModeType.normal)],
            14 =>
            [
                (float)general.GetCriticleChanceMine(1, true), general.GetCriticleDmgMineMin(true),
                general.GetCriticleDmgMineMax(true), (float)general.GetCriticleChanceMineMaxLevel(true),
            ],
            20 =>
            [
                general.random_mode_time_to_add_card_for_deck_list, general.random_mode_time_to_add_card_increase_time,
                general.random_mode_time_to_add_card_apply_for_each_wave_cycle,
                general.random_mode_time_to_add_card_change_from_wave - 1,
            ],
            26 => [general.random_mode_max_number_for_use_add_dmg_card],
            27 => [general.random_mode_max_card_spawn_in_deck_list, general.random_mode_max_card_spawn_in_deck_list],
            28 => [ConfigManager.instance.GetConfig<RandomModeShopConfig>().listConfigItems[0].purchasePrice],
            _ => [],
        };
    }
}

/*
 * Turns a ProgressLoss into as many as seven rows of text. Layout creates the rows, and Row
 * records each in the rows list; Show builds the families and pairs them with the rows by
 * position. Both orders must therefore match: a family moved alone would stand beside the wrong
 * icon, and one added without a row would be dropped by Zip without an error. Layout has to run
 * before Show, or there are no rows to fill.
 */
namespace Townwatch.Menu;

/// <summary>
/// What a cloud copy lacks of this device's progress, one row for each family of kinds, the kinds of a row joined on it; the
/// rows that lose nothing are hidden. Joined, every kind fits on the screen at once.
/// </summary>
public sealed class ProgressLossList : View
{
    private readonly List<(Element Row, LocalizedText Text)> rows = [];

    public void Show(ProgressLoss loss)
    {
        var texts = LocalizationController.instance;
        // Joins from the left with the localized pattern: for a, b and c it formats a with b, then
        // that result with c. DefaultIfEmpty keeps Aggregate from throwing on an empty list, which
        // happens here because the texts below are built even for kinds that are not shown.
        string List(IEnumerable<string> parts) =>
            parts.DefaultIfEmpty("").Aggregate((list, part) => texts.Format("uitext_login_replace_list_join", list, part));
        string Names(IEnumerable<string> keys) => List(keys.Select(texts.GetLocalizationText));
        // Infinite maps are numbered from 1 by their distance from the first board: the board two
        // places after it gives 2 + 1 = 3.
        string Wave((LeaderboardType Board, int Wave) best) => best.Board.GetGameModeType() == GameModeType.random
            ? texts.Format("uitext_login_replace_wave_random", best.Wave)
            : texts.Format("uitext_login_replace_wave_infinite", best.Board - LeaderboardType.infinity_mode_ranking_1 + 1, best.Wave);

        (bool Shows, string Key, object[] Parameters)[][] families =
        [
            [
                (loss.Stages.Length > 0, "uitext_login_replace_stages", [List(ProgressLoss.Runs(loss.Stages))]),
                (loss.Stars.Length > 0, "uitext_login_replace_stars", [List(ProgressLoss.Runs(loss.Stars))]),
            ],
            [
                (loss.SpecialStages.Length > 0, "uitext_login_replace_special_stages", [List(ProgressLoss.Runs(loss.SpecialStages))]),
                (loss.SpecialStars.Length > 0, "uitext_login_replace_special_stars", [List(ProgressLoss.Runs(loss.SpecialStars))]),
            ],
            [(loss.BestWaves.Length > 0, "uitext_login_replace_waves", [List(loss.BestWaves.Select(Wave))])],
            [(loss.Towers.Length > 0, "uitext_login_replace_towers", [Names(loss.Towers.Select(LocalizeHelper.GetNameWithIndex))])],
            [
                (loss.Items.Length > 0, "uitext_login_replace_items",
                    [List(loss.Items.Select(item =>
                        $"{texts.GetLocalizationText(LocalizeHelper.GetNameAbilitySpec(item.Item.GetObjectIndex()))} x{item.Count}"))]),
            ],
            [
                (loss.TowerUpgrades.Length > 0, "uitext_login_replace_tower_upgrades",
                    [Names(loss.TowerUpgrades.Select(LocalizeHelper.GetNameWithIndex))]),
                (loss.AbilityUpgrades.Length > 0, "uitext_login_replace_ability_upgrades",
                    [Names(loss.AbilityUpgrades.Select(LocalizeHelper.GetNameWithIndex))]),
            ],
            [(loss.LosesGold, "uitext_login_replace_gold", [loss.LocalGold, loss.CloudGold])],
        ];
        foreach (var ((row, text), family) in rows.Zip(families))
        {
            var shown = family.Where(kind => kind.Shows).ToArray();
            row.SetActive(shown.Length > 0);
            // A single kind sets its own key on the row. When both kinds of a family show, such as
            // stages and stars, each is formatted first and the two texts become the parameters of
            // the joining key.
            if (shown.Length == 1)
                text.SetKeyAndParameters(shown[0].Key, shown[0].Parameters);
            else if (shown.Length > 1)
                text.SetKeyAndParameters("uitext_login_replace_kinds_join",
                    [.. shown.Select(kind => texts.Format(kind.Key, kind.Parameters))]);
        }
    }

    protected override Element Layout() => Well(
        Row("star"), Row("crown"), Row("wave"), Row("ui-sprite/tower-class-icon/cannon_tower.png"), Row("bag"), Row("upgrade"),
        Row("coin")).Set(well => well.Gap = 6);

    /// <summary>
    /// Also adds the row to the rows list, so the order of the calls in Layout is the order in
    /// which Show fills them.
    /// </summary>
    private Box Row(string icon)
    {
        var row = Theme.Row(gap: 20, Icon(icon, 60), Body("").Left().Flex().Bind(out LocalizedText text)).Stretch();
        rows.Add((row, text));
        return row;
    }
}

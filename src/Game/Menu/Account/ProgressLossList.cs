namespace Townwatch.Menu;

/// <summary>What a cloud copy lacks of this device's progress, one row for each kind; the kinds that lose nothing are hidden.</summary>
public sealed class ProgressLossList : View
{
    private readonly List<(Element Row, LocalizedText Text)> rows = [];

    public void Show(ProgressLoss loss)
    {
        var texts = LocalizationController.instance;
        string List(IEnumerable<string> parts) =>
            parts.DefaultIfEmpty("").Aggregate((list, part) => texts.Format("uitext_login_replace_list_join", list, part));
        string Names(IEnumerable<string> keys) => List(keys.Select(texts.GetLocalizationText));

        (bool, string, object[])[] kinds =
        [
            (loss.Stages.Length > 0, "uitext_login_replace_stages", [List(ProgressLoss.Runs(loss.Stages))]),
            (loss.Stars.Length > 0, "uitext_login_replace_stars", [List(ProgressLoss.Runs(loss.Stars))]),
            (loss.Towers.Length > 0, "uitext_login_replace_towers", [Names(loss.Towers.Select(LocalizeHelper.GetNameWithIndex))]),
            (loss.Items.Length > 0, "uitext_login_replace_items",
                [List(loss.Items.Select(item =>
                    $"{texts.GetLocalizationText(LocalizeHelper.GetNameAbilitySpec(item.Item.GetObjectIndex()))} x{item.Count}"))]),
            (loss.TowerUpgrades.Length > 0, "uitext_login_replace_tower_upgrades",
                [Names(loss.TowerUpgrades.Select(LocalizeHelper.GetNameWithIndex))]),
            (loss.AbilityUpgrades.Length > 0, "uitext_login_replace_ability_upgrades",
                [Names(loss.AbilityUpgrades.Select(LocalizeHelper.GetNameWithIndex))]),
            (loss.LosesGold, "uitext_login_replace_gold", [loss.LocalGold, loss.CloudGold]),
        ];
        foreach (var ((row, text), (shows, key, parameters)) in rows.Zip(kinds))
        {
            row.SetActive(shows);
            text.SetKeyAndParameters(key, parameters);
        }
    }

    protected override Element Layout() => Well(
        Row("star"), Row("medal"), Row("ui-sprite/tower-class-icon/cannon_tower.png"), Row("bag"), Row("upgrade"),
        Row("ui-sprite/ability-icon/mine.png"), Row("coin")).Set(well => well.Gap = 6);

    private Box Row(string icon)
    {
        var row = Theme.Row(gap: 20, Icon(icon, 60), Body("").Left().Flex().Bind(out LocalizedText text)).Stretch();
        rows.Add((row, text));
        return row;
    }
}

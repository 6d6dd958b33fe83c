/*
 * Draws a card from its config row. Layout builds the frame, picture and texts, and SetData then
 * fills them, so the view must be laid out first. The kind of card decides the frame's tone and
 * whether a level is shown; lifetime concerns towers below their top level.
 */
namespace Townwatch.Menu;

/// <summary>The likeness of a random-mode card, for a tip's picture.</summary>
public sealed class ItemCardTipPresenter : View
{
    LocalizedText txtLifeTime = null!, txtName = null!, txtLv = null!;
    Image frame = null!, picture = null!;

    /// <summary>
    /// Turrets use their unit avatar. Other cards use an item icon found by the enum member's name,
    /// so renaming a member changes which icon is looked up.
    /// </summary>
    public static Sprite PictureOf(ObjectIndex index) =>
        IconSprite(index.IsTurret() ? UnitArt.Avatar(index) : ItemArt.Icon($"{index}"));

    public void SetData(ObjectIndex objectIndex)
    {
        var objects = ConfigManager.instance.GetConfig<ObjectsConfig>();
        var row = objects.GetObj(objectIndex).Required();
        var (name, isTower) = (LocalizeHelper.GetNameCard(row), row.type.IsTower());
        // Towers are tested first, then support items; what remains gets the accent tone.
        frame.Skin(isTower ? Tone.Neutral : row.type == ObjectType.support_item ? Tone.Violet : Tone.Accent);
        picture.Sprite = PictureOf(objectIndex);
        txtName.SetActive(name != "");
        txtName.SetKey(name);
        txtLv.SetActive(isTower);
        if (!isTower) return;

        var level = objectIndex.GetLevelTower();
        txtLv.SetParameters(level);
        // A tower at its top level gets no lifetime text. If the top level is 3, a level 2 card
        // shows its seconds and a level 3 card stops here.
        if (level == objects.GetMaxLevel(row.type)) return;
        var seconds = ConfigManager.instance.GetConfig<GeneralConfig>().GetTimeLifeTurret(objectIndex);
        txtLifeTime.SetKeyAndParameters("uitext_card_life_time", seconds);
    }

    protected override Element Layout() => frame = Stack(
        picture = Icon(size: 88).At(Anchor.Center, y: 6),
        Line("uitext_card_level").FontSize(24).Bind(out txtLv).Width(116).At(Anchor.Top, y: -8),
        Line("").FontSize(24).Bind(out txtName).Width(116).At(Anchor.Bottom, y: 12),
        Line("").FontSize(24).Bind(out txtLifeTime).Width(116).At(Anchor.Bottom, y: 12)).Size(132, 172);
}

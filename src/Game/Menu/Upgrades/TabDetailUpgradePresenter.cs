/*
 * Builds the tree of one object type inside its tab. CreateRoot gives the point from which the
 * tree hangs, and SetData receives that point's position, divides the area into steps, spawns a
 * GroupUpgradePresenter per object and links the groups with connectors. Towers form a chain in
 * which each row hangs from the one above, while abilities all fan out from the root. CreateRoot
 * and SetData both rely on TowerColumns, so the root stays in line with the first column.
 */
namespace Townwatch.Menu;

/// <summary>One tab's tree. Towers lie in rows, abilities in columns. It is built when it is first shown, and kept.</summary>
public sealed class TabDetailUpgradePresenter : TabSelectPresenter
{
    /// <summary>
    /// A connector ends this far above the centre of a group's first node.
    /// </summary>
    const float increasePosY = 70;
    const float RootHeight = 24;
    const float GroupBreadth = 150;
    const float WidestStep = 400, TallestStep = 200;

    // The support towers have few nodes, and leave these columns to their picture.
    const int PictureColumns = 3;
    const float PictureMargin = 125;

    Element parentGroup = null!, parentPic = null!;
    /// <summary>
    /// Where the next connector starts: the root at first, and for towers then the end of the last
    /// connector.
    /// </summary>
    Vector2 posPreItem;

    public required ObjectType objectType { get; init; }

    bool IsAbility => objectType == ObjectType.support_ability;

    /// <summary>
    /// The picture's columns count towards the width, so they narrow the steps of the tree as well.
    /// </summary>
    int TowerColumns => UpgradeController.GetMaxItem(objectType) + (objectType.IsHaveDesSpec() ? PictureColumns : 0);

    /// <summary>Where the tree hangs from the tab bar: plumb over the towers' first column, or midway between the abilities.</summary>
    public Element CreateRoot()
    {
        // The tab bar reports the root's place from its anchor, and the tree wants it from the centre: hence the holder.
        var holder = Element.AddChild(new Element().Size(0).CenterAt(Anchor.Top, y: RootHeight));
        // Half a column as a share of the width: with 4 columns it is 0.125, or 150 of 1200, the
        // middle of the first column.
        holder.AnchorMin = holder.AnchorMax = new Vector2(IsAbility ? 0.5f : 0.5f / TowerColumns, 1);
        return holder.AddChild(new Element().Size(0).CenterAt(Anchor.Center));
    }

    public override void SetData(Vector2 posButton)
    {
        // A tab that is already selected keeps its tree. Otherwise the old groups are removed
        // before new ones are spawned, or they would pile up.
        if (isSelect) return;
        posPreItem = posButton;
        parentGroup.DestroyChildren();

        var rows = ConfigManager.instance.GetConfig<ObjectsConfig>().GetAllObj(objectType);
        var maxItem = UpgradeController.GetMaxItem(objectType);
        var columns = IsAbility ? rows.Count : TowerColumns;
        // One line fewer for abilities, because their groups leave out the node for the object
        // itself.
        var lines = IsAbility ? maxItem - 1 : rows.Count;
        var rangeX = Math.Min(parentGroup.Width / columns, WidestStep);
        var rangeY = Math.Min(parentGroup.Height / lines, TallestStep);
        // Centres the grid on 0. At width 1600 with 4 columns the step is 400 and the first column
        // lies at -600; at height 450 with 3 rows the step is 150 and the first row lies at 150.
        var (posXFirst, firstY) = (-rangeX * (columns - 1) / 2, rangeY * (lines - 1) / 2);
        SetPicture(posXFirst, maxItem);

        foreach (var (i, row) in rows.Index())
        {
            var head = IsAbility ? new Vector2(posXFirst + rangeX * i, firstY) : new Vector2(posXFirst, firstY - rangeY * i);
            var group = parentGroup.Spawn(new GroupUpgradePresenter());
            // Only one axis is set here; the group places its nodes along the other from posXFirst
            // or firstY, so setting both would count the offset twice.
            if (IsAbility) group.Element.Size(GroupBreadth, parentGroup.Height).CenterAt(Anchor.Center, x: head.X);
            else group.Element.Size(parentGroup.Width, GroupBreadth).CenterAt(Anchor.Center, y: head.Y);
            group.SetData(row, posXFirst, firstY, rangeX, rangeY);

            var end = head + new Vector2(0, increasePosY);
            LineUpgradePresenter.SetLine(parentGroup, posPreItem, end, row, UpgradeType.none);
            // Abilities leave the start at the root. For towers the next connector runs on from
            // here, behind the row just placed.
            if (!IsAbility) posPreItem = end;
        }
        base.SetData(posButton);
    }

    protected override Element Layout() =>
        Layer(parentGroup = Layer(), parentPic = Stack().Size(490).CenterAt(Anchor.Center)).Fill(28, 176, 28, 16).Hidden();

    void SetPicture(float posXFirst, int maxItem)
    {
        if (PictureOf(objectType) is not { } picture) return;
        // Each of the maxItem columns adds half the picture plus the margin, 245 + 125 = 370: from
        // a first column at -600, two items put the centre at 140.
        parentPic.AnchoredPosition = new Vector2(posXFirst + maxItem * (parentPic.Width / 2 + PictureMargin), 0);
        parentPic.With(picture);
    }

    /// <summary>
    /// Kinds without a drawing give null, and SetPicture then leaves parentPic alone. Effects and
    /// targets repeat the convoy's places: for the radar tower the second enemy stands at 0.6 + 2.6
    /// = 3.2, where the cannon aims.
    /// </summary>
    static Diorama? PictureOf(ObjectType kind) => kind switch
    {
        ObjectType.time_warping_tower => new Diorama(5, 5).Road((-1, 1), (3, 1), (3, 5))
            .Scenery("oak", (0, 4), (4, 0)).Scenery("pine-tree", (0, 3))
            .Range(2, 2, 1.9f, Palette.Violet).Tower(ObjectIndex.time_warping_03, 2, 2)
            .Convoy(1, 1, 1.1f, ObjectIndex.truck, ObjectIndex.jeep).Enemy(ObjectIndex.tank_01, 3, 2.3f, heading: -90)
            .Put("effect/status/slow", 1, 1).Put("effect/status/slow", 2.1f, 1).Put("effect/status/slow", 3, 2.3f),
        ObjectType.radar_tower => new Diorama(5, 5).Road((-1, 0), (5, 0))
            .Scenery("oak", (0, 4)).Scenery("pine-tree", (4, 4), (4, 1))
            .Range(2, 3, 1.9f, Palette.Teal).Tower(ObjectIndex.radar_03, 2, 3, aim: 40)
            .Convoy(0.6f, 0, 2.6f, ObjectIndex.jeep, ObjectIndex.tank_02)
            .Firing(ObjectIndex.machine_gun_02, (1, 3), (0.6f, 0)).Firing(ObjectIndex.cannon_02, (3, 3), (3.2f, 0))
            .Put("effect/shot/impact", 3.2f, 0.2f, scale: 0.7f),
        _ => null,
    };
}

namespace Townwatch.Menu;

/// <summary>The lobby's upgrade page: a tree for each kind of tower and for the abilities, and a panel that sells.</summary>
public sealed partial class TabUpgradePresenter : TabSelectPresenter
{
    /// <summary>The kind of the open tab.</summary>
    public static ObjectType objectSelect { get; private set; }

    /// <summary>The object of the selected node; none without one.</summary>
    public static ObjectIndex indexSelect { get; private set; }

    public static UpgradeType upgradeTypeSelect { get; private set; }

    /// <summary>Toggled after every change of the selection.</summary>
    public static ReactiveProperty<bool> notifyChangeItem { get; private set; } = new();

    /// <summary>In the order of the tabs.</summary>
    internal static readonly ObjectType[] Kinds =
    [
        ObjectType.machine_gun_tower, ObjectType.cannon_tower, ObjectType.sniper_tower,
        ObjectType.time_warping_tower, ObjectType.radar_tower, ObjectType.support_ability,
    ];

    MultiTabUpdatePresenter tabPresenter = null!;

    public static void Select(ObjectIndex index, UpgradeType upgradeType)
    {
        (indexSelect, upgradeTypeSelect) = (index, upgradeType);
        notifyChangeItem.Signal();
    }

    internal static void Reset() =>
        (objectSelect, indexSelect, upgradeTypeSelect, notifyChangeItem) = (default, default, default, new());

    // Before the panel starts, so that it never sees what an earlier visit had selected.
    protected override void OnCreate() => tabPresenter.indexRx.Subscribe(OnTab).AddTo(this);

    static void OnTab(int tab)
    {
        objectSelect = tab >= 0 && tab < Kinds.Length ? Kinds[tab] : ObjectType.undefined;
        Select(ObjectIndex.none, UpgradeType.none);
    }
}

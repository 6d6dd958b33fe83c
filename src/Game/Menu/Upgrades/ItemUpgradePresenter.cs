/*
 * Binds one node of the tree to its button and keeps it up to date. SetData creates the
 * UpgradeNode, picks the face that fits it and subscribes to two streams: one for the selection,
 * which all nodes share through TabUpgradePresenter, and one for changes of the node or stage.
 * Those lead to UpdateSelection and UpdateData, and both refresh the light, since it depends on
 * ownership, openness and selection together.
 */
namespace Townwatch.Menu;

/// <summary>A node of the upgrade tree. Pressing it only selects it: the panel beside the tree does the selling.</summary>
public sealed partial class ItemUpgradePresenter : View
{
    UpgradeNode node = null!;
    /// <summary>
    /// Kept from the last UpdateSelection so that UpdateData can refresh the light without a change
    /// of selection.
    /// </summary>
    bool isSelect;

    // A tower without a price is given away, so it never waits to be bought.
    bool IsOwned => node.IsBought || node is { IsUnlock: true, Row.cost_in_buy_store: 0 };

    public void SetData(ObjectIndex index, UpgradeType upgradeType)
    {
        // Has to be set before the subscriptions below, whose handlers read it.
        node = new UpgradeNode(index, upgradeType);
        btnSelect.Name = node.IsUnlock ? $"{index}" : $"{index} {upgradeType}";
        img.SetActive(node.IsUnlock);
        imgStar.SetActive(!node.IsUnlock);
        layoutStar.SetActive(!node.IsUnlock);
        (node.IsUnlock ? img : imgStar).ShowWhenLoaded(node.LoadIcon()).Forget();

        TabUpgradePresenter.notifyChangeItem.Subscribe(_ => UpdateSelection()).AddTo(this);
        node.Changes.Merge(MenuSignals.StageChanges()).Subscribe(_ => UpdateData()).AddTo(this);
        reddotUpgradePresenter.SetData(node.Row.type, index, upgradeType);
    }

    /// <summary>
    /// The handler reads node at the moment of the click, so it does not matter that SetData
    /// assigns it separately.
    /// </summary>
    protected override void OnStart() => btnSelect.Clicked += () => TabUpgradePresenter.Select(node.Index, node.Kind);

    void UpdateSelection()
    {
        // Both parts are compared because the nodes of one object share its index and differ only
        // in kind.
        isSelect = (node.Index, node.Kind) == (TabUpgradePresenter.indexSelect, TabUpgradePresenter.upgradeTypeSelect);
        objSelect.SetActive(isSelect);
        UpgradeAnimLight();
    }

    /// <summary>
    /// Lit for a node that can be bought but is not owned, and put out while it is selected.
    /// </summary>
    void UpgradeAnimLight() => animLight.SetActive(!IsOwned && node.IsOpen && !isSelect);

    void UpdateData()
    {
        objNonOwer.SetActive(!IsOwned);
        objLock.SetActive(!node.IsOpen);
        UpgradeAnimLight();

        var level = node.Level;
        txtLv.SetActive(level > 0);
        txtLv.SetParameters(level, ConfigManager.instance.GetConfig<ObjectsUpgradeConfig>().GetObj(node.Index)?.lvMax);
        foreach (var (i, star) in stars.Index()) star.Color = i < level ? Color.White : Color.Black;

        // An unlock is finished once owned, but an upgrade only at its last level: one bought to
        // level 2 of 5 is owned and still shows a price.
        var isFinished = IsOwned && (node.IsUnlock || node.IsComplete);
        txtPurchased.SetActive(isFinished);
        txtPurchased.SetKey(node.CompleteKey);
        objCost.SetActive(!isFinished);
        // The price depends on the current level, so it is worked out again on each update.
        txtCost.SetNumber(UpgradeController.GetCost(node.Index, node.Kind, level));
    }
}

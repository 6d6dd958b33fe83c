namespace Townwatch.Menu;

/// <summary>
/// The three levels of one kind of tower, of which those show that the stage allows. One that the player does not own yet,
/// and so cannot build or upgrade to there, is grey under a padlock.
/// </summary>
public sealed class ItemAvaiablePresenter(ObjectType objType) : View
{
    const int BEGIN_LEVEL = 1, MAX_LEVEL = 3;

    readonly List<Slot> imgLvs = [];

    public void SetData(List<ObjectIndex> lObjIndex)
    {
        foreach (var slot in imgLvs)
        {
            slot.IsAllowed = lObjIndex.Contains(slot.Tower);
            slot.Show();
        }
    }

    protected override Element Layout() => Row(0, [.. Enumerable.Range(BEGIN_LEVEL, MAX_LEVEL).Select(Build)]);

    protected override void OnStart()
    {
        foreach (var slot in imgLvs) TowerController.GetUnlockTower(slot.Tower).Subscribe(_ => slot.Show()).AddTo(this);
    }

    Element Build(int level)
    {
        var tower = ConfigManager.instance.GetConfig<ObjectsConfig>().GetObj(objType, level).index;
        var icon = Icon(size: 80).Named(tower.ToString());
        var notHere = Icon("lock", 50).Tint(Color.White.WithAlpha(0.35f));
        var notOwned = Icon("lock", 40).Named("Locked").CenterAt(Anchor.BottomRight, -14, 14).Hidden();
        icon.ShowWhenLoaded(AssetManager.instance.LoadIconTurret(tower)).Forget();
        imgLvs.Add(new Slot(tower, icon, notHere, notOwned));
        return Stack(notHere, icon, notOwned).Size(76, 78);
    }

    sealed class Slot(ObjectIndex tower, Image icon, Image notHere, Image notOwned)
    {
        public ObjectIndex Tower => tower;

        public bool IsAllowed { get; set; }

        public void Show()
        {
            var isOwned = TowerController.IsUnlockTower(tower);
            icon.SetActive(IsAllowed);
            icon.Grayscale = isOwned ? 0 : 1;
            notHere.SetActive(!IsAllowed);
            notOwned.SetActive(IsAllowed && !isOwned);
        }
    }
}

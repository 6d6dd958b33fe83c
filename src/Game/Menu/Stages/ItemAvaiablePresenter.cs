namespace Townwatch.Menu;

/// <summary>The three levels of one kind of tower, of which those show that the stage allows.</summary>
public sealed class ItemAvaiablePresenter(ObjectType objType) : View
{
    const int BEGIN_LEVEL = 1, MAX_LEVEL = 3;

    readonly List<(ObjectIndex Tower, Image Icon, Image Padlock)> imgLvs = [];

    public void SetData(List<ObjectIndex> lObjIndex)
    {
        foreach (var (tower, icon, padlock) in imgLvs)
        {
            icon.SetActive(lObjIndex.Contains(tower));
            padlock.SetActive(!icon.ActiveSelf);
        }
    }

    protected override Element Layout() => Row(0, [.. Enumerable.Range(BEGIN_LEVEL, MAX_LEVEL).Select(Slot)]);

    Element Slot(int level)
    {
        var tower = ConfigManager.instance.GetConfig<ObjectsConfig>().GetObj(objType, level).index;
        var icon = Icon(size: 80).Named(tower.ToString());
        var padlock = Icon("lock", 50).Tint(Color.White.WithAlpha(0.35f));
        icon.ShowWhenLoaded(AssetManager.instance.LoadIconTurret(tower)).Forget();
        imgLvs.Add((tower, icon, padlock));
        return Stack(padlock, icon).Size(76, 78);
    }
}

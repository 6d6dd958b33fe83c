using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

// Overlays are pooled: one is forgotten the moment it is handed back, for it may be another tower's next.
partial class TowerObject
{
    protected TextCooldownFire? txtCooldownFire;

    IconBuffHero? iconBuffHero;

    /// <summary>The life bar of a tower with a limited life.</summary>
    public TimeLifeTurret? timeLifeTurret { get; private set; }

    /// <summary>A hidden tower gets no frames, so its countdowns stand still.</summary>
    public void SetActiveTower(bool active)
    {
        SetActive(active);
        if (active) StartDisplayDebug().Forget();
        else DespawnDebugLabel();
        timeLifeTurret?.SetActive(active);
    }

    /// <summary>Shows the developer's countdown label, if that is switched on.</summary>
    protected virtual async Task StartDisplayDebug()
    {
        if (!Manager.isEnableDisplayCooldownFire.Value || !Object.ActiveInHierarchy || txtCooldownFire != null) return;
        txtCooldownFire = await InfoObjectPresenter.instance.SpawnCooldownFire(Position);
        txtCooldownFire.SetTextHero((float)Math.Max(cooldownHero.remain, 0));
    }

    protected override void OnEnable()
    {
        if (isHero.Value) SpawnHeroMark().Forget();
    }

    protected override void OnDisable() => DespawnHeroMark(isUseEffect: false);

    void BindOverlays()
    {
        Manager.isEnableDisplayCooldownFire.Subscribe(shown =>
        {
            if (shown) StartDisplayDebug().Forget();
            else DespawnDebugLabel();
        }).AddTo(this);

        isHero.Subscribe(hero =>
        {
            if (hero) SpawnHeroMark().Forget();
            else DespawnHeroMark(isUseEffect: true);
        }).AddTo(this);
    }

    async Task SpawnHeroMark() => iconBuffHero ??= await InfoObjectPresenter.instance.SpawnBuffHeroAsync(Position);

    void DespawnHeroMark(bool isUseEffect)
    {
        if (iconBuffHero.Exists()) iconBuffHero.Despawn(isUseEffect);
        iconBuffHero = null;
    }

    void DespawnTimeLife()
    {
        if (timeLifeTurret.Exists()) InfoObjectPresenter.instance.DespawnUI(timeLifeTurret);
        timeLifeTurret = null;
    }

    void DespawnDebugLabel()
    {
        if (txtCooldownFire.Exists()) InfoObjectPresenter.instance.DespawnUI(txtCooldownFire);
        txtCooldownFire = null;
    }
}

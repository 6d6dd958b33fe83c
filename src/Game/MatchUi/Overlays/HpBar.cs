using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>The hit points of a wounded enemy or obstacle, and the figures that developers can switch on.</summary>
public sealed class HpBar : Overlay
{
    /// <summary>The share of the hit points below which the bar turns red.</summary>
    const float Low = 0.35f;

    /// <summary>For the themes on which white is hard to read.</summary>
    static readonly CheatThemeColor[] cheatThemeColors =
    [
        new(MapTileTheme.snowland, Palette.Blue, Palette.Orange),
        new(MapTileTheme.arctic_outpost, Palette.Blue, Palette.Orange),
        new(MapTileTheme.desert, Palette.Teal, Palette.Red),
    ];

    readonly Sprite healthy = BarSprite(Tone.Confirm), dying = BarSprite(Tone.Danger);
    ProgressBar slider = null!;
    Label txtHp = null!, txtName = null!, txtSpeed = null!;
    SceneObject? target;
    IDisposable? watching;
    bool isHeldBack;
    (string Name, float Hp, float MaxHp, double Speed) unit;

    public void SetData(SceneObject target, ReactiveProperty<float> hpRx, float maxHp, string name, double speed) =>
        Bind(target, target.Position, hpRx, (name, 0, maxHp, speed));

    public void SetData(Vector2 posTarget, ReactiveProperty<float> hpRx, float maxHp, string name) =>
        Bind(null, posTarget, hpRx, (name, 0, maxHp, 0));

    public void DestroyHp() => ReturnToPool();

    /// <summary>Keeps the bar out of sight, however wounded its unit is, until it is let go.</summary>
    public void HoldBack(bool held)
    {
        isHeldBack = held;
        ShowHp(unit.Hp);
    }

    protected override Element Layout() =>
        Point(slider = Bar(Tone.Confirm, 60, 50), txtHp = Note(72), txtName = Note(-44), txtSpeed = Note(-64));

    protected override void OnStart()
    {
        Manager.isEnableDisplayHp.OnChange(this, ShowNotes);
        Manager.isEnableDisplayName.OnChange(this, ShowNotes);
        Manager.isEnableDisplaySpeed.OnChange(this, ShowNotes);
        ShowNotes();
    }

    protected override void OnUpdate()
    {
        if (target is { ActiveInHierarchy: true }) Position = target.Position;
    }

    protected override void PrefetchParts() => Prefetch.Object(target);

    // Its own 168 bytes: a crowd has thousands of bars, and the update reads none of the widgets built after this.
    protected override int UpdateReach => 3;

    protected override void OnDisable() => watching?.Dispose();

    void Bind(SceneObject? followed, Vector2 position, ReactiveProperty<float> hpRx, (string, float, float, double) figures)
    {
        watching?.Dispose();
        (target, Position, unit, isHeldBack) = (followed, position, figures, false);
        watching = hpRx.Subscribe(this, static (hp, bar) => bar.ShowHp(hp));
        ShowNotes();
    }

    void ShowHp(float hp)
    {
        unit.Hp = hp;
        slider.SetActive(!isHeldBack && hp > 0 && hp < unit.MaxHp);
        slider.Value = hp / unit.MaxHp;
        slider.FillSprite = slider.Value < Low ? dying : healthy;
        if (txtHp.ActiveSelf) ShowHpNote();
    }

    void ShowHpNote() => txtHp.Text = FormattableString.Invariant($"hp: {Math.Round(unit.Hp, 3)}");

    void ShowNotes()
    {
        txtHp.SetActive(Manager.isEnableDisplayHp.Value);
        txtName.SetActive(Manager.isEnableDisplayName.Value);
        txtSpeed.SetActive(Manager.isEnableDisplaySpeed.Value && target != null);
        if (txtHp.ActiveSelf || txtName.ActiveSelf || txtSpeed.ActiveSelf) FillNotes();
    }

    void FillNotes()
    {
        var theme = ConfigManager.instance.GetMapTheme(GamePlayManager.stage, Mode);
        var colors = Array.Find(cheatThemeColors, entry => entry.theme == theme);
        txtName.Color = txtSpeed.Color = colors?.color ?? Color.White;
        txtHp.Color = colors?.colorHp ?? Color.White;
        txtName.FontSize = target == null ? 0.16f * Sprite.PixelsPerUnit : txtSpeed.FontSize;
        txtName.Text = unit.Name;
        txtSpeed.Text = FormattableString.Invariant($"mov: {Math.Round(unit.Speed, 4)}");
        ShowHpNote();
    }

    sealed record CheatThemeColor(MapTileTheme theme, Color color, Color colorHp);
}

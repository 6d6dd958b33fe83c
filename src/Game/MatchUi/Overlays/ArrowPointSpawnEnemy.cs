using static Townwatch.Match.MatchContext;
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>Points from inside the view at where enemies are entering, for as long as their spawner keeps it alive.</summary>
public sealed class ArrowPointSpawnEnemy : Overlay
{
    static readonly Vector2 defaultDirection = Vector2.UnitY;

    readonly Cooldown cooldown = new(1.1);
    Element img = null!;
    Image arrow = null!;

    public Vector2 posTarget { get; private set; }

    public void SetData(Vector2 posTarget)
    {
        cooldown.Restart();
        this.posTarget = posTarget;
    }

    // The picture hangs behind its point, which may lie on the very edge of the screen.
    protected override Element Layout() => Point(img = Point(arrow = Icon(Marker("spawn-arrow"), 84).At(Anchor.Top)))
        .Attach(new Animator(new AnimationClip("nod", 0.8f, Nod) { Loop = true }));

    protected override void OnStart() => Tutor.isRuningTutorial.Subscribe(running => arrow.SetActive(!running)).AddTo(this);

    protected override void OnUpdate()
    {
        var view = CameraController.instance.mainCamera.View.Bounds;
        var point = Vector2.Clamp(posTarget, view.Min, view.Max);
        UIGameplayView.instance.GetPosWithLayouts(ref point.X, ref point.Y, 0, 0);
        Position = point;
        img.LocalRotation = Angles.Signed(defaultDirection, point - view.Center);

        if (cooldown.IsFinished) InfoObjectPresenter.instance.DespawnArrowPointSpawnEnemy(this);
        cooldown.ReduceCooldownDefaultForGameplay();
    }

    void Nod(float progress) => arrow.AnchoredPosition = new Vector2(0, -10 - 14 * float.SinPi(progress));
}

/*
 * Shows one help page as a title, a small picture with a road, and a text, and moves through its
 * steps by a cooldown. The owner must spawn the page before calling SetData, since Layout binds
 * the labels, and then calls SetActive to start it at step 0. The finger is shared between pages:
 * the page being shown takes it into its own picture.
 */
namespace Townwatch.MatchUi;

/// <summary>A page of the help, which loops through its steps. It runs on engine time: the match behind it is paused.</summary>
public sealed class ItemHelp(params StepHelpObject[] items) : View
{
    public const float RoadY = 90;

    public static readonly Vector2 PageSize = new(900, 590);

    readonly Cooldown cooldownNextStep = new(2);
    LocalizedText txtTile = null!, txtDes = null!;
    Element parentFinger = null!, parentTemplateOther = null!;
    Finger finger = null!;
    int indexStep;

    public void SetData(string key, Finger finger)
    {
        this.finger = finger;
        txtTile.SetKey(key);
    }

    public void SetActive(bool isActive, Finger finger)
    {
        SetActive(isActive);
        if (!isActive) return;
        finger.Element.SetParent(parentFinger, keepWorldPosition: false);
        finger.SetActive(items.Length > 0);
        StartHelp(0);
    }

    /// <summary>
    /// The two strips share a centre, so the darker one shows as a border of (100 - 88) / 2 = 6
    /// pixels on each side of the road. The finger's layer comes last to lie over the pieces of a
    /// step.
    /// </summary>
    protected override Element Layout() => Column(
        Heading("").Tint(Palette.Gold).Bind(out txtTile),
        Stack(
            Solid(Color.Hex(0xc49a5c)).Size(PageSize.X, 100).At(Anchor.Center, 0, RoadY),
            Solid(Color.Hex(0xebd093)).Size(PageSize.X, 88).At(Anchor.Center, 0, RoadY),
            Enemy(ObjectIndex.soldier_01, -240), Enemy(ObjectIndex.jeep, -360),
            parentTemplateOther = Layer().Clipped(),
            parentFinger = Layer()
        ).Skin("rounded").Tint(Color.Hex(0x86c455)).Size(PageSize.X, 420).ClickThrough(),
        Body("").Size(PageSize.X, 84).Bind(out txtDes)
    ).Fill();

    protected override void OnUpdate()
    {
        // With three steps the order is 0, 1, 2, 0.
        if (cooldownNextStep.IsFinished) StartHelp(indexStep + 1 < items.Length ? indexStep + 1 : 0);
        else cooldownNextStep.ReduceCooldown(Time.Delta);
    }

    static Element Enemy(ObjectIndex kind, float x) =>
        Stack(Picture($"{UnitArt.Move(kind, 0)}.png"), Picture($"{UnitArt.Enemy(kind, "body")}.png"))
        .At(Anchor.Center, x, RoadY).Set(enemy => enemy.LocalRotation = -90);

    void StartHelp(int step)
    {
        indexStep = step;
        // Restarted before the check for an empty page, which would otherwise come back here on
        // each update.
        cooldownNextStep.Restart();
        if (items.Length == 0) return;
        parentTemplateOther.DestroyChildren();
        // The old pieces have just been destroyed, so the factory must make new ones on each call.
        // A step without a factory leaves the picture bare.
        parentTemplateOther.With(items[step].templateOther?.Invoke());
        txtDes.SetKey(items[step].keyLocalize);
        finger.Element.AnchoredPosition = items[step].posFinger;
    }
}

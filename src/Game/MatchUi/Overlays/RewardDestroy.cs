using static Townwatch.Match.MatchContext;
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>The money that floats up from a kill or a cleared obstacle.</summary>
public sealed class RewardDestroy : Overlay
{
    const string FloatUp = "float";
    const float duration = 1.2f;

    /// <summary>The share of the duration before it begins to fade.</summary>
    const float Hold = 0.3f;

    /// <summary>In cells.</summary>
    const float Rise = 0.2f;

    Label txtReward = null!;
    Image icon = null!;
    Animator animator = null!;
    Vector2 origin;

    public void SetData(Vector2 pos, float reward)
    {
        origin = pos;
        txtReward.SetNumber(reward);
        animator.Play(FloatUp);
    }

    protected override Element Layout() => Point(
        icon = Icon(size: 38).At(Anchor.Right, -4, 40),
        txtReward = Literal().Tint(Palette.Gold).Left().Size(160, 40).At(Anchor.Left, -2, 40)
    ).Attach(animator = new Animator(LastClip(FloatUp, duration, Pose)));

    protected override void OnCreate() => icon.Sprite = CurrencyIcon(Mode);

    void Pose(float progress)
    {
        Position = origin + new Vector2(0, Rise * Ease.OutQuad.Apply(progress));
        Element.Alpha = 1 - Ease.OutQuad.Apply(Math.Max(progress - Hold, 0) / (1 - Hold));
    }
}

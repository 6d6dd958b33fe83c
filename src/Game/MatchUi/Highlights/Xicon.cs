using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>The cross that answers a tap on scenery. It stays for a while and then fades, on engine time.</summary>
public sealed class Xicon : Component
{
    readonly SpriteRenderer spriteRenderer = new(Marker("cross")) { SortingOrder = WorldOrder.Marks };
    readonly Cooldown cooldownHide = new(2), cooldownWait = new(2);

    public void Appear()
    {
        spriteRenderer.Color = Color.White;
        cooldownWait.Restart();
        cooldownHide.Restart();
    }

    protected override void Build() => Object.Add(spriteRenderer);

    protected override void OnUpdate()
    {
        if (cooldownWait.IsFinished)
        {
            if (cooldownHide.IsFinished) OtherObjectManager.instance.DespawnXicon();
            spriteRenderer.Color = Color.White.WithAlpha((float)(1 - cooldownHide.Progress));
            cooldownHide.ReduceCooldown(Time.Delta);
        }

        cooldownWait.ReduceCooldown(Time.Delta);
    }
}

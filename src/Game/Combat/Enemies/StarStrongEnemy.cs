namespace Townwatch.Combat;

/// <summary>The badge of one to three stars on a stronger vehicle.</summary>
public sealed class StarStrongEnemy : Component
{
    static readonly string[] Badges = ["unit/enemy/stars-1", "unit/enemy/stars-2", "unit/enemy/stars-3"];

    public SpriteRenderer Picture { get; } = new();

    /// <summary>Any other number shows nothing.</summary>
    public void Show(int stars)
    {
        Picture.Enabled = stars >= 1 && stars <= Badges.Length;
        if (Picture.Enabled) Picture.Sprite = Assets.Sprite(Badges[stars - 1]);
    }

    protected override void Build() => Object.Add(Picture);
}

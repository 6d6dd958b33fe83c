using static Townwatch.Match.MatchContext;

namespace Townwatch.Combat;

// Slowed, frozen, burning or covering a lighter enemy: what that does, and how it shows.
partial class EnemyObject
{
    /// <summary>Seconds between two ticks of a burn.</summary>
    const float DURATION_EACH_BURN = 1;

    const float OverlapAlpha = 0.75f;

    /// <summary>The tint of the body while it is not slowed.</summary>
    protected Color colorDefault = Color.White;

    readonly BuffOrDebuffModifier moveSpeedModify = new();
    readonly Cooldown cooldownEachBurn = new(0);
    readonly Cooldown cooldownBurn = new(0);
    readonly SoundLoop audioRust = new(AudioKey.rust);
    readonly SoundLoop audioStun = new(AudioKey.stun);

    /// <summary>The damage of one tick; 0 when not burning.</summary>
    float damge_burn;

    float speedFactor = 1;
    VfxRust? vfxRust;
    VfxStun? vfxStun;
    DebuffObject? debuff;

    public double RemainCooldownEachBurn => cooldownEachBurn.remain;
    public double RemainCooldownBurn => cooldownBurn.remain;
    public bool isHaveDebuff { get; private set; }
    public bool isRust { get; private set; }

    /// <summary>Of several slows, the strongest counts.</summary>
    public void AddMoveSpeedModifier(float v)
    {
        moveSpeedModify.AddDebuff(v);
        speedFactor = moveSpeedModify.GetModifier();
    }

    public void RemoveMoveSpeedModifier(float v)
    {
        moveSpeedModify.RemoveDebuff(v);
        speedFactor = moveSpeedModify.GetModifier();
    }

    /// <summary>Starts a burn, or renews one without upsetting its rhythm.</summary>
    /// <param name="value">The share of the full hit points that each tick takes.</param>
    public virtual void SetDmgBurn(float value)
    {
        var bomb = ObjectRow(ObjectIndex.emp_bomb);
        damge_burn = maxHp * value;
        cooldownBurn.Restart(bomb.GetDurationDebuff(DebuffType.burn_dmg));
        isRust = true;
        ShowEffect(ref vfxRust, Effects.effectRust, true);
    }

    public void RestartCooldownEachBurn(double duration) => cooldownEachBurn.Restart(duration);

    public void RestartCooldownBurn(double duration) => cooldownBurn.Restart(duration);

    protected void HideSlowEffect() => debuff?.SetActive(false);

    void ShowSlowed(bool slowed)
    {
        isHaveDebuff = slowed;
        Retint();
        ShowEffect(ref debuff, Effects.effectDebuff, slowed && IsLive);
    }

    void ResetStatus()
    {
        EndBurn();
        cooldownEachBurn.CompleteCooldown();
        cooldownBurn.CompleteCooldown();
        audioRust.Rewind();
        audioStun.Rewind();
        moveSpeedModify.Clear();
        speedFactor = 1;
        ShowSlowed(false);
    }

    void UpdateStatus()
    {
        if (isHaveDebuff != speedFactor < 1) ShowSlowed(!isHaveDebuff);
        if (Manager.isFreezeEnemies.Value) audioStun.Advance();
        if (isRust) audioRust.Advance();
        if (damge_burn != 0) UpdateBurn();
    }

    void UpdateBurn()
    {
        if (cooldownEachBurn.IsFinished)
        {
            cooldownEachBurn.Restart(cooldownEachBurn.remain + DURATION_EACH_BURN);
            BeAttack(damge_burn, isCriticle: false);
        }
        cooldownEachBurn.ReduceCooldownDefaultForGameplay();

        if (cooldownBurn.IsFinished) EndBurn();
        cooldownBurn.ReduceCooldownDefaultForGameplay();
    }

    void EndBurn()
    {
        (damge_burn, isRust) = (0, false);
        vfxRust?.SetActive(false);
    }

    /// <summary>
    /// A slowed enemy takes the orange tint, and one that covers a lighter kind lets it show through. The tint falls on art
    /// drawn for it, so that a slowed enemy stays red.
    /// </summary>
    void Retint()
    {
        if (!IsLive) return;
        Body.Sprite = Armour ?? (isHaveDebuff ? slowedBody : PlainBody);
        var tint = isHaveDebuff ? colorDefault with { G = 0.7f, B = 0 } : colorDefault;
        Body.Color = collider.Contacts.Count > 0 ? tint.WithAlpha(OverlapAlpha) : tint;
    }

    /// <summary>An effect is made when it is first shown, and then stays with the pooled object.</summary>
    void ShowEffect<T>(ref T? effect, RectTranObject place, bool shown) where T : Component, new()
    {
        if (effect == null && shown)
        {
            effect = Object.Spawn(new T());
            (effect.Object.LocalPosition, effect.Object.LocalScale) = (place.pos, new Vector2(place.size));
        }
        effect?.SetActive(shown);
    }
}

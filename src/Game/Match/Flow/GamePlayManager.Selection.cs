/*
 * Holds the armed ability, the chosen obstacle and the timer that freezes enemies.
 * SetAbilitySelect and DisAbilitySelect only write abilitySelect; the subscription made in
 * InitAbility reacts by clearing the old marks and any held towers, then marking targets for the
 * new ability. InitAbility must therefore run before a selection has any visible effect. The
 * freeze is polled instead: UpdateFreeze copies the timer's state into isFreezeEnemies on each
 * update.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

// What the player has armed or aimed at, and the freeze of the gas ability.
partial class GamePlayManager
{
    /// <summary>
    /// Stands for "no obstacle". posObstacleSelect starts at (0, 0), not at this value, so
    /// CancelObstacleSelect has to run before IsObstacleSelected means anything; StartMatch does
    /// that first.
    /// </summary>
    public static readonly Vector2Int posNonSelect = new(-10000, -10000);

    public readonly ReactiveProperty<AbilityType> abilitySelect = new(AbilityType.none);

    /// <summary>The anchor cell of the obstacle that towers shoot at, or <see cref="posNonSelect"/>.</summary>
    public readonly ReactiveProperty<Vector2Int> posObstacleSelect = new();

    /// <summary>Enemies and their spawners stand still.</summary>
    public readonly ReactiveProperty<bool> isFreezeEnemies = new();

    public readonly Cooldown coolDownFreeze = new(0);

    public double RemainCooldownFreeze => coolDownFreeze.remain;

    /// <summary>Arms an ability, or disarms it when it is armed already.</summary>
    public async Task SetAbilitySelect(AbilityType type)
    {
        if (!Tutor.IsCanPressAbility(type)) return;
        if (!AbilityController.IsAllowSelectAbility(type))
        {
            await AbilityManager.instance.ShowPopupAddAbility(type);
        }
        else if (type.IsApplyTurret() && TowerManager.instance.lTurret.Count == 0)
        {
            await ToastManager.instance.DisplayToast("uitext_booster_require_to_place_turret_first");
        }
        else if (type == AbilityType.movetower && MapController.instance.posEmptyGround.Count == 0)
        {
            await ToastManager.instance.DisplayToast("uitext_booster_require_to_have_a_empty_ground");
        }
        else
        {
            // Pressing the armed ability again disarms it: with hammer armed, hammer gives none,
            // while mine replaces it directly.
            abilitySelect.Value = IsSelectAbility(type) ? AbilityType.none : type;
            Tutor.EndStepTutorial(true);
        }
    }

    public void DisAbilitySelect(AbilityType ability, bool isRunCooldown)
    {
        // Without a config row no cooldown starts, but the selection is still cleared below.
        if (isRunCooldown && objectsConfig.GetObj(ability.GetObjectIndex()) is { } row)
        {
            var view = UIGameplayView.instance;
            // An ability in the bottom bar cools down through the view, with a duration that
            // depends on the mode; others go through AbilityManager.
            if (view.GetAbilityBottom().Contains(ability)) view.StartCooldownInventory(row.GetCooldownTime(gameModeType));
            else AbilityManager.instance.ResetCooldown(ability);
        }
        abilitySelect.Value = AbilityType.none;
    }

    public AbilityType GetSelectAbility() => abilitySelect.Value;

    public bool IsSelectAbility(AbilityType type) => abilitySelect.Value == type;

    public bool IsAbilityNone() => IsSelectAbility(AbilityType.none);

    public virtual bool IsChangeTower() => IsSelectAbility(AbilityType.changetower);

    public virtual bool IsMoveTower() => IsSelectAbility(AbilityType.movetower);

    public virtual bool IsHero() => IsSelectAbility(AbilityType.hero);

    /// <summary>Marks the places where the ability can be used.</summary>
    public void SpawnItemSelectAbility(AbilityType abilityType)
    {
        var marks = OtherObjectManager.instance;
        if (abilityType.IsApplyTurret()) marks.SpawnItemSelectTurret();
        else if (abilityType == AbilityType.hammer) marks.SpawnItemSelectObstacle();
        else if (abilityType is >= AbilityType.mine and <= AbilityType.barricade) marks.SpawnItemSelectPaths();
    }

    public void SetObstacleSelect(Vector2Int pos) => posObstacleSelect.Value = pos;

    public void CancelObstacleSelect()
    {
        posObstacleSelect.Value = posNonSelect;
        InfoObjectPresenter.instance.DestroyArrowObstacle();
    }

    /// <summary>
    /// Compares positions only, so it can be true while GetObstacleSelected returns null.
    /// </summary>
    public bool IsObstacleSelected() => !IsSameObstacleSelected(posNonSelect);

    public bool IsSameObstacleSelected(Vector2Int posArrray) => posObstacleSelect.Value == posArrray;

    public ObstacleObject? GetObstacleSelected() => ObstacleManager.instance.GetObstacleObject(posObstacleSelect.Value);

    /// <summary>Whether the chosen obstacle's edge lies within a tower's range.</summary>
    public bool IsObstacleOnRange(Vector2 posTower, float range)
    {
        if (GetObstacleSelected() is not { } obstacle) return false;
        var reach = ObstacleManager.instance.GetRangeObstacle(obstacle.GetIndex) + range;
        // Compares squares, which needs no root, and excludes the edge itself: with a reach of 4,
        // a distance of 3.9 passes (15.21 < 16) and exactly 4 does not.
        return Vector2.DistanceSquared(posTower, obstacle.posWorld) < reach * reach;
    }

    public float GetPecentHpObstacleCurrent() => GetObstacleSelected()?.pecentHp ?? 0;

    public void EnableFreeze() => RestartCooldownFreeze(ObjectRow(ObjectIndex.gas).GetDebuff(DebuffType.stun));

    /// <summary>
    /// Enemies are released at the next UpdateFreeze, not at once. StartWave calls this so that a
    /// freeze doesn't carry over into the next wave.
    /// </summary>
    public void DisableFreeze() => coolDownFreeze.CompleteCooldown();

    public void RestartCooldownFreeze(double duration) => coolDownFreeze.Restart(duration);

    protected virtual void OnAbilitySelected(AbilityType ability)
    {
        ClearTargets();
        SpawnItemSelectAbility(ability);
    }

    /// <summary>The selection has changed: its marks go, and towers that were picked up for it stay where they are.</summary>
    protected void ClearTargets()
    {
        OtherObjectManager.instance.DespawnAllItemSelect();
        // A timed move still needs its list to bring the towers back, so it is left alone.
        // Otherwise dropping the towers also restores the pause state from before the pick-up.
        if (!isMoveOldPos) RemoveAllTowerObjMove();
    }

    /// <summary>
    /// Called once per scene from StartMatch, not from BeginStage, since a restart would otherwise
    /// add a second subscription and mark everything twice.
    /// </summary>
    void InitAbility() => abilitySelect.Subscribe(OnAbilitySelected).AddTo(this);

    void UpdateFreeze()
    {
        // Published before the timer is reduced, so the update that uses up the last of the time
        // still counts as frozen.
        isFreezeEnemies.Value = coolDownFreeze.IsCooling;
        coolDownFreeze.ReduceCooldownDefaultForGameplay();
    }
}

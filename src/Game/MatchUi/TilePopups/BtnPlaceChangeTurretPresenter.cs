/*
 * Puts a tower of the offered type in the place of towerObject when pressed. SetData must come
 * first, as Press works on the fields that it fills. A lasting swap spawns the new tower without a
 * predecessor and destroys the old one; a timed swap passes the old tower to SpawnTurret along
 * with its remaining life.
 */
using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>Replaces a tower by one of another type and the same level, for good or for a while.</summary>
public sealed class BtnPlaceChangeTurretPresenter : View
{
    Image image = null!;
    Vector2 pos;
    Vector2Int posArray;
    TowerObject towerObject = null!;
    /// <summary>
    /// Also true in random mode, whatever SetData is given.
    /// </summary>
    bool isForever;
    Action? onClick;

    public ObjectType type { get; private set; }

    public void SetData(Vector2 pos, Vector2Int posArray, ObjectType objType, TowerObject towerObject, bool isForever)
    {
        (this.pos, this.posArray, type, this.towerObject, this.isForever) =
            (pos, posArray, objType, towerObject, isForever || IsRandomMode);
        Object.Name = $"Swap {objType}";
        image.ShowWhenLoaded(AssetManager.instance.LoadTowerClassIcon(objType)).Forget();
    }

    public void SetOnClick(Action onClick) => this.onClick = onClick;

    protected override Element Layout() => PopupClick.TileButton(Tone.Quiet, image = Icon(size: 80)).OnClick(Press);

    void Press()
    {
        // A press that the tutorial refuses changes nothing and leaves onClick uncalled.
        if (!Tutor.IsCanPressChangeTurret(type)) return;
        if (isForever) SwapForGood();
        else Spawn(towerBefore: towerObject, towerObject.remainTimeLife);
        AbilityManager.instance.ActiveAbilityCount(AbilityType.changetower, Vector2.Zero, isEndStepTutorial: false,
            Manager.IsAbilityNone());
        onClick?.Invoke();
        Tutor.EndStepTutorial(true);
    }

    void SwapForGood()
    {
        Spawn(towerBefore: null, remainTimeLife: -1);
        if (IsRandomMode) RandomManager.UseCard();
        // Comes last, since Spawn copies the level, hero cooldown and damage modifiers from the
        // old tower.
        towerObject.DestroyTurret();
    }

    void Spawn(TowerObject? towerBefore, float remainTimeLife) => TowerManager.instance.SpawnTurret(
        type, pos, posArray, towerObject.level, 0, float.MinValue, towerObject.GetRemainCooldownHero, towerBefore, remainTimeLife,
        towerObject.dmgModifier, towerObject.amountApplyCardDmg).Forget();
}

using static Townwatch.Match.MatchContext;

namespace Townwatch.Match;

// The move-tower ability. A cell can hold several towers (a temporary one over the one it replaced), and they move together.
partial class GamePlayManager
{
    /// <summary>Seconds of engine time that towers take to slide to their new cell.</summary>
    const float durationMoveTurret = 0.2f;

    readonly Cooldown coolDownTurretMove = new(0);
    Vector2 oldPosTurretMove;
    Vector2Int oldPosArrayTurretMove;

    /// <summary>What <see cref="isPause"/> was when towers were picked up; null while the player holds none.</summary>
    bool? isPauseAfterMoveTower;

    /// <summary>The towers that are picked up, or that a timed move will bring back.</summary>
    public List<TowerObject> towerObjMoves { get; private set; } = [];

    /// <summary>A timed move is running.</summary>
    public bool isMoveOldPos { get; private set; }

    public bool IsTowerObjMove() => towerObjMoves.Count > 0;

    public bool IsSameTowerObjMove(Vector2Int posArray) => towerObjMoves.Exists(tower => tower.posArray == posArray);

    /// <summary>Picks up the towers of one cell, and pauses until they are set down or the move is called off.</summary>
    public void SetTowerObjMove(List<TowerObject> obj)
    {
        // There is one list, so the towers of a timed move that is still running stay where they now are.
        isMoveOldPos = false;
        towerObjMoves = obj;
        isPauseAfterMoveTower ??= isPause.Value;
        isPause.Value = true;
        OtherObjectManager.instance.DespawnHighlightTurretSelect();
        OtherObjectManager.instance.SpawnItemSelectMove(obj[0].Position).Forget();
    }

    public virtual void CompleteMoveTower(Vector2 posWorld, Vector2Int arrCoord, bool isUseCard)
    {
        SetMovePosTurret(posWorld, arrCoord);
        AbilityManager.instance.ActiveAbilityCount(AbilityType.movetower, posWorld, true, isUseCard);
        ResumeAfterMove();
    }

    public void RemoveTowerObjMove(TowerObject towerObject)
    {
        if (towerObjMoves.Remove(towerObject) && !IsTowerObjMove()) ResumeAfterMove();
    }

    public void RemoveAllTowerObjMove()
    {
        towerObjMoves.Clear();
        ResumeAfterMove();
    }

    void ResumeAfterMove()
    {
        if (isPauseAfterMoveTower is not { } wasPaused) return;
        isPauseAfterMoveTower = null;
        isPause.Value = wasPaused;
    }

    void SetMovePosTurret(Vector2 posWorld, Vector2Int posArray)
    {
        var seconds = ObjectRow(ObjectIndex.move_turret).GetActivityTimeInit(gameModeType);
        isMoveOldPos = seconds > 0;
        if (isMoveOldPos)
        {
            oldPosArrayTurretMove = towerObjMoves[0].posArray;
            oldPosTurretMove = MapController.instance.mapData.ArrCoordToWorld(oldPosArrayTurretMove);
            coolDownTurretMove.Restart(seconds);
        }
        MoveTower(posWorld, posArray);
    }

    void MoveTower(Vector2 posWorld, Vector2Int posArray)
    {
        var map = MapController.instance;
        map.AddPosEmptyGround(map.mapData.ArrCoordToWorld(towerObjMoves[0].posArray));
        foreach (var tower in towerObjMoves)
        {
            tower.timeLifeTurret?.SetActive(false);
            tower.posArray = posArray;
            tower.Object.TweenPosition(posWorld, durationMoveTurret).OnComplete(() => ShowLifeBar(tower, posWorld));
        }
        map.RemovePosEmptyGround(posWorld);
        if (!isMoveOldPos) towerObjMoves.Clear();
    }

    static void ShowLifeBar(TowerObject tower, Vector2 posWorld)
    {
        if (tower.timeLifeTurret is not { } bar) return;
        bar.Position = posWorld;
        bar.SetActive(true);
    }

    void UpdateTimedMove()
    {
        if (!isMoveOldPos) return;
        if (coolDownTurretMove.IsFinished)
        {
            isMoveOldPos = false;

            // Meanwhile the towers may have been sold, or their old cell built on.
            if (IsTowerObjMove() && !TowerManager.instance.IsHasTurret(oldPosArrayTurretMove))
                MoveTower(oldPosTurretMove, oldPosArrayTurretMove);
            towerObjMoves.Clear();
        }
        coolDownTurretMove.ReduceCooldownDefaultForGameplay();
    }
}

using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The page of the infinite mode, which clears the map and covers it with free towers of the highest level.</summary>
public sealed class CheatToolInfitnitePresenter : TabSelectPresenter
{
    const int Level = 3;

    static readonly RandomInstallTurret[] Weights =
    [
        new(ObjectType.machine_gun_tower, 0.3f), new(ObjectType.cannon_tower, 1), new(ObjectType.sniper_tower, 0.8f),
        new(ObjectType.time_warping_tower, 0), new(ObjectType.radar_tower, 0),
    ];

    Button btnDestroyObject = null!;
    Button btnInstallTurretAllMap = null!, btnInstallTurretAllMap50 = null!, btnInstallTurretAllMap75 = null!;

    protected override Element Layout() => Well(
        btnDestroyObject = Command("Destroy all obstacles", Tone.Danger),
        Spacer(32),
        Literal("Build level-3 guns on the free ground"),
        Row(btnInstallTurretAllMap50 = Command("50%"), btnInstallTurretAllMap75 = Command("75%"),
            btnInstallTurretAllMap = Command("100%")));

    protected override void OnStart()
    {
        btnInstallTurretAllMap.Clicked += () => InstallTurret(100);
        btnInstallTurretAllMap50.Clicked += () => InstallTurret(50);
        btnInstallTurretAllMap75.Clicked += () => InstallTurret(75);
        btnDestroyObject.Clicked += () =>
        {
            ObstacleCheat.Destroy(100, withBuff: false);
            btnDestroyObject.Interactable = false;
        };
    }

    static void InstallTurret(int precent)
    {
        var map = MapController.instance;
        foreach (var position in map.posEmptyGround[..(int)(precent / 100f * map.posEmptyGround.Count)])
        {
            var type = Weights.RandomElementByWeight(tower => tower.rate).typeTurret;
            TowerManager.instance.SpawnTurret(type, position, map.mapData.WorldToArrCoord(position), Level).Forget();
        }
    }

    readonly record struct RandomInstallTurret(ObjectType typeTurret, float rate);
}

namespace Townwatch.Tutorial;

// What the controls of a match ask before they act. With no tutorial running, everything is allowed.
partial class TutorialManager
{
    public static readonly Vector2 POS_HIDE_FINGER = new(-1000, -1000);

    public bool isProgressTutorial { get; private set; }
    public bool isWaitRunTutorial { get; private set; } = true;

    public void CheckCompleteTutorialGameplay() { }
    public bool IsCanStartWave1() => true;
    public bool IsCooldownAbility() => true;

    public bool IsCanOpenTurret(Vector2Int posArray) => true;
    public bool IsCanOpenAbility(Vector2Int posArray) => true;
    public bool IsCanClickObstacle(Vector2Int posArray) => true;
    public bool IsCanOpenChangeTurret(Vector2Int posArray) => true;
    public bool IsCanClickTurret() => true;

    public bool IsCanPressBuildTurret(ObjectType objectType) => true;
    public bool IsCanPressChangeTurret(ObjectType objectType) => true;
    public bool IsCanPressAbility(AbilityType abilityType) => true;
    public bool IsCanPressSellTurret() => true;
    public bool IsCanPressUpdateTurret() => true;

    public bool IsCanPressInventory() => true;
    public bool IsCanPressRandomBox() => true;
    public bool IsCanPressChangeCard() => true;
    public bool IsCanPressCard(int index) => true;
    public bool IsCanPressUIGamePlay() => true;

    public bool IsHaveTutorial() => false;
    public Finger? SpawnFinger(SceneObject parent) => null;
    public ArrowTutorial? SpawnArrowTutorial(SceneObject parent) => null;
    public void SpawnUITutorial(SceneObject parent, Finger? finger, ArrowTutorial? arrowTutorial) { }
}

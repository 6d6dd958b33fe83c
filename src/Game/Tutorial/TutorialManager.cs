namespace Townwatch.Tutorial;

/// <summary>Runs the tutorial, and answers what the player may do meanwhile.</summary>
public sealed partial class TutorialManager : SingletonBehaviour<TutorialManager>
{
    public ReactiveProperty<bool> isRuningTutorial { get; } = new();

    public Task Initialize() => Task.CompletedTask;

    public bool IsTutorialForGameplay() => false;

    public bool IsCanClosePopup() => true;

    public bool IsCanPressBtnFromYesNo() => true;

    public void EndStepTutorial(bool isOnGameplay) { }

    public void InitUITutorial(Element parentUITutorial, Element parentFinger) { }

    public void StartTutorialRandom() { }

    public void StartTutorialSpecial() { }

    public void PauseTutorialRandom() { }
}

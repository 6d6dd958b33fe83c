namespace Townwatch.App;

/// <summary>Makes its object survive every later change of scene.</summary>
public sealed class KeepAcrossScenesObj : Component
{
    protected override void OnCreate() => Object.SetParent(Scenes.Persistent);
}

namespace Townwatch.App;

/// <summary>One way in which the player moves the camera.</summary>
public abstract class BaseCameraComponent
{
    /// <summary>Runs on every frame in which the camera may move.</summary>
    public virtual void Update() { }
}

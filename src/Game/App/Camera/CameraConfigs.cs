namespace Townwatch.App;

public abstract record BaseCameraConfig
{
    public bool enable { get; init; } = true;
}

public sealed record CameraPanConfig : BaseCameraConfig
{
    public PointerButton panWithMouse { get; init; } = PointerButton.Left;
}

public sealed record CameraZoomConfig : BaseCameraConfig
{
    /// <summary>Orthographic size for each notch of the wheel.</summary>
    public float scrollSpeed { get; init; } = 0.35f;
}

namespace Townwatch.App;

/// <summary>Zooms with the wheel.</summary>
public sealed class CameraComponent_zoom(Camera camera, CameraZoomConfig config) : BaseCameraComponent
{
    const float SmallestSize = 1;

    readonly float initialZoom = camera.OrthographicSize;

    public float CameraZoom
    {
        get => camera.OrthographicSize;
        set => camera.OrthographicSize = value;
    }

    public void ResetZoom() => CameraZoom = initialZoom;

    public override void Update()
    {
        if (Input.Wheel != 0) CameraZoom = Math.Max(CameraZoom - Input.Wheel * config.scrollSpeed, SmallestSize);
    }
}

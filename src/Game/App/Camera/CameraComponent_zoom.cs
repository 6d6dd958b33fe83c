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

    /// <summary>After the wheel has changed the size, with the new size: so that what shows a zoom level can follow it.</summary>
    public event Action<float>? Zoomed;

    public void ResetZoom() => CameraZoom = initialZoom;

    public override void Update()
    {
        if (Input.Wheel == 0) return;
        CameraZoom = Math.Max(CameraZoom - Input.Wheel * config.scrollSpeed, SmallestSize);
        Zoomed?.Invoke(CameraZoom);
    }
}

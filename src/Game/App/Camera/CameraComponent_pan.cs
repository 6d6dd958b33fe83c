namespace Townwatch.App;

/// <summary>Drags the view with the pointer, and keeps it inside the map.</summary>
public sealed class CameraComponent_pan(CameraController controller, CameraPanConfig config) : BaseCameraComponent
{
    const float Aspect = (float)Screen.Width / Screen.Height;

    readonly Camera camera = controller.mainCamera;
    readonly Vector2 initialCamPos = controller.mainCamera.Position;
    Vector2 cacheCamPos;
    Vector2 cacheMousePos;
    Rect? viewport;

    // The last frame of an unbroken drag. After a frame without permission, only a new press starts another.
    long draggedInFrame = -2;

    public Vector2 CameraPosition
    {
        get => camera.Position;
        set => camera.Position = value;
    }

    /// <summary>Centres the camera on the map, with the largest view that fits inside it.</summary>
    /// <param name="viewport">The map in world units; here X and Y are its centre, not a corner.</param>
    public void SetLimit(Rect viewport)
    {
        this.viewport = Rect.FromCenter(viewport.Min, viewport.Size);
        CameraPosition = viewport.Min;
        controller.sizeCamera = camera.OrthographicSize = Math.Min(viewport.Width / 2 / Aspect, viewport.Height / 2);
    }

    public Vector2 LimitCameraPos(Vector2 pos)
    {
        if (viewport is not { } map) return pos;
        var half = new Vector2(Aspect, 1) * camera.OrthographicSize;
        var (min, max) = (map.Min + half, map.Max - half);
        return new Vector2(Limit(pos.X, min.X, max.X), Limit(pos.Y, min.Y, max.Y));
    }

    public void ResetPan() => CameraPosition = initialCamPos;

    public void ResetPanX() => CameraPosition = LimitCameraPos(CameraPosition with { X = initialCamPos.X });

    public override void Update()
    {
        if (Input.WasPressed(config.panWithMouse)) (cacheCamPos, cacheMousePos) = (CameraPosition, Input.PointerPosition);
        else if (!Input.IsHeld(config.panWithMouse) || draggedInFrame != Time.Frame - 1) return;

        draggedInFrame = Time.Frame;
        var unitsPerPixel = camera.OrthographicSize / (Screen.Height / 2f);
        CameraPosition = LimitCameraPos(cacheCamPos - (Input.PointerPosition - cacheMousePos) * unitsPerPixel);
    }

    // In a view larger than the map the bounds are crossed, and the lower one holds.
    static float Limit(float value, float min, float max) => value < min || min > max ? min : Math.Min(value, max);
}

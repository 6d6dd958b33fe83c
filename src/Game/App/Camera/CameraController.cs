namespace Townwatch.App;

/// <summary>Owns the main camera of a map, and lets the player pan and zoom it while nobody has withdrawn permission.</summary>
public sealed class CameraController : SingletonBehaviour<CameraController>
{
    readonly List<BaseCameraComponent> lComponents = [];
    readonly Dictionary<string, bool> dictAllowUpdateCamera = [];

    public Camera mainCamera { get; private set; } = null!;
    public CameraPanConfig panConfig { get; init; } = new();
    public CameraZoomConfig zoomConfig { get; init; } = new();

    /// <summary>The orthographic size that counts as 100 percent.</summary>
    public float sizeCamera { get; set; }

    public void SetValDictAllowUpdateCam(string key, bool val) => dictAllowUpdateCamera[key] = val;

    public T? GetCameraComponent<T>() where T : BaseCameraComponent =>
        (T?)lComponents.Find(component => component.GetType() == typeof(T));

    public void ResetZoom(int precent) => mainCamera.OrthographicSize = sizeCamera * precent / 100;

    /// <summary>A coordinate of 0 is left as it is.</summary>
    public void SetPosMainCamera(float x, float y) =>
        mainCamera.Position = new Vector2(x == 0 ? mainCamera.Position.X : x, y == 0 ? mainCamera.Position.Y : y);

    protected override void Build() => mainCamera = Object.Add(new Camera());

    protected override void OnCreate()
    {
        base.OnCreate();
        if (panConfig.enable) lComponents.Add(new CameraComponent_pan(this, panConfig));
        if (zoomConfig.enable) lComponents.Add(new CameraComponent_zoom(mainCamera, zoomConfig));
    }

    protected override void OnUpdate()
    {
        if (dictAllowUpdateCamera.ContainsValue(false)) return;
        foreach (var component in lComponents) component.Update();
    }
}

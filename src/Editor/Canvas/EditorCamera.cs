namespace Townwatch.Editor;

/// <summary>Pans with the right button and zooms with the wheel, but never during a stroke or from over the interface.</summary>
public sealed class EditorCamera : Component
{
    public static void AddTo(SceneObject scene)
    {
        // First, so that it has decided by the time the controller moves.
        scene.Spawn(new EditorCamera());
        var controller = scene.Spawn(new CameraController
        {
            panConfig = new() { panWithMouse = PointerButton.Right },
            zoomConfig = new() { scrollSpeed = 0.6f },
        });
        controller.mainCamera.Background = Palette.Ink;
    }

    /// <summary>Shows a part of the world as large as fits into a part of the screen.</summary>
    public static void Frame(Rect world, Rect screen)
    {
        var camera = CameraController.instance.mainCamera;
        var unitsPerPixel = Math.Max(world.Width / screen.Width, world.Height / screen.Height);
        camera.OrthographicSize = unitsPerPixel * Screen.Height / 2;
        camera.Position = world.Center - (screen.Center - Screen.Size / 2) * unitsPerPixel;
    }

    protected override void OnUpdate()
    {
        var isPanning = Input.IsHeld(PointerButton.Right) && !Input.WasPressed(PointerButton.Right);
        var isDrawing = Input.IsHeld() || Input.WasReleased();
        var isFree = !isDrawing && (isPanning || !EventSystemController.instance.ClickedOnAnyUI(Input.PointerPosition));
        CameraController.instance.SetValDictAllowUpdateCam(nameof(EditorCamera), isFree);
    }
}

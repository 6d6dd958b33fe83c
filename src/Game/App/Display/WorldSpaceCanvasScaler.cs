namespace Townwatch.App;

/// <summary>Sizes a world canvas to what the main camera shows when it starts. It does not follow later zooms.</summary>
public sealed class WorldSpaceCanvasScaler : Component
{
    protected override void OnStart()
    {
        var canvas = (Element)Object;
        var height = 2 * CameraController.instance.mainCamera.OrthographicSize;
        canvas.AnchoredPosition = Vector2.Zero;
        canvas.Size = new Vector2(height * Screen.Width / Screen.Height, height) / canvas.LocalScale;
    }
}

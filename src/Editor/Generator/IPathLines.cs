namespace Townwatch.Editor;

/// <summary>Whoever shows the paths of a finished layout.</summary>
public interface IPathLines
{
    void ShowRandomPathVisual(List<Vector2Int> path, int pathIdx, int[,] data, MapTileTheme theme);

    void HideRandomPathVisual();
}

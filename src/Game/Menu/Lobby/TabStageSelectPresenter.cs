namespace Townwatch.Menu;

/// <summary>The lobby's stage page.</summary>
public sealed partial class TabStageSelectPresenter
{
    /// <summary>The tab that it opens on next: 1 is that of the special stages.</summary>
    public static int indexTab { get; set; }
}

namespace Townwatch.Menu;

/// <summary>The shop, opened over a match.</summary>
public sealed partial class PopupShop
{
    public static Task ShowShop(CategoryType tabSelect) => Task.CompletedTask;
}

namespace Townwatch.App;

/// <summary>Text keys that are made from names.</summary>
public static class LocalizeHelper
{
    public static string GetNameWithIndex(ObjectIndex objectIndex) => $"menu_upgrade_{objectIndex}_title";
}

namespace Townwatch.App;

/// <summary>The addresses of the icons that the menus compose from the names of items in the tables.</summary>
public static class ItemArt
{
    /// <summary>An ability's, a card's or another reward's icon; the light one marks a reward that can be claimed.</summary>
    public static string Icon(string name, bool isLight = false) => $"ui-sprite/ability-icon/{name}{(isLight ? "-light" : "")}";

    /// <summary>Gold and energy have their own icons; every other item shows its ability's.</summary>
    public static string ItemIcon(string name) => name is "gold" or "energy" ? $"ui-sprite/item-icon/{name}" : Icon(name);

    /// <summary>A picture of gold, such as "icon-currency-gold-3", a pile that grows with its number.</summary>
    public static string Gold(string picture) => $"ui-sprite/gold/{picture}";

    public static string Gold(int pile) => Gold($"icon-currency-gold-{pile}");
}

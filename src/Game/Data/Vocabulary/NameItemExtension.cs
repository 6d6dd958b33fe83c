/*
 * Turns a reward id into a NameItem, reading "gold_ad" as plain gold before the lookup by name.
 */
namespace Townwatch.Data;

/// <summary>Reads reward ids.</summary>
public static class NameItemExtension
{
    public static NameItem GetNameItem(string index) =>
        index == "gold_ad" ? NameItem.gold : StaticUtils.StringToEnum<NameItem>(index);
}

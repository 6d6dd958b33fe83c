using System.Globalization;

namespace Townwatch.Data;

/// <summary>
/// Says why the text of a table's cell is not a value of its column's type, in the terms of whoever wrote the table: the
/// library's own message names neither what the cell should have held nor, for a name, which names there are.
/// </summary>
public static class CellText
{
    /// <summary>Enumerations with at most this many members are listed in full.</summary>
    const int ListedMembers = 12;

    /// <summary>The reason, for a parser's format or range error on the text.</summary>
    public static string WhyNot(string text, Type type, Exception error)
    {
        var shown = $"'{text.Replace("\0", "\\0", StringComparison.Ordinal)}'";
        if (text.Contains('\0')) return $"{shown} holds a NUL character, which is no part of {Kind(type)}";
        if (error is OverflowException) return $"{shown} is out of range for {Kind(type)}{Range(type)}";
        return type.IsEnum ? $"{shown} {NoMember(text.Trim(), type)}" : $"{shown} is not {Kind(type)}";
    }

    /// <summary>The same error again, with the reason as its message and the parser's error inside it.</summary>
    public static Exception Explained(string text, Type type, Exception error) => error is OverflowException
        ? new OverflowException(WhyNot(text, type, error), error)
        : new FormatException(WhyNot(text, type, error), error);

    static string Kind(Type type) => type switch
    {
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) || type == typeof(long) || type.IsEnum => "a whole number",
        _ when type == typeof(float) || type == typeof(double) => "a number, which has a point for decimals and no letters",
        _ when type == typeof(DateTime) => "a date, such as 2024-04-15 00:00:00",
        _ => $"a {type.Name}",
    };

    static string Range(Type type) => type switch
    {
        _ when type == typeof(int) || type.IsEnum => Runs(int.MinValue, int.MaxValue),
        _ when type == typeof(long) => Runs(long.MinValue, long.MaxValue),
        _ => "",
    };

    static string Runs(long from, long to) => string.Create(CultureInfo.InvariantCulture, $", which runs from {from} to {to}");

    static string NoMember(string text, Type type)
    {
        var names = Enum.GetNames(type);
        if (names.FirstOrDefault(name => name.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } near)
            return $"is no {type.Name}: names are case-sensitive, and this one is written {near}";
        return names.Length <= ListedMembers
            ? $"is no {type.Name}, which is one of {string.Join(", ", names)}"
            : $"is no {type.Name} (the {names.Length} names are case-sensitive), nor a whole number";
    }
}

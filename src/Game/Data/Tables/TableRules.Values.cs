using System.Collections;
using System.Reflection;

namespace Townwatch.Data;

partial class TableRules
{
    /// <summary>How deep records lie inside a row: slots of a row, and the records of a list.</summary>
    const int RecordDepth = 3;

    // A cell may give an enumeration a number that no member has, and an object that has no row of its own.
    static void CheckValues(ConfigReadWriteManager tables, List<TableFault> faults)
    {
        var objects = tables.GetConfig<ObjectsConfig>();
        foreach (var table in tables.listConfigs)
        {
            foreach (var (item, row) in Rows(table).Index())
            {
                foreach (var (field, value) in EnumValues(row, RecordDepth))
                {
                    if (!Enum.IsDefined(value.GetType(), value) && Convert.ToInt64(value) != -1)
                        faults.Add(new(table.GetType(), item, field, $"{Convert.ToInt64(value)} is no {value.GetType().Name}"));
                    else if (value is ObjectIndex index && index > ObjectIndex.none && objects.GetObj(index) == null)
                        faults.Add(new(table.GetType(), item, field, $"{index} has no row in {nameof(ObjectsConfig)}"));
                }
            }
        }

        // A gold price is kept as text, and read as a number only when it is paid.
        foreach (var (item, row) in tables.GetConfig<ShopConfig>().listConfigItems.Index())
        {
            try
            {
                row.GetPricePurchase();
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                const string column = nameof(ShopConfigItem.purchase_price);
                var reason = CellText.WhyNot(row.purchase_price, typeof(int), error);
                faults.Add(new(typeof(ShopConfig), item, column, $"{column}: {reason}"));
            }
        }
    }

    /// <summary>Every enumeration value of a row, with the name of the field that holds it.</summary>
    static IEnumerable<(string Field, Enum Value)> EnumValues(object record, int depth)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            foreach (var value in Values(field.GetValue(record)))
            {
                if (value is Enum member) yield return (field.Name, member);
                else if (depth > 0 && value != null && IsRecord(value.GetType()))
                {
                    foreach (var inner in EnumValues(value, depth - 1)) yield return inner;
                }
            }
        }
    }

    static IEnumerable<object?> Values(object? value) =>
        value is IEnumerable many and not string ? many.Cast<object?>() : [value];

    static bool IsRecord(Type type) =>
        !type.IsPrimitive && type != typeof(string) && type != typeof(DateTime) && type != typeof(decimal)
        && type.Namespace == typeof(TableRules).Namespace;
}

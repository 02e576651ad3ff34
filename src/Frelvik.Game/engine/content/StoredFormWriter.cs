using System.Collections;
using System.Globalization;
using System.Xml.Linq;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// Writes a definition record as its stored XML form: one child element per stored field in
/// declaration order, numbers in the invariant culture, booleans as true/false, enumeration
/// values by name, lists as one child per item named after the item type; null values are omitted.
/// </summary>
internal static class StoredFormWriter
{
    public static XElement Write(object record, string elementName)
    {
        var element = new XElement(elementName);
        foreach (var field in StoredFields.Of(record.GetType()))
        {
            var value = field.GetValue(record);
            if (value is not null)
            {
                element.Add(WriteValue(value, field.Type, field.Name));
            }
        }

        return element;
    }

    private static XElement WriteValue(object value, Type type, string name)
    {
        if (StoredFields.IsScalar(type))
        {
            return new XElement(name, ScalarText(value));
        }

        var itemType = StoredFields.ItemType(type);
        if (itemType is null)
        {
            return Write(value, name);
        }

        var list = new XElement(name);
        foreach (var item in (IEnumerable)value)
        {
            if (item is not null)
            {
                list.Add(WriteValue(item, itemType, StoredFields.ItemElementName(itemType)));
            }
        }

        return list;
    }

    /// <summary>The text of a scalar value: invariant culture, shortest round-trip form for floating point.</summary>
    public static string ScalarText(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        float single => single.ToString("R", CultureInfo.InvariantCulture),
        double number => number.ToString("R", CultureInfo.InvariantCulture),
        Enum named => named.ToString(),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}

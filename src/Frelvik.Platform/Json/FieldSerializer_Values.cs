/*
 * Turns record values into JSON nodes and reads nodes back, using the member tables of MembersOf.
 * WriteRecord and WriteValue call each other to descend through nested records and lists;
 * ReadRecordOver, TryRead and ReadList do the same in the other direction, with TryReadScalar at
 * the leaves. The declared type of a member or item, not the kind of node found, selects the
 * branch on both sides. While reading, a path grows with each level so that a rejected value can
 * be named in the problems list, and a false result tells the caller to leave the old value alone
 * or drop the item.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Platform.Json;

public static partial class FieldSerializer
{
    private static JsonObject WriteRecord(object record, Type type)
    {
        var json = new JsonObject();
        foreach (var member in MembersOf(type))
        {
            // Two members sharing a document name leave one entry, holding the value of the later
            // member.
            json[member.Name] = WriteValue(member.Get(record), member.Type);
        }

        return json;
    }

    private static JsonNode WriteValue(object? value, Type type)
    {
        if (type == typeof(string))
        {
            return JsonValue.Create((string?)value ?? string.Empty);
        }

        if (type == typeof(bool))
        {
            return JsonValue.Create((bool)value!);
        }

        if (type == typeof(int) || type == typeof(long) || type.IsEnum)
        {
            // Integers and enumerations all pass through long, so they are written as whole
            // digits, the form TryReadLong accepts.
            return JsonValue.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }

        if (type == typeof(float) || type == typeof(double))
        {
            // Widening a float is exact: 0.1f is written as 0.10000000149011612, and the cast in
            // TryReadScalar gives the same float back.
            var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
            return double.IsFinite(number)
                ? JsonValue.Create(number)
                : throw new ArgumentException("JSON cannot carry the number " + number.ToString(CultureInfo.InvariantCulture));
        }

        if (ItemType(type) is { } itemType)
        {
            var array = new JsonArray();
            // An absent list is written as [], so it reads back as an empty list, not as null.
            foreach (var item in (IEnumerable?)value ?? Array.Empty<object>())
            {
                array.Add(WriteValue(item, itemType));
            }

            return array;
        }

        // Members come from the declared type, so what a derived instance adds is not written
        // here; only the top-level record goes by its runtime type.
        return WriteRecord(value ?? Activator.CreateInstance(type)!, type);
    }

    private static void ReadRecordOver(JsonObject json, object record, Type type, string path, ICollection<string>? problems)
    {
        foreach (var member in MembersOf(type))
        {
            // Only a missing key skips the member quietly. A key holding JSON null goes on with a
            // null node, which TryRead rejects and reports.
            if (!json.TryGetPropertyValue(member.Name, out var node))
            {
                continue;
            }

            var memberPath = path.Length == 0 ? member.Name : path + "." + member.Name;
            if (TryRead(node, member.Get(record), member.Type, memberPath, problems, out var value))
            {
                // Needed for structs, whose changes were made on a boxed copy; a class instance
                // was changed in place and is simply stored again.
                member.Set(record, value);
            }
        }
    }

    // The value read from node for a member of the type that holds current now; false (reported) when it cannot be read.
    private static bool TryRead(JsonNode? node, object? current, Type type, string path, ICollection<string>? problems, out object? value)
    {
        value = null;
        if (IsScalar(type))
        {
            if (TryReadScalar(node, type, out value))
            {
                return true;
            }

            problems?.Add(path + ": expected " + Expected(type) + ", found " + Found(node));
            return false;
        }

        if (ItemType(type) is { } itemType)
        {
            if (node is not JsonArray array)
            {
                problems?.Add(path + ": expected an array, found " + Found(node));
                return false;
            }

            // Still a success when items were dropped: ["a", 5] read as strings gives a list of
            // one and one reported problem.
            value = ReadList(array, type, itemType, path, problems);
            return true;
        }

        if (node is not JsonObject json)
        {
            problems?.Add(path + ": expected an object, found " + Found(node));
            return false;
        }

        // A struct is read over a boxed copy, which then replaces the member's value.
        var target = current ?? Activator.CreateInstance(type)!;
        // Failures inside the nested record are reported under its path but do not fail the record
        // itself.
        ReadRecordOver(json, target, type, path, problems);
        value = target;
        return true;
    }

    private static object ReadList(JsonArray array, Type type, Type itemType, string path, ICollection<string>? problems)
    {
        // The member's own list type (known to the program), or a plain list that becomes the array.
        IList items = type.IsArray ? new List<object?>() : (IList)Activator.CreateInstance(type)!;
        for (var i = 0; i < array.Count; i++)
        {
            // Each record item starts from its own new defaults, never from the item formerly at
            // that index.
            var fresh = IsScalar(itemType) || ItemType(itemType) != null ? null : Activator.CreateInstance(itemType);
            // The index is the one in the document: for [1, "x", 3] read as integers the problem
            // names [1], though 3 then lands at position 1.
            if (TryRead(array[i], fresh, itemType, path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]", problems, out var item))
            {
                items.Add(item);
            }
        }

        if (!type.IsArray)
        {
            return items;
        }

        // Sized by the items that were read, not by the document's count, so dropped items leave
        // no gaps.
        var result = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            result.SetValue(items[i], i);
        }

        return result;
    }

    /// <summary>
    /// The out value has meaning only when the result is true; some branches set it before they
    /// reject.
    /// </summary>
    private static bool TryReadScalar(JsonNode? node, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            if (node.Kind() != JsonValueKind.String)
            {
                return false;
            }

            value = node.ReadString();
            return true;
        }

        if (type == typeof(bool))
        {
            // ReadBool gives false for any other kind of node too, so IsBool decides whether that
            // false was really read.
            value = node.ReadBool();
            return node.IsBool();
        }

        if (type == typeof(float) || type == typeof(double))
        {
            // A number can be finite as a double yet too large for a float: 1e39 would become
            // infinity and is rejected.
            if (!node.TryReadDouble(out var number) || (type == typeof(float) && !float.IsFinite((float)number)))
            {
                return false;
            }

            // Boxed as the member's own type: a float member takes no boxed double.
            value = type == typeof(float) ? (object)(float)number : number;
            return true;
        }

        // Numbers written with a fraction or exponent, such as 1.0 or 1e3, fail here for integers
        // and enumerations.
        if (!node.TryReadLong(out var integer))
        {
            return false;
        }

        if (type == typeof(long))
        {
            value = integer;
            return true;
        }

        if (type == typeof(int))
        {
            value = (int)integer;
            // 3000000000 fails this test, so the cast value above is not used.
            return integer is >= int.MinValue and <= int.MaxValue;
        }

        // An enumeration: only a value the type defines.
        var underlying = Enum.GetUnderlyingType(type);
        // Must come before Enum.ToObject, which cuts the number to the underlying size: 257 for a
        // byte enumeration would turn into 1 and could pass as defined.
        if (!FitsIn(integer, underlying))
        {
            return false;
        }

        value = Enum.ToObject(type, integer);
        // A combination of flags is rejected too unless the enumeration names that exact value.
        return Enum.IsDefined(type, value);
    }

    /// <summary>
    /// The last arm serves ulong, where any non-negative long fits.
    /// </summary>
    private static bool FitsIn(long integer, Type underlying) => Type.GetTypeCode(underlying) switch
    {
        TypeCode.SByte => integer is >= sbyte.MinValue and <= sbyte.MaxValue,
        TypeCode.Byte => integer is >= byte.MinValue and <= byte.MaxValue,
        TypeCode.Int16 => integer is >= short.MinValue and <= short.MaxValue,
        TypeCode.UInt16 => integer is >= ushort.MinValue and <= ushort.MaxValue,
        TypeCode.Int32 => integer is >= int.MinValue and <= int.MaxValue,
        TypeCode.UInt32 => integer is >= uint.MinValue and <= uint.MaxValue,
        TypeCode.Int64 => true,
        _ => integer >= 0,
    };

    private static string Expected(Type type) => type switch
    {
        _ when type == typeof(string) => "a string",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(int) => "a 32-bit integer",
        _ when type == typeof(long) => "a 64-bit integer",
        _ when type.IsEnum => "an integer value of " + type.Name,
        _ => "a number",
    };

    /// <summary>
    /// Strings keep their quotes, so "5" and 5 can be told apart in the report; text over 40
    /// characters is cut to keep it short.
    /// </summary>
    private static string Found(JsonNode? node)
    {
        var text = JsonTree.Write(node);
        return text.Length <= 40 ? text : text[..40] + "…";
    }
}

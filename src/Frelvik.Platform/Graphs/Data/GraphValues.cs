/*
 * Conversion starts at TryConvert, which asks PropertyConverter first and turns to TryConvertMore
 * only for what that declines. Array items, list entries and record members go back through
 * TryConvert, so nested values follow the same two steps at each depth. One item or member that
 * does not convert makes the whole enclosing value fail. The methods share no state and hand
 * results on through out parameters.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Graphs.Data;

/// <summary>
/// Turns a JSON value of a graph description into a value of a property, field, input or
/// variable type: the template description's value forms, an object from a plain JSON value
/// (text, true/false, a whole number as long, else double), arrays and lists item by item, and
/// records (a class or struct made by a parameterless constructor, from an object of its public
/// writable members). Scene objects, components, graphs, nodes and delegates are never made from data.
/// </summary>
internal static class GraphValues
{
    /// <summary>
    /// Returns false for a value that does not fit. Of the exceptions thrown in the second step,
    /// only the listed kinds become false; others reach the caller.
    /// </summary>
    public static bool TryConvert(JsonNode? value, Type type, out object? result)
    {
        if (PropertyConverter.TryConvert(value, type, out result))
        {
            return true;
        }

        result = null;
        try
        {
            // A JSON null arrives here as a null node, so it converts only if PropertyConverter
            // has already accepted it.
            return value is not null && TryConvertMore(value, type, out result);
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or ArgumentException or OverflowException or TargetInvocationException or MissingMethodException)
        {
            result = null;
            return false;
        }
    }

    private static bool TryConvertMore(JsonNode value, Type type, out object? result)
    {
        result = null;
        if (type == typeof(object))
        {
            // Only scalars fit an object target; a JSON object or array gives null and so false.
            result = value is JsonValue plain ? Plain(plain) : null;
            return result is not null;
        }

        if (type.IsArray && type.GetArrayRank() == 1 && value is JsonArray items)
        {
            var element = type.GetElementType()!;
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                if (!TryConvert(items[i], element, out var item))
                {
                    return false;
                }

                array.SetValue(item, i);
            }

            result = array;
            return true;
        }

        // Matches List<> itself, not interfaces or derived lists; those are enumerable, so
        // IsRecord turns them down too.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && value is JsonArray listItems)
        {
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var entry in listItems)
            {
                if (!TryConvert(entry, element, out var item))
                {
                    return false;
                }

                list.Add(item);
            }

            result = list;
            return true;
        }

        return value is JsonObject record && IsRecord(type) && TryReadRecord(record, type, out result);
    }

    private static bool TryReadRecord(JsonObject value, Type type, out object? result)
    {
        result = null;
        // Held as object, so a struct stays boxed and the SetValue calls below change this one
        // instance rather than a copy.
        var record = Activator.CreateInstance(type)!;
        foreach (var (name, memberValue) in value)
        {
            var property = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public);
            var field = type.GetField(name, BindingFlags.Instance | BindingFlags.Public);
            if (property is { CanWrite: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0 && TryConvert(memberValue, property.PropertyType, out var propertyValue))
            {
                property.SetValue(record, propertyValue);
            }
            else if (field is { IsInitOnly: false, IsLiteral: false } && TryConvert(memberValue, field.FieldType, out var fieldValue))
            {
                field.SetValue(record, fieldValue);
            }
            else
            {
                // Reached by an unknown name, a member that cannot be written or a value that does
                // not convert. Names match case-sensitively.
                return false;
            }
        }

        // Set only after the last member, so a half-filled record is not handed out.
        result = record;
        return true;
    }

    /// <summary>
    /// Value types need no declared constructor, since Activator can make their default. The
    /// IEnumerable test also rules out string and collections.
    /// </summary>
    private static bool IsRecord(Type type) =>
        !type.IsAbstract && !type.IsInterface && !type.IsPrimitive && !type.IsEnum && !type.IsGenericTypeDefinition
        && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null)
        && !typeof(Delegate).IsAssignableFrom(type) && !typeof(Component).IsAssignableFrom(type)
        && !typeof(SceneObject).IsAssignableFrom(type) && !typeof(Graph).IsAssignableFrom(type)
        && !typeof(FlowNode).IsAssignableFrom(type) && !typeof(IEnumerable).IsAssignableFrom(type);

    private static object? Plain(JsonValue value)
    {
        if (value.TryGetValue<string>(out var text))
        {
            return text;
        }

        if (value.TryGetValue<bool>(out var flag))
        {
            return flag;
        }

        // Tried before double so that whole numbers stay exact: parsed 3 gives long 3, while 2.5
        // and 1e20 do not fit long and become double.
        if (value.TryGetValue<long>(out var whole))
        {
            return whole;
        }

        return value.TryGetValue<double>(out var number) ? number : null;
    }
}

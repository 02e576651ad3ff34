using System.Collections;
using System.Reflection;

namespace Frelvik.Platform.Graphs;

/// <summary>Copies what a shallow clone of a node or graph would otherwise share.</summary>
internal static class CloneSupport
{
    /// <summary>
    /// Replaces every list, array, dictionary and set held in a field declared below
    /// <paramref name="stopAt"/> by a copy with the same items.
    /// </summary>
    public static void CopyCollections(object copy, Type stopAt)
    {
        foreach (var field in FieldsBelow(copy.GetType(), stopAt))
        {
            switch (field.GetValue(copy))
            {
                case Array array:
                    field.SetValue(copy, array.Clone());
                    break;
                case IEnumerable collection when collection is not string && CopyOf(collection) is { } copied:
                    field.SetValue(copy, copied);
                    break;
            }
        }
    }

    /// <summary>Points every field declared below <paramref name="stopAt"/> that holds a key of <paramref name="map"/> to its copy.</summary>
    public static void Remap(object copy, Type stopAt, IReadOnlyDictionary<FlowNode, FlowNode> map)
    {
        foreach (var field in FieldsBelow(copy.GetType(), stopAt))
        {
            if (field.GetValue(copy) is FlowNode node && map.TryGetValue(node, out var replacement))
            {
                field.SetValue(copy, replacement);
            }
        }
    }

    private static IEnumerable<FieldInfo> FieldsBelow(Type type, Type stopAt)
    {
        for (var t = type; t is not null && t != stopAt && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                yield return field;
            }
        }
    }

    private static object? CopyOf(IEnumerable collection)
    {
        var type = collection.GetType();
        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        var arguments = type.GetGenericArguments();
        if (definition == typeof(List<>))
        {
            return Activator.CreateInstance(type, collection);
        }

        if (definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>))
        {
            var source = definition == typeof(Dictionary<,>)
                ? typeof(IDictionary<,>).MakeGenericType(arguments)
                : typeof(IEnumerable<>).MakeGenericType(arguments);
            var comparer = typeof(IEqualityComparer<>).MakeGenericType(arguments[0]);
            var constructor = type.GetConstructor([source, comparer])!;
            return constructor.Invoke([collection, type.GetProperty("Comparer")!.GetValue(collection)]);
        }

        return null;
    }
}

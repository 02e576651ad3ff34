using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Json;

public static partial class FieldSerializer
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SavedMember[]> MemberCache = new();

    private static readonly ConcurrentDictionary<Type, bool> CarriedCache = new();

    /// <summary>The saved members of <paramref name="type"/>, base types' first, each in declaration order.</summary>
    private static SavedMember[] MembersOf(Type type) => MemberCache.GetOrAdd(type, static t =>
    {
        var chain = new List<Type>();
        for (var current = t; current != null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            chain.Insert(0, current);
        }

        return [.. chain.SelectMany(DeclaredMembers)];
    });

    // An auto-property's place among the fields is its backing field's, so fields and properties
    // keep the order they were written in. A property with its own body is a view of other members
    // and is saved only when marked; it comes after the fields.
    private static IEnumerable<SavedMember> DeclaredMembers(Type type)
    {
        var properties = type.GetProperties(Declared).Where(p => p.GetIndexParameters().Length == 0).ToDictionary(p => p.Name, StringComparer.Ordinal);
        var members = new List<SavedMember>();
        foreach (var field in type.GetFields(Declared).OrderBy(DeclarationOrder.Of))
        {
            if (BackingFieldOwner(field.Name) is { } owner)
            {
                if (properties.Remove(owner, out var auto) && IsSaved(auto))
                {
                    members.Add(SavedMember.Of(auto));
                }
            }
            else if (IsSaved(field))
            {
                members.Add(SavedMember.Of(field));
            }
        }

        members.AddRange(properties.Values.OrderBy(DeclarationOrder.Of).Where(p => p.GetCustomAttribute<SavedAttribute>() != null && IsSaved(p)).Select(SavedMember.Of));
        return members;
    }

    private static string? BackingFieldOwner(string fieldName) =>
        fieldName.StartsWith('<') && fieldName.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 1 and var end ? fieldName[1..end] : null;

    private static bool IsSaved(FieldInfo field)
    {
        if (field.IsInitOnly || field.IsLiteral || field.GetCustomAttribute<NotSavedAttribute>() != null || !IsCarried(field.FieldType))
        {
            return false;
        }

        return field.IsPublic || field.GetCustomAttribute<SavedAttribute>() != null;
    }

    private static bool IsSaved(PropertyInfo property)
    {
        if (property.GetMethod == null || property.SetMethod == null || property.GetCustomAttribute<NotSavedAttribute>() != null || !IsCarried(property.PropertyType))
        {
            return false;
        }

        return (property.GetMethod.IsPublic && property.SetMethod.IsPublic) || property.GetCustomAttribute<SavedAttribute>() != null;
    }

    /// <summary>Whether a value of the type can be written and read: a scalar, a list or array of carried items, or a record.</summary>
    private static bool IsCarried(Type type) => CarriedCache.GetOrAdd(type, static t =>
    {
        if (IsScalar(t))
        {
            return true;
        }

        if (ItemType(t) is { } item)
        {
            return IsCarried(item);
        }

        if (t.IsInterface || t.IsAbstract || t.IsPointer || t.IsByRef || typeof(Delegate).IsAssignableFrom(t) || typeof(IEnumerable).IsAssignableFrom(t) || t.IsGenericTypeDefinition)
        {
            return false;
        }

        // Records are the program's own types: the framework's structs and classes (dates, spans, nullables) carry no saved members.
        if (t.Namespace is { } space && (space == "System" || space.StartsWith("System.", StringComparison.Ordinal)))
        {
            return false;
        }

        return t.IsValueType ? !t.IsPrimitive : t.GetConstructor(Type.EmptyTypes) != null;
    });

    private static bool IsScalar(Type type) =>
        type == typeof(string) || type == typeof(bool) || type == typeof(int) || type == typeof(long)
        || type == typeof(float) || type == typeof(double) || type.IsEnum;

    /// <summary>The item type of a <see cref="List{T}"/> or an array; null for any other type.</summary>
    private static Type? ItemType(Type type)
    {
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        }

        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>One saved member: its document name, type and accessors.</summary>
    private sealed record SavedMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
    {
        public static SavedMember Of(FieldInfo field) =>
            new(field.GetCustomAttribute<SavedAttribute>()?.Name ?? field.Name, field.FieldType, field.GetValue, field.SetValue);

        public static SavedMember Of(PropertyInfo property) =>
            new(property.GetCustomAttribute<SavedAttribute>()?.Name ?? property.Name, property.PropertyType, property.GetValue, property.SetValue);
    }
}

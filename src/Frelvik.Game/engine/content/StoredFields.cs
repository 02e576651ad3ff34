using System.Collections.Concurrent;
using System.Reflection;
using System.Xml.Serialization;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// The members of a definition record that its stored XML form holds: the public instance fields
/// and the properties marked <see cref="StoredPropertyAttribute"/>, in declaration order, without
/// those marked <see cref="XmlIgnoreAttribute"/> and without members that hold scene components,
/// interfaces or delegates (links the template carries, not data).
/// </summary>
internal static class StoredFields
{
    private static readonly ConcurrentDictionary<Type, StoredMember[]> Cache = new();
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, StoredMember>> ByNameCache = new();
    private static readonly ConcurrentDictionary<Type, Type?> ItemTypes = new();

    public static StoredMember[] Of(Type type) => Cache.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => !f.IsInitOnly && f.GetCustomAttribute<XmlIgnoreAttribute>() is null && IsStorable(f.FieldType))
            .Select(StoredMember.Of)
            .Concat(t.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Where(p => p.GetCustomAttribute<StoredPropertyAttribute>() is not null && p.CanRead && p.CanWrite
                    && p.GetCustomAttribute<XmlIgnoreAttribute>() is null && IsStorable(p.PropertyType))
                .Select(StoredMember.Of))
            .OrderBy(m => m.Order)
            .ToArray());

    /// <summary>The stored members of <paramref name="type"/> by name, looked up once per type.</summary>
    public static IReadOnlyDictionary<string, StoredMember> ByName(Type type) =>
        ByNameCache.GetOrAdd(type, static t => Of(t).ToDictionary(f => f.Name, StringComparer.Ordinal));

    /// <summary>The element type of an array or list member; null for other types.</summary>
    public static Type? ItemType(Type type) => ItemTypes.GetOrAdd(type, static t =>
    {
        if (t.IsArray)
        {
            return t.GetElementType();
        }

        if (t == typeof(Presentation.DefinitionKinds))
        {
            return typeof(Odds.OddsData.SYMBOLS);
        }

        if (t == typeof(Presentation.SymbolDimensionsList))
        {
            return typeof(Presentation.SymbolDimensions);
        }

        if (t == typeof(Config.SymbolLimitList))
        {
            return typeof(Config.SymbolLimitConfiguration);
        }

        return t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
    });

    /// <summary>Whether a value of the type is written as text (not as child elements).</summary>
    public static bool IsScalar(Type type) =>
        type == typeof(string) || type == typeof(bool) || type == typeof(int) || type == typeof(long)
        || type == typeof(float) || type == typeof(double) || type.IsEnum;

    /// <summary>The element name of one list item of the type, after the serializer's usual names.</summary>
    public static string ItemElementName(Type type) => type switch
    {
        _ when type == typeof(bool) => "boolean",
        _ when type == typeof(int) => "int",
        _ when type == typeof(long) => "long",
        _ when type == typeof(float) => "float",
        _ when type == typeof(double) => "double",
        _ when type == typeof(string) => "string",
        _ => type.Name,
    };

    private static bool IsStorable(Type type)
    {
        var item = ItemType(type);
        if (item is not null)
        {
            return IsStorable(item);
        }

        return IsScalar(type) || (type.IsClass && !typeof(Component).IsAssignableFrom(type)
            && !typeof(Delegate).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null);
    }
}

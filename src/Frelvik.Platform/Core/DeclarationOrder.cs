using System.Collections.Concurrent;
using System.Reflection;

namespace Frelvik.Platform.Core;

/// <summary>
/// The order a type's instance fields and properties were declared in, read the same way by the
/// JIT runtime and by a program compiled ahead of time (which has no metadata tokens): the
/// order of the types' definitions in their assembly, and within one type the order of its
/// declaration, which is the order of the members' metadata tokens.
/// <para>
/// An assembly's list of types is read once, when the first of its types is ordered, and a type's
/// members once: a natively compiled program builds the reflection objects of every type of an
/// assembly afresh for each read of its list, which for the game's assembly is megabytes.
/// </para>
/// </summary>
public static class DeclarationOrder
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Per assembly: the place of each of its types' handles in its list of types. Handles, so that the
    // list's type objects are not kept; a type without a handle (a definition never instantiated in a
    // natively compiled program) is never a member's owner.
    private static readonly ConcurrentDictionary<Assembly, Lazy<Dictionary<nint, int>>> TypeIndexes = new();

    private static readonly ConcurrentDictionary<Type, int> TypeIndex = new();

    private static readonly ConcurrentDictionary<Type, Dictionary<string, int>> FieldIndexes = new();

    private static readonly ConcurrentDictionary<Type, Dictionary<string, int>> PropertyIndexes = new();

    /// <summary>The sort key of <paramref name="field"/>.</summary>
    public static int Of(FieldInfo field)
    {
        ArgumentNullException.ThrowIfNull(field);
        var owner = field.DeclaringType!;
        var fields = FieldIndexes.GetOrAdd(owner, static t => Places(t.GetFields(Declared)));
        return Key(owner, fields.GetValueOrDefault(field.Name, -1));
    }

    /// <summary>The sort key of <paramref name="property"/> among its type's properties.</summary>
    public static int Of(PropertyInfo property)
    {
        ArgumentNullException.ThrowIfNull(property);
        var owner = property.DeclaringType!;
        var properties = PropertyIndexes.GetOrAdd(owner, static t => Places(t.GetProperties(Declared)));
        return Key(owner, properties.GetValueOrDefault(property.Name, -1));
    }

    private static int Key(Type owner, int index) => (TypeIndex.GetOrAdd(owner, static t => PlaceInAssembly(t)) << 12) | index;

    // The first place of each name, as a search of the list by name finds it.
    private static Dictionary<string, int> Places(MemberInfo[] members)
    {
        var places = new Dictionary<string, int>(members.Length, StringComparer.Ordinal);
        for (var i = 0; i < members.Length; i++)
        {
            places.TryAdd(members[i].Name, i);
        }

        return places;
    }

    private static int PlaceInAssembly(Type type)
    {
        var definition = type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type;
        var places = TypeIndexes.GetOrAdd(definition.Assembly, static assembly => new Lazy<Dictionary<nint, int>>(() => HandlePlaces(assembly))).Value;
        return Handle(definition) is { } handle ? places.GetValueOrDefault(handle, -1) : -1;
    }

    private static Dictionary<nint, int> HandlePlaces(Assembly assembly)
    {
        var types = assembly.GetTypes();
        var places = new Dictionary<nint, int>(types.Length);
        for (var i = 0; i < types.Length; i++)
        {
            if (Handle(types[i]) is { } handle)
            {
                places.TryAdd(handle, i);
            }
        }

        return places;
    }

    private static nint? Handle(Type type)
    {
        try
        {
            return type.TypeHandle.Value;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }
}

using System.Reflection;

namespace Frelvik.Platform.Core;

/// <summary>
/// The order a type's instance fields and properties were declared in, read the same way by the
/// JIT runtime and by a program compiled ahead of time (which has no metadata tokens): the
/// order of the types' definitions in their assembly, and within one type the order of its
/// declaration, which is the order of the members' metadata tokens.
/// </summary>
public static class DeclarationOrder
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, int> TypeIndex = new();

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The sort key of <paramref name="field"/>.</summary>
    public static int Of(FieldInfo field)
    {
        ArgumentNullException.ThrowIfNull(field);
        var owner = field.DeclaringType!;
        return Key(owner, Array.FindIndex(owner.GetFields(Declared), f => f.Name == field.Name));
    }

    /// <summary>The sort key of <paramref name="property"/> among its type's properties.</summary>
    public static int Of(PropertyInfo property)
    {
        ArgumentNullException.ThrowIfNull(property);
        var owner = property.DeclaringType!;
        return Key(owner, Array.FindIndex(owner.GetProperties(Declared), p => p.Name == property.Name));
    }

    private static int Key(Type owner, int index) =>
        (TypeIndex.GetOrAdd(owner, static t => Array.IndexOf(t.Assembly.GetTypes(), t.IsConstructedGenericType ? t.GetGenericTypeDefinition() : t)) << 12) | index;
}

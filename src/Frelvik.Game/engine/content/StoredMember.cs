using System.Reflection;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Content;

/// <summary>
/// One member of a definition record that its stored XML form holds: a public field, or a public
/// property marked <see cref="StoredPropertyAttribute"/> (a value that tells when it changes).
/// Read and written by reflection; a property is written through its setter.
/// </summary>
internal sealed class StoredMember
{
    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    private StoredMember(FieldInfo? field, PropertyInfo? property, string name, Type type, int order)
    {
        this.field = field;
        this.property = property;
        Name = name;
        Type = type;
        Order = order;
    }

    /// <summary>The element name: the member's name.</summary>
    public string Name { get; }

    public Type Type { get; }

    /// <summary>The declaration order (<see cref="DeclarationOrder"/>) of the field, or of the property's backing field.</summary>
    public int Order { get; }

    public static StoredMember Of(FieldInfo field) => new(field, null, field.Name, field.FieldType, DeclarationOrder.Of(field));

    /// <summary>A stored property; its place among the fields is its backing field's (declared with <c>field</c> or as an auto-property).</summary>
    public static StoredMember Of(PropertyInfo property)
    {
        var backing = property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException($"stored property {property.DeclaringType.Name}.{property.Name} has no backing field to order it by");
        return new StoredMember(null, property, property.Name, property.PropertyType, DeclarationOrder.Of(backing));
    }

    public object? GetValue(object record) => field != null ? field.GetValue(record) : property!.GetValue(record);

    public void SetValue(object record, object? value)
    {
        if (field != null)
        {
            field.SetValue(record, value);
        }
        else
        {
            property!.SetValue(record, value);
        }
    }
}

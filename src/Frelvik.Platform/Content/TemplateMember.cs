using System.Reflection;

namespace Frelvik.Platform.Content;

/// <summary>A member a template description may set on a component: a public settable property or a public writable field.</summary>
internal sealed class TemplateMember
{
    private readonly Action<object, object?> set;

    private TemplateMember(string name, Type type, Action<object, object?> set)
    {
        Name = name;
        Type = type;
        this.set = set;
    }

    public string Name { get; }

    public Type Type { get; }

    public static TemplateMember Of(PropertyInfo property) => new(property.Name, property.PropertyType, property.SetValue);

    public static TemplateMember Of(FieldInfo field) => new(field.Name, field.FieldType, field.SetValue);

    public void SetValue(object owner, object? value) => set(owner, value);
}

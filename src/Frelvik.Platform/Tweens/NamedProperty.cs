using System.Reflection;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// A public instance property of type <typeparamref name="T"/> found on the target by name; it
/// must be readable and writable. Its accessors are bound to the target once, when the tween
/// begins, so ticks do not reflect or box.
/// </summary>
public abstract class NamedProperty<T> : TweenProperty
    where T : struct
{
    private Func<T>? getter;
    private Action<T>? setter;

    protected NamedProperty(string propertyName, bool isRelative)
        : base(isRelative)
    {
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        PropertyName = propertyName;
    }

    public string PropertyName { get; }

    public override bool CanTween(object target) => Find(target) is not null;

    protected internal override void Prepare(object target, bool isFrom)
    {
        var property = Find(target) ?? throw new InvalidOperationException($"{target.GetType().Name} has no writable {typeof(T).Name} property {PropertyName}.");
        getter = property.GetMethod!.CreateDelegate<Func<T>>(target);
        setter = property.SetMethod!.CreateDelegate<Action<T>>(target);
        Capture(getter(), isFrom);
    }

    /// <summary>Stores start and end from the value the target has when the tween begins.</summary>
    protected abstract void Capture(T current, bool isFrom);

    /// <summary>Writes <paramref name="value"/> into the target's property.</summary>
    protected void Set(T value) => setter?.Invoke(value);

    protected internal override TweenProperty Copy()
    {
        var copy = (NamedProperty<T>)base.Copy();
        copy.getter = null;
        copy.setter = null;
        return copy;
    }

    private PropertyInfo? Find(object target)
    {
        var property = target.GetType().GetProperty(PropertyName, BindingFlags.Public | BindingFlags.Instance);
        return property is { CanRead: true, CanWrite: true, GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.PropertyType == typeof(T)
            && !target.GetType().IsValueType
            ? property
            : null;
    }
}

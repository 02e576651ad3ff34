using System.Globalization;

namespace Frelvik.Platform.Graphs;

/// <summary>
/// A named, typed value on a <see cref="Blackboard"/>. The type is fixed when the variable is
/// made; values of another type are converted where they can be (numbers) and refused otherwise.
/// </summary>
public sealed class Variable
{
    internal Variable(string name, Type type, object? value)
    {
        Name = name;
        Type = type;
        Value = value;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>The current value, boxed.</summary>
    public object? Value { get; private set; }

    /// <summary>The value as <typeparamref name="T"/>; the type's default when it does not fit.</summary>
    public T? GetValue<T>() => ValueConversion.To<T>(Value);

    /// <summary>Stores <paramref name="value"/> when it fits the variable's type; returns whether it did.</summary>
    public bool TrySetValue(object? value)
    {
        if (!ValueConversion.Fits(value, Type))
        {
            return false;
        }

        if (value is null || Type.IsInstanceOfType(value))
        {
            Value = value;
            return true;
        }

        try
        {
            Value = Convert.ChangeType(value, Type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    internal Variable Copy() => new(Name, Type, Value);
}

using System.Globalization;

namespace Frelvik.Platform.Graphs;

/// <summary>
/// Which value ports may be connected, and how a value crosses a connection between two types:
/// the same or an assignable type, a base or object output read by a more specific input (the
/// value is converted or reads as the default when it does not fit), a wider number type
/// (int to long, float or double; long or float to double), a double read by a float input (an
/// expression's result as a duration), or a number read by a text input as its invariant-culture
/// text (a loop index in a name; a node that shows amounts formats them itself).
/// </summary>
public static class ValueConversion
{
    /// <summary>Whether an output of <paramref name="from"/> may feed an input of <paramref name="to"/>.</summary>
    public static bool CanConnect(Type from, Type to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        return to.IsAssignableFrom(from) || from.IsAssignableFrom(to) || NumberFits(from, to) || (to == typeof(string) && IsNumber(from));
    }

    /// <summary>
    /// <paramref name="value"/> as <typeparamref name="T"/>: itself when it is one, a number
    /// converted in the invariant culture, otherwise the type's default.
    /// </summary>
    public static T? To<T>(object? value)
    {
        switch (value)
        {
            case T typed:
                return typed;
            case null:
                return default;
            case IConvertible when IsNumber(value.GetType()) && IsNumber(typeof(T)):
                try
                {
                    return (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
                }
                catch (OverflowException)
                {
                    return default;
                }

            default:
                return default;
        }
    }

    /// <summary>
    /// <paramref name="value"/>, read through a connection, as <typeparamref name="T"/>: as
    /// <see cref="To{T}"/>, and a number read as text is its invariant-culture text ("12500").
    /// </summary>
    public static T? Across<T>(object? value) =>
        typeof(T) == typeof(string) && value is IFormattable number && IsNumber(value.GetType())
            ? (T)(object)number.ToString(null, CultureInfo.InvariantCulture)
            : To<T>(value);

    /// <summary>As <see cref="To{T}"/>, for a type known only at run time; the result is boxed.</summary>
    public static object? To(object? value, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (value is null)
        {
            return DefaultOf(type);
        }

        if ((Nullable.GetUnderlyingType(type) ?? type).IsInstanceOfType(value))
        {
            return value;
        }

        if (value is IConvertible && IsNumber(value.GetType()) && IsNumber(type))
        {
            try
            {
                return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
            }
            catch (OverflowException)
            {
                return DefaultOf(type);
            }
        }

        return DefaultOf(type);
    }

    /// <summary>As <see cref="Across{T}"/>, for a type known only at run time; the result is boxed.</summary>
    public static object? Across(object? value, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type == typeof(string) && value is IFormattable number && IsNumber(value.GetType())
            ? number.ToString(null, CultureInfo.InvariantCulture)
            : To(value, type);
    }

    /// <summary>The default value of <paramref name="type"/>, boxed: null for references and nullable values.</summary>
    public static object? DefaultOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.IsValueType && Nullable.GetUnderlyingType(type) is null
            ? System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type)
            : null;
    }

    /// <summary>Whether <paramref name="value"/> can be held by a port or variable of <paramref name="type"/>.</summary>
    public static bool Fits(object? value, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return value is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(value) || (IsNumber(value.GetType()) && IsNumber(type));
    }

    private static bool NumberFits(Type from, Type to) =>
        (from == typeof(int) && (to == typeof(long) || to == typeof(float) || to == typeof(double)))
        || ((from == typeof(long) || from == typeof(float)) && to == typeof(double))
        || (from == typeof(double) && to == typeof(float));

    private static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double)
        || type == typeof(short) || type == typeof(byte) || type == typeof(uint) || type == typeof(ulong)
        || type == typeof(decimal);
}

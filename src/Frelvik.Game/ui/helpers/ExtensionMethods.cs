using System.Reflection;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Helpers;

/// <summary>Null-safe invocation of optional callbacks, the list union, emission stop, property copying and picture comparison.</summary>
public static class ExtensionMethods
{
    public static void InvokeSafe(this Action? action) => action?.Invoke();

    public static void InvokeSafe<T>(this Action<T>? action, T value) => action?.Invoke(value);

    public static void InvokeSafe<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second) => action?.Invoke(first, second);

    public static void InvokeSafe<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 first, T2 second, T3 third) => action?.Invoke(first, second, third);

    /// <summary>Adds, in order, each element of <paramref name="other"/> the list lacks (duplicates inside it once) and returns the list.</summary>
    public static List<T> Union<T>(this List<T> currentList, IEnumerable<T>? other)
    {
        ArgumentNullException.ThrowIfNull(currentList);
        foreach (var item in other ?? [])
        {
            if (!currentList.Contains(item))
            {
                currentList.Add(item);
            }
        }

        return currentList;
    }

    /// <summary>No more particles come out (the emission rate is a constant 0); those already out live on.</summary>
    public static void StopEmission(this ParticleSystem particleSystem)
    {
        ArgumentNullException.ThrowIfNull(particleSystem);
        particleSystem.EmissionRate = 0f;
    }

    /// <summary>
    /// For every public property of the destination's type that can be written, writes the value of
    /// the source's readable public property of the same name. A property the source lacks, or whose
    /// value the destination's cannot hold, is logged and left as it is; the others are still copied.
    /// </summary>
    public static void CopyProperties(this object source, object destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        var sourceType = source.GetType();
        foreach (var property in destination.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property is not { CanWrite: true, SetMethod.IsPublic: true } || property.GetIndexParameters().Length > 0)
            {
                continue;
            }

            var from = sourceType.GetProperty(property.Name, BindingFlags.Public | BindingFlags.Instance);
            if (from is not { CanRead: true, GetMethod.IsPublic: true } || from.GetIndexParameters().Length > 0)
            {
                LogManager.sharedManager.LogError($"CopyProperties: {sourceType.Name} has no readable property {property.Name} for {destination.GetType().Name}; it is left as it is.");
                continue;
            }

            var value = from.GetValue(source);
            if (value is null ? property.PropertyType.IsValueType && Nullable.GetUnderlyingType(property.PropertyType) is null : !property.PropertyType.IsInstanceOfType(value))
            {
                LogManager.sharedManager.LogError($"CopyProperties: {sourceType.Name}.{property.Name} does not fit {destination.GetType().Name}.{property.Name}; it is left as it is.");
                continue;
            }

            property.SetValue(destination, value);
        }
    }

    /// <summary>
    /// Whether two pictures' pixels are the same: false when <paramref name="other"/> is missing or
    /// the pixel counts differ, otherwise true when every pixel's colour is equal.
    /// </summary>
    public static bool IsEquals(this Color[] pixels, Color[]? other)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        return other is not null && pixels.AsSpan().SequenceEqual(other);
    }
}

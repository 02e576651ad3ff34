namespace Frelvik.Game.UI.Helpers;

/// <summary>Null-safe invocation of optional callbacks and the list union.</summary>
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
}

using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Config;

/// <summary>
/// Counts the changes of any special-symbol limit rule in the process: a machine record's
/// machine-wide rules (one per reel, the quantity switch and the quantity), its generator
/// configuration or that configuration's list of per-symbol limits replaced, the list's records
/// added, removed or put in another's place, and any record's values. Whatever keeps limits read
/// from a machine record can tell with one read, while it holds the same record, that they stand.
/// The counter only rises, atomically, and only when a value actually changes.
/// </summary>
public static class SymbolLimitEdits
{
    private static EditCount edits;

    /// <summary>The number of limit rule changes so far.</summary>
    public static long Current => edits.Current;

    /// <summary>Called after a limit rule changed.</summary>
    public static void Changed() => edits.Changed();

    /// <summary>Stores <paramref name="value"/> and counts a change when it differs from what <paramref name="slot"/> held.</summary>
    internal static void Track<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            Changed();
        }
    }
}

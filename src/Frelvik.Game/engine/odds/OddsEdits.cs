using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Odds;

/// <summary>
/// Counts the changes of any odds entry's weight or item name in the process. Whatever keeps
/// tables built from entries can tell with one read that no entry's values changed since it
/// built them; which entries a table holds is counted by its list (<see cref="OddsEntries.Version"/>).
/// The counter only rises, atomically, and only when a value actually changes.
/// </summary>
public static class OddsEdits
{
    private static EditCount edits;

    /// <summary>The number of entry changes so far.</summary>
    public static long Current => edits.Current;

    /// <summary>Called by an entry after one of its values changed.</summary>
    internal static void Changed() => edits.Changed();
}

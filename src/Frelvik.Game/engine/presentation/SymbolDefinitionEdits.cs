using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// Counts the changes of any symbol definition's values in the process (its name, primary and
/// secondary kinds, size, match weight, filler weight, stacking). Whatever keeps facts read from
/// the definitions (the largest footprint, the symbols of each limited kind, whether all weigh 1)
/// can tell with one read that no definition changed since it read them; it still compares what
/// it read from by reference (the symbol dictionary, which is rebuilt and never changed in place),
/// since a configuration may take other records. The counter only rises, atomically, and only when
/// a value actually changes.
/// </summary>
public static class SymbolDefinitionEdits
{
    private static EditCount edits;

    /// <summary>The number of definition changes so far.</summary>
    public static long Current => edits.Current;

    /// <summary>Called by a definition after one of its values changed.</summary>
    internal static void Changed() => edits.Changed();
}

using Frelvik.Game.SpinEngine.Presentation;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGenerator
{
    // Bounds the lookup cache: server odds bring new name strings with every reply.
    private const int MaxCachedNames = 256;

    // Definitions and their limited-kind slot by name string (by reference: the tables hand the
    // same strings spin after spin). Cleared when the machine's symbol dictionary is rebuilt or a
    // definition changed (a kind changed in place moves a symbol's slot).
    private readonly Dictionary<string, (SymbolDimensions Dimensions, int Slot)> resolved = new(ReferenceEqualityComparer.Instance);
    private OrderedDictionary<string, SymbolDimensions>? resolvedFrom;
    private long resolvedAtEdits = -1;

    // Per entry of the working table: the name last resolved at that index and its result, so a
    // drawn entry whose name is the same string as before needs no lookup.
    private string?[] entryNames = [];
    private SymbolDimensions?[] entryDimensions = [];
    private int[] entrySlots = [];

    // Moves whenever the memo is cleared, so the reels' kept definitions are dropped as well.
    private int lookupEpoch;

    private void BeginLookups(OrderedDictionary<string, SymbolDimensions> dictionary, long edits)
    {
        if (!ReferenceEquals(dictionary, resolvedFrom) || edits != resolvedAtEdits || resolved.Count > MaxCachedNames)
        {
            resolved.Clear();
            resolvedFrom = dictionary;
            resolvedAtEdits = edits;
            Array.Clear(entryNames);
            lookupEpoch++;
        }
    }

    // The name and definition of the drawn entry of the working table. Drawing from the reel's
    // own table, its kept draw holds both by index; a copy goes through ResolveEntry.
    private SymbolDimensions? DrawnEntry(int index, out string name, out int slot)
    {
        if (workingIsCopy || reelDraw is not { } draw)
        {
            name = WorkingOdds[index].itemIdentifier;
            return ResolveEntry(index, out slot);
        }

        name = draw.Names[index]!;
        if (draw.Definitions[index] is { } known)
        {
            slot = draw.Slots[index];
            return known;
        }

        // A name without a definition is looked up (and logged) every time it is drawn.
        var dimensions = Resolve(name, out slot);
        if (dimensions != null)
        {
            draw.Definitions[index] = dimensions;
            draw.Slots[index] = slot;
        }

        return dimensions;
    }

    // Resolve for the working table's entry at an index, through the per-entry memo.
    private SymbolDimensions? ResolveEntry(int index, out int slot)
    {
        var name = WorkingOdds[index].itemIdentifier;
        if (index >= entryNames.Length)
        {
            var size = Math.Max(index + 1, entryNames.Length * 2);
            Array.Resize(ref entryNames, size);
            Array.Resize(ref entryDimensions, size);
            Array.Resize(ref entrySlots, size);
        }

        if (ReferenceEquals(entryNames[index], name) && entryDimensions[index] is { } known)
        {
            slot = entrySlots[index];
            return known;
        }

        var dimensions = Resolve(name, out slot);
        entryNames[index] = name;
        entryDimensions[index] = dimensions;
        entrySlots[index] = slot;
        return dimensions;
    }

    // The definition of a name with its slot (-1: not a limited kind); a name without one is
    // logged by the machine's lookup every time it is met.
    private SymbolDimensions? Resolve(string? name, out int slot)
    {
        if (name != null && resolved.TryGetValue(name, out var known))
        {
            slot = known.Slot;
            return known.Dimensions;
        }

        var dimensions = gridHeights!.getSymbolDimensionByItemId(name, log);
        slot = dimensions == null ? -1 : SpecialSlot(dimensions);
        if (dimensions != null && name != null)
        {
            resolved[name] = (dimensions, slot);
        }

        return dimensions;
    }
}

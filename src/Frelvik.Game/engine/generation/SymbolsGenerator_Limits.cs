using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGenerator
{
    // The four limited kinds by slot, in counting order: a symbol of several of them counts for
    // the first it is.
    private static readonly OddsData.SYMBOLS[] CountOrder =
        [OddsData.SYMBOLS.SCATTER, OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.JACKPOT, OddsData.SYMBOLS.MYSTERY_BOX];

    // Slots in the order kinds at their limit are blocked: BONUS, JACKPOT, SCATTER, MYSTERY_BOX.
    private static readonly int[] BlockOrder = [1, 2, 0, 3];

    private readonly int[] counters = new int[4];
    private readonly int[] limits = new int[4];
    private readonly bool[] onePerReel = new bool[4];
    private readonly List<SymbolDimensions>[] kindSymbols = [[], [], [], []];
    private HeightConfiguration? gridHeights;
    private int kindSymbolsReady;

    // Counts the gatherings of kindSymbols: a kept finding about a kind's symbols stands while it stays.
    private int kindSymbolsGathering = 1;

    // The dictionary kindSymbols were gathered from and the definition edit count read before then.
    private OrderedDictionary<string, SymbolDimensions>? kindSymbolsOf;
    private long kindSymbolsAtEdits = -1;
    private int blockedOnReel;
    private int atLimit;

    // The kinds at their limit before any cell is counted (a limit of 0 or less), read with the limits.
    private int startAtLimit;

    // The machine's draw, read once per grid: the percentage walk or by weight over running sums.
    private bool walkDraw;

    // The machine record the limits were last read from and the limit rule edit count read before
    // then: while both stay, every rule the limits come from stands (its owners count each change).
    private MachineSettingsData? limitsOf;
    private long limitsAtEdits = -1;

    // Counters to 0 and the limits of the machine, for one grid or refill: read afresh when a rule
    // they come from changed since the last read.
    private void BeginGrid(HeightConfiguration heights)
    {
        // Mostly the same configuration: a reference store costs a write-barrier call.
        if (!ReferenceEquals(gridHeights, heights))
        {
            gridHeights = heights;
        }

        var data = m_Settings.data;
        walkDraw = data.useFrelvikGetSymbolByOdds;
        // The symbols of each kind are gathered again only from another dictionary or after a definition changed.
        var dictionary = heights.getFullSymbolDimensionList();
        var edits = SymbolDefinitionEdits.Current;
        if (!ReferenceEquals(dictionary, kindSymbolsOf) || edits != kindSymbolsAtEdits)
        {
            kindSymbolsReady = 0;
            kindSymbolsOf = dictionary;
            kindSymbolsAtEdits = edits;
        }

        BeginLookups(dictionary, edits);
        if (!SameLimitRules(data))
        {
            var limitEdits = SymbolLimitEdits.Current;
            startAtLimit = 0;
            for (var slot = 0; slot < CountOrder.Length; slot++)
            {
                limits[slot] = m_Settings.getLimitOfSpecialSymbol(CountOrder[slot]);
                onePerReel[slot] = m_Settings.ShouldLimitSpecailSymbolOnePerReel(CountOrder[slot]);
                startAtLimit |= limits[slot] <= 0 ? 1 << slot : 0;
            }

            RememberLimitRules(data, limitEdits);
        }

        // Every counter at 0: a kind is at its limit from the first cell when its limit is 0 or less.
        // Four stores: a span's clear is a call into the runtime's library.
        (counters[0], counters[1], counters[2], counters[3]) = (0, 0, 0, 0);
        atLimit = startAtLimit;
    }

    private bool SameLimitRules(MachineSettingsData data) =>
        ReferenceEquals(data, limitsOf) && SymbolLimitEdits.Current == limitsAtEdits;

    // Read before the rules are: an edit made meanwhile moves the count past the one kept.
    private void RememberLimitRules(MachineSettingsData data, long edits)
    {
        limitsOf = data;
        limitsAtEdits = edits;
    }

    private void BlockKindsAtTheirLimit()
    {
        // Most cells find every kind at its limit already blocked on this reel, or none at it.
        if ((atLimit & ~blockedOnReel) == 0)
        {
            return;
        }

        foreach (var slot in BlockOrder)
        {
            if (counters[slot] >= limits[slot])
            {
                Block(slot);
            }
        }
    }

    // The kinds whose count has reached their limit, one bit per slot, kept with the counters.
    private void UpdateAtLimit(int slot)
    {
        if (counters[slot] >= limits[slot])
        {
            atLimit |= 1 << slot;
        }
        else
        {
            atLimit &= ~(1 << slot);
        }
    }

    // Counts a cell of a limited kind (slot -1: none); a kind limited to one per reel is blocked for the rest of the reel.
    private void CountVisible(int slot)
    {
        if (slot < 0)
        {
            return;
        }

        counters[slot]++;
        UpdateAtLimit(slot);
        if (onePerReel[slot])
        {
            Block(slot);
        }
    }

    private static int SpecialSlot(SymbolDimensions dimensions)
    {
        for (var slot = 0; slot < CountOrder.Length; slot++)
        {
            if (dimensions.IsOfType(CountOrder[slot]))
            {
                return slot;
            }
        }

        return -1;
    }

    private static int SlotOfKind(OddsData.SYMBOLS kind) => Array.IndexOf(CountOrder, kind);

    // Weight 0 in the working table for every symbol that counts as the kind (an absent one is
    // appended with weight 0, as setting its weight would). Blocking twice changes nothing more,
    // so a kind is blocked once per reel.
    private void Block(int slot)
    {
        if ((blockedOnReel & (1 << slot)) != 0)
        {
            return;
        }

        blockedOnReel |= 1 << slot;
        var changed = false;
        if (!walkDraw && reelDraw is { } draw && reelOdds!.odds.Count <= 64)
        {
            changed = ZeroReelEntries(draw.EntriesOfKind(slot, SymbolsOfKind(slot), reelOdds.odds, kindSymbolsGathering));
        }
        else
        {
            foreach (var symbol in SymbolsOfKind(slot))
            {
                changed |= walkDraw
                    ? SetWorkingWeight(symbol.symbolIdentifier, symbol.itemIdentifier, 0)
                    : ZeroReelWeight(symbol.itemIdentifier);
            }
        }

        if (changed)
        {
            SumBlockedReel();
        }
    }

    // The machine's symbols of a kind in dictionary order, gathered into a kept list once for the
    // dictionary and definitions of the grid (kept while neither changes).
    private List<SymbolDimensions> SymbolsOfKind(int slot)
    {
        var list = kindSymbols[slot];
        if ((kindSymbolsReady & (1 << slot)) != 0)
        {
            return list;
        }

        kindSymbolsReady |= 1 << slot;
        kindSymbolsGathering++;
        list.Clear();
        var kind = CountOrder[slot];
        var dictionary = gridHeights!.getFullSymbolDimensionList();
        for (var i = 0; i < dictionary.Count; i++)
        {
            var dimensions = dictionary.GetAt(i).Value;
            if (dimensions.IsOfType(kind))
            {
                list.Add(dimensions);
            }
        }

        return list;
    }
}

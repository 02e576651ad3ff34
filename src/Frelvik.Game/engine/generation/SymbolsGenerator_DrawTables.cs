using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGenerator
{
    // Above this total weight a reel keeps drawing over its running sums instead of a direct table.
    private const long MaxDirectTableWeight = 1 << 16;

    // Per reel: what its table held when its sums were last built (entry names by reference and
    // weights), the running sums, and a direct table giving for every r below the total the entry
    // the walk over the sums gives. Reels whose table holds the same entries and weights as at the
    // last grid reuse all of it; any change of a weight, a name or the entry count rebuilds it.
    private ReelDraw[] reelDraws = [];

    // The running sums last built for a working table that a limit changed (not kept per reel).
    private long[] scratchSums = [];

    // The direct table of the reel being drawn; null while a limit has changed its weights.
    private ushort[]? directTable;

    // The kept draw of the reel being drawn.
    private ReelDraw? reelDraw;

    // Takes the reel's kept sums when its table is as it was; otherwise builds and keeps them.
    private void BeginReelSums(int reel)
    {
        if (reel >= reelDraws.Length)
        {
            Array.Resize(ref reelDraws, Math.Max(reel + 1, reelDraws.Length * 2));
        }

        var draw = reelDraws[reel] ??= new ReelDraw();
        var list = reelOdds!.odds;
        // Read before the entries are: an edit made meanwhile moves the count past it.
        var edits = OddsEdits.Current;
        if (!draw.Unchanged(list, edits))
        {
            var odds = list.AsSpan();
            if (draw.Matches(odds))
            {
                draw.Remember(list, edits);
            }
            else
            {
                draw.Build(list, edits);
            }
        }

        if (draw.LookupEpoch != lookupEpoch)
        {
            draw.ForgetDefinitions(lookupEpoch);
        }

        reelDraw = draw;

        runningSums = draw.Sums;
        workingTotal = draw.Total;
        sumsAscend = draw.Ascend;
        directTable = draw.Table;
    }

    // After a limit changed the weights: draws over the reel's own table with the entries of the
    // zeroed set at 0 take the sums and direct table kept for that set, built the first time.
    // The percentage walk's working copy and tables of more than 64 entries are summed afresh.
    private void SumBlockedReel()
    {
        var draw = reelDraw;
        var count = reelOdds!.odds.Count;
        if (draw == null || workingIsCopy || walkDraw || count > 64)
        {
            SumWorkingWeights();
            return;
        }

        var set = count == 64 ? zeroedBits : zeroedBits & ((1UL << count) - 1);

        if (draw.Blocked(set) is not { } blocked)
        {
            SumWorkingWeights();
            blocked = draw.KeepBlocked(set, runningSums.AsSpan(0, count), workingTotal, sumsAscend);
        }

        runningSums = blocked.Sums;
        workingTotal = blocked.Total;
        sumsAscend = blocked.Ascend;
        directTable = blocked.Table;
    }

    // The sums and direct table of a reel's table with one set of entries zeroed.
    private sealed class BlockedDraw(ulong zeroedSet, long[] sums, long total, bool ascend, ushort[]? table)
    {
        public ulong ZeroedSet { get; } = zeroedSet;

        public long[] Sums { get; } = sums;

        public long Total { get; } = total;

        public bool Ascend { get; } = ascend;

        public ushort[]? Table { get; } = table;
    }

    private sealed class ReelDraw
    {
        // A reel meets a few zeroed sets at most (one per combination of blocked kinds).
        private const int MaxBlockedDraws = 16;
        private readonly List<BlockedDraw> blockedDraws = [];
        private BlockedDraw? lastBlocked;

        // Per limited-kind slot: the names of the kind's symbols (by reference, in order) and the
        // entries a block of that kind zeroes for them: per name the first entry of that name,
        // unless its weight is already 0.
        private readonly string?[][] kindNames = [[], [], [], []];
        private readonly ulong[] kindEntries = new ulong[4];
        private int kindsKnown;

        // Per slot: the generator's gathering of the kind's symbols the entries were last found or
        // checked for; while it stays, so do the symbols and their names.
        private readonly int[] kindGatherings = new int[4];

        public ulong EntriesOfKind(int slot, List<SymbolDimensions> symbols, OddsEntries odds, int gathering)
        {
            var known = kindNames[slot];
            if ((kindsKnown & (1 << slot)) != 0 && kindGatherings[slot] == gathering)
            {
                return kindEntries[slot];
            }

            kindGatherings[slot] = gathering;
            if ((kindsKnown & (1 << slot)) != 0 && known.Length == symbols.Count)
            {
                var same = true;
                for (var j = 0; j < known.Length && same; j++)
                {
                    same = ReferenceEquals(known[j], symbols[j].itemIdentifier);
                }

                if (same)
                {
                    return kindEntries[slot];
                }
            }

            var entries = 0UL;
            var names = new string?[symbols.Count];
            for (var j = 0; j < symbols.Count; j++)
            {
                names[j] = symbols[j].itemIdentifier;
                for (var i = 0; i < odds.Count; i++)
                {
                    if (string.Equals(odds[i].itemIdentifier, names[j], StringComparison.Ordinal))
                    {
                        entries |= odds[i].probability != 0 ? 1UL << i : 0;
                        break;
                    }
                }
            }

            kindNames[slot] = names;
            kindEntries[slot] = entries;
            kindsKnown |= 1 << slot;
            return entries;
        }

        private string?[] names = [];
        private int[] weights = [];
        private int count = -1;

        // The list the table held when last checked or built, its version and the odds edit
        // count read before then: while the same list holds the same entries (its version
        // stays) and no entry's values changed since (the count stays), it holds the same names
        // and weights.
        private OddsEntries? list;
        private long listVersion = -1;
        private long checkedAtEdits = -1;

        public long[] Sums { get; private set; } = [];

        public long Total { get; private set; }

        public bool Ascend { get; private set; }

        public ushort[]? Table { get; private set; }

        /// <summary>The entries' names by index, as the table held them when built.</summary>
        public string?[] Names => names;

        /// <summary>The entries' definitions by index once drawn (null: not resolved yet, or none), with their limited-kind slots.</summary>
        public SymbolDimensions?[] Definitions { get; private set; } = [];

        public int[] Slots { get; private set; } = [];

        /// <summary>The lookup epoch the definitions were resolved in.</summary>
        public int LookupEpoch { get; private set; }

        public void ForgetDefinitions(int epoch)
        {
            Array.Clear(Definitions);
            LookupEpoch = epoch;
            idsIn = null;
            standingIn = 0;
        }

        // The generator's stamp this draw was last found standing under (0: none), cleared by
        // every change of what that finding read of the draw: its list and edit count, its
        // table, its definitions' epoch, its grid array and ids.
        private long standingIn;

        /// <summary>Whether the draw was found standing under <paramref name="stamp"/> and its list still holds the same entries.</summary>
        public bool StandsIn(long stamp, OddsEntries odds) =>
            standingIn == stamp && ReferenceEquals(odds, list) && odds.Version == listVersion;

        /// <summary>Keeps that the draw was found standing under <paramref name="stamp"/>.</summary>
        public void StandIn(long stamp) => standingIn = stamp;

        /// <summary>The plain cells of the grid array the draw's ids are for (see <see cref="CellsReadyIn"/>).</summary>
        public long[] StandingCells => gridCells;

        // Per entry, for one grid array: the id of the entry's name there (SymbolsArray.NameId)
        // and its definition's kind, for an entry whose definition is known and has no secondary
        // kinds (NoId otherwise, or not known yet). Given anew with the definitions, for another
        // array and when the array gives its ids anew.
        public const int NoId = -1;

        // A plain cell's entry as one number: its id (bits 32..61), its kind (bits 0..31),
        // whether it is of a limited kind (LimitedBit) and RareBit (the sign) for a limited kind
        // or a kind outside 0..63, so the usual cell is told by one test; NoCell (negative too)
        // for an entry without an id.
        public const long NoCell = -1;
        public const long LimitedBit = 1L << 62;
        public const long RareBit = long.MinValue;
        private int[] gridIds = [];
        private int[] gridKinds = [];
        private long[] gridCells = [];
        private SymbolsArray? idsIn;
        private int idsEpoch;

        public int[] EntryKinds => gridKinds;

        /// <summary>The entries' ids in <paramref name="grid"/> (see above), by index.</summary>
        public int[] IdsIn(SymbolsArray grid)
        {
            if (!ReferenceEquals(grid, idsIn) || grid.NameIdEpoch != idsEpoch)
            {
                if (gridIds.Length != Definitions.Length)
                {
                    gridIds = new int[Definitions.Length];
                    gridKinds = new int[Definitions.Length];
                    gridCells = new long[Definitions.Length];
                }

                Array.Fill(gridIds, NoId);
                Array.Fill(gridCells, NoCell);
                idsIn = grid;
                idsEpoch = grid.NameIdEpoch;
                standingIn = 0;
            }

            return gridIds;
        }

        /// <summary>
        /// The entries as plain cells of <paramref name="grid"/> (id, kind and whether of a
        /// limited kind in one number, <see cref="NoCell"/> for an entry without an id), by index,
        /// kept with the ids; null when <see cref="IdsIn"/> would give them anew.
        /// </summary>
        public long[]? CellsReadyIn(SymbolsArray grid) =>
            ReferenceEquals(grid, idsIn) && grid.NameIdEpoch == idsEpoch ? gridCells : null;

        /// <summary>Gives the entry its id in the grid its ids are for, when its definition lets it have one.</summary>
        public int KeepId(int entry, SymbolDimensions known)
        {
            var kind = (int)known.symbolIdentifier;
            if (known.secondaryIdentifiers.Count > 0 || kind == GridKinds.NoCell || names[entry] is not { } name)
            {
                return NoId;
            }

            var id = idsIn!.NameId(name);
            gridIds[entry] = id;
            gridKinds[entry] = kind;
            // The entry's slot was read with its definition (DrawnEntry writes both).
            var limited = Slots[entry] >= 0 ? LimitedBit | RareBit : 0;
            gridCells[entry] = id == NoId ? NoCell : ((long)id << 32) | (uint)kind | limited | ((uint)kind < 64 ? 0 : RareBit);
            return id;
        }

        /// <summary>True when no entry changed since the table was last checked (no edit counted since, the same list at the same version).</summary>
        public bool Unchanged(OddsEntries odds, long edits) =>
            edits == checkedAtEdits && ReferenceEquals(odds, list) && odds.Version == listVersion;

        /// <summary>Keeps the table's list, found to match, as checked at <paramref name="edits"/>.</summary>
        public void Remember(OddsEntries odds, long edits)
        {
            list = odds;
            listVersion = odds.Version;
            checkedAtEdits = edits;
            standingIn = 0;
        }

        public bool Matches(ReadOnlySpan<SymbolOddsData> odds)
        {
            if (odds.Length != count)
            {
                return false;
            }

            for (var i = 0; i < odds.Length; i++)
            {
                var entry = odds[i];
                if (entry.probability != weights[i] || !ReferenceEquals(entry.itemIdentifier, names[i]))
                {
                    return false;
                }
            }

            return true;
        }

        public void Build(OddsEntries entries, long edits)
        {
            var odds = entries.AsSpan();
            if (names.Length < odds.Length)
            {
                names = new string?[odds.Length];
                weights = new int[odds.Length];
                Sums = new long[odds.Length];
                Definitions = new SymbolDimensions?[odds.Length];
                Slots = new int[odds.Length];
            }

            Array.Clear(Definitions);
            idsIn = null;
            blockedDraws.Clear();
            lastBlocked = null;
            kindsKnown = 0;
            firstBlocksKept = 0;

            count = odds.Length;
            long total = 0;
            var lowest = 0;
            for (var i = 0; i < odds.Length; i++)
            {
                var weight = odds[i].probability;
                names[i] = odds[i].itemIdentifier;
                weights[i] = weight;
                lowest = Math.Min(lowest, weight);
                total += weight;
                Sums[i] = total;
            }

            Remember(entries, edits);
            Total = total;
            Ascend = lowest >= 0;
            Table = Ascend && total > 0 && total <= MaxDirectTableWeight && odds.Length <= ushort.MaxValue ? DirectTable(total, odds.Length) : null;
        }

        // Per limited-kind slot: the entries a block of that kind alone zeroes and the blocked draw
        // they leave (null: none zeroed), found in the generator's gathering of the kind's symbols
        // kept with them; a bit per slot kept. Dropped when the draw is built anew.
        private readonly (int Gathering, ulong Entries, BlockedDraw? Blocked)[] firstBlocks = new (int, ulong, BlockedDraw?)[4];
        private int firstBlocksKept;

        /// <summary>What a block of the kind in <paramref name="slot"/> alone left on this reel, when kept for <paramref name="gathering"/>.</summary>
        public bool FirstBlock(int slot, int gathering, out ulong entries, out BlockedDraw? blocked)
        {
            var kept = firstBlocks[slot];
            (entries, blocked) = (kept.Entries, kept.Blocked);
            return (firstBlocksKept & (1 << slot)) != 0 && kept.Gathering == gathering;
        }

        /// <summary>Keeps what a block of the kind in <paramref name="slot"/> alone zeroed (its blocked draw found among those kept, else nothing is kept).</summary>
        public void KeepFirstBlock(int slot, int gathering, ulong entries)
        {
            var blocked = entries == 0 ? null : Blocked(entries);
            if (entries != 0 && blocked is null)
            {
                return;
            }

            firstBlocks[slot] = (gathering, entries, blocked);
            firstBlocksKept |= 1 << slot;
        }

        public BlockedDraw? Blocked(ulong zeroedSet)
        {
            // Mostly the set met last (one kind blocked on the reel).
            if (lastBlocked is { } last && last.ZeroedSet == zeroedSet)
            {
                return last;
            }

            for (var i = 0; i < blockedDraws.Count; i++)
            {
                var blocked = blockedDraws[i];
                if (blocked.ZeroedSet == zeroedSet)
                {
                    lastBlocked = blocked;
                    return blocked;
                }
            }

            return null;
        }

        public BlockedDraw KeepBlocked(ulong zeroedSet, ReadOnlySpan<long> sums, long total, bool ascend)
        {
            var kept = sums.ToArray();
            var table = ascend && total > 0 && total <= MaxDirectTableWeight && kept.Length <= ushort.MaxValue
                ? DirectTable(kept, total, kept.Length, null)
                : null;
            var blocked = new BlockedDraw(zeroedSet, kept, total, ascend, table);
            if (blockedDraws.Count < MaxBlockedDraws)
            {
                blockedDraws.Add(blocked);
            }

            return blocked;
        }

        private ushort[] DirectTable(long total, int entries) => DirectTable(Sums, total, entries, Table);

        // table[r] = the number of running sums at or below r: the first entry whose sum exceeds r.
        private static ushort[] DirectTable(long[] sums, long total, int entries, ushort[]? reuse)
        {
            var table = reuse is { } kept && kept.Length == total ? kept : new ushort[total];
            var r = 0;
            for (var i = 0; i < entries; i++)
            {
                for (; r < sums[i]; r++)
                {
                    table[r] = (ushort)i;
                }
            }

            return table;
        }
    }
}

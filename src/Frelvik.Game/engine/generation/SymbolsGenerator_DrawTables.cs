using System.Runtime.InteropServices;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;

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
        var odds = CollectionsMarshal.AsSpan(reelOdds!.odds);
        if (!draw.Matches(odds))
        {
            draw.Build(odds);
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

    private sealed class ReelDraw
    {
        private string?[] names = [];
        private int[] weights = [];
        private int count = -1;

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

        public void Build(ReadOnlySpan<SymbolOddsData> odds)
        {
            if (names.Length < odds.Length)
            {
                names = new string?[odds.Length];
                weights = new int[odds.Length];
                Sums = new long[odds.Length];
                Definitions = new SymbolDimensions?[odds.Length];
                Slots = new int[odds.Length];
            }

            Array.Clear(Definitions);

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

            Total = total;
            Ascend = lowest >= 0;
            Table = Ascend && total > 0 && total <= MaxDirectTableWeight && odds.Length <= ushort.MaxValue ? DirectTable(total, odds.Length) : null;
        }

        // table[r] = the number of running sums at or below r: the first entry whose sum exceeds r.
        private ushort[] DirectTable(long total, int entries)
        {
            var table = Table is { } kept && kept.Length == total ? kept : new ushort[total];
            var r = 0;
            for (var i = 0; i < entries; i++)
            {
                for (; r < Sums[i]; r++)
                {
                    table[r] = (ushort)i;
                }
            }

            return table;
        }
    }
}

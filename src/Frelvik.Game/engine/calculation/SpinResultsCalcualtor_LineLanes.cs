using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    // The line walk of FastLineCandidate for up to 32 lines over a grid of 8 to 16 cells, every line
    // a byte lane of one 256-bit vector and every step a few vector operations for all lines at
    // once, without a branch on the cells. A cell is a byte code: its kind + 1, LaneEmpty for no
    // cell, LaneSpecial for the four special kinds. Per line position k below maskPositions,
    // laneCells[k] holds each line's cell at k as the code vector's byte index (LaneNone where the
    // line has no cell there); lines past the table's first 32 are LaneNone throughout. Built with
    // the line masks, kept while they are.
    private const byte LaneEmpty = 0;
    private const byte LaneSpecial = 0xFF;
    private const byte LaneNone = 0x80;
    private const byte LaneWild = (byte)OddsData.SYMBOLS.WILD + 1;
    private const int LaneLines = 32;
    private const int LaneKinds = 31;

    private readonly Vector256<byte>[] laneCells = new Vector256<byte>[AmountMatches];
    private bool lanesUsable;
    private int laneGridCells;

    // Per kind below LaneKinds (at its code, kind + 1), the match indices below AmountMatches whose
    // line amount is not 0, one bit each, for the two slots of the remembered line amounts (32
    // bytes a slot, found once per kind while the slot's table, change count and bet stay).
    private readonly byte[] lanePays = new byte[2 * LaneLines];
    private readonly byte[] laneScratch = new byte[2 * LaneLines];

    private void BuildLineLanes(int columns)
    {
        var cells = kindReels * kindStride;
        lanesUsable = Avx2.IsSupported && cells is >= 8 and <= 16 && maskPositions <= AmountMatches;
        if (!lanesUsable)
        {
            return;
        }

        // The code vector holds cells 0..7 in bytes 0..7 and the last eight cells in bytes 8..15
        // (two loads of eight kinds, overlapping on a grid of fewer than 16 cells).
        laneGridCells = cells;
        Span<byte> lane = stackalloc byte[LaneLines];
        for (var k = 0; k < maskPositions; k++)
        {
            lane.Fill(LaneNone);
            for (var e = 0; e < Math.Min(maskedLines, LaneLines); e++)
            {
                var start = lineStarts[e];
                if (k < Math.Min(columns, lineStarts[e + 1] - start) && lineCells[start + k] is var cell and not NoCell)
                {
                    lane[e] = (byte)(cell < 8 ? cell : cell + 16 - cells);
                }
            }

            laneCells[k] = Vector256.Create<byte>(lane);
        }
    }

    // Whether the lanes apply to this pass: a pass of at most 32 lines, every kind of the grid below
    // LaneKinds and a PayTable in force (its amounts are plain reads, so they can be found ahead).
    private bool LanesApply(int count) =>
        lanesUsable && count <= LaneLines && (kindsPresent >> LaneKinds) == 0 && amountsInUse.Table is not null && cellKinds.Length >= laneGridCells;

    private void CalculateLinesByLanes(SpinResult result, long bet, Vector2[][] lines, int count)
    {
        var unknown = kindsPresent & ~SpecialKindBits & ~amountsInUse.PaysKnown;
        if (unknown != 0)
        {
            FindLanePays(unknown, bet);
        }

        ref var kinds = ref MemoryMarshal.GetArrayDataReference(cellKinds);
        var narrow = Vector256.Narrow(Vector256.LoadUnsafe(ref kinds), Vector256.LoadUnsafe(ref kinds, (nuint)(laneGridCells - 8)));
        var codes = Vector128.Narrow(narrow.GetLower(), narrow.GetUpper()).AsByte() + Vector128<byte>.One;
        var special = Vector128.Equals(codes, Vector128.Create((byte)((int)OddsData.SYMBOLS.SCATTER + 1)))
            | Vector128.Equals(codes, Vector128.Create((byte)((int)OddsData.SYMBOLS.BONUS + 1)))
            | Vector128.Equals(codes, Vector128.Create((byte)((int)OddsData.SYMBOLS.JACKPOT + 1)))
            | Vector128.Equals(codes, Vector128.Create((byte)((int)OddsData.SYMBOLS.MYSTERY_BOX + 1)));
        var plainCells = ~(special | Vector128.Equals(codes, Vector128<byte>.Zero));
        var grid = Vector256.Create(codes | special, codes | special);
        var plain = Vector256.Create(plainCells, plainCells);

        // Per line: the paying symbol so far (a run of wilds takes the first other plain kind it
        // meets), whether the run still goes on, and the match index.
        var wild = Vector256.Create(LaneWild);
        var symbol = Avx2.Shuffle(grid, laneCells[0]);
        var starts = Avx2.Shuffle(plain, laneCells[0]);
        var going = Vector256<byte>.AllBitsSet;
        var matches = Vector256<byte>.Zero;
        for (var k = 1; k < maskPositions; k++)
        {
            var at = laneCells[k];
            var cell = Avx2.Shuffle(grid, at);
            var wildSoFar = Vector256.Equals(symbol, wild);
            going &= Vector256.Equals(cell, wild) | Vector256.Equals(cell, symbol) | (wildSoFar & Avx2.Shuffle(plain, at));
            symbol = Vector256.ConditionalSelect(wildSoFar & going, cell, symbol);
            matches -= going;
        }

        // Whether the symbol's amount at the match index is not 0: its pay bits (codes 0..15 from
        // the low table, 16..31 from the high one) against the index's bit.
        ref var pays = ref lanePays[amountsInUse.Base >> 3];
        var low = Vector128.LoadUnsafe(ref pays);
        var high = Vector128.LoadUnsafe(ref pays, 16);
        var payBits = Avx2.Shuffle(Vector256.Create(low, low), Avx2.AddSaturate(symbol, Vector256.Create((byte)0x70)))
            | Avx2.Shuffle(Vector256.Create(high, high), symbol - Vector256.Create((byte)16));
        var indexBits = Avx2.Shuffle(Vector256.Create((byte)1, 2, 4, 8, 16, 32, 64, 128, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2, 4, 8, 16, 32, 64, 128, 0, 0, 0, 0, 0, 0, 0, 0), matches);
        var paying = ~Vector256.Equals(payBits & indexBits, Vector256<byte>.Zero) & starts;
        var counted = count >= LaneLines ? uint.MaxValue : (1U << count) - 1;
        var won = paying.ExtractMostSignificantBits() & counted;
        if (won == 0)
        {
            return;
        }

        var scratch = laneScratch;
        symbol.CopyTo(scratch);
        matches.CopyTo(scratch, LaneLines);
        for (var left = won; left != 0; left &= left - 1)
        {
            var e = BitOperations.TrailingZeroCount(left);
            var kind = (OddsData.SYMBOLS)(scratch[e] - 1);
            int matchIndex = scratch[LaneLines + e];
            AddLineWin(result, e, lines[e], new LineCandidate(LineAmount(kind, bet, matchIndex), kind, matchIndex + 1));
        }
    }

    // The pay bits of the kinds not yet asked for in the slot in use.
    private void FindLanePays(ulong kinds, long bet)
    {
        var at = amountsInUse.Base >> 3;
        for (var left = kinds; left != 0; left &= left - 1)
        {
            var kind = BitOperations.TrailingZeroCount(left);
            var bits = 0;
            for (var matchIndex = 0; matchIndex < AmountMatches; matchIndex++)
            {
                bits |= LineAmount((OddsData.SYMBOLS)kind, bet, matchIndex) != 0 ? 1 << matchIndex : 0;
            }

            lanePays[at + kind + 1] = (byte)bits;
        }

        amountsInUse.PaysKnown |= kinds;
    }
}

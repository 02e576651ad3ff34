using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Results;

/// <summary>
/// The cell kinds of a grid as integers, reel after reel in one flat array (stride: the rows of the
/// longest reel; <see cref="NoCell"/> for an empty cell or a row past its reel's end), whether any
/// cell has secondary kinds, one bit per kind some cell is or counts as, and per kind (0..63) the
/// cells of that kind as bits of their flat index where the grid has at most 64 cells. Written
/// cell by cell between <see cref="Begin"/> and <see cref="End"/>: by the win calculation from a
/// grid's cells, or by a grid's own draw as it refills them.
/// </summary>
internal sealed class GridKinds
{
    public const int NoCell = -1;

    // The kinds 0..63 of the cells (kept whether or not the masks are), and the bits the secondary
    // kinds and kinds outside 0..63 add to Present.
    private ulong maskedKinds;
    private ulong extraPresent;
    private bool masks;
    private bool anyEmpty;

    public int[] Kinds { get; private set; } = [];

    public ulong[] Masks { get; } = new ulong[64];

    public int Stride { get; private set; }

    public int Reels { get; private set; }

    public bool HasSecondaries { get; private set; }

    /// <summary>One bit per kind some cell is or counts as; a kind outside 0..63 sets every bit.</summary>
    public ulong Present { get; private set; }

    /// <summary>Whether some position holds no cell.</summary>
    public bool AnyEmpty => anyEmpty;

    /// <summary>Whether the masks hold every cell: at most 64 cells, none with secondary kinds, no kind outside 0..63.</summary>
    public bool MasksValid { get; private set; }

    /// <summary>A kind outside 0..63 sets every bit, so nothing is skipped for it.</summary>
    public static ulong KindBit(OddsData.SYMBOLS kind) => (uint)kind < 64 ? 1UL << (int)kind : ulong.MaxValue;

    public void Begin(int reels, int stride)
    {
        var size = reels * stride;
        if (Kinds.Length < size)
        {
            Kinds = new int[size];
        }

        (Reels, Stride) = (reels, stride);
        masks = size <= 64;
        // Only the kinds given bits before have any to clear; all 64 are cleared in a fixed run of
        // vector stores (no loop over the kinds, whose count changes from grid to grid, nor over
        // the stores: the runtime does not unroll a loop, so each store would carry its step).
        if (maskedKinds != 0)
        {
            ClearMasks(ref MemoryMarshal.GetArrayDataReference(Masks));
        }

        maskedKinds = 0;
        extraPresent = 0;
        Present = 0;
        HasSecondaries = false;
        MasksValid = false;
        anyEmpty = false;
    }

    // The 64 masks (512 bytes) as sixteen 32-byte stores.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void ClearMasks(ref ulong mask)
    {
        var zero = Vector256<ulong>.Zero;
        zero.StoreUnsafe(ref mask, 0);
        zero.StoreUnsafe(ref mask, 4);
        zero.StoreUnsafe(ref mask, 8);
        zero.StoreUnsafe(ref mask, 12);
        zero.StoreUnsafe(ref mask, 16);
        zero.StoreUnsafe(ref mask, 20);
        zero.StoreUnsafe(ref mask, 24);
        zero.StoreUnsafe(ref mask, 28);
        zero.StoreUnsafe(ref mask, 32);
        zero.StoreUnsafe(ref mask, 36);
        zero.StoreUnsafe(ref mask, 40);
        zero.StoreUnsafe(ref mask, 44);
        zero.StoreUnsafe(ref mask, 48);
        zero.StoreUnsafe(ref mask, 52);
        zero.StoreUnsafe(ref mask, 56);
        zero.StoreUnsafe(ref mask, 60);
    }

    public void SetEmpty(int at)
    {
        Kinds[at] = NoCell;
        anyEmpty = true;
    }

    public void Set(int at, int kind, SecondaryKinds secondary)
    {
        SetKind(at, kind);
        // A kind that reads as no cell takes the full walk.
        if (secondary.Count > 0 || kind == NoCell)
        {
            AddSecondaries(secondary);
        }
    }

    public void Set(int at, int kind, Presentation.DefinitionKinds secondary)
    {
        SetKind(at, kind);
        if (secondary.Count > 0 || kind == NoCell)
        {
            AddSecondaries(secondary);
        }
    }

    /// <summary>A cell of a kind inside or outside 0..63 (never <see cref="NoCell"/>) without secondary kinds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetPlain(int at, int kind) => SetKind(at, kind);

    /// <summary>Whether <see cref="Masks"/> are kept for this grid (at most 64 cells).</summary>
    public bool MasksKept => masks;

    /// <summary>
    /// After a caller wrote plain cells into <see cref="Kinds"/> and <see cref="Masks"/> itself, as
    /// <see cref="SetPlain"/> writes them: the bits of the kinds 0..63 it wrote, and whether one
    /// was outside 0..63.
    /// </summary>
    public void AddPlain(ulong kinds, bool outside)
    {
        maskedKinds |= kinds;
        if (outside)
        {
            extraPresent = ulong.MaxValue;
        }
    }

    public void End()
    {
        Present = maskedKinds | extraPresent;
        MasksValid = masks && !HasSecondaries && Present != ulong.MaxValue;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SetKind(int at, int kind)
    {
        Kinds[at] = kind;
        if ((uint)kind < 64)
        {
            maskedKinds |= 1UL << kind;
            if (masks)
            {
                Masks[kind] |= 1UL << at;
            }
        }
        else
        {
            extraPresent = ulong.MaxValue;
        }
    }

    private void AddSecondaries(IReadOnlyList<OddsData.SYMBOLS> secondary)
    {
        HasSecondaries = true;
        for (var s = 0; s < secondary.Count; s++)
        {
            extraPresent |= KindBit(secondary[s]);
        }
    }
}

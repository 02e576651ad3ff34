using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Generation;

public sealed partial class SymbolsGenerator
{
    // A weight draw: r uniform in [0, total), for the entry whose running sum first exceeds it.
    // From a seeded source, r is the high half of one 64-bit number times the total, the low half
    // rejected below 2^64 mod total (so every r is exactly equally likely, as by the source's
    // remainder draw, with a multiply in place of the division); other sources draw r their own way.
    private int DrawWeight(int total)
    {
        if (seeded == null || total <= 0)
        {
            return random.Next(0, total);
        }

        return (int)Below(seeded, (uint)total);
    }

    // r uniform below range (1 to 2^31) from the seeded source: the high half of one raw number
    // times range, redrawn while the low half is below 2^64 mod range. The product's halves are
    // formed from two 32 x 32 products (range has no high half), exactly as a 128-bit product.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Below(SeededRandom source, uint range)
    {
        var x = source.NextULong();
        var low = x * range;
        var high = ((x >> 32) * range + (((x & uint.MaxValue) * range) >> 32)) >> 32;
        return low < range ? Redraw(source, high, low, range) : high;
    }

    // The high half of x times range (range below 2^32), as Math.BigMul gives it: one instruction
    // where the processor has it, with the low half a plain product beside it, so neither goes
    // through memory; else from two 32 x 32 products, exactly as the 128-bit product's.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong HighHalf(ulong x, ulong range) => Bmi2.X64.IsSupported
        ? Bmi2.X64.MultiplyNoFlags(x, range)
        : ((x >> 32) * range + (((x & uint.MaxValue) * range) >> 32)) >> 32;

    // Rare (a low half below the range, about range in 2^64): the exact bound, then redraw below it.
    private static ulong Redraw(SeededRandom source, ulong high, ulong low, ulong range)
    {
        var bound = (0UL - range) % range;
        while (low < bound)
        {
            high = Math.BigMul(source.NextULong(), range, out low);
        }

        return high;
    }
}

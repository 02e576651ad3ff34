using System.Numerics;
using System.Runtime.CompilerServices;

namespace Frelvik.Platform.Core;

/// <summary>
/// xoshiro256** seeded through splitmix64: fast, well distributed, and the same sequence for a
/// seed on every machine and runtime version (unlike <see cref="Random"/>, whose algorithm may change).
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private ulong s0;
    private ulong s1;
    private ulong s2;
    private ulong s3;
    private ulong lastRange;
    private ulong lastLimit;

    public SeededRandom(ulong seed)
    {
        var x = seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
    }

    private SeededRandom(ulong s0, ulong s1, ulong s2, ulong s3) => (this.s0, this.s1, this.s2, this.s3) = (s0, s1, s2, s3);

    /// <summary>
    /// A new source of its own, made from this one's current state mixed with <paramref name="salt"/>,
    /// for a consumer whose draws must not move this source: this source is left as it was, so its
    /// sequence is the same whether or not the fork draws. The same state and salt give the same
    /// fork; another salt gives another.
    /// </summary>
    public SeededRandom Fork(ulong salt)
    {
        // Each word of the fork mixes the salt and every word before it, so no salt undoes the
        // parent's state (a plain xor with the salt's splitmix stream gives the parent's own seed
        // back for seed 0 and salt 0).
        var h = Finalise(salt ^ 0x5851F42D4C957F2DUL);
        var f0 = h = Finalise(h ^ s0);
        var f1 = h = Finalise((h ^ s1) + 0x9E3779B97F4A7C15UL);
        var f2 = h = Finalise((h ^ s2) + 0x9E3779B97F4A7C15UL);
        var f3 = Finalise((h ^ s3) + 0x9E3779B97F4A7C15UL);

        // xoshiro's one state it cannot leave: all zeros. Any other state will do then.
        return (f0 | f1 | f2 | f3) == 0 ? new SeededRandom(salt ^ s0 ^ 1) : new SeededRandom(f0, f1, f2, f3);
    }

    public int Next(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var range = (ulong)((long)maxExclusive - minInclusive);

        // Rejection sampling keeps every value of the range equally likely. Callers mostly ask
        // for the same range again (a weight table's total), so its bound is kept.
        if (range != lastRange)
        {
            lastRange = range;
            lastLimit = ulong.MaxValue - (ulong.MaxValue % range);
        }

        var limit = lastLimit;
        ulong value;
        do
        {
            value = NextULong();
        }
        while (value >= limit);

        return (int)(minInclusive + (long)(value % range));
    }

    /// <summary>
    /// Whether <c>Next(0, maxExclusive)</c> would give 0, drawing exactly the raw numbers it would
    /// draw (the source is left as that call leaves it). For a caller that asks the same question
    /// over a few ranges again and again (a chance of 1 in <paramref name="maxExclusive"/>): the
    /// range's rejection bound and a divisibility test are kept in <paramref name="kept"/> and
    /// formed again only when the range changes, so a draw needs no division.
    /// </summary>
    public bool NextIsZero(ref ZeroTest kept, int maxExclusive)
    {
        if (maxExclusive <= 0)
        {
            return true;
        }

        if (kept.MaxExclusive != maxExclusive)
        {
            kept = new ZeroTest(maxExclusive);
        }

        var limit = kept.Limit;
        ulong value;
        do
        {
            value = NextULong();
        }
        while (value >= limit);

        // value % range == 0 exactly when the odd part's inverse times value, rotated right by the
        // range's factors of two, is at most (2^64 - 1) / range.
        return BitOperations.RotateRight(value * kept.Inverse, kept.Shift) <= kept.Quotient;
    }

    /// <summary>The kept bounds of one range for <see cref="NextIsZero"/>; a default value keeps none.</summary>
    public readonly struct ZeroTest
    {
        internal ZeroTest(int maxExclusive)
        {
            var range = (ulong)maxExclusive;
            MaxExclusive = maxExclusive;
            Limit = ulong.MaxValue - (ulong.MaxValue % range);
            Shift = BitOperations.TrailingZeroCount(range);
            var odd = range >> Shift;
            // Newton's steps double the correct low bits of the inverse: 3 bits from odd itself.
            var inverse = odd;
            for (var i = 0; i < 5; i++)
            {
                inverse *= 2 - (odd * inverse);
            }

            Inverse = inverse;
            Quotient = ulong.MaxValue / range;
        }

        internal int MaxExclusive { get; }

        internal ulong Limit { get; }

        internal ulong Inverse { get; }

        internal int Shift { get; }

        internal ulong Quotient { get; }
    }

    public float NextFloat() => (NextULong() >> 40) * (1f / (1 << 24));

    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public float Range(float minInclusive, float maxInclusive)
    {
        // 24 random bits over 2^24 - 1 steps so that both ends can come out.
        var t = (NextULong() >> 40) / (float)((1 << 24) - 1);
        return minInclusive + ((maxInclusive - minInclusive) * t);
    }

    public Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        BitConverter.TryWriteBytes(bytes, NextULong());
        BitConverter.TryWriteBytes(bytes[8..], NextULong());
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40); // version 4
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80); // RFC 4122 variant
        return new Guid(bytes);
    }

    /// <summary>The next raw 64 random bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong NextULong()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 45);
        return result;
    }

    /// <summary>
    /// The source's state as a value, for a loop drawing many raw numbers in a row with the state
    /// held in registers: <see cref="Run.NextULong"/> gives what the source's own would. The
    /// source must not draw until the run is handed back with <see cref="Resume"/>, which leaves
    /// it as if it had drawn every number of the run itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Run Pause() => new(s0, s1, s2, s3);

    /// <summary>Takes back the state of a run <see cref="Pause"/> gave: the source goes on after its last number.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Resume(in Run run) => (s0, s1, s2, s3) = (run.S0, run.S1, run.S2, run.S3);

    /// <summary>A paused source's state (see <see cref="Pause"/>).</summary>
    public struct Run
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Run(ulong s0, ulong s1, ulong s2, ulong s3) => (S0, S1, S2, S3) = (s0, s1, s2, s3);

        internal ulong S0 { readonly get; private set; }

        internal ulong S1 { readonly get; private set; }

        internal ulong S2 { readonly get; private set; }

        internal ulong S3 { readonly get; private set; }

        /// <summary>The next raw 64 random bits, as <see cref="SeededRandom.NextULong"/>.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public ulong NextULong()
        {
            var result = RotateLeft(S1 * 5, 7) * 9;
            var t = S1 << 17;
            S2 ^= S0;
            S3 ^= S1;
            S1 ^= S2;
            S0 ^= S3;
            S2 ^= t;
            S3 = RotateLeft(S3, 45);
            return result;
        }
    }

    private static ulong RotateLeft(ulong x, int k) => (x << k) | (x >> (64 - k));

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        return Finalise(x);
    }

    // splitmix64's output mix: a bijection of 64 bits that spreads every input bit over the output.
    private static ulong Finalise(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

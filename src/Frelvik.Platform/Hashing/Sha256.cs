using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Frelvik.Platform.Hashing;

/// <summary>
/// SHA-256 (FIPS 180-4) in managed code. The framework's SHA-256 on Linux is OpenSSL's, and the
/// first hash loads OpenSSL's libraries into the process for good (about 4 MB resident); the
/// hashes an idle game makes at start and on every request (the cached bundles' checksums, the
/// picture cache's file names, the install tokens' hashes) are small, so they are made here, with
/// the same digests. Safe from any thread; a hash allocates only its result.
/// The source is compiled into the platform and into the server, which stands alone.
/// </summary>
internal static class Sha256
{
    public const int HashSizeInBytes = 32;

    private const int BlockBytes = 64;

    private static ReadOnlySpan<uint> RoundConstants =>
    [
        0x428a2f98, 0x71374491, 0xb5c0fbcf, 0xe9b5dba5, 0x3956c25b, 0x59f111f1, 0x923f82a4, 0xab1c5ed5,
        0xd807aa98, 0x12835b01, 0x243185be, 0x550c7dc3, 0x72be5d74, 0x80deb1fe, 0x9bdc06a7, 0xc19bf174,
        0xe49b69c1, 0xefbe4786, 0x0fc19dc6, 0x240ca1cc, 0x2de92c6f, 0x4a7484aa, 0x5cb0a9dc, 0x76f988da,
        0x983e5152, 0xa831c66d, 0xb00327c8, 0xbf597fc7, 0xc6e00bf3, 0xd5a79147, 0x06ca6351, 0x14292967,
        0x27b70a85, 0x2e1b2138, 0x4d2c6dfc, 0x53380d13, 0x650a7354, 0x766a0abb, 0x81c2c92e, 0x92722c85,
        0xa2bfe8a1, 0xa81a664b, 0xc24b8b70, 0xc76c51a3, 0xd192e819, 0xd6990624, 0xf40e3585, 0x106aa070,
        0x19a4c116, 0x1e376c08, 0x2748774c, 0x34b0bcb5, 0x391c0cb3, 0x4ed8aa4a, 0x5b9cca4f, 0x682e6ff3,
        0x748f82ee, 0x78a5636f, 0x84c87814, 0x8cc70208, 0x90befffa, 0xa4506ceb, 0xbef9a3f7, 0xc67178f2,
    ];

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        var hash = new byte[HashSizeInBytes];
        HashData(data, hash);
        return hash;
    }

    public static void HashData(ReadOnlySpan<byte> data, Span<byte> hash)
    {
        var state = new State();
        state.Append(data);
        state.Finish(hash);
    }

    /// <summary>The hash of the rest of the stream, read to its end.</summary>
    public static byte[] HashData(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var state = new State();
        Span<byte> buffer = stackalloc byte[4096];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            state.Append(buffer[..read]);
        }

        var hash = new byte[HashSizeInBytes];
        state.Finish(hash);
        return hash;
    }

    private static void Compress(Span<uint> h, ReadOnlySpan<byte> block)
    {
        Span<uint> w = stackalloc uint[64];
        for (var t = 0; t < 16; t++)
        {
            w[t] = BinaryPrimitives.ReadUInt32BigEndian(block[(t * 4)..]);
        }

        for (var t = 16; t < 64; t++)
        {
            var s0 = BitOperations.RotateRight(w[t - 15], 7) ^ BitOperations.RotateRight(w[t - 15], 18) ^ (w[t - 15] >> 3);
            var s1 = BitOperations.RotateRight(w[t - 2], 17) ^ BitOperations.RotateRight(w[t - 2], 19) ^ (w[t - 2] >> 10);
            w[t] = w[t - 16] + s0 + w[t - 7] + s1;
        }

        uint a = h[0], b = h[1], c = h[2], d = h[3], e = h[4], f = h[5], g = h[6], k = h[7];
        var constants = RoundConstants;
        for (var t = 0; t < 64; t++)
        {
            var s1 = BitOperations.RotateRight(e, 6) ^ BitOperations.RotateRight(e, 11) ^ BitOperations.RotateRight(e, 25);
            var choice = (e & f) ^ (~e & g);
            var first = k + s1 + choice + constants[t] + w[t];
            var s0 = BitOperations.RotateRight(a, 2) ^ BitOperations.RotateRight(a, 13) ^ BitOperations.RotateRight(a, 22);
            var majority = (a & b) ^ (a & c) ^ (b & c);
            var second = s0 + majority;
            k = g;
            g = f;
            f = e;
            e = d + first;
            d = c;
            c = b;
            b = a;
            a = first + second;
        }

        h[0] += a;
        h[1] += b;
        h[2] += c;
        h[3] += d;
        h[4] += e;
        h[5] += f;
        h[6] += g;
        h[7] += k;
    }

    [InlineArray(8)]
    private struct Words
    {
        private uint first;
    }

    [InlineArray(BlockBytes)]
    private struct Block
    {
        private byte first;
    }

    /// <summary>The running hash: the eight words, the bytes of a block not yet full and the length so far.</summary>
    private struct State
    {
        private Words h;
        private Block pending;
        private int pendingCount;
        private ulong length;

        public State()
        {
            h[0] = 0x6a09e667;
            h[1] = 0xbb67ae85;
            h[2] = 0x3c6ef372;
            h[3] = 0xa54ff53a;
            h[4] = 0x510e527f;
            h[5] = 0x9b05688c;
            h[6] = 0x1f83d9ab;
            h[7] = 0x5be0cd19;
        }

        public void Append(ReadOnlySpan<byte> data)
        {
            length += (ulong)data.Length;
            if (pendingCount > 0)
            {
                var take = Math.Min(BlockBytes - pendingCount, data.Length);
                data[..take].CopyTo(((Span<byte>)pending)[pendingCount..]);
                pendingCount += take;
                data = data[take..];
                if (pendingCount < BlockBytes)
                {
                    return;
                }

                Compress(h, pending);
                pendingCount = 0;
            }

            while (data.Length >= BlockBytes)
            {
                Compress(h, data[..BlockBytes]);
                data = data[BlockBytes..];
            }

            data.CopyTo(pending);
            pendingCount = data.Length;
        }

        /// <summary>Pads the message (a one bit, zeros, the length in bits) and writes the digest.</summary>
        public void Finish(Span<byte> hash)
        {
            if (hash.Length < HashSizeInBytes)
            {
                throw new ArgumentException("The hash needs 32 bytes.", nameof(hash));
            }

            var bits = length * 8;
            Span<byte> block = pending;
            block[pendingCount++] = 0x80;
            if (pendingCount > BlockBytes - 8)
            {
                block[pendingCount..].Clear();
                Compress(h, block);
                pendingCount = 0;
            }

            block[pendingCount..(BlockBytes - 8)].Clear();
            BinaryPrimitives.WriteUInt64BigEndian(block[(BlockBytes - 8)..], bits);
            Compress(h, block);
            for (var i = 0; i < 8; i++)
            {
                BinaryPrimitives.WriteUInt32BigEndian(hash[(i * 4)..], h[i]);
            }
        }
    }
}

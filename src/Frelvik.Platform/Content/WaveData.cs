/*
 * Turns the bytes of a WAVE file into samples held in memory. TryRead checks the header, then
 * walks the chunks in file order, keeping the format fields in locals until the first data chunk
 * ends the walk. Rejected input is reported through the return value and error text, with wave
 * left null.
 */
using System.Buffers.Binary;

namespace Frelvik.Platform.Content;

/// <summary>A decoded 16-bit PCM sound: sample rate, channel count and interleaved samples.</summary>
public sealed record WaveData(int SampleRate, int Channels, short[] Samples)
{
    /// <summary>
    /// Samples counts both channels of a stereo sound, so 88200 samples at 44100 Hz last 88200 /
    /// (44100 * 2) = 1 second.
    /// </summary>
    public double LengthSeconds => Samples.Length / (double)(SampleRate * Channels);

    /// <summary>Reads a RIFF/WAVE file holding 16-bit PCM; false with a reason for anything else.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out WaveData? wave, out string error)
    {
        wave = null;
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a WAVE file";
            return false;
        }

        int channels = 0, rate = 0, bits = 0;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size < 0 || body + size > file.Length)
            {
                error = "truncated chunk";
                return false;
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                var format = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 14, 2));
                if (format != 1 || bits != 16 || channels is < 1 or > 2 || rate <= 0)
                {
                    error = "only 16-bit PCM mono or stereo is supported";
                    return false;
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Still 0 means no format chunk was accepted yet, as an accepted one sets 1 or 2.
                if (channels == 0)
                {
                    error = "data before format";
                    return false;
                }

                // Integer division drops an odd last byte; an empty chunk gives an empty array and
                // still succeeds.
                var samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file.Slice(body + (i * 2), 2));
                }

                wave = new WaveData(rate, channels, samples);
                error = string.Empty;
                return true;
            }

            // Chunks start at even distances, so a body of 5 bytes moves the offset on by 6.
            offset = body + size + (size & 1);
        }

        error = "no data chunk";
        return false;
    }
}

/*
 * Tells a picture's format and pixel size without decoding pixels. TryRead tests for PNG first,
 * whose size sits at fixed offsets; data opening with FF D8 goes to TryReadJpeg, which walks the
 * segments until a frame header gives the size. Callers must check the result, since info can be
 * filled even when it is false.
 */
using System.Buffers.Binary;

namespace Frelvik.Platform.Images;

public enum ImageFormat
{
    Png,
    Jpeg,
}

/// <summary>The format and size of an encoded picture, read from its header alone.</summary>
public readonly record struct ImageInfo(ImageFormat Format, int Width, int Height)
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Reads a PNG or JPEG header; false for anything else or a truncated header.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out ImageInfo info)
    {
        info = default;
        // 24 bytes span the signature (8), chunk length (4), type (4), width (4) and height (4).
        if (data.Length >= 24 && data[..8].SequenceEqual(PngSignature) && data.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            info = new ImageInfo(ImageFormat.Png, BinaryPrimitives.ReadInt32BigEndian(data.Slice(16, 4)), BinaryPrimitives.ReadInt32BigEndian(data.Slice(20, 4)));
            // The sides are read as signed, so one above int.MaxValue turns negative and fails
            // here.
            return info.Width > 0 && info.Height > 0;
        }

        return data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8 && TryReadJpeg(data, out info);
    }

    private static bool TryReadJpeg(ReadOnlySpan<byte> data, out ImageInfo info)
    {
        info = default;
        var offset = 2;
        while (offset + 4 <= data.Length)
        {
            if (data[offset] != 0xFF)
            {
                return false;
            }

            var marker = data[offset + 1];
            if (marker == 0xFF)
            {
                // Extra FF bytes may pad a marker, so step one byte and look again.
                offset++;
                continue;
            }

            var length = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(offset + 2, 2));
            // C4, C8 and CC lie in the range but are not frame headers.
            var isFrame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (isFrame && offset + 9 <= data.Length)
            {
                var height = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(offset + 5, 2));
                var width = BinaryPrimitives.ReadUInt16BigEndian(data.Slice(offset + 7, 2));
                info = new ImageInfo(ImageFormat.Jpeg, width, height);
                return width > 0 && height > 0;
            }

            if (length < 2)
            {
                return false;
            }

            // The length counts its own two bytes but not the marker: at offset 2, length 16 leads
            // to offset 20.
            offset += 2 + length;
        }

        return false;
    }
}

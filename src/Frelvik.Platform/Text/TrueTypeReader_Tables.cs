/*
 * Decodes a font's character map and kerning pairs into the dictionaries that Parse hands to
 * FontMetrics. ReadCmap chooses one subtable and passes its position to the reader for its format,
 * while ReadKern walks its subtables in sequence. Positions are absolute indexes into the file's
 * bytes, so offsets stored relative to a table or subtable are added to its start before reading.
 */
namespace Frelvik.Platform.Text;

public static partial class TrueTypeReader
{
    private static Dictionary<int, int> ReadCmap(byte[] data, int cmap)
    {
        var count = U16(data, cmap + 2);
        var best = -1;
        var bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var sub = cmap + (int)U32(data, record + 4);
            var format = U16(data, sub);
            // Platform 0 is Unicode; platform 3 is Windows, where encodings 1 and 10 are its
            // Unicode maps.
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            // Format 12 wins wherever it is listed, since it can reach codepoints above 0xFFFF and
            // format 4 cannot. Between subtables of the same format the later one is kept.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = sub;
                bestFormat = format;
            }
        }

        return bestFormat switch
        {
            12 => ReadFormat12(data, best),
            4 => ReadFormat4(data, best),
            _ => throw new InvalidDataException("The font has no Unicode character map of format 4 or 12."),
        };
    }

    private static Dictionary<int, int> ReadFormat4(byte[] data, int sub)
    {
        var map = new Dictionary<int, int>();
        // The field holds twice the segment count. Four parallel arrays of 16-bit entries follow,
        // with two padding bytes after the first.
        var segments = U16(data, sub + 6) / 2;
        var ends = sub + 14;
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            int end = U16(data, ends + (s * 2));
            int start = U16(data, starts + (s * 2));
            var delta = S16(data, deltas + (s * 2));
            var rangeAt = rangeOffsets + (s * 2);
            int rangeOffset = U16(data, rangeAt);
            // 0xFFFF closes the segment list and is not a character, so it is never mapped.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 16 bits: character 0xF020 with delta 0x1000 gives glyph
                    // 0x0020.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset is relative to the range-offset entry itself.
                    var at = rangeAt + rangeOffset + ((c - start) * 2);
                    glyph = U16(data, at);
                    // Zero means no glyph and must be tested before the delta is added, or a
                    // missing character would turn into some other glyph.
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    map[c] = glyph;
                }
            }
        }

        return map;
    }

    private static Dictionary<int, int> ReadFormat12(byte[] data, int sub)
    {
        var map = new Dictionary<int, int>();
        var groups = (int)U32(data, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = sub + 16 + (g * 12);
            var start = (int)U32(data, at);
            var end = (int)U32(data, at + 4);
            var glyph = (int)U32(data, at + 8);
            for (var c = start; c <= end; c++)
            {
                // Glyphs run on with the characters: a group starting at 0x1F600 with glyph 500
                // maps 0x1F602 to 502.
                map[c] = glyph + (c - start);
            }
        }

        return map;
    }

    private static Dictionary<uint, short> ReadKern(byte[] data, int kern)
    {
        var pairs = new Dictionary<uint, short>();
        var tables = U16(data, kern + 2);
        var sub = kern + 4;
        for (var t = 0; t < tables; t++)
        {
            var length = U16(data, sub + 2);
            var coverage = U16(data, sub + 4);
            // Format 0, horizontal, not cross-stream: the only kind layout applies.
            if ((coverage >> 8) == 0 && (coverage & 0x5) == 0x1)
            {
                var count = U16(data, sub + 6);
                for (var i = 0; i < count; i++)
                {
                    var at = sub + 14 + (i * 6);
                    // The key is the two glyph indexes read as one number, left in the high 16
                    // bits: left 36 and right 57 give 2359353. A repeated pair keeps its last
                    // value.
                    pairs[U32(data, at)] = S16(data, at + 4);
                }
            }

            // The length counts from the subtable's own start, and skipped kinds must advance by
            // it too, or the next header would be read from the wrong place.
            sub += length;
        }

        return pairs;
    }
}

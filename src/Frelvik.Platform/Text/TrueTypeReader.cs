using System.Buffers.Binary;

namespace Frelvik.Platform.Text;

/// <summary>
/// Reads the metrics tables of a TrueType font (<c>head</c>, <c>hhea</c>, <c>hmtx</c>, <c>cmap</c>
/// formats 4 and 12, and the optional <c>kern</c> format 0). Outlines are not read: the window
/// backend rasterises glyphs itself, layout only needs the numbers.
/// </summary>
public static partial class TrueTypeReader
{
    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not a usable TrueType font.</summary>
    public static FontMetrics Load(string path) => Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    public static FontMetrics Parse(string name, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var tables = ReadTableDirectory(data);
        var head = Table(tables, "head");
        var hhea = Table(tables, "hhea");
        var unitsPerEm = U16(data, head + 18);
        var ascent = S16(data, hhea + 4);
        var descent = S16(data, hhea + 6);
        var lineGap = S16(data, hhea + 8);
        var metricCount = U16(data, hhea + 34);
        var advances = ReadAdvances(data, Table(tables, "hmtx"), metricCount, GlyphCount(data, tables, metricCount));
        var cmap = ReadCmap(data, Table(tables, "cmap"));
        var kern = tables.TryGetValue("kern", out var kernOffset) ? ReadKern(data, kernOffset) : [];
        return new FontMetrics(name, unitsPerEm, ascent, descent, lineGap, cmap, advances, kern, false);
    }

    private static Dictionary<string, int> ReadTableDirectory(byte[] data)
    {
        if (data.Length < 12)
        {
            throw new InvalidDataException("Too short for a font file.");
        }

        var count = U16(data, 4);
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (i * 16);
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)U32(data, record + 8);
        }

        return tables;
    }

    private static int Table(Dictionary<string, int> tables, string tag) =>
        tables.TryGetValue(tag, out var offset) ? offset : throw new InvalidDataException($"The font has no '{tag}' table.");

    private static int GlyphCount(byte[] data, Dictionary<string, int> tables, int metricCount) =>
        tables.TryGetValue("maxp", out var maxp) ? U16(data, maxp + 4) : metricCount;

    private static ushort[] ReadAdvances(byte[] data, int hmtx, int metricCount, int glyphCount)
    {
        var advances = new ushort[Math.Max(glyphCount, metricCount)];
        for (var i = 0; i < advances.Length; i++)
        {
            // Glyphs past the last long metric share its advance.
            advances[i] = i < metricCount ? U16(data, hmtx + (i * 4)) : advances[metricCount - 1];
        }

        return advances;
    }

    private static ushort U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));

    private static short S16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at));

    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}

using System.Buffers.Binary;
using System.Text;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Reads function addresses from the full symbol table (<c>.symtab</c>) of a 64-bit little-endian
/// ELF file, the local functions too, which the dynamic table does not export. Values are offsets
/// from the library's load address. A file that is not such an ELF, has no symbol table or is cut
/// short gives no symbols; nothing here throws on the file's contents.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int FunctionType = 2;
    private const int SymbolSize = 24;

    /// <summary>The functions among <paramref name="names"/> found in <paramref name="file"/>, by name.</summary>
    public static Dictionary<string, ulong> Functions(ReadOnlySpan<byte> file, IReadOnlySet<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (file.Length < 64 || !file[..4].SequenceEqual("\u007fELF"u8) || file[4] != 2 || file[5] != 1)
        {
            return found;
        }

        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        if (sectionSize < 64 || sectionsAt > (ulong)file.Length)
        {
            return found;
        }

        for (var i = 0; i < sectionCount; i++)
        {
            if (!TrySection(file, sectionsAt, sectionSize, i, out var section) || section.Type != SymbolTableType
                || !TrySection(file, sectionsAt, sectionSize, (int)section.Link, out var strings)
                || !TryRange(file, section.Offset, section.Size, out var symbols) || !TryRange(file, strings.Offset, strings.Size, out var text))
            {
                continue;
            }

            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if ((symbol[4] & 0xF) != FunctionType || value == 0 || nameAt >= text.Length)
                {
                    continue;
                }

                var rest = text[(int)nameAt..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.UTF8.GetString(end < 0 ? rest : rest[..end]);
                if (names.Contains(name))
                {
                    found[name] = value;
                }
            }
        }

        return found;
    }

    private static bool TrySection(ReadOnlySpan<byte> file, ulong sectionsAt, int sectionSize, int index, out (uint Type, uint Link, ulong Offset, ulong Size) section)
    {
        section = default;
        if (!TryRange(file, sectionsAt + ((ulong)index * (ulong)sectionSize), (ulong)sectionSize, out var header))
        {
            return false;
        }

        section = (
            BinaryPrimitives.ReadUInt32LittleEndian(header[4..]),
            BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]),
            BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]),
            BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
        return true;
    }

    private static bool TryRange(ReadOnlySpan<byte> file, ulong offset, ulong length, out ReadOnlySpan<byte> range)
    {
        range = default;
        if (offset > (ulong)file.Length || length > (ulong)file.Length - offset)
        {
            return false;
        }

        range = file.Slice((int)offset, (int)length);
        return true;
    }
}

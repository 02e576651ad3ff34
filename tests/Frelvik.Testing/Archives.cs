/*
 * Packs named entries into a zip held in memory; the text overload encodes each string as UTF-8
 * and hands over to the byte overload.
 */
using System.IO.Compression;
using System.Text;

namespace Frelvik.Testing;

/// <summary>Builds zip archives in memory for the tests.</summary>
public static class Archives
{
    public static byte[] Zip(params (string Name, string Text)[] entries) =>
        Zip(entries.Select(e => (e.Name, Encoding.UTF8.GetBytes(e.Text))).ToArray());

    public static byte[] Zip(params (string Name, byte[] Body)[] entries)
    {
        using var memory = new MemoryStream();
        // The archive writes its central directory on dispose, so this block must close before the
        // bytes are copied; leaveOpen keeps the memory stream usable.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, body) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(body);
            }
        }

        return memory.ToArray();
    }
}

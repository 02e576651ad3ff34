/*
 * Builds zip archives in memory from name and content pairs, encoding text entries as UTF-8 first.
 */
using System.IO.Compression;
using System.Text;

namespace Frelvik.Game.Tests.Content;

/// <summary>Builds bundle archives in memory.</summary>
internal static class Archives
{
    public static byte[] Zip(params (string Name, string Text)[] entries) =>
        ZipBytes(entries.Select(e => (e.Name, Encoding.UTF8.GetBytes(e.Text))).ToArray());

    public static byte[] ZipBytes(params (string Name, byte[] Body)[] entries)
    {
        using var memory = new MemoryStream();
        // Closing the archive writes its central directory, so this block must end before ToArray;
        // leaveOpen keeps the memory stream usable after it.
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

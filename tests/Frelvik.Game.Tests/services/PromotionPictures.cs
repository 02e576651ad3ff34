using System.Buffers.Binary;
using Frelvik.Game.Content;
using Frelvik.Platform.Images;
using Frelvik.Platform.Net;

namespace Frelvik.Game.Tests.Services;

/// <summary>
/// A picture cache that already holds a picture (a PNG header of the given size) for each address it was
/// made with, so a promotion record's picture arrives at once from the cache; its folder goes on dispose.
/// </summary>
internal sealed class PromotionPictures : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-promotion-pictures", Guid.NewGuid().ToString("N"));

    public PromotionPictures(IHttpTransport transport, params string[] addresses)
    {
        var cache = new ResponseCache(folder);
        foreach (var address in addresses)
        {
            cache.Store(address, Png(1000, 600));
        }

        Manager = new CachingManager(cache, transport);
    }

    public CachingManager Manager { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}

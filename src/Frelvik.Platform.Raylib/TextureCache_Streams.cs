using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

internal sealed unsafe partial class TextureCache
{
    private readonly HashSet<string> streamed = new(StringComparer.Ordinal);

    /// <summary>
    /// Sets the RGBA pixels of the streamed texture <paramref name="name"/>: the same GPU texture is
    /// updated while its size stays, a new one made when it changes (or on the first upload).
    /// </summary>
    public void Stream(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* pixels = rgba)
        {
            if (streamed.Contains(name) && textures.TryGetValue(name, out var entry) && entry.Texture.Width == width && entry.Texture.Height == height)
            {
                RL.UpdateTexture(entry.Texture, pixels);
            }
            else
            {
                Remove(name);
                var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = RL.LoadTextureFromImage(image);
                if (texture.Id == 0)
                {
                    return;
                }

                Smooth(texture);
                textures[name] = new TextureEntry(texture, false);
                streamed.Add(name);
            }
        }

        Version++;
    }

    /// <summary>Frees the streamed texture <paramref name="name"/>, if there is one.</summary>
    public void ReleaseStream(string name)
    {
        if (streamed.Remove(name))
        {
            Remove(name);
        }
    }
}

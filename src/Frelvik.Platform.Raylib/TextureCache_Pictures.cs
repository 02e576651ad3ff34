using Raylib_cs;

namespace Frelvik.Platform.Raylib;

internal sealed partial class TextureCache
{
    /// <summary>
    /// Decodes PNG or JPEG bytes (<paramref name="extension"/> ".png" or ".jpg") into a texture drawn
    /// under <paramref name="name"/>, replacing an earlier one of that name; false when Raylib cannot decode them.
    /// </summary>
    public bool AddDecoded(string name, ReadOnlySpan<byte> encoded, string extension, out Texture2D texture)
    {
        texture = default;
        var image = Raylib_cs.Raylib.LoadImageFromMemory(extension, encoded.ToArray());
        if (image.Width <= 0 || image.Height <= 0)
        {
            return false;
        }

        texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            return false;
        }

        Remove(name);
        Smooth(texture);
        textures[name] = new TextureEntry(texture, false);
        Version++;
        return true;
    }

    /// <summary>Frees the texture drawn under <paramref name="name"/>, if it is a decoded picture or file.</summary>
    public void Remove(string name)
    {
        if (textures.TryGetValue(name, out var entry) && entry.Texture.Id != textures[ProceduralImages.Missing].Texture.Id && !name.StartsWith("builtin/", StringComparison.Ordinal))
        {
            Raylib_cs.Raylib.UnloadTexture(entry.Texture);
            pointSampled.Remove(entry.Texture.Id);
            textures.Remove(name);
            Version++;
        }
    }
}

namespace Frelvik.Platform.Raylib;

internal sealed partial class TextureCache
{
    // Pictures checked but not yet drawn: their encoded bytes, made a texture when first drawn.
    private readonly Dictionary<string, (byte[] Encoded, string Extension)> undrawn = new(StringComparer.Ordinal);

    /// <summary>
    /// Takes PNG or JPEG bytes (<paramref name="extension"/> ".png" or ".jpg") to draw under
    /// <paramref name="name"/>, replacing an earlier picture of that name; false when Raylib cannot
    /// decode them. They are decoded now to be sure they can be, and made a texture the first time
    /// a frame draws the name: a picture fetched ahead of the screen that shows it (a bonus icon)
    /// keeps its few encoded kilobytes until then, not its pixels.
    /// </summary>
    public bool AddPicture(string name, ReadOnlySpan<byte> encoded, string extension)
    {
        var bytes = encoded.ToArray();
        var image = Raylib_cs.Raylib.LoadImageFromMemory(extension, bytes);
        var readable = image.Width > 0 && image.Height > 0;
        Raylib_cs.Raylib.UnloadImage(image);
        if (!readable)
        {
            return false;
        }

        Remove(name);
        undrawn[name] = (bytes, extension);
        Version++;
        return true;
    }

    /// <summary>Frees the texture drawn under <paramref name="name"/>, if it is a decoded picture or file.</summary>
    public void Remove(string name)
    {
        if (undrawn.Remove(name))
        {
            Version++;
        }

        if (textures.TryGetValue(name, out var entry) && !name.StartsWith("builtin/", StringComparison.Ordinal))
        {
            // A name that drew the placeholder holds no texture of its own, but a picture given
            // again under it must be drawn.
            if (entry.Texture.Id != textures[ProceduralImages.Missing].Texture.Id)
            {
                Raylib_cs.Raylib.UnloadTexture(entry.Texture);
                pointSampled.Remove(entry.Texture.Id);
            }

            textures.Remove(name);
            Version++;
        }
    }

    /// <summary>The texture of a picture taken but not drawn before, made now; false when <paramref name="name"/> is none.</summary>
    private bool TryMakePicture(string name, out TextureEntry entry)
    {
        entry = default;
        if (!undrawn.Remove(name, out var picture))
        {
            return false;
        }

        var image = Raylib_cs.Raylib.LoadImageFromMemory(picture.Extension, picture.Encoded);
        var texture = image.Width > 0 && image.Height > 0 ? Raylib_cs.Raylib.LoadTextureFromImage(image) : default;
        Raylib_cs.Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            log.Error($"Picture '{name}' could be decoded when it came but not when first drawn; a placeholder is drawn.");
            entry = textures[ProceduralImages.Missing];
            return true;
        }

        Smooth(texture);
        entry = new TextureEntry(texture, false);
        return true;
    }
}

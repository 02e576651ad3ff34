using Frelvik.Platform.Core;
using Frelvik.Platform.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Raylib fonts by face name, loaded after the window opened from the files <see cref="FontLibrary"/>
/// names, with the game's codepoint set at a large size (made again when the library adds characters). A face that cannot be loaded logs one
/// warning and draws with Raylib's built-in font. Faces named to <see cref="Prepare"/> are rasterised
/// on a worker (before the window even opens); their first use then only makes the texture.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int AtlasSize = 96;

    private readonly Dictionary<string, FontAtlas> atlases = new(StringComparer.Ordinal);
    private readonly EngineLog log;
    private readonly Dictionary<string, Task<FontRaster?>> prepared = new(StringComparer.Ordinal);
    private int[] codepoints = GlyphSet.Codepoints();
    private int glyphVersion = FontLibrary.Shared.GlyphVersion;

    public FontCache(EngineLog log)
    {
        this.log = log;
    }

    public FontAtlas Get(string faceName)
    {
        if (glyphVersion != FontLibrary.Shared.GlyphVersion)
        {
            // New characters were asked for: atlases are made again with them on their next use.
            glyphVersion = FontLibrary.Shared.GlyphVersion;
            var wanted = GlyphSet.Codepoints();
            if (!wanted.AsSpan().SequenceEqual(codepoints))
            {
                codepoints = wanted;
                UnloadAtlases();
            }
        }

        if (atlases.TryGetValue(faceName, out var atlas))
        {
            return atlas;
        }

        atlas = Load(FontLibrary.Shared.Get(faceName, log));
        atlases[faceName] = atlas;
        return atlas;
    }

    /// <summary>Starts rasterising the named faces with the current codepoint set on worker threads. Any thread; needs no window.</summary>
    public void Prepare(IEnumerable<string> faceNames)
    {
        ArgumentNullException.ThrowIfNull(faceNames);
        var set = codepoints;
        foreach (var name in faceNames)
        {
            if (!prepared.ContainsKey(name) && !atlases.ContainsKey(name))
            {
                prepared[name] = Task.Run(() => FontLibrary.Shared.Get(name, log).Path is { } path ? FontRaster.Rasterise(path, AtlasSize, set) : null);
            }
        }
    }

    public void Dispose()
    {
        UnloadAtlases();
        foreach (var task in prepared.Values)
        {
            task.GetAwaiter().GetResult()?.Dispose();
        }

        prepared.Clear();
    }

    private void UnloadAtlases()
    {
        foreach (var atlas in atlases.Values.Where(a => !a.IsFallback))
        {
            RL.UnloadFont(atlas.Font);
        }

        atlases.Clear();
    }

    private FontAtlas Load(FontFace face)
    {
        if (prepared.Remove(face.Name, out var preparing) && preparing.GetAwaiter().GetResult() is { } raster)
        {
            using (raster)
            {
                if (raster.Codepoints.AsSpan().SequenceEqual(codepoints) && face.Path is not null)
                {
                    return Finish(raster.Upload());
                }
            }
        }

        // Rasterised here as the workers do, so the atlas has the same format and no glyph keeps a
        // bitmap of its own.
        if (face.Path is not null && FontRaster.Rasterise(face.Path, AtlasSize, codepoints) is { } fresh)
        {
            using (fresh)
            {
                var font = fresh.Upload();
                if (font.Texture.Id != 0)
                {
                    return Finish(font);
                }

                RL.UnloadFont(font);
            }
        }

        log.Warning($"Font '{face.Name}' could not be loaded for drawing ({face.Path ?? "no file"}); Raylib's built-in font is used.");
        return new FontAtlas(RL.GetFontDefault(), true);
    }

    private static FontAtlas Finish(Font font)
    {
        var texture = font.Texture;
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        // The glyph bitmaps and the atlas image, freed now, are handed back to the system.
        NativeHeap.Trim();
        return new FontAtlas(font, false);
    }
}

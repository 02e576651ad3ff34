using System.Diagnostics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Raylib fonts by face name, loaded after the window opened from the files <see cref="FontLibrary"/>
/// names, with the game's codepoint set at a large size (made again when the library adds characters). A face that cannot be loaded logs one
/// warning and draws with Raylib's built-in font. Faces named to <see cref="Prepare"/> are rasterised
/// on a worker (before the window even opens); their first use then only makes the texture. A face's
/// atlas is made in pages by script (<see cref="FaceAtlas"/>): the first page with the face, each
/// later one on the loop the first time a text shows one of its glyphs, so that text is right on the
/// frame it first shows; <see cref="PagesMade"/> counts them, so the renderer draws the next frame whole.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int AtlasSize = 96;

    private readonly Dictionary<string, FaceAtlas> atlases = new(StringComparer.Ordinal);
    private readonly EngineLog log;
    private readonly Dictionary<string, Task<(FontPlan Plan, FontRaster FirstPage)?>> prepared = new(StringComparer.Ordinal);
    private int[] codepoints = GlyphSet.Codepoints();
    private int glyphVersion = FontLibrary.Shared.GlyphVersion;

    public FontCache(EngineLog log)
    {
        this.log = log;
    }

    /// <summary>Pages made after their face's first, since the window opened; a new one holds pixels no earlier frame drew with.</summary>
    public int PagesMade { get; private set; }

    public FaceAtlas Get(string faceName)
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
                prepared[name] = Task.Run(() => FontLibrary.Shared.Get(name, log).Path is { } path ? FontRaster.RasteriseFace(path, AtlasSize, set) : null);
            }
        }
    }

    public void Dispose()
    {
        UnloadAtlases();
        foreach (var task in prepared.Values)
        {
            task.GetAwaiter().GetResult()?.FirstPage.Dispose();
        }

        prepared.Clear();
    }

    private void UnloadAtlases()
    {
        foreach (var page in atlases.Values.SelectMany(a => a.Made).Where(a => !a.IsFallback))
        {
            RL.UnloadFont(page.Font);
        }

        atlases.Clear();
    }

    private FaceAtlas Load(FontFace face)
    {
        if (prepared.Remove(face.Name, out var preparing) && preparing.GetAwaiter().GetResult() is { } done)
        {
            using (done.FirstPage)
            {
                if (done.Plan.Codepoints.AsSpan().SequenceEqual(codepoints) && face.Path is not null)
                {
                    return Planned(face, done.Plan, done.FirstPage);
                }
            }
        }

        // Rasterised here as the workers do, so the atlas has the same format and no glyph keeps a
        // bitmap of its own.
        if (face.Path is not null && FontRaster.RasteriseFace(face.Path, AtlasSize, codepoints) is { } fresh)
        {
            using (fresh.FirstPage)
            {
                return Planned(face, fresh.Plan, fresh.FirstPage);
            }
        }

        log.Warning($"Font '{face.Name}' could not be loaded for drawing ({face.Path ?? "no file"}); Raylib's built-in font is used.");
        return new FaceAtlas(new FontAtlas(RL.GetFontDefault(), true));
    }

    private FaceAtlas Planned(FontFace face, FontPlan plan, FontRaster firstPage)
    {
        var first = firstPage.Upload();
        if (first.Texture.Id == 0)
        {
            RL.UnloadFont(first);
            log.Warning($"Font '{face.Name}' could not be loaded for drawing ({face.Path}); Raylib's built-in font is used.");
            return new FaceAtlas(new FontAtlas(RL.GetFontDefault(), true));
        }

        return new FaceAtlas(Finish(first), plan, page => MakePage(face, plan, page));
    }

    private FontAtlas? MakePage(FontFace face, FontPlan plan, int page)
    {
        var started = Stopwatch.GetTimestamp();
        using var raster = face.Path is null ? null : FontRaster.RasterisePage(face.Path, plan, page);
        var font = raster?.Upload();
        if (font is not { } made || made.Texture.Id == 0)
        {
            if (font is { } empty)
            {
                RL.UnloadFont(empty);
            }

            log.Warning($"Font '{face.Name}': page {page} of its atlas could not be made ({face.Path ?? "no file"}); its glyphs draw as the fallback glyph.");
            return null;
        }

        var atlas = Finish(made);
        PagesMade++;
        log.Debug($"Font '{face.Name}': atlas page {page} made ({made.GlyphCount} glyphs, {made.Texture.Width} x {made.Texture.Height}) in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms.");
        return atlas;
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

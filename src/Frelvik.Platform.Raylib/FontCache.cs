using Frelvik.Platform.Core;
using Frelvik.Platform.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Raylib fonts by face name, loaded after the window opened from the files <see cref="FontLibrary"/>
/// names, with the game's codepoint set at a large size (made again when the library adds characters). A face that cannot be loaded logs one
/// warning and draws with Raylib's built-in font.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int AtlasSize = 96;

    private readonly Dictionary<string, FontAtlas> atlases = new(StringComparer.Ordinal);
    private readonly EngineLog log;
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
            codepoints = GlyphSet.Codepoints();
            Dispose();
        }

        if (atlases.TryGetValue(faceName, out var atlas))
        {
            return atlas;
        }

        atlas = Load(FontLibrary.Shared.Get(faceName, log));
        atlases[faceName] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values.Where(a => !a.IsFallback))
        {
            RL.UnloadFont(atlas.Font);
        }

        atlases.Clear();
    }

    private FontAtlas Load(FontFace face)
    {
        if (face.Path is not null && File.Exists(face.Path))
        {
            var font = RL.LoadFontEx(face.Path, AtlasSize, codepoints, codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                var texture = font.Texture;
                RL.GenTextureMipmaps(ref texture);
                RL.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return new FontAtlas(font, false);
            }
        }

        log.Warning($"Font '{face.Name}' could not be loaded for drawing ({face.Path ?? "no file"}); Raylib's built-in font is used.");
        return new FontAtlas(RL.GetFontDefault(), true);
    }
}

using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// A font face rasterised into its atlas image on the CPU, as Raylib's font loading does, but with
/// no GL call, so any thread may make it; <see cref="Upload"/> turns it into a font on the loop
/// thread once the window is open. The glyphs' own bitmaps are freed once the atlas holds them, and
/// the atlas image once its texture is made: text is drawn from the atlas texture alone, which keeps
/// one coverage byte per texel (<see cref="CoverageTexture"/>).
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>Space Raylib leaves around each glyph of a TrueType atlas.</summary>
    private const int GlyphPadding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private FontRaster(int size, int[] codepoints, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Size = size;
        Codepoints = codepoints;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    public int Size { get; }

    /// <summary>The codepoints rasterised, in the order given.</summary>
    public int[] Codepoints { get; }

    /// <summary>Rasterises <paramref name="codepoints"/> of the font file at <paramref name="path"/> at <paramref name="size"/> pixels; null when the file cannot be read or holds no usable font.</summary>
    public static FontRaster? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (data.Length == 0 || codepoints.Length == 0)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = RL.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        for (var i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        CoverageTexture.Narrow(ref atlas);
        var bottom = 0f;
        for (var i = 0; i < codepoints.Length; i++)
        {
            bottom = Math.Max(bottom, recs[i].Y + recs[i].Height);
        }

        // Rows past the last glyph are left out of the texture (the buffer keeps them until it is freed).
        atlas.Height = FittedHeight(atlas.Height, bottom);

        return new FontRaster(size, codepoints, glyphs, recs, atlas);
    }

    /// <summary>
    /// The height the atlas texture needs: Raylib sizes the atlas from an estimate of the glyphs'
    /// area and may fill less than half of it (the bold face's 4096 × 2048 atlas holds its glyphs in
    /// the top 920 rows). It is halved while the glyphs, their padding and a padding's worth of
    /// empty rows below still fit, so it stays a power of two: every mip level keeps the same texels
    /// where the glyphs are, and the glyphs' texture coordinates (texel ÷ size) point at the same
    /// texels, so text looks exactly as before.
    /// </summary>
    internal static int FittedHeight(int height, float glyphsBottom)
    {
        var needed = glyphsBottom + (2 * GlyphPadding);
        while (height > 1 && int.IsPow2(height) && height / 2 >= needed)
        {
            height /= 2;
        }

        return height;
    }

    /// <summary>The font with its atlas texture made; the font then owns the glyph data (freed by UnloadFont). Loop thread, window open.</summary>
    public Font Upload()
    {
        ObjectDisposedException.ThrowIf(glyphs is null, this);
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = CoverageTexture.Upload(ref atlas),
        };
        RL.UnloadImage(atlas);
        glyphs = null;
        recs = null;
        atlas = default;
        return font;
    }

    /// <summary>Frees what was never uploaded.</summary>
    public void Dispose()
    {
        if (glyphs is null)
        {
            return;
        }

        RL.UnloadFontData(glyphs, Codepoints.Length);
        RL.MemFree(recs);
        RL.UnloadImage(atlas);
        glyphs = null;
        recs = null;
        atlas = default;
    }
}

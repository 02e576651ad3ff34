using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// One page of a face's atlas rasterised on the CPU, as Raylib's font loading does, but with no GL
/// call, so any thread may make it; <see cref="Upload"/> turns it into a font on the loop thread
/// once the window is open. <see cref="RasteriseFace"/> rasterises the face's whole glyph set once,
/// to learn where the single atlas of that set puts each glyph (<see cref="FontPlan"/>), and keeps
/// the first page; <see cref="RasterisePage"/> makes a later page from the plan. The glyphs' own
/// bitmaps are freed once the page holds them, and the page image once its texture is made: text is
/// drawn from the texture alone, which keeps one coverage byte per texel (<see cref="CoverageTexture"/>).
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>Space Raylib leaves around each glyph of a TrueType atlas.</summary>
    private const int GlyphPadding = 4;

    /// <summary>The widest and tallest page texture made.</summary>
    private const int MaxSide = 8192;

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

    /// <summary>The codepoints on this page, in set order.</summary>
    public int[] Codepoints { get; }

    /// <summary>The page image (one coverage byte per texel) until <see cref="Upload"/>.</summary>
    internal Image Image => atlas;

    /// <summary>Where the page holds the glyph of <see cref="Codepoints"/>[<paramref name="index"/>].</summary>
    internal Rectangle Place(int index) => recs[index];

    /// <summary>
    /// Rasterises the <paramref name="codepoints"/> of the font file at <paramref name="path"/> at
    /// <paramref name="size"/> pixels, plans the face's pages from them and keeps the first page;
    /// null when the file cannot be read or holds no usable font.
    /// </summary>
    public static (FontPlan Plan, FontRaster FirstPage)? RasteriseFace(string path, int size, int[] codepoints)
    {
        if (codepoints.Length == 0 || Read(path) is not { } data)
        {
            return null;
        }

        var glyphs = LoadGlyphs(data, size, codepoints);
        if (glyphs is null)
        {
            return null;
        }

        var widths = new int[codepoints.Length];
        var blank = new List<int>();
        for (var i = 0; i < codepoints.Length; i++)
        {
            widths[i] = glyphs[i].Image.Width;
            if (glyphs[i].Image.Data is null)
            {
                blank.Add(codepoints[i]);
            }
        }

        var singleWidth = FontPacking.SingleWidth(widths, size, GlyphPadding);
        var plan = new FontPlan(size, codepoints, FontPacking.Single(widths, size, GlyphPadding, singleWidth), blank, singleWidth);
        var first = plan.PageCodepoints(0);
        var index = new Dictionary<int, int>(codepoints.Length);
        for (var i = 0; i < codepoints.Length; i++)
        {
            index[codepoints[i]] = i;
        }

        var page = Build(plan, first, [.. first.Select(c => index[c])], glyphs);
        RL.UnloadFontData(glyphs, codepoints.Length);
        return page is null ? null : (plan, page);
    }

    /// <summary>Rasterises the glyphs of a later <paramref name="page"/> of the planned face; null when it has none or the file cannot be read.</summary>
    public static FontRaster? RasterisePage(string path, FontPlan plan, int page)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var codepoints = plan.PageCodepoints(page);
        if (codepoints.Length == 0 || Read(path) is not { } data)
        {
            return null;
        }

        var glyphs = LoadGlyphs(data, plan.Size, codepoints);
        if (glyphs is null)
        {
            return null;
        }

        var raster = Build(plan, codepoints, [.. Enumerable.Range(0, codepoints.Length)], glyphs);
        RL.UnloadFontData(glyphs, codepoints.Length);
        return raster;
    }

    /// <summary>
    /// The height the atlas texture needs: halved from <paramref name="height"/> while the glyphs,
    /// their padding and a padding's worth of empty rows below still fit, so it stays a power of
    /// two: every mip level keeps the same texels where the glyphs are, and the glyphs' texture
    /// coordinates (texel ÷ size) point at the same texels, so text looks exactly as before.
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

    /// <summary>
    /// The width of a page holding glyphs of <paramref name="widths"/> and <paramref name="heights"/>
    /// placed by <see cref="FontPacking.Place"/> with <paramref name="columns"/>: the power of two
    /// giving the smallest texture (on a tie, <paramref name="preferred"/>, the single atlas's
    /// width, with which the leading glyphs keep their very places; else the narrower).
    /// </summary>
    internal static (int Width, int Height) PageSize(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights, int[] columns, int fontSize, int preferred)
    {
        var widest = 0;
        foreach (var width in widths)
        {
            widest = Math.Max(widest, width);
        }

        var best = (Width: 0, Height: 0);
        for (var side = 64; side <= MaxSide; side *= 2)
        {
            if (side < widest + (2 * GlyphPadding) + FontPacking.Alignment)
            {
                continue;
            }

            var height = HeightOf(FontPacking.Place(widths, columns, fontSize, GlyphPadding, side), heights);
            if (height > MaxSide)
            {
                continue;
            }

            var area = (long)side * height;
            var bestArea = (long)best.Width * best.Height;
            if (best.Width == 0 || area < bestArea || (area == bestArea && side == preferred))
            {
                best = (side, height);
            }
        }

        return best;
    }

    /// <summary>The font with its page texture made; the font then owns the glyph data (freed by UnloadFont). Loop thread, window open.</summary>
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

    private static byte[]? Read(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            return data.Length == 0 ? null : data;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static GlyphInfo* LoadGlyphs(byte[] data, int size, int[] codepoints)
    {
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            return RL.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        }
    }

    private static int HeightOf((int X, int Y)[] places, ReadOnlySpan<int> heights)
    {
        var bottom = 0;
        for (var i = 0; i < places.Length; i++)
        {
            bottom = Math.Max(bottom, places[i].Y + heights[i]);
        }

        return FittedHeight(2 * MaxSide, bottom);
    }

    /// <summary>The page of <paramref name="codepoints"/>, whose rasterised glyphs are <paramref name="source"/>[<paramref name="from"/>[i]]: a coverage image with each bitmap at its place, and the glyphs' metrics without bitmaps.</summary>
    private static FontRaster? Build(FontPlan plan, int[] codepoints, int[] from, GlyphInfo* source)
    {
        if (codepoints.Length == 0)
        {
            return null;
        }

        var widths = new int[codepoints.Length];
        var heights = new int[codepoints.Length];
        var columns = new int[codepoints.Length];
        for (var i = 0; i < codepoints.Length; i++)
        {
            widths[i] = source[from[i]].Image.Width;
            heights[i] = source[from[i]].Image.Height;
            columns[i] = plan.Column(codepoints[i]);
        }

        var (width, height) = PageSize(widths, heights, columns, plan.Size, plan.SingleWidth);
        if (width == 0)
        {
            return null;
        }

        var places = FontPacking.Place(widths, columns, plan.Size, GlyphPadding, width);
        var coverage = (byte*)RL.MemAlloc((uint)(width * height));
        var glyphs = (GlyphInfo*)RL.MemAlloc((uint)(codepoints.Length * sizeof(GlyphInfo)));
        var recs = (Rectangle*)RL.MemAlloc((uint)(codepoints.Length * sizeof(Rectangle)));
        if (coverage is null || glyphs is null || recs is null)
        {
            RL.MemFree(coverage);
            RL.MemFree(glyphs);
            RL.MemFree(recs);
            return null;
        }

        for (var i = 0; i < codepoints.Length; i++)
        {
            var glyph = source[from[i]];
            var (x, y) = places[i];
            if (glyph.Image.Data is not null)
            {
                var bitmap = (byte*)glyph.Image.Data;
                for (var row = 0; row < glyph.Image.Height; row++)
                {
                    new ReadOnlySpan<byte>(bitmap + (row * glyph.Image.Width), glyph.Image.Width)
                        .CopyTo(new Span<byte>(coverage + ((long)(y + row) * width) + x, glyph.Image.Width));
                }
            }

            recs[i] = new Rectangle(x, y, glyph.Image.Width, glyph.Image.Height);
            glyph.Image = default;
            glyphs[i] = glyph;
        }

        var image = new Image { Data = coverage, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        return new FontRaster(plan.Size, codepoints, glyphs, recs, image);
    }
}

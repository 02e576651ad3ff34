using Frelvik.Platform.Raylib;
using Frelvik.Platform.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// The pages of a face's atlas against the single atlas Raylib makes for the whole glyph set: every
/// glyph keeps its bitmap and its place modulo 8, so its texels and the first three mip levels'
/// texels where it lies are the same.
/// </summary>
public sealed unsafe class FontPageTests
{
    private const int Size = 96;
    private const int Padding = 4;

    public static TheoryData<string> Faces => new() { FontLibrary.DefaultFont, FontLibrary.BoldFont };

    [Theory]
    [MemberData(nameof(Faces))]
    public void The_plan_places_every_glyph_where_the_single_atlas_of_the_set_does(string faceName)
    {
        var path = PathOf(faceName);
        var codepoints = GlyphSet.Codepoints();
        var single = SingleAtlas.Make(path, codepoints);
        try
        {
            var planned = FontRaster.RasteriseFace(path, Size, codepoints);
            Assert.NotNull(planned);
            using var first = planned.Value.FirstPage;
            var plan = planned.Value.Plan;
            Assert.Equal(single.Image.Width, plan.SingleWidth);
            for (var i = 0; i < codepoints.Length; i++)
            {
                Assert.Equal((int)single.Recs[i].X, plan.Column(codepoints[i]));
                Assert.Equal(single.Glyphs[i].Image.Data is null, plan.IsBlank(codepoints[i]));
            }
        }
        finally
        {
            single.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_page_keeps_each_glyph_s_texels_and_mip_blocks_as_the_single_atlas_held_them(string faceName)
    {
        var path = PathOf(faceName);
        var codepoints = GlyphSet.Codepoints();
        var single = SingleAtlas.Make(path, codepoints);
        var index = codepoints.Select((c, i) => (c, i)).ToDictionary(p => p.c, p => p.i);
        try
        {
            var planned = FontRaster.RasteriseFace(path, Size, codepoints)!.Value;
            var seen = 0;
            for (var page = 0; page < GlyphSet.PageCount; page++)
            {
                using var raster = page == 0 ? planned.FirstPage : FontRaster.RasterisePage(path, planned.Plan, page);
                Assert.NotNull(raster);
                Assert.True(int.IsPow2(raster.Image.Width) && int.IsPow2(raster.Image.Height), $"page {page} is {raster.Image.Width} x {raster.Image.Height}");
                for (var i = 0; i < raster.Codepoints.Length; i++)
                {
                    var codepoint = raster.Codepoints[i];
                    Assert.Equal(page, GlyphSet.PageOf(codepoint));
                    var was = single.Recs[index[codepoint]];
                    var now = raster.Place(i);
                    Assert.Equal((was.Width, was.Height), (now.Width, now.Height));
                    Assert.Equal(((int)was.X % 8, (int)was.Y % 8), ((int)now.X % 8, (int)now.Y % 8));

                    // Every 8 × 8 block holding a texel of the glyph: the texels the first three mip levels
                    // average there, which no other glyph shares.
                    var dx = (int)now.X - (int)was.X;
                    var dy = (int)now.Y - (int)was.Y;
                    for (var y = (int)was.Y & ~7; y < (((int)(was.Y + was.Height) + 7) & ~7); y++)
                    {
                        for (var x = (int)was.X & ~7; x < (((int)(was.X + was.Width) + 7) & ~7); x++)
                        {
                            Assert.Equal(Texel(single.Image, x, y), Texel(raster.Image, x + dx, y + dy));
                        }
                    }

                    seen++;
                }
            }

            // Only the glyphs without a bitmap on the later pages are left out.
            Assert.Equal(codepoints.Count(c => GlyphSet.PageOf(c) == 0 || !planned.Plan.IsBlank(c)), seen);
        }
        finally
        {
            single.Dispose();
        }
    }

    private static string PathOf(string faceName) => FontLibrary.Shared.Get(faceName).Path ?? throw new InvalidOperationException($"no file for {faceName}");

    /// <summary>The coverage at a texel of a grey-alpha or coverage image; 0 outside it.</summary>
    private static byte Texel(Image image, int x, int y)
    {
        if (x < 0 || y < 0 || x >= image.Width || y >= image.Height)
        {
            return 0;
        }

        var data = (byte*)image.Data;
        return image.Format == PixelFormat.UncompressedGrayAlpha ? data[(2 * ((y * image.Width) + x)) + 1] : data[(y * image.Width) + x];
    }

    /// <summary>The atlas Raylib itself makes of the whole set, as the window did before the atlas had pages.</summary>
    private sealed class SingleAtlas : IDisposable
    {
        private int count;

        public GlyphInfo* Glyphs { get; private set; }

        public Rectangle* Recs { get; private set; }

        public Image Image { get; private set; }

        public static SingleAtlas Make(string path, int[] codepoints)
        {
            var data = File.ReadAllBytes(path);
            GlyphInfo* glyphs;
            fixed (byte* file = data)
            fixed (int* points = codepoints)
            {
                glyphs = RL.LoadFontData(file, data.Length, Size, points, codepoints.Length, FontType.Default);
            }

            Rectangle* recs = null;
            var image = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, Size, Padding, 0);
            return new SingleAtlas { count = codepoints.Length, Glyphs = glyphs, Recs = recs, Image = image };
        }

        public void Dispose()
        {
            RL.UnloadFontData(Glyphs, count);
            RL.MemFree(Recs);
            RL.UnloadImage(Image);
        }
    }
}

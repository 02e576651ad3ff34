using Frelvik.Platform.Raylib;

namespace Frelvik.Desktop.Tests;

public sealed class FontAtlasHeightTests
{
    [Theory]
    [InlineData(2048, 920f, 1024)] // the bold face: its glyphs end in the top half
    [InlineData(2048, 1648f, 2048)] // the regular face: more than half is used
    [InlineData(2048, 1020f, 2048)] // the glyphs fit, but not with a padding of empty rows below them
    [InlineData(2048, 100f, 128)] // halved more than once
    [InlineData(1000, 10f, 1000)] // not a power of two: left as it is
    public void The_atlas_keeps_a_power_of_two_height_covering_its_glyphs_with_an_empty_padding_below(int height, float glyphsBottom, int fitted)
    {
        Assert.Equal(fitted, FontRaster.FittedHeight(height, glyphsBottom));
    }
}

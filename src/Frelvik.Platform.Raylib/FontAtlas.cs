using Raylib_cs;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// A font rasterised by Raylib at <see cref="BaseSize"/> pixels, mip-mapped and filtered so that it
/// scales down smoothly. Glyph placement comes from the managed layout; only each glyph's bitmap
/// box is read from here.
/// </summary>
internal sealed class FontAtlas
{
    public FontAtlas(Font font, bool isFallback)
    {
        Font = font;
        IsFallback = isFallback;
    }

    public Font Font { get; }

    public bool IsFallback { get; }

    public int BaseSize => Font.BaseSize;
}

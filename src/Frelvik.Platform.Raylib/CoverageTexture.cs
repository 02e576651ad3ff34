using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Font atlases kept as one coverage byte per texel: the GL texture holds only the coverage and
/// reads back as white with that coverage as alpha, exactly what the grey-alpha atlas gave (its
/// grey is 255 everywhere), at half the texture memory. Where the GL cannot remap a texture's
/// channels the atlas is widened back to grey-alpha before upload.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleG = 0x8E43;
    private const int SwizzleB = 0x8E44;
    private const int SwizzleA = 0x8E45;
    private const int Red = 0x1903;

    // Raylib's GL loader's entries for glBindTexture and glTexParameteri (pointers to the function pointers).
    private static nint bindTexture;
    private static nint texParameter;

    /// <summary>The grey-alpha atlas <paramref name="image"/> narrowed in place to its alpha bytes (as a grayscale image).</summary>
    public static void Narrow(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Data is null)
        {
            return;
        }

        var count = image.Width * image.Height;
        var source = (byte*)image.Data;
        var coverage = (byte*)RL.MemAlloc((uint)count);
        if (coverage is null)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            coverage[i] = source[(2 * i) + 1];
        }

        RL.MemFree(image.Data);
        image.Data = coverage;
        image.Format = PixelFormat.UncompressedGrayscale;
    }

    /// <summary>
    /// The texture of a coverage atlas made by <see cref="Narrow"/> (or of any other image as it is).
    /// Loop thread, window open.
    /// </summary>
    public static Texture2D Upload(ref Image image)
    {
        if (image.Format == PixelFormat.UncompressedGrayscale && !CanSwizzle())
        {
            Widen(ref image);
        }

        var texture = RL.LoadTextureFromImage(image);
        if (texture.Id != 0 && image.Format == PixelFormat.UncompressedGrayscale)
        {
            // Raylib reads a grayscale texture as opaque grey; the coverage is alpha over white.
            var bind = (delegate* unmanaged[Cdecl]<int, uint, void>)*(nint*)bindTexture;
            var parameter = (delegate* unmanaged[Cdecl]<int, int, int, void>)*(nint*)texParameter;
            bind(Texture2D, texture.Id);
            parameter(Texture2D, SwizzleR, GlConstants.One);
            parameter(Texture2D, SwizzleG, GlConstants.One);
            parameter(Texture2D, SwizzleB, GlConstants.One);
            parameter(Texture2D, SwizzleA, Red);
            bind(Texture2D, 0);
        }

        return texture;
    }

    /// <summary>Whether the GL remaps texture channels (3.3 and later) and Raylib's loader exposes the two calls needed.</summary>
    private static bool CanSwizzle()
    {
        if (bindTexture != 0 && texParameter != 0)
        {
            return true;
        }

        if (Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43)
            || !NativeLibrary.TryLoad(RL.NativeLibName, typeof(RL).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glBindTexture", out var bind)
            || !NativeLibrary.TryGetExport(library, "glad_glTexParameteri", out var parameter)
            || *(nint*)bind == 0
            || *(nint*)parameter == 0)
        {
            return false;
        }

        bindTexture = bind;
        texParameter = parameter;
        return true;
    }

    private static void Widen(ref Image image)
    {
        var count = image.Width * image.Height;
        var source = (byte*)image.Data;
        var greyAlpha = (byte*)RL.MemAlloc((uint)(2 * count));
        if (greyAlpha is null)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            greyAlpha[2 * i] = 255;
            greyAlpha[(2 * i) + 1] = source[i];
        }

        RL.MemFree(image.Data);
        image.Data = greyAlpha;
        image.Format = PixelFormat.UncompressedGrayAlpha;
    }
}

using Raylib_cs;

namespace Frelvik.Platform.Raylib;

internal sealed partial class TextureCache
{
    // GL keeps the filter on the texture itself: what each texture is set to now, by its GL id.
    private readonly Dictionary<uint, bool> pointSampled = [];
    private readonly HashSet<uint> repeating = [];

    /// <summary>
    /// Sets <paramref name="texture"/> to the filter a sprite asks for: the nearest texel when
    /// <paramref name="point"/>, else bilinear. Quads already batched for it are drawn first, since GL
    /// applies the filter when the batch is drawn, not when a quad is added.
    /// </summary>
    public void UseSampling(Texture2D texture, bool point)
    {
        if (pointSampled.TryGetValue(texture.Id, out var current) && current == point)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.SetTextureFilter(texture, point ? TextureFilter.Point : TextureFilter.Bilinear);
        pointSampled[texture.Id] = point;
    }

    /// <summary>
    /// Makes <paramref name="texture"/> repeat past its edges (a tiled or slid material) or clamp
    /// at them again (everything else); batched quads draw first, as for <see cref="UseSampling"/>.
    /// </summary>
    public void UseWrap(Texture2D texture, bool repeat)
    {
        if (repeating.Contains(texture.Id) == repeat)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        if (repeat)
        {
            repeating.Add(texture.Id);
        }
        else
        {
            repeating.Remove(texture.Id);
        }
    }

    /// <summary>
    /// How every texture starts: bilinear, smooth when scaled, and clamped at its edges so the
    /// blend at a border never takes in texels from the opposite side.
    /// </summary>
    private void Smooth(Texture2D texture)
    {
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        pointSampled[texture.Id] = false;
        repeating.Remove(texture.Id);
    }
}

using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Render textures for 2D drawing: a colour texture only. Raylib's own come with a depth buffer as
/// big as the colour texture, which the 2D cameras, the frame and the bakes never test against;
/// only the 3D cameras' pictures take Raylib's (<see cref="TextureCache.Target"/> with depth).
/// Loop thread, window open.
/// </summary>
internal static class ColourTarget
{
    /// <summary>A render texture of <paramref name="width"/> × <paramref name="height"/> RGBA pixels without depth; Raylib's with depth should the driver refuse that framebuffer.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var id = Rlgl.LoadFramebuffer();
        if (id == 0)
        {
            return RL.LoadRenderTexture(width, height);
        }

        Rlgl.EnableFramebuffer(id);
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(id);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D { Id = id, Texture = texture };
        if (complete)
        {
            return target;
        }

        RL.UnloadRenderTexture(target);
        return RL.LoadRenderTexture(width, height);
    }
}

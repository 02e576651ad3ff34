using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Raylib;

/// <summary>The window's streamed textures: each upload goes to the GPU texture drawn under its name. Loop thread only, window open.</summary>
public sealed class RaylibStreamedTextures : IStreamedTextures
{
    private readonly TextureCache textures;

    internal RaylibStreamedTextures(TextureCache textures)
    {
        this.textures = textures;
    }

    public void Upload(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes are not {width} x {height} RGBA pixels.", nameof(rgba));
        }

        textures.Stream(name, width, height, rgba);
    }

    public void Release(string name) => textures.ReleaseStream(name);
}

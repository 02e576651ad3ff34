namespace Frelvik.Platform.Images;

/// <summary>
/// A decoded picture: its size and the backend's texture (null headless, where only the size is
/// kept). Drawn by name once registered with the renderer's texture store.
/// </summary>
public sealed class Picture
{
    public Picture(string name, ImageInfo info, object? texture = null)
    {
        Name = name;
        Width = info.Width;
        Height = info.Height;
        Format = info.Format;
        Texture = texture;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public ImageFormat Format { get; }

    /// <summary>The backend's texture handle, or null headless.</summary>
    public object? Texture { get; }
}

/// <summary>Turns encoded PNG/JPEG bytes into a <see cref="Picture"/>; loop thread only (textures live on the GPU thread).</summary>
public interface IPictureDecoder
{
    /// <summary>Null when the bytes are not a picture this decoder reads.</summary>
    Picture? Decode(string name, ReadOnlySpan<byte> encoded);

    /// <summary>Frees the picture's texture.</summary>
    void Release(Picture picture);
}

/// <summary>The headless decoder: reads the header for the size and keeps no pixels.</summary>
public sealed class HeaderOnlyPictureDecoder : IPictureDecoder
{
    public Picture? Decode(string name, ReadOnlySpan<byte> encoded) =>
        ImageInfo.TryRead(encoded, out var info) ? new Picture(name, info) : null;

    public void Release(Picture picture)
    {
    }
}

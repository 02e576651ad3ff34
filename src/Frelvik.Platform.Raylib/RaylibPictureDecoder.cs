using Frelvik.Platform.Images;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Decodes downloaded PNG/JPEG pictures into GPU textures that sprites then draw by the picture's
/// name, each made when a frame first draws it (the bytes are decoded once when they come, so a
/// picture that cannot be read is refused then). The header is checked first, so anything that is
/// not a picture is refused before Raylib sees it. Loop thread only (it needs the window's GL context).
/// </summary>
public sealed class RaylibPictureDecoder : IPictureDecoder
{
    private readonly TextureCache textures;

    internal RaylibPictureDecoder(TextureCache textures)
    {
        this.textures = textures;
    }

    public Picture? Decode(string name, ReadOnlySpan<byte> encoded)
    {
        if (!ImageInfo.TryRead(encoded, out var info))
        {
            return null;
        }

        var extension = info.Format == ImageFormat.Png ? ".png" : ".jpg";
        return textures.AddPicture(name, encoded, extension) ? new Picture(name, info) : null;
    }

    public void Release(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        textures.Remove(picture.Name);
    }
}

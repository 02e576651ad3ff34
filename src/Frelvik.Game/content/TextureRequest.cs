using Frelvik.Platform.Images;

namespace Frelvik.Game.Content;

/// <summary>One picture of a multi-picture request: its URL and, once loaded, its picture.</summary>
public sealed class TextureRequest(string url)
{
    public string url { get; } = url;

    public Picture? texture { get; private set; }

    public void setTexture(Picture picture) => texture = picture;
}

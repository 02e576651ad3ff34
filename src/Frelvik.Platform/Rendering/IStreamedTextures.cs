namespace Frelvik.Platform.Rendering;

/// <summary>
/// Textures whose pixels the game replaces while they show (a video's frames). Each upload
/// replaces the named texture's pixels, and sprites draw it by that name like any other texture.
/// The window's backend sends the pixels to the GPU; <see cref="RecordingStreamedTextures"/> keeps
/// what was asked headless. Loop thread only.
/// </summary>
public interface IStreamedTextures
{
    /// <summary>Sets the pixels of <paramref name="name"/>: <paramref name="rgba"/> holds width × height RGBA bytes, rows from the top.</summary>
    void Upload(string name, int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Frees the texture of <paramref name="name"/>; a name never uploaded is ignored.</summary>
    void Release(string name);
}

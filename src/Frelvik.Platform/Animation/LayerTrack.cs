namespace Frelvik.Platform.Animation;

/// <summary>One layer of a clip: the child it drives, by a "a/b/c" path from the player's object ("" is the object itself), and its channels.</summary>
public sealed class LayerTrack(string path, IReadOnlyList<LayerChannel> channels)
{
    public string Path { get; } = path ?? throw new ArgumentNullException(nameof(path));

    public IReadOnlyList<LayerChannel> Channels { get; } = channels ?? throw new ArgumentNullException(nameof(channels));
}

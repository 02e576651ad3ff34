namespace Frelvik.Platform.Animation;

/// <summary>
/// A keyed layer animation: <see cref="Length"/> frames at <see cref="FrameRate"/> frames a second,
/// and the layers it drives. A clip that could not be read keeps its <see cref="Error"/>, has no
/// layers, and lasts as long as its text said (zero when even that was unreadable), so a play of
/// it poses nothing but still ends. Immutable; clips may be shared by any number of players.
/// </summary>
public sealed partial class LayerClip
{
    public const float DefaultFrameRate = 30f;

    public LayerClip(string name, float frameRate, int length, IReadOnlyList<LayerTrack> layers, string? error = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(layers);
        if (!float.IsFinite(frameRate) || frameRate <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "The frame rate must be positive.");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        FrameRate = frameRate;
        Length = length;
        Layers = layers;
        Error = error;
    }

    /// <summary>Where the clip came from, for logs.</summary>
    public string Name { get; }

    public float FrameRate { get; }

    /// <summary>Number of frames; frames run from 0 to <c>Length - 1</c>.</summary>
    public int Length { get; }

    public IReadOnlyList<LayerTrack> Layers { get; }

    /// <summary>Why the clip could not be read, or null.</summary>
    public string? Error { get; }

    /// <summary>Seconds one pass takes at speed 1.</summary>
    public float Duration => Length / FrameRate;

    /// <summary>Set once the read error has been logged, so it is logged once however often the clip plays.</summary>
    internal bool ErrorLogged { get; set; }
}

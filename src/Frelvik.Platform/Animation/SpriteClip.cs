namespace Frelvik.Platform.Animation;

/// <summary>
/// A flip-book animation: sprite names shown one after another at <see cref="FrameRate"/> frames a
/// second, over and over when <see cref="Loop"/> is set, else once. Immutable; shared by clones.
/// </summary>
public sealed class SpriteClip
{
    public SpriteClip(string name, IReadOnlyList<string> frames, float frameRate, bool loop = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (frames.Count == 0)
        {
            throw new ArgumentException($"Sprite clip '{name}' needs at least one frame.", nameof(frames));
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameRate);
        Name = name;
        Frames = [.. frames];
        FrameRate = frameRate;
        Loop = loop;
    }

    public string Name { get; }

    public IReadOnlyList<string> Frames { get; }

    public float FrameRate { get; }

    public bool Loop { get; }

    /// <summary>Seconds one pass through the frames takes.</summary>
    public float Duration => Frames.Count / FrameRate;

    /// <summary>The frame shown at <paramref name="time"/> seconds into a pass (the last one from the end on).</summary>
    public int FrameAt(float time) => Math.Clamp((int)MathF.Floor(time * FrameRate), 0, Frames.Count - 1);
}

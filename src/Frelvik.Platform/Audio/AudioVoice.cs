namespace Frelvik.Platform.Audio;

/// <summary>
/// The handle of one playing sound as the <see cref="AudioService"/> hands it to the backend:
/// each play of a source or one-shot gets a new id, never reused during a run.
/// </summary>
public readonly record struct AudioVoice(int Id)
{
    public override string ToString() => $"voice {Id}";
}

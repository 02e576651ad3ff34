namespace Frelvik.Platform.Audio;

/// <summary>
/// The service's record of one voice: what plays, where it is and what it is scaled by. A source
/// keeps the record of its current play; the service marks it dead when the voice ends or stops.
/// </summary>
internal sealed class AudioPlayback(AudioVoice voice, SoundClip clip, bool isOneShot)
{
    public AudioVoice Voice { get; } = voice;

    public SoundClip Clip { get; } = clip;

    public bool IsOneShot { get; } = isOneShot;

    /// <summary>False once the voice has ended or was stopped.</summary>
    public bool IsLive { get; set; } = true;

    /// <summary>Paused by its own source (the listener's pause is kept apart).</summary>
    public bool SelfPaused { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; set; }

    /// <summary>The frame it started in: that frame's tick does not advance it.</summary>
    public long StartFrame { get; init; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public SoundMixerGroup? Group { get; set; }

    /// <summary>The effective volume the backend was last given.</summary>
    public float SentVolume { get; set; }
}

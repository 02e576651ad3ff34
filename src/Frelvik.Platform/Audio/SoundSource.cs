using Frelvik.Platform.Core;

namespace Frelvik.Platform.Audio;

/// <summary>
/// A component that plays one clip at a time: looped or once, at its own volume and pitch,
/// optionally routed to a mixer group. It plays through the <see cref="AudioService"/> of its
/// engine and dies with its object: disabling or destroying it stops its sound. Changes of volume,
/// pitch, loop and group reach a playing sound at once. Loop thread only.
/// </summary>
public sealed partial class SoundSource : Component
{
    private SoundClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private SoundMixerGroup? output;
    private AudioPlayback? playback;

    /// <summary>The clip to play; a different clip stops what is playing.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            Stop();
            clip = value;
        }
    }

    /// <summary>Own volume, 0–1 (values outside are clamped).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = ClampVolume(value);
            Live?.Volume = volume;
            SendVolume();
        }
    }

    /// <summary>Playback speed and pitch factor, above 0 (1 by default); other values are logged and ignored.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Engine.CurrentOrNull?.Log.Error($"Sound source on '{Name}' was given pitch {value}; pitch must be above 0.");
                return;
            }

            pitch = value;
            if (Live is { } current)
            {
                current.Pitch = value;
                AudioService.Of(Engine).SendPitch(current);
            }
        }
    }

    /// <summary>Whether the clip starts over at its end; may change while playing.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (Live is { } current)
            {
                current.Loop = value;
                AudioService.Of(Engine).SendLoop(current);
            }
        }
    }

    /// <summary>The mixer group whose level scales this source; none plays at the source's own volume.</summary>
    public SoundMixerGroup? Output
    {
        get => output;
        set
        {
            output = value;
            Live?.Group = value;
            SendVolume();
        }
    }

    internal static float ClampVolume(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    /// <summary>The current play while its voice lives.</summary>
    private AudioPlayback? Live => playback is { IsLive: true } ? playback : null;

    private void SendVolume()
    {
        if (Live is { } current)
        {
            AudioService.Of(Engine).SendVolume(current);
        }
    }
}

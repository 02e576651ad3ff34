namespace Frelvik.Platform.Audio;

/// <summary>
/// The ear of the game, one per <see cref="AudioService"/>: a volume multiplied into every sound
/// and a pause that holds every sound. Both stand apart from the sources: a paused listener leaves
/// each source's own state (playing, paused, position) alone, and resuming it goes on from there.
/// Loop thread only.
/// </summary>
public sealed class SoundListener
{
    private readonly AudioService service;
    private float volume = 1f;
    private bool paused;

    internal SoundListener(AudioService service) => this.service = service;

    /// <summary>Global volume multiplier, 0 or more (1 by default); applies at once to playing sounds.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Max(0f, value);
            if (volume.Equals(clamped))
            {
                return;
            }

            volume = clamped;
            service.RefreshVolumes();
        }
    }

    /// <summary>While true no sound advances: voices are held and sounds started meanwhile wait too.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
            {
                return;
            }

            paused = value;
            service.ApplyListenerPause();
        }
    }
}

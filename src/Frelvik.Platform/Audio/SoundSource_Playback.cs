using Frelvik.Platform.Core;

namespace Frelvik.Platform.Audio;

public sealed partial class SoundSource
{
    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looped) or it is stopped; false while paused.</summary>
    public bool IsPlaying => Live is { SelfPaused: false };

    /// <summary>True between <see cref="Pause"/> and <see cref="Resume"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused => Live is { SelfPaused: true };

    /// <summary>Seconds into the clip of the current play; 0 when nothing plays.</summary>
    public float Time => (float)(Live?.Position ?? 0.0);

    /// <summary>
    /// Plays the clip from its beginning (restarting it when it already plays). Without a clip, or
    /// while the component is not active and enabled, a warning is logged and nothing plays.
    /// </summary>
    public void Play()
    {
        if (clip is null)
        {
            Engine.Log.Warning($"Sound source on '{Name}' has no clip to play.");
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Engine.Log.Warning($"Sound source on '{Name}' cannot play '{clip.Name}' while it is inactive.");
            return;
        }

        Stop();
        playback = AudioService.Of(Engine).Start(clip, volume, pitch, loop, output, isOneShot: false);
    }

    /// <summary>Holds the sound where it is; nothing happens when it does not play.</summary>
    public void Pause()
    {
        if (Live is { } current)
        {
            AudioService.Of(Engine).SetPaused(current, true);
        }
    }

    /// <summary>Goes on after <see cref="Pause"/>; nothing happens when it is not paused.</summary>
    public void Resume()
    {
        if (Live is { } current)
        {
            AudioService.Of(Engine).SetPaused(current, false);
        }
    }

    /// <summary>Ends the sound; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        if (Live is { } current)
        {
            AudioService.Of(Engine).Stop(current);
        }

        playback = null;
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    /// <summary>A copy starts silent: the play belongs to the original.</summary>
    protected override void OnCloned(Component original) => playback = null;
}

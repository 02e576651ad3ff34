using Frelvik.Platform.Core;

namespace Frelvik.Platform.Audio;

public sealed partial class AudioService
{
    /// <summary>
    /// Plays <paramref name="clip"/> once at <paramref name="volume"/> (0–1, times the listener
    /// volume); the voice is cleaned up when the clip has played through. A missing clip is logged.
    /// </summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1f)
    {
        if (clip is null)
        {
            Engine.Log.Error("A one-shot was asked for with no clip: nothing plays.");
            return;
        }

        Start(clip, SoundSource.ClampVolume(volume), 1f, loop: false, group: null, isOneShot: true);
    }

    /// <summary>Plays the library clip <paramref name="clipName"/> once; an unknown name is logged and plays nothing.</summary>
    public void PlayOneShot(string clipName, float volume = 1f)
    {
        var clip = Clips.Get(clipName);
        if (clip is not null)
        {
            PlayOneShot(clip, volume);
        }
    }

    /// <summary>
    /// Late-update tick: unless the listener is paused, every voice not paused by its source moves
    /// on by the frame's unscaled time times its pitch (not in the frame it started); loops wrap,
    /// the rest end and are stopped. Then the backend gets its frame.
    /// </summary>
    public void Tick(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!Listener.Paused)
        {
            Advance(engine.Time.UnscaledDeltaTime, engine.Time.FrameCount);
        }

        Backend.Update();
    }

    private void Advance(float seconds, long frame)
    {
        List<AudioPlayback>? ended = null;
        foreach (var playback in live)
        {
            if (playback.SelfPaused || playback.StartFrame == frame)
            {
                continue;
            }

            var length = playback.Clip.Length;
            playback.Position += seconds * playback.Pitch;
            if (playback.Position < length)
            {
                continue;
            }

            if (playback.Loop && length > 0f)
            {
                playback.Position %= length;
            }
            else
            {
                (ended ??= []).Add(playback);
            }
        }

        if (ended is null)
        {
            return;
        }

        foreach (var playback in ended)
        {
            Stop(playback);
        }
    }
}

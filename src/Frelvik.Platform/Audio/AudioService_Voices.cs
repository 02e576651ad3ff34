/*
 * Carries each voice from start to stop and turns changes in its record into backend calls. A
 * started playback joins the live list, which the frame tick advances and from which it stops
 * finished voices. Setters change the record first and then send it on; a record no longer live
 * sends nothing. A voice is held by its own pause or the listener's, kept apart so that lifting
 * one does not undo the other.
 */
namespace Frelvik.Platform.Audio;

public sealed partial class AudioService
{
    /// <summary>Number of one-shots still sounding.</summary>
    public int OneShotCount => live.Count(p => p.IsOneShot);

    internal AudioPlayback Start(SoundClip clip, float volume, float pitch, bool loop, SoundMixerGroup? group, bool isOneShot)
    {
        var playback = new AudioPlayback(new AudioVoice(++lastVoiceId), clip, isOneShot)
        {
            StartFrame = Engine.Time.FrameCount,
            Volume = volume,
            Pitch = pitch,
            Loop = loop,
            Group = group,
        };
        playback.SentVolume = EffectiveVolume(playback);
        Backend.Start(playback.Voice, clip, playback.SentVolume, pitch, loop);
        if (Listener.Paused)
        {
            // The record's own pause flag stays false, so resuming the listener starts this voice
            // too.
            Backend.Pause(playback.Voice);
        }

        live.Add(playback);
        return playback;
    }

    internal void Stop(AudioPlayback playback)
    {
        if (!playback.IsLive)
        {
            return;
        }

        playback.IsLive = false;
        // This changes the live list, so a caller looping over that list must stop voices from a
        // copy, as the tick and disposal do.
        live.Remove(playback);
        Backend.Stop(playback.Voice);
    }

    internal void SetPaused(AudioPlayback playback, bool paused)
    {
        if (!playback.IsLive || playback.SelfPaused == paused)
        {
            return;
        }

        playback.SelfPaused = paused;
        if (Listener.Paused)
        {
            // The listener holds the voice already; resuming the listener honours the new state.
            return;
        }

        if (paused)
        {
            Backend.Pause(playback.Voice);
        }
        else
        {
            Backend.Resume(playback.Voice);
        }
    }

    internal void SendPitch(AudioPlayback playback)
    {
        if (playback.IsLive)
        {
            Backend.SetPitch(playback.Voice, playback.Pitch);
        }
    }

    internal void SendLoop(AudioPlayback playback)
    {
        if (playback.IsLive)
        {
            Backend.SetLoop(playback.Voice, playback.Loop);
        }
    }

    /// <summary>Sends the effective volume of a voice when it differs from what the backend has.</summary>
    internal void SendVolume(AudioPlayback playback)
    {
        var volume = EffectiveVolume(playback);
        // A dead voice is skipped, and so is an unchanged product: halving the source while
        // doubling the group's gain sends nothing.
        if (playback.IsLive && !volume.Equals(playback.SentVolume))
        {
            playback.SentVolume = volume;
            Backend.SetVolume(playback.Voice, volume);
        }
    }

    internal void RefreshVolumes()
    {
        foreach (var playback in live)
        {
            SendVolume(playback);
        }
    }

    internal void ApplyListenerPause()
    {
        foreach (var playback in live)
        {
            if (playback.SelfPaused)
            {
                // Its source paused it, so it stays held when the listener resumes.
                continue;
            }

            if (Listener.Paused)
            {
                Backend.Pause(playback.Voice);
            }
            else
            {
                Backend.Resume(playback.Voice);
            }
        }
    }

    /// <summary>
    /// A voice without a group counts as gain 1: volume 0.5 with listener 0.5 gives 0.25.
    /// </summary>
    private float EffectiveVolume(AudioPlayback playback) =>
        playback.Volume * (playback.Group?.Gain ?? 1f) * Listener.Volume;
}

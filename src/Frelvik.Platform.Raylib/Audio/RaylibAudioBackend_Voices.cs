/*
 * Maps each engine voice to one device copy of its clip and passes playback changes on to that
 * copy. Start takes a slot from the clip's set and records it in the voices map, which Update also
 * reads to restart loops. The other calls look the voice up there and do nothing when it is
 * absent, as after Stop, after losing its slot, or when the device refused the clip.
 */
using Frelvik.Platform.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib.Audio;

public sealed partial class RaylibAudioBackend
{
    public void Start(AudioVoice voice, SoundClip clip, float volume, float pitch, bool loop)
    {
        var set = VoicesOf(clip);
        if (set is null || disposed)
        {
            return;
        }

        var slot = set.Acquire(voice, ++started, out var stolen);
        // With four slots per clip, a fifth voice takes over the longest-started one. Its former
        // owner must leave the map, or its later Stop would silence the new voice.
        if (stolen is { } previous)
        {
            voices.Remove(previous);
        }

        var playing = new Playing(set, slot) { Loop = loop };
        voices[voice] = playing;
        // The slot's sound may still carry its former voice's volume and pitch, so both are set
        // before playing.
        SetSoundVolume(playing.Sound, volume);
        SetSoundPitch(playing.Sound, pitch);
        PlaySound(playing.Sound);
    }

    /// <summary>
    /// A one-shot that ran out keeps its slot until this call or until a later start steals it.
    /// </summary>
    public void Stop(AudioVoice voice)
    {
        if (voices.Remove(voice, out var playing))
        {
            StopSound(playing.Sound);
            playing.Set.Release(playing.Slot);
        }
    }

    public void Pause(AudioVoice voice)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            // A paused sound does not count as playing, so without this flag Update would restart
            // a paused loop.
            playing.Paused = true;
            PauseSound(playing.Sound);
        }
    }

    public void Resume(AudioVoice voice)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            playing.Paused = false;
            ResumeSound(playing.Sound);
        }
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            SetSoundVolume(playing.Sound, volume);
        }
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            SetSoundPitch(playing.Sound, pitch);
        }
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (voices.TryGetValue(voice, out var playing))
        {
            playing.Loop = loop;
        }
    }

    /// <summary>A voice on the device: which copy of which clip it sounds on, and what it is doing.</summary>
    private sealed class Playing(RaylibClipVoices set, int slot)
    {
        public RaylibClipVoices Set { get; } = set;

        public int Slot { get; } = slot;

        public Sound Sound => Set[Slot];

        public bool Loop { get; set; }

        public bool Paused { get; set; }
    }
}

using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using static Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib.Audio;

/// <summary>
/// Plays voices on the sound device through Raylib. Each clip is uploaded on its first play and
/// kept with a few aliases (<see cref="RaylibClipVoices"/>); volume and pitch are set per voice.
/// Raylib sounds do not loop, so <see cref="Update"/> restarts every looping voice that reached its
/// end. Made by <see cref="AudioBackends.Create"/> once the device is ready; loop thread only.
/// </summary>
public sealed partial class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<SoundClip, RaylibClipVoices?> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioVoice, Playing> voices = [];
    private readonly EngineLog log;
    private long started;
    private bool disposed;

    internal RaylibAudioBackend(EngineLog log) => this.log = log;

    /// <summary>Restarts looping voices that ran out (checked once a frame, so a loop may lose up to a frame at its seam).</summary>
    public void Update()
    {
        foreach (var playing in voices.Values)
        {
            if (playing.Loop && !playing.Paused && !IsSoundPlaying(playing.Sound))
            {
                PlaySound(playing.Sound);
            }
        }
    }

    /// <summary>Stops everything, frees the device copies of the clips and closes the device.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var playing in voices.Values)
        {
            StopSound(playing.Sound);
        }

        voices.Clear();
        foreach (var set in clips.Values)
        {
            set?.Dispose();
        }

        clips.Clear();
        CloseAudioDevice();
    }

    private RaylibClipVoices? VoicesOf(SoundClip clip)
    {
        if (clips.TryGetValue(clip, out var set))
        {
            return set;
        }

        set = RaylibClipVoices.Load(clip);
        if (set is null)
        {
            log.Error($"The sound device refused clip '{clip.Name}': it stays silent.");
        }

        clips[clip] = set;
        return set;
    }
}

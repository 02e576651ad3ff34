using Frelvik.Platform.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib.Audio;

/// <summary>
/// The device copies of one clip: one sound that owns the samples and aliases of it sharing them,
/// so the clip can sound several times at once (overlapping one-shots). A voice takes a free
/// slot, or the one that started longest ago. Loop thread only.
/// </summary>
internal sealed class RaylibClipVoices : IDisposable
{
    public const int VoicesPerClip = 4;

    private readonly Sound[] sounds;
    private readonly AudioVoice?[] owners = new AudioVoice?[VoicesPerClip];
    private readonly long[] startOrder = new long[VoicesPerClip];

    private RaylibClipVoices(Sound samples)
    {
        sounds = new Sound[VoicesPerClip];
        sounds[0] = samples;
        for (var i = 1; i < VoicesPerClip; i++)
        {
            sounds[i] = LoadSoundAlias(samples);
        }
    }

    public Sound this[int slot] => sounds[slot];

    /// <summary>Uploads <paramref name="clip"/> as 16-bit mono PCM; null when the device refuses it.</summary>
    public static unsafe RaylibClipVoices? Load(SoundClip clip)
    {
        Sound sound;
        fixed (short* pcm = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = pcm,
            };

            // The device copies the samples, so the managed ones need only stay put for this call.
            sound = LoadSoundFromWave(wave);
        }

        return IsSoundValid(sound) ? new RaylibClipVoices(sound) : null;
    }

    /// <summary>Gives <paramref name="voice"/> a slot; <paramref name="stolen"/> is the voice that had to make room, if any.</summary>
    public int Acquire(AudioVoice voice, long order, out AudioVoice? stolen)
    {
        var slot = Array.IndexOf(owners, null);
        if (slot < 0)
        {
            slot = Array.IndexOf(startOrder, startOrder.Min());
            StopSound(sounds[slot]);
        }

        stolen = owners[slot];
        owners[slot] = voice;
        startOrder[slot] = order;
        return slot;
    }

    public void Release(int slot) => owners[slot] = null;

    public void Dispose()
    {
        for (var i = VoicesPerClip - 1; i >= 1; i--)
        {
            UnloadSoundAlias(sounds[i]);
        }

        UnloadSound(sounds[0]);
    }
}

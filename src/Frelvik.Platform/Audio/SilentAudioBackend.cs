namespace Frelvik.Platform.Audio;

/// <summary>
/// The backend that plays nothing: used when audio is switched off or no device could be
/// opened. Sources and one-shots still run their course (time, end, cleanup) in the service.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Start(AudioVoice voice, SoundClip clip, float volume, float pitch, bool loop)
    {
    }

    public void Stop(AudioVoice voice)
    {
    }

    public void Pause(AudioVoice voice)
    {
    }

    public void Resume(AudioVoice voice)
    {
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
    }

    public void SetPitch(AudioVoice voice, float pitch)
    {
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}

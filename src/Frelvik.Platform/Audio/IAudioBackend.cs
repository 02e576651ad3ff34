namespace Frelvik.Platform.Audio;

/// <summary>
/// What actually makes the sound. The <see cref="AudioService"/> owns all playback state (which
/// sounds play, their position, pause and volume rules) and tells the backend only what to do with
/// each voice; every volume it passes is already the effective one (source × group × listener).
/// Called on the loop thread only. A call for a voice the backend no longer knows is ignored.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts <paramref name="clip"/> from its beginning as <paramref name="voice"/>.</summary>
    void Start(AudioVoice voice, SoundClip clip, float volume, float pitch, bool loop);

    /// <summary>Ends the voice for good.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Holds the voice where it is.</summary>
    void Pause(AudioVoice voice);

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    void Resume(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    void SetPitch(AudioVoice voice, float pitch);

    /// <summary>Whether the voice starts over when it reaches its end.</summary>
    void SetLoop(AudioVoice voice, bool loop);

    /// <summary>Once per frame, after the service's own work (late-update phase).</summary>
    void Update();
}

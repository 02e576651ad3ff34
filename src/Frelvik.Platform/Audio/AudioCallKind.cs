namespace Frelvik.Platform.Audio;

/// <summary>The kinds of backend calls <see cref="RecordingAudioBackend"/> keeps.</summary>
public enum AudioCallKind
{
    Start,
    Stop,
    Pause,
    Resume,
    Volume,
    Pitch,
    Loop,
}

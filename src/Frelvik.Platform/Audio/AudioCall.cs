namespace Frelvik.Platform.Audio;

/// <summary>
/// One backend call as <see cref="RecordingAudioBackend"/> saw it, with the voice's clip name
/// and its effective volume, pitch and loop flag after the call.
/// </summary>
public readonly record struct AudioCall(AudioCallKind Kind, AudioVoice Voice, string Clip, float Volume, float Pitch, bool Loop)
{
    public override string ToString() => $"{Kind} {Clip} #{Voice.Id} vol={Volume:0.###} pitch={Pitch:0.###}{(Loop ? " loop" : string.Empty)}";
}

namespace Frelvik.Platform.Audio;

/// <summary>
/// The headless backend: plays nothing and keeps every call, in order, with clip names and
/// effective volumes, plus the state of each voice, so tests can ask what was heard.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioCall> calls = [];
    private readonly Dictionary<AudioVoice, VoiceState> voices = [];

    /// <summary>Every call so far, oldest first.</summary>
    public IReadOnlyList<AudioCall> Calls => calls;

    /// <summary>Clip names of the voices started and neither stopped nor paused (in no set order).</summary>
    public IEnumerable<string> Sounding => voices.Values.Where(v => !v.Paused).Select(v => v.Clip);

    /// <summary>Number of voices started and not yet stopped (paused ones included).</summary>
    public int LiveVoices => voices.Count;

    /// <summary>Frames the backend was updated.</summary>
    public long Updates { get; private set; }

    /// <summary>The calls of one kind, oldest first.</summary>
    public IEnumerable<AudioCall> Of(AudioCallKind kind) => calls.Where(c => c.Kind == kind);

    /// <summary>The effective volume the newest live voice of <paramref name="clip"/> was last given, or null when none is live.</summary>
    public float? VolumeOf(string clip) =>
        voices.Where(v => v.Value.Clip == clip).OrderBy(v => v.Key.Id).Select(v => (float?)v.Value.Volume).LastOrDefault();

    public void Clear() => calls.Clear();

    public void Start(AudioVoice voice, SoundClip clip, float volume, float pitch, bool loop)
    {
        var state = new VoiceState(clip.Name) { Volume = volume, Pitch = pitch, Loop = loop };
        voices[voice] = state;
        Record(AudioCallKind.Start, voice, state);
    }

    public void Stop(AudioVoice voice)
    {
        if (voices.Remove(voice, out var state))
        {
            Record(AudioCallKind.Stop, voice, state);
        }
    }

    public void Pause(AudioVoice voice) => Change(voice, AudioCallKind.Pause, s => s.Paused = true);

    public void Resume(AudioVoice voice) => Change(voice, AudioCallKind.Resume, s => s.Paused = false);

    public void SetVolume(AudioVoice voice, float volume) => Change(voice, AudioCallKind.Volume, s => s.Volume = volume);

    public void SetPitch(AudioVoice voice, float pitch) => Change(voice, AudioCallKind.Pitch, s => s.Pitch = pitch);

    public void SetLoop(AudioVoice voice, bool loop) => Change(voice, AudioCallKind.Loop, s => s.Loop = loop);

    public void Update() => Updates++;

    public void Dispose() => voices.Clear();

    private void Change(AudioVoice voice, AudioCallKind kind, Action<VoiceState> change)
    {
        if (voices.TryGetValue(voice, out var state))
        {
            change(state);
            Record(kind, voice, state);
        }
    }

    private void Record(AudioCallKind kind, AudioVoice voice, VoiceState state) =>
        calls.Add(new AudioCall(kind, voice, state.Clip, state.Volume, state.Pitch, state.Loop));

    private sealed class VoiceState(string clip)
    {
        public string Clip { get; } = clip;

        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool Loop { get; set; }

        public bool Paused { get; set; }
    }
}

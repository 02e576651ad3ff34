using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Sound;

/// <summary>
/// The one player of music and effects: the spin-sound (background) source and the music
/// (secondary) source cross-fade; effects are one-shots or sources on this object; tagged effects
/// are rate-limited; the music coefficient drives the mixer's "Volume". Pauses with the pause
/// service, goes silent without focus. Created by the app root before anything plays; loop thread only.
/// </summary>
public sealed partial class SoundManager : Component
{
    private float musicCoefficient = 0.5f;
    private float audioListenerVolume = 1f;
    private PauseManager? pauses;

    /// <summary>Where the single manager is kept; the host installs the one it made (<see cref="Create"/>).</summary>
    public static readonly ServiceSlot<SoundManager> Slot = new("SoundManager.sharedManager");

    /// <summary>The single manager, or null before it is installed.</summary>
    public static SoundManager? instance => Slot.ValueOrNull;

    /// <summary>The single manager; fails before it is installed.</summary>
    public static SoundManager sharedManager => Slot.Value;

    public SoundSource? backgroundSource { get; set; }

    public SoundSource? secondarySource { get; set; }

    /// <summary>The music volume (0–1): the mixer's "Volume" gets −80 dB at 0, else coefficient × 40 − 40 dB.</summary>
    public float musicValueCoefficient
    {
        get => musicCoefficient;
        set
        {
            musicCoefficient = value;
            backgroundSource?.Output?.Mixer.SetFloat("Volume", value == 0f ? -80f : (value * 40f) - 40f);
        }
    }

    /// <summary>The linear volume every effect gets when it starts.</summary>
    public float effectsValueCoefficient { get; set; } = 0.25f;

    /// <summary>Same as <see cref="effectsValueCoefficient"/>.</summary>
    public float effectsCoefficient
    {
        get => effectsValueCoefficient;
        set => effectsValueCoefficient = value;
    }

    private AudioService Audio => AudioService.Of(Engine);

    /// <summary>
    /// Makes the manager's object "SoundManager" with its two sources on a mixer "Music" whose
    /// "Volume" both groups share; the caller installs it in <see cref="Slot"/>.
    /// </summary>
    public static SoundManager Create(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var mixer = AudioService.Of(engine).CreateMixer("Music");
        var group = mixer.CreateGroup("Master");
        mixer.ExposeVolume("Volume", group);
        var root = new SceneObject("SoundManager");
        root.Add(new SoundSource { Output = group });
        var manager = root.Add<SoundManager>();
        manager.secondarySource = root.Add(new SoundSource { Output = group, Loop = true });
        return manager;
    }

    protected override void OnCreated()
    {
        audioListenerVolume = Audio.Listener.Volume;
        backgroundSource = Object.Get<SoundSource>();
        pauses = PauseManager.sharedManager;
        pauses.OnPause += OnPause;
        pauses.OnUnPause += OnUnPase;
    }

    protected override void OnDestroyed()
    {
        if (pauses != null)
        {
            pauses.OnPause -= OnPause;
            pauses.OnUnPause -= OnUnPase;
        }

        if (instance == this)
        {
            Slot.Reset();
        }
    }

    public void OnPause() => Audio.Listener.Paused = true;

    public void OnUnPase() => Audio.Listener.Paused = false;

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
        {
            audioListenerVolume = Audio.Listener.Volume;
            Audio.Listener.Volume = 0f;
        }
        else
        {
            Audio.Listener.Volume = audioListenerVolume;
        }
    }
}

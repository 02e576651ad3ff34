/*
 * Sets up the scene, services and recorders that the wild duplication tests share. The constructor
 * works in dependency order: host and log capture, then audio and services, then settings, reels
 * and templates, and at the end the displayer, which is initialised once all it refers to exists.
 * A test then calls Display, advances time with RunSeconds and reads the outcome from Ended,
 * Errors, Sounds and the scene objects. Dispose must follow, because the services are installed in
 * a scope that lasts until then.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Themes.WildDuplication;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Themes.WildDuplication;

/// <summary>
/// The wild duplication on a headless machine: reels of the given lengths (three of 3 rows then
/// three of 7 by default) whose cells stand 200 units apart, each symbol's graphics 1 unit behind
/// it, a wild copy template (an animated symbol and embers), a fire rain and a recorded sound.
/// </summary>
internal sealed class WildDuplicationRig : IDisposable
{
    /// <summary>
    /// Used both as the host's frame length and to turn seconds into frames, so the two can't drift
    /// apart.
    /// </summary>
    public const double Frame = 1.0 / 60.0;
    public const float Cell = 200f;
    public const string Sound = "duplication_test";

    private readonly GameServicesScope services = GameServices.Scope();

    public WildDuplicationRig(int[]? reelLengths = null, bool prefab = true)
    {
        Host = new HeadlessHost(frameSeconds: Frame);
        // Subscribed before anything is installed, so errors logged during set-up also reach
        // Errors.
        Host.Engine.Log.LineLogged += Lines.Add;
        Audio = new RecordingAudioBackend();
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        // The built-in sounds are the clips of the audio service, which is why that is installed
        // first.
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(PauseManager.Slot, new PauseManager(Host.Engine));
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        Settings = TestMachines.Make(MachineTableType.TABLE_3X3X3X7X7X7, s => s.machineTag = "fv_duplicationtest");
        Machine = new SceneObject("Machine");
        var reels = new SceneObject("Reels", Machine).Add(new ReelSystem());
        var lengths = reelLengths ?? [3, 3, 3, 7, 7, 7];
        for (var column = 0; column < lengths.Length; column++)
        {
            // Columns count from 0 but reelNumber from 1, as do the trigger names.
            var reel = new SceneObject($"Reel{column + 1}", reels.Object) { LocalPosition = new Vector3(column * Cell, 0f, 10f) }.Add(new Reel { reelNumber = column + 1 });
            // Centres each reel on Y 0 whatever its length. Three rows give a top of 200 and cells
            // at 200, 0 and -200; seven rows run from 600 down to -600.
            var top = (lengths[column] - 1) / 2f * Cell;
            for (var row = 0; row < lengths[column]; row++)
            {
                var symbol = new SceneObject($"Symbol{row}", reel.Object) { LocalPosition = new Vector3(0f, top - (row * Cell), 0f) }.Add(new Symbol());
                symbol.graphicsNode = new SceneObject("Graphics", symbol.Object) { LocalPosition = new Vector3(0f, 0f, 1f) }.Add(new Platform.Rendering.SpriteView());
                reel.symbolList.Add(symbol);
            }

            reels.reelsList.Add(reel);
        }

        var templates = new SceneObject("Templates", Machine);
        // The wild copy hangs under an inactive parent, which keeps the template and its
        // play-on-start embers out of the running scene.
        templates.SetActive(false);
        Copy = new SceneObject("WildCopy", templates);
        Copy.Add(new WildCopyAnimatedSymbol());
        new SceneObject("Embers", Copy).Add(new ParticleSystem { PlayOnStart = true });
        // Set to play on start, so a test that finds it silent is seeing the displayer's work.
        Rain = new SceneObject("FireRain", Machine).Add(new ParticleSystem { PlayOnStart = true });
        Clip = new SoundClip(Sound, new short[4410]);
        Displayer = Machine.Add(new RuvezErAdiziroDisplayer
        {
            m_SymbolSpritePrefab = prefab ? Copy : null,
            duplicationSound = Clip,
            m_FireRainParticles = Rain,
        });
        // Init comes after the template, sound and rain have been assigned.
        Displayer.Init(Settings);
        Reels = reels;
    }

    public HeadlessHost Host { get; }

    public RecordingAudioBackend Audio { get; }

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public ReelSystem Reels { get; }

    public SceneObject Copy { get; }

    public ParticleSystem Rain { get; }

    public SoundClip Clip { get; }

    public RuvezErAdiziroDisplayer Displayer { get; }

    public List<long> Ended { get; } = [];

    public int Sounds => Audio.Of(AudioCallKind.Start).Count(c => c.Clip == Sound);

    /// <summary>An enforced-state win whose result set carries these triggers, in order.</summary>
    public EnforceReelStateSideExperienceWin Win(params string[] triggers)
    {
        // The dimensions come from the settings, not from the lengths given to the constructor, so
        // a short layout changes the reels on stage but not the result set.
        var set = new ResultSet(Settings.HEIGHT_CONFIGURATION, Settings.GetMachineTableDimensions(Host.Engine.Log), Host.Engine.Log);
        foreach (var trigger in triggers)
        {
            set.AddSideExperienceResultData(new TriggerResultData(trigger));
        }

        return new EnforceReelStateSideExperienceWin(set);
    }

    public void Display(params string[] triggers) => Displayer.DisplaySideExperience(Win(triggers), false, Ended.Add);

    /// <summary>
    /// Rounds up to whole frames, so at least the requested time passes: 0.01 s is 0.6 of a frame
    /// and runs one.
    /// </summary>
    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds / Frame));

    public void Dispose()
    {
        // The host goes first, while the services its objects may use are still installed.
        Host.Dispose();
        services.Dispose();
    }
}

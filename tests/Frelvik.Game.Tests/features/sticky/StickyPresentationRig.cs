/*
 * Builds what the sticky presentation needs in order to run without a window: a host with a fixed
 * frame length, audio that records its calls, the game services, machine settings and an empty
 * machine object. Tests attach reels, animators or a displayer to Machine, advance time with
 * RunSeconds or Host.RunFrames, and read the outcome from Lines, Errors and Audio. The services
 * are installed in a scope that lasts until Dispose, so a test must dispose its rig.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Sticky;

/// <summary>A headless machine object for the sticky look: stepped clock, recording audio, the built-in templates when asked for.</summary>
internal sealed class StickyPresentationRig : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public StickyPresentationRig(bool respin = false, bool templates = true, string?[]? respinSymbols = null, string tag = "fv_stickytest")
    {
        Host = new HeadlessHost(frameSeconds: Frame);
        // Subscribed before anything is installed, so log lines written during the rest of the
        // setup are captured too.
        Host.Engine.Log.LineLogged += Lines.Add;
        Audio = new RecordingAudioBackend();
        // Audio comes first because the resource manager below takes its clips as built-in sounds.
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(PauseManager.Slot, new PauseManager(Host.Engine));
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        if (templates)
        {
            StickySymbolsTemplates.Register(Host.Engine);
        }

        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = tag;
            s.data.sideExperiencesConfiguration.hasStickySymbolsSideExperience = true;
            s.data.sideExperiencesConfiguration.hasRespinSideExperience = respin;
            // A null array adds no entries, while null or empty names inside it are added as they
            // stand.
            foreach (var symbol in respinSymbols ?? [])
            {
                s.data.sideExperiencesConfiguration.respinSideExperienceConfiguration.symbolConfigs.Add(new() { weight = 1, respinSymbol = symbol });
            }
        });
        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host { get; }

    public RecordingAudioBackend Audio { get; }

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    /// <summary>
    /// Rounds up to whole frames, so even 0.01 seconds, 0.6 of a frame, runs one frame.
    /// </summary>
    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds / Frame));

    public void Dispose()
    {
        // Undoes the constructor in reverse: the host goes while the services are still installed.
        Host.Dispose();
        services.Dispose();
    }
}

/*
 * Sets up what the side reel needs to run without a window: a host with fixed frame length and
 * seed, recorded audio, a captured log and a machine object. The constructor installs the services
 * and registers the templates; a test then calls Attach, builds a win with Win and Symbol, and
 * plays routines with Run. It must be disposed, because the services are installed in a scope that
 * lasts until then.
 */
using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.SymbolsToWild;

/// <summary>
/// A headless machine object at 120 frames a second with the built-in symbols-to-wild templates
/// registered (the side reel under the Easter machine's tag), the sound manager over a recording
/// audio backend, and the log kept.
/// </summary>
internal sealed class SideReelRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public SideReelRig(string tag = SymbolsToWildTemplates.EASTER_TAG)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 5, frameSeconds: Frame);
        Audio = new RecordingAudioBackend();
        // The order matters from here on: the resource manager is given the clip store of the
        // audio service, so that service has to be installed first.
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        // Has to happen before Attach, which needs the templates to be registered.
        SymbolsToWildTemplates.Register(Host.Engine);
        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = tag);
        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public RecordingAudioBackend Audio { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public int TransitionSounds => Audio.Of(AudioCallKind.Start).Count(c => c.Clip == SymbolsToWildTemplates.WILD_TRANSITION_SOUND);

    public SymbolsToWildSideExperienceDisplayer Attach() => SymbolsToWildSideExperienceDisplayer.Attach(Machine, Settings);

    /// <summary>
    /// Without symbols the win has an empty symbolsData, so the reel stops on a card and turns
    /// nothing.
    /// </summary>
    public static SymbolsToWildSideExperienceWin Win(string tag, SideExperienceWinPosition position = SideExperienceWinPosition.BEFORE_LINE_DISPLAY, params Symbol[] symbols)
    {
        var win = new SymbolsToWildSideExperienceWin { sharedSymbolTag = tag, winPosition = position };
        foreach (var symbol in symbols)
        {
            win.symbolsData.Add(new SymbolsToWildSideExperienceSymbolData(5) { symbol = symbol });
        }

        return win;
    }

    public Symbol Symbol(string name) => new SceneObject(name, Machine).Add(new Symbol());

    /// <summary>Runs <paramref name="steps"/> to its end; the frames it took.</summary>
    public int Run(IEnumerator steps, Action? eachFrame = null)
    {
        var routine = Host.Engine.Routines.Start(steps);
        var frames = 0;
        // The cap of 10,000 frames, about 83 seconds of play, keeps a routine that never ends from
        // hanging the test run. The caller then gets 10,000 back, which a check on the frame count
        // will reject.
        while (routine.IsRunning && frames < 10_000)
        {
            Host.RunFrames();
            eachFrame?.Invoke();
            frames++;
        }

        return frames;
    }

    public void Dispose()
    {
        // The host goes first, while the log capture and the services its objects may use are
        // still in place.
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}

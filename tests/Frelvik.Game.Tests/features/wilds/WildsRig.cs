using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// A headless machine object at 120 frames a second with the frog machine's built-in wild
/// templates registered, the sound manager over a recording backend and the log kept. Its
/// settings are the frog machine's own, under the tag given (another tag has no templates).
/// </summary>
internal sealed class WildsRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public WildsRig(string tag = WildMultiplierTemplates.FROG_TAG)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 5, frameSeconds: Frame);
        var clips = AudioService.Install(Host.Engine, new RecordingAudioBackend()).Clips;
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips };
        services.Install(ResourceManager.Slot, resources);
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        WildMultiplierTemplates.Register(Host.Engine);
        FrogHopTemplates.Register(Host.Engine);
        Settings = BuiltInMachines.Load(WildMultiplierTemplates.FROG_TAG, new EngineLog(), resources).Settings;
        Settings.machineTag = tag;
        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public Symbol Symbol(string name = "cell") => new SceneObject(name, Machine).Add(new Symbol());

    /// <summary>Runs frames until <paramref name="done"/> holds (at most 10 s); the frames it took.</summary>
    public int RunUntil(Func<bool> done)
    {
        var frames = 0;
        while (!done() && frames < 1_200)
        {
            Host.RunFrames();
            frames++;
        }

        return frames;
    }

    /// <summary>Runs <paramref name="steps"/> to its end; the frames it took.</summary>
    public int Run(IEnumerator steps)
    {
        var routine = Host.Engine.Routines.Start(steps);
        return RunUntil(() => !routine.IsRunning);
    }

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}

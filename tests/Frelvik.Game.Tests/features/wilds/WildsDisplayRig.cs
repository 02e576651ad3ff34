using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Swapping;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Themes.Genie;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// A headless machine object at 120 frames a second with the desert lamp's genie and swapping
/// templates registered under its tag (or under none, for a machine without them), the sound
/// manager over a recording audio backend, and the log kept.
/// </summary>
internal sealed class WildsDisplayRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public WildsDisplayRig(string tag = GenieThemeTemplates.DESERT_LAMP_TAG)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 5, frameSeconds: Frame);
        var clips = AudioService.Install(Host.Engine, new RecordingAudioBackend()).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        GenieThemeTemplates.Register(Host.Engine);
        SymbolSwappingTemplates.Register(Host.Engine);
        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = tag);
        Machine = new SceneObject("Machine");
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    /// <summary>A reel symbol with its sprite, standing in the machine.</summary>
    public Symbol Symbol(string name)
    {
        var obj = new SceneObject(name, Machine);
        var symbol = obj.Add(new Symbol());
        symbol.sprite = new SceneObject(Frelvik.Game.Presentation.Symbols.Symbol.SpriteObjectName, obj).Add(new SpriteView());
        return symbol;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds (at most <paramref name="limitSeconds"/>); the seconds it took.</summary>
    public double RunUntil(Func<bool> done, double limitSeconds = 10)
    {
        var frames = 0;
        while (!done() && frames < limitSeconds / Frame)
        {
            Host.RunFrames();
            frames++;
        }

        return frames * Frame;
    }

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}

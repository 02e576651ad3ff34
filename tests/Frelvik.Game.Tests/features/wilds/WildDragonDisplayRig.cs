using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// A headless 5 × 3 machine object at 120 frames a second with the built-in wild dragon registered
/// (or not, for a machine without one), a background and a reels holder to shake, the sound
/// manager over a recording backend and the log kept.
/// </summary>
internal sealed class WildDragonDisplayRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public WildDragonDisplayRig(string tag = WildDragonTemplates.DRAGON_MATCH_TAG, bool withDragon = true)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: 5, frameSeconds: Frame);
        var clips = AudioService.Install(Host.Engine, new RecordingAudioBackend()).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        if (withDragon)
        {
            WildDragonTemplates.Register(Host.Engine);
        }

        Settings = TestMachines.Make(MachineTableType.TABLE_3X5, s => s.machineTag = tag);
        Machine = new SceneObject("Machine");
        Background = new SceneObject("Background", Machine) { LocalPosition = new Vector3(3f, 4f, 0f) };
        Reels = new SceneObject("Reels", Machine) { LocalPosition = new Vector3(-2f, 1f, 0f) };
        Displayer = WildDragonSideExperienceDisplayer.Create(Machine, Settings, Background, Reels);
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public SceneObject Background { get; }

    public SceneObject Reels { get; }

    public WildDragonSideExperienceDisplayer Displayer { get; }

    public WildDragonAnimationController? Controller => Displayer._wildDragonAnimationController as WildDragonAnimationController;

    /// <summary>A reel symbol with its sprite at world (x, y), showing an ordinary face.</summary>
    public Symbol Symbol(float x, float y)
    {
        var obj = new SceneObject($"Cell {x} {y}", Reels) { Position = new Vector3(x, y, 0f) };
        var symbol = obj.Add(new Symbol());
        symbol.sprite = new SceneObject(Frelvik.Game.Presentation.Symbols.Symbol.SpriteObjectName, obj).Add(new SpriteView());
        symbol.setSymbol(4, ["normal_5"], Settings.HEIGHT_CONFIGURATION);
        return symbol;
    }

    /// <summary>A win whose records show the given symbols.</summary>
    public static WildDragonSideExperienceWin Win(long amount, params Symbol[] symbols) =>
        new(amount, [.. symbols.Select(s => new WildDragonSideExperienceSymbolData("NORMAL_5", 4) { symbol = s })]);

    /// <summary>Steps frames until <paramref name="done"/> holds (at most 20 s); the seconds it took.</summary>
    public double RunUntil(Func<bool> done)
    {
        var frames = 0;
        while (!done() && frames < 2400)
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

using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Collect.SideBar.Themes;

/// <summary>
/// A headless stage at 120 frames a second with the theme bars' built-in templates, the content,
/// screen and sound managers over a recording audio backend, and the log kept.
/// </summary>
internal sealed class ThemeBarRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public ThemeBarRig(int seed = 5)
    {
        Logs = new LogCapture();
        Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
        var clips = AudioService.Install(Host.Engine, new RecordingAudioBackend()).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(ScreenManager.Slot, new ScreenManager());
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        ThemeBarTemplates.Register(Host.Engine);
        Stage = new SceneObject("Stage");
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; }

    public SceneObject Stage { get; }

    public Engine Engine => Host.Engine;

    /// <summary>A copy of the named template under the stage, active.</summary>
    public SceneObject Place(string template, string tag = "")
    {
        var prefab = ResourceManager.Slot.Value.LoadPrefab(template, tag) ?? throw new InvalidOperationException($"no template {template}");
        var copy = Engine.Instantiate(prefab, Stage);
        copy.SetActive(true);
        Host.RunFrames(1);
        return copy;
    }

    /// <summary>The built-in truck bar, initialised for <paramref name="tag"/>.</summary>
    public ThievesSymbolSideBar TruckBar(string tag = ThemeBarTemplates.TRUCK_TAG)
    {
        var bar = Place(ThemeBarTemplates.TRUCK_BAR, ThemeBarTemplates.TRUCK_TAG).Get<ThievesSymbolSideBar>()!;
        bar.Init(new MachineSettings { machineTag = tag });
        return bar;
    }

    /// <summary>A reel symbol with its sprite, standing on the stage.</summary>
    public Symbol Symbol(string name)
    {
        var obj = new SceneObject(name, Stage);
        var symbol = obj.Add(new Symbol());
        symbol.sprite = new SceneObject(Frelvik.Game.Presentation.Symbols.Symbol.SpriteObjectName, obj).Add(new SpriteView());
        return symbol;
    }

    /// <summary>A bar win of <paramref name="collected"/> of <paramref name="goal"/> with one collected symbol per record.</summary>
    public SymbolSideBarSideExperienceWin Win(int collected, int goal, long reward, int symbols)
    {
        var data = new SymbolSideExperienceData
        {
            numberOfSymbolsCollected = collected,
            numberOfSymbolsToCollect = goal,
            progress = Math.Clamp(collected / (float)goal, 0f, 1f),
            currentReward = reward,
        };
        return new SymbolSideBarSideExperienceWin(data, Enumerable.Range(0, symbols).Select(i => new SymbolSideBarSideExperienceData(10) { symbol = Symbol("Cell" + i) }));
    }

    /// <summary>Steps frames until <paramref name="done"/> holds (at most twenty seconds); the seconds it took.</summary>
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

    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}

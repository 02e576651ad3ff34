/*
 * Sets up the services the side bar's displayer runs on and lets a test move time forward by hand.
 * The constructor installs sound, resources, configuration, preferences and, if asked, the bar
 * templates, each after what it depends on. A test then calls Create, builds a result with Win,
 * hands it to Show and advances frames with Run or RunUntil. Amounts passed to the end callback
 * gather in Ended, in order, and Played lists the clips started so far. Dispose closes the service
 * scope, so one rig should be finished before the next is made.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Features.Collect.SideBar;

/// <summary>
/// A headless machine object at 100 frames a second with the built-in side bar templates, the sound
/// manager over a recording backend, a memory store and five reels of three symbols.
/// </summary>
internal sealed class SideBarDisplayRig : IDisposable
{
    public const double Frame = 0.01;
    public const string Tag = "fv_sidebartest";

    /// <summary>
    /// Field initializers run before the constructor body, so the scope is already open when the
    /// first service is installed.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();

    public SideBarDisplayRig(bool templates = true, MemorySettingsStore? store = null)
    {
        Host = new HeadlessHost(seed: 3, frameSeconds: Frame);
        Audio = new RecordingAudioBackend();
        // The clips returned here become the resource manager's built-in sounds on the next line,
        // so audio has to be installed first.
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        services.Install(ResourceManager.Slot, new ResourceManager(System.IO.Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        services.Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        Store = store ?? new MemorySettingsStore();
        PlayerPreferencesWriter.Install(Store, Logs.Log);
        if (templates)
        {
            SymbolSideBarTemplates.Register(Host.Engine);
        }

        Machine = new SceneObject("Machine");
        // Indexed by column, then row. Column 0 stands at x -432 and column 4 at 432; row 0 stands
        // at y 200 and row 2 at -200.
        Symbols = [.. Enumerable.Range(0, 5).Select(c => Enumerable.Range(0, 3).Select(r => new SceneObject($"S{c}{r}", Machine) { LocalPosition = new Vector3((c - 2) * 216f, (1 - r) * 200f, 0f) }.Add(new Symbol())).ToArray())];
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Created before the constructor body runs, which already passes Logs.Log to the preferences
    /// writer.
    /// </summary>
    public LogCapture Logs { get; } = new();

    public RecordingAudioBackend Audio { get; }

    public MemorySettingsStore Store { get; }

    public SceneObject Machine { get; }

    public Symbol[][] Symbols { get; }

    public List<long> Ended { get; } = [];

    public IEnumerable<string> Played => Audio.Of(AudioCallKind.Start).Select(c => c.Clip);

    public SymbolSideBarSideExperienceDisplayer Create() =>
        (SymbolSideBarSideExperienceDisplayer)SymbolSideBarSideExperienceDisplayer.Create(Machine, Tag, Vector3.Zero);

    /// <summary>A bar win of <paramref name="collected"/> of <paramref name="goal"/> with the given reel symbols collected, each adding <paramref name="added"/>.</summary>
    public SymbolSideBarSideExperienceWin Win(int collected, int goal, long reward, long added, params (int Column, int Row)[] cells) =>
        new(
            new SymbolSideExperienceData
            {
                symbolToCollect = "item_03",
                nextSymbolToCollect = collected >= goal ? "item_05" : "item_03",
                currentReward = reward,
                progress = Math.Clamp(collected / (float)goal, 0f, 1f),
                numberOfSymbolsCollected = collected,
                numberOfSymbolsToCollect = goal,
                nextNumberOfSymbolsToCollect = goal + 10,
            },
            cells.Select(c => new SymbolSideBarSideExperienceData(added) { symbol = Symbols[c.Column][c.Row] }));

    public void Show(ISideExperienceDisplayer displayer, SymbolSideBarSideExperienceWin win) =>
        displayer.DisplaySideExperience(win, false, Ended.Add);

    /// <summary>Runs frames until <paramref name="done"/> or <paramref name="limit"/> seconds; the seconds it took.</summary>
    public double RunUntil(Func<bool> done, double limit = 10)
    {
        // The condition is asked before each frame, so one that already holds gives 0. Reaching
        // the limit throws nothing and returns about the limit, so a caller has to check the time
        // or the state itself.
        var frames = 0;
        while (!done() && frames * Frame < limit)
        {
            Host.RunFrames();
            frames++;
        }

        return frames * Frame;
    }

    public void Run(double seconds) => RunUntil(() => false, seconds);

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }
}

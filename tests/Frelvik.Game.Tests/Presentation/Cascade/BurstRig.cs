using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Presentation.Cascade;

/// <summary>
/// A bursting machine's reels on a headless host stepping 1/120 s a frame: the built-in machine's
/// "Reels" template (5 x 3, one 200-unit cell apart) under a "Stage" object, its reel system, its
/// built-in explosions (unless a test leaves one out), the recording audio backend with the
/// machine's "collapse_sound" and "cascade_hit", and a log whose lines are kept. It drives one
/// symbol animator and records every landing and completion with its time since the call.
/// </summary>
internal sealed class BurstRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;
    public const string Crystal = "fv_crystalburst";
    public const string Nova = "fv_novablast";

    private static readonly string[] TemplateNames =
    [
        BurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME, BurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME,
        SuperBurstingAnimatorComponent.MAIN_EXPLOSION_PREFAB_NAME, SuperBurstingAnimatorComponent.SECONDARY_EXPLOSION_PREFAB_NAME,
        BurstingTemplates.SHOT_TEMPLATE,
    ];

    private readonly GameServicesScope services = GameServices.Scope();

    public BurstRig(string tag, params string[] missingTemplates)
    {
        Host = new HeadlessHost(frameSeconds: Frame, seed: 5);
        var log = LogManager.Over(Host.Engine);
        services.Install(LogManager.Slot, log);
        log.onMessageLogged += (message, _, type) => Lines.Add((type, message));
        Audio = new RecordingAudioBackend();
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        clips.Register(new SoundClip(tag + "/" + CascadeSounds.CollapseSound, new short[441]));
        clips.Register(new SoundClip(tag + "/" + CascadeSounds.HitSound, new short[441]));
        clips.Register(new SoundClip(tag + "/" + CascadeSounds.HitSoundName(1), new short[441]));
        services.Install(PauseManager.Slot, new PauseManager(Host.Engine))
            .Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips })
            .Install(SoundManager.Slot, SoundManager.Create(Host.Engine));
        using var loadLog = new LogCapture();
        Settings = BuiltInMachines.Load(tag, loadLog.Log).Settings;
        ReelTemplates.Register(Host.Engine, Settings);
        // The explosions are built under a side tag and handed to the machine's tag, but for those a test leaves out.
        var side = tag + "_built";
        Settings.machineTag = side;
        BurstingTemplates.Register(Host.Engine, Settings);
        Settings.machineTag = tag;
        foreach (var name in TemplateNames.Except(missingTemplates).Where(n => Host.Engine.Templates.Contains(n, side)))
        {
            Host.Engine.Templates.Register(name, () => Host.Engine.Templates.Get(name, side)!, tag);
        }

        Stage = new SceneObject("Stage");
        var machine = Host.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, tag, Stage)!;
        System = machine.Add<ReelSystem>();
        Assert.True(System.Construct(Settings, 0));
        Animator = Settings.CASCADE_TYPE == CascadeType.SUPER_BURSTING ? new SuperBurstingAnimatorComponent() : new BurstingAnimatorComponent();
        Animator.setResourceRequestTag(tag);
        Animator.setDelayFactor = 1f;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public List<(LogType Type, string Message)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public RecordingAudioBackend Audio { get; }

    public MachineSettings Settings { get; }

    public SceneObject Stage { get; }

    public ReelSystem System { get; }

    public BurstingAnimatorBase Animator { get; }

    public float Cell => System.reelsList[0].yDistanceBetweenSymbols;

    /// <summary>Each symbol reported landed, with the seconds since the call and where it came to rest.</summary>
    public List<(Symbol Symbol, double Time, Vector3 At)> Landed { get; } = [];

    public List<double> Completed { get; } = [];

    public double Start { get; private set; }

    public double Now => Engine.Time.Time - Start;

    /// <summary>A step showing <paramref name="grid"/> (item identifiers by reel, top row first), bursting as given or not at all.</summary>
    public CascadingSpinResult Step(string[][] grid, BurstingResultData? burst = null)
    {
        var result = new ResultSet(Settings.HEIGHT_CONFIGURATION, Settings.GetMachineTableDimensions(Engine.Log), Engine.Log);
        result.setActualSymbols([.. grid.Select(reel => reel.Select(item => (string?)item).ToArray())]);
        if (burst is not null)
        {
            result.AddSideExperienceResultData(burst);
        }

        return new CascadingSpinResult(result);
    }

    /// <summary>Every reel filled with one kind, but reel 1 (counting from 0) showing another down its middle.</summary>
    public static string[][] Grid(string fill = "NORMAL_1", string? marked = "NORMAL_2") =>
        [.. Enumerable.Range(0, 5).Select(r => new[] { fill, r == 1 && marked is not null ? marked : fill, fill })];

    public static BurstingResultData Burst(Vector2[] mains, params Vector2[] cells) => new([.. cells], [.. mains]);

    /// <summary>Loads the step onto the reels and drops it in, as the cascading spin animator does.</summary>
    public void DropIn(CascadingSpinResult step, float factor = 1f)
    {
        System.loadSpin(step);
        for (var i = 0; i < System.reelsList.Count; i++)
        {
            System.populateStrip(i, 0);
        }

        Animator.setDelayFactor = factor;
        Start = Engine.Time.Time;
        Animator.CascadeAllSymbols(System, Settings, step, Record, () => Completed.Add(Now));
    }

    /// <summary>Drops the step in and runs until it is over, then shows every symbol again, as the caller does.</summary>
    public void DropInToEnd(CascadingSpinResult step, float factor = 1f)
    {
        DropIn(step, factor);
        RunUntilComplete();
        ShowAll();
        Landed.Clear();
        Completed.Clear();
    }

    public void Collapse(CascadingSpinResult previous, CascadingSpinResult next, float factor = 1f)
    {
        Animator.setDelayFactor = factor;
        Start = Engine.Time.Time;
        Animator.CascadeCollapsingSymbols(System, Settings, previous, next, Record, () => Completed.Add(Now));
    }

    public void RunUntilComplete(int maxFrames = 1200) => RunUntil(() => Completed.Count > 0, maxFrames);

    /// <summary>Runs frames until <paramref name="condition"/> holds and returns the time since the call then.</summary>
    public double RunUntil(Func<bool> condition, int maxFrames = 1200)
    {
        Host.RunUntil(condition, maxFrames);
        Assert.True(condition(), "the awaited moment never came");
        return Now;
    }

    public void ShowAll()
    {
        foreach (var symbol in System.reelsList.SelectMany(r => r.symbolList))
        {
            symbol.Object.SetActive(true);
        }
    }

    public Symbol At(int reel, int row) => System.getSymbol(reel, row);

    /// <summary>Every live object of that name anywhere in the scene.</summary>
    public List<SceneObject> Live(string name) =>
        [.. Engine.RootObjects.SelectMany(Descendants).Where(o => o.IsAlive && o.Name.StartsWith(name, StringComparison.Ordinal))];

    public int Played(string sound) => Audio.Of(AudioCallKind.Start).Count(c => c.Clip == Settings.machineTag + "/" + sound);

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root) => new[] { root }.Concat(root.Children.SelectMany(Descendants));

    /// <summary>Runs at each landing, after it is recorded.</summary>
    public Action<Symbol>? OnLanded { get; set; }

    private void Record(Symbol symbol)
    {
        Landed.Add((symbol, Now, symbol.Object.Position));
        OnLanded?.Invoke(symbol);
    }
}

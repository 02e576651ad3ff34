using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Presentation.Animation;

/// <summary>
/// A machine's reels built in code on a headless host stepping 1/120 s a frame: one reel object
/// per column with its window symbols one cell apart (top row first, tagged "resultSymbol"), the
/// reel system over them and a constructed spin animator, with the recording audio backend, the
/// sound manager and the machine's two reel sounds, and a log whose lines are kept. It records
/// when each reel landed (its visible symbols reported) and finished, and when the animation ended.
/// </summary>
internal sealed class ReelsRig : IDisposable
{
    public const double Frame = 1.0 / 120.0;

    private readonly GameServicesScope services = GameServices.Scope();

    public ReelsRig(MachineSettings settings, float cell = 100f, int? sceneReels = null)
    {
        Settings = settings;
        Cell = cell;
        Host = new HeadlessHost(frameSeconds: Frame);
        Logs = new LogCapture();
        Audio = new RecordingAudioBackend();
        var clips = AudioService.Install(Host.Engine, Audio).Clips;
        clips.Register(new SoundClip(SpinAnimator.REEL_SPIN_SOUND, new short[4410]));
        clips.Register(new SoundClip(SpinAnimator.REEL_STOP_SOUND, new short[4410]));
        services.Install(PauseManager.Slot, new PauseManager(Host.Engine))
            .Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = clips });
        Sounds = SoundManager.Create(Host.Engine);
        services.Install(SoundManager.Slot, Sounds);

        var dimensions = settings.GetMachineTableDimensions(Logs.Log);
        // Built inactive and woken whole, as a machine's scene is: every field is set before any reel is created.
        var machine = new SceneObject("Machine");
        machine.SetActive(false);
        for (var r = 0; r < (sceneReels ?? dimensions.numOfColumns); r++)
        {
            MakeReel(machine, r, dimensions.reelLengths[r]);
        }

        ReelSystem = machine.Add<ReelSystem>();
        Animator = new SceneObject("SpinAnimator", machine).Add<SpinAnimator>();
        machine.SetActive(true);
        ReelSystem.Construct(settings, 0);
        Animator.Construct(ReelSystem, settings);
        Animator.onSymbolStoppedOnReel = symbol => Landed.Add((ReelOf(symbol), Now, symbol.Object.Parent!.LocalPosition.Y));
        Animator.onReelAnimationEnded += reel => Finished.Add((reel, Now));
        Animator.onAnimationEnd = () => Ended.Add(Now);
    }

    public MachineSettings Settings { get; }

    public float Cell { get; }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public LogCapture Logs { get; }

    public RecordingAudioBackend Audio { get; }

    public SoundManager Sounds { get; }

    public ReelSystem ReelSystem { get; }

    public SpinAnimator Animator { get; }

    /// <summary>Each symbol reported landed: its reel index, the seconds since the spin started and its reel object's height then.</summary>
    public List<(int Reel, double Time, float ReelY)> Landed { get; } = [];

    public List<(int Reel, double Time)> Finished { get; } = [];

    public List<double> Ended { get; } = [];

    public double SpinStart { get; private set; }

    public double Now => Engine.Time.Time - SpinStart;

    /// <summary>Starts a spin on a grid of the machine's first regular symbol.</summary>
    public void Spin(SPIN_SPEED_SETTINGS speed = SPIN_SPEED_SETTINGS.DEFAULT)
    {
        var dimensions = Settings.GetMachineTableDimensions(Logs.Log);
        var item = Settings.HEIGHT_CONFIGURATION.regularSymbols[0].itemIdentifier;
        var result = new ResultSet(Settings.HEIGHT_CONFIGURATION, dimensions, Logs.Log);
        result.setActualSymbols([.. dimensions.reelLengths.Select(n => Enumerable.Repeat<string?>(item, n).ToArray())]);
        SpinStart = Engine.Time.Time;
        Animator.animateSpin(new SpinResult(result), speed);
    }

    /// <summary>Runs frames until the animation has ended (at most 10 s).</summary>
    public void RunToEnd() => Host.RunUntil(() => !Animator.IsAnimatingSpin(), 1200);

    /// <summary>The time a reel landed: the moment its first visible symbol was reported.</summary>
    public double LandingOf(int reel) => Landed.First(l => l.Reel == reel).Time;

    public double FinishOf(int reel) => Finished.Single(f => f.Reel == reel).Time;

    /// <summary>Runs frames until the spin loop has gone silent and the animation has ended, and returns when the loop went silent.</summary>
    public double RunToEndUntilSpinLoopSilent()
    {
        double? silent = null;
        Host.RunUntil(
            () =>
            {
                silent ??= Sounds.backgroundSource!.IsPlaying ? null : Now;
                return silent is not null && !Animator.IsAnimatingSpin();
            },
            1200);
        return silent!.Value;
    }

    public int StopSoundsPlayed => Audio.Of(AudioCallKind.Start).Count(c => c.Clip == SpinAnimator.REEL_STOP_SOUND);

    public void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        services.Dispose();
    }

    private int ReelOf(Symbol symbol) => ReelSystem.reelsList.FindIndex(r => r.symbolList.Contains(symbol));

    private void MakeReel(SceneObject machine, int index, int windowSymbols)
    {
        var reelObject = new SceneObject($"Reel{index + 1}", machine) { LocalPosition = new Vector3(index * Cell, 0f, 0f) };
        var reel = reelObject.Add<Reel>();
        reel.reelNumber = index + 1;
        for (var row = 0; row < windowSymbols; row++)
        {
            var symbolObject = new SceneObject("Symbol", reelObject) { Tag = "resultSymbol", LocalPosition = new Vector3(0f, -row * Cell, 0f) };
            reel.symbolList.Add(symbolObject.Add<Symbol>());
        }

        if (reel.yDistanceBetweenSymbols == 0f)
        {
            reel.yDistanceBetweenSymbols = Cell;
            reel.yDistanceBetweenSymbolsUnscaled = Cell;
        }
    }
}

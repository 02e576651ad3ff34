using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Presentation.Animation;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Director;

/// <summary>
/// A spin director over the real reels and spin animator of a 3 x 5 test machine (<see cref="ReelsRig"/>)
/// with a <see cref="RecordingLineAnimator"/>. It keeps, in order, what the director raised: "start",
/// "stop available", "animation end", "display", "spot NAME", "win KIND amount" and "end".
/// </summary>
internal sealed class DirectorRig : IDisposable
{
    private readonly ReelsRig reels;

    public DirectorRig(Action<MachineSettings>? configure = null, bool decorated = false)
    {
        reels = new ReelsRig(TestMachines.Make(MachineTableType.TABLE_3X5, configure));
        if (decorated)
        {
            Decoration = new SceneObject("Lights", reels.ReelSystem.Object).Add<RecordingDecoration>();
        }

        Director = new SceneObject("SpinDirector", reels.ReelSystem.Object).Add<SpinDirector>();
        Director.Construct(reels.Animator, Lines, reels.ReelSystem, reels.Settings, reels.ReelSystem.Object);
        Director.onSpinStart += _ => Events.Add("start");
        Director.onStopSpinCanBePerformedEvent += () => Events.Add("stop available");
        Director.spinAnimationEnd += () => Events.Add("animation end");
        Director.displaySpinResultCallBack += _ => Events.Add("display");
        Director.onPauseSpotEnter += spot => Events.Add("spot " + spot);
        Director.onWinCallBack += win =>
        {
            Wins.Add(win);
            Events.Add($"win {win.getWinType()} {win.getWinAmount()}");
        };
        Director.onSpinEnd += (_, _) => Events.Add("end");
    }

    public MachineSettings Settings => reels.Settings;

    public Engine Engine => reels.Engine;

    public Frelvik.Platform.Hosting.HeadlessHost Host => reels.Host;

    public LogCapture Logs => reels.Logs;

    public Frelvik.Game.Presentation.Reels.ReelSystem ReelSystem => reels.ReelSystem;

    public SpinAnimator Animator => reels.Animator;

    public Frelvik.Platform.Audio.RecordingAudioBackend Audio => reels.Audio;

    public RecordingLineAnimator Lines { get; } = new();

    /// <summary>The machine's decoration, when made with one.</summary>
    public RecordingDecoration? Decoration { get; }

    public SpinDirector Director { get; }

    public List<string> Events { get; } = [];

    public List<IWin> Wins { get; } = [];

    /// <summary>A result on a grid of the machine's first regular symbol; <paramref name="lines"/> line wins of 10, 20, ... coins on pay lines 0, 1, ...</summary>
    public SpinResult Result(int lines = 0, string?[][]? grid = null)
    {
        var dimensions = Settings.GetMachineTableDimensions(Logs.Log);
        var item = Settings.HEIGHT_CONFIGURATION.regularSymbols[0].itemIdentifier;
        var set = new ResultSet(Settings.HEIGHT_CONFIGURATION, dimensions, Logs.Log);
        set.setActualSymbols(grid ?? [.. dimensions.reelLengths.Select(n => Enumerable.Repeat<string?>(item, n).ToArray())]);
        var result = new SpinResult(set) { bet = 10 };
        for (var i = 0; i < lines; i++)
        {
            result.addLineWin(new WinningSymbolsCombination(i, [new Vector2(0, i), new Vector2(1, i), new Vector2(2, i)], 10 * (i + 1), OddsData.SYMBOLS.NORMAL_1));
        }

        result.lineWinAmount = result.lineWinsList.Sum(l => l.winAmount);
        result.winAmount = result.lineWinAmount;
        return result;
    }

    /// <summary>Shows the result and runs until the line cycle has begun, or, on a classic machine, the sequence is over (at most 30 s).</summary>
    public void Show(ISpinResult result, DirectorDisplayBehaviour behaviour = DirectorDisplayBehaviour.NORMAL)
    {
        Director.startSpin(result, behaviour, SPIN_SPEED_SETTINGS.DEFAULT);
        RunUntil(() => Director.isDisplayingLines || (Events.Contains("end") && Director.runningWinCoroutine is { IsRunning: false }));
    }

    public void RunUntil(Func<bool> condition) => Host.RunUntil(condition, 3600);

    public void Dispose() => reels.Dispose();
}

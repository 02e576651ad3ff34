using Frelvik.Game.Features.Respin;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>
/// A toolkit host stepping 0.05 s frames, a machine object (with a recording animator unless told
/// otherwise) and its respin displayer; spins of a run are 5 × 3 grids whose top cells carry the
/// run's records. The ends of shown wins are recorded.
/// </summary>
internal sealed class RespinDisplayRig : IDisposable
{
    public const string TAG = "respintest";
    public const double FRAME = 0.05;

    private readonly ToolkitRig toolkit = new(frameSeconds: FRAME);

    public RespinDisplayRig(bool withAnimator = true, bool withTemplates = false, bool sticky = false, Action<Engine>? content = null, bool runFirstFrame = true)
    {
        content?.Invoke(Engine);
        if (withTemplates)
        {
            RespinTemplates.Register(Engine);
        }

        Settings = new MachineSettings { machineTag = TAG };
        Settings.data.sideExperiencesConfiguration.hasRespinSideExperience = true;
        Settings.data.sideExperiencesConfiguration.hasStickySymbolsSideExperience = sticky;
        Machine = new SceneObject("Machine");
        if (withAnimator)
        {
            Animator = new SceneObject("Theme", Machine).Add(new RecordingRespinAnimator());
        }

        Displayer = (RespinSideExperienceDisplayer)RespinSideExperienceDisplayer.Create(Machine, Settings);
        if (runFirstFrame)
        {
            Host.RunFrames(1);
        }
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public RecordingRespinAnimator? Animator { get; }

    public RespinSideExperienceDisplayer Displayer { get; }

    public RespinSideExperienceDirector Director { get; } = new(null, disableLinesDuringRespin: false);

    public List<long> Ended { get; } = [];

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public IEnumerable<string> Played => toolkit.Audio.Of(Frelvik.Platform.Audio.AudioCallKind.Start).Select(c => c.Clip);

    /// <summary>A 5 × 3 spin whose top cells carry the run's record (none when <paramref name="spinsRemaining"/> is null).</summary>
    public static SpinResult Spin(int? spinsRemaining, bool first = false, bool last = false, bool withResult = true, long featureCoins = 0)
    {
        var grid = new ResultSet(GridFixtures.Symbols(), TestMachines.Dimensions(3, 3, 3, 3, 3), new EngineLog());
        grid.setActualAndVisibleSymbols(Enumerable.Range(0, 5).Select(_ => Enumerable.Repeat("NORMAL_1", 3).ToArray()).ToArray());
        if (spinsRemaining is { } left)
        {
            foreach (var column in grid.actualSymbols)
            {
                column[0]!.AddSideExperienceData(new RespinSideExperienceSymbolData { isFirstRun = first, isLastRun = last, spinsRemaining = left });
            }

            if (withResult)
            {
                grid.AddSideExperienceResultData(new RespinSideExperienceResultData { respinSymbol = "NORMAL_2", triggeringSymbol = "NORMAL_3", spins = left });
            }
        }

        return new SpinResult(grid) { sideExperincesWins = featureCoins };
    }

    /// <summary>
    /// Plays one spin of a run as the machine screen does: spin start, the follow-up hook for a
    /// respin, the win before the lines, the win after them; each display runs until it ends.
    /// </summary>
    public void Play(SpinResult spin, bool isRespin)
    {
        Displayer.DisplaySideExperienceOnSpinStart(spin);
        if (isRespin)
        {
            Displayer.DisplaySideExperienceOnFollowUpSpin(spin);
        }

        foreach (var win in new[] { Director.getExperienceWinBeforeLineDisplay(spin), Director.getExperienceWinAfterLines(spin) })
        {
            if (win is null || !Displayer.hasSideExperienceToDisplay(win))
            {
                continue;
            }

            var before = Ended.Count;
            Displayer.DisplaySideExperience(win, false, Ended.Add);
            Host.RunUntil(() => Ended.Count > before, 400);
        }
    }

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / FRAME));

    public void Dispose() => toolkit.Dispose();
}

using Frelvik.Game.Features.Respin;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>
/// The built-in respin look on a toolkit host stepping 0.05 s frames: an instance of
/// "RespinExperience" whose controller was given a machine, and the game time of each completion.
/// </summary>
internal sealed class RespinLookRig : IDisposable
{
    public const double FRAME = 0.05;

    private readonly ToolkitRig toolkit = new(frameSeconds: FRAME);

    public RespinLookRig()
    {
        RespinTemplates.Register(Engine);
        Experience = Engine.Templates.Instantiate(RespinSideExperienceDisplayer.TEMPLATE)!;
        Controller = Experience.Get<RespinAnimationController>()!;
        Controller.SetMachineSettings(new MachineSettings { machineTag = RespinDisplayRig.TAG }, null);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public SceneObject Experience { get; }

    public RespinAnimationController Controller { get; }

    /// <summary>Seconds from the start of the last <see cref="Start"/> to each completion.</summary>
    public List<double> Completions { get; } = [];

    public double Now => Engine.Time.Time;

    public IEnumerable<string> Played => toolkit.Audio.Of(AudioCallKind.Start).Select(c => c.Clip);

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    /// <summary>Starts a routine of the look that takes a completion, timing its completion from now.</summary>
    public Routine Start(Func<Action, System.Collections.IEnumerator> routine)
    {
        var from = Now;
        return Controller.StartRoutine(routine(() => Completions.Add(Math.Round(Now - from, 2))));
    }

    /// <summary>Runs a routine of the look to its end and gives the seconds it took.</summary>
    public double RunToEnd(System.Collections.IEnumerator steps)
    {
        var from = Now;
        var routine = Controller.StartRoutine(steps);
        Host.RunUntil(() => !routine.IsRunning, 2000);
        return Math.Round(Now - from, 2);
    }

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / FRAME));

    public void RunUntil(double secondsFromStart, double start) => Run(Math.Max(0, secondsFromStart - (Now - start)));

    public void Dispose() => toolkit.Dispose();
}

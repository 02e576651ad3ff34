using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.Themes.Phoenix;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.Phoenix;

/// <summary>
/// The phoenix machine's respin look on a toolkit host stepping 0.05 s frames: its
/// "RespinExperience" given a machine with a "Background", over five reels of three cells, and
/// the game time of each completion.
/// </summary>
internal sealed class PhoenixRig : IDisposable
{
    public const double FRAME = 0.05;
    public const int REELS = 5;
    public const int ROWS = 3;

    private readonly ToolkitRig toolkit = new(frameSeconds: FRAME);

    public PhoenixRig(Action<FieryPhoenixRespinAnimationController>? configure = null)
    {
        RespinTemplates.Register(Engine);
        PhoenixTemplates.Register(Engine);
        Machine = new SceneObject("Machine");
        Background = new SceneObject(FieryPhoenixRespinAnimationController.BACKGROUND_NAME, Machine);
        Reels = BuildReels(Machine);
        Experience = Engine.Templates.Instantiate(RespinSideExperienceDisplayer.TEMPLATE, PhoenixTemplates.TAG, Machine)!;
        Controller = Experience.Get<FieryPhoenixRespinAnimationController>()!;
        configure?.Invoke(Controller);
        Controller.SetMachineSettings(new MachineSettings { machineTag = PhoenixTemplates.TAG }, Machine);
        Controller.setReelSystemForFrame(Reels);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public SceneObject Machine { get; }

    public SceneObject Background { get; }

    public ReelSystem Reels { get; }

    public SceneObject Experience { get; }

    public FieryPhoenixRespinAnimationController Controller { get; }

    /// <summary>Seconds from the start of each <see cref="Start"/> to each completion.</summary>
    public List<double> Completions { get; } = [];

    public double Now => Engine.Time.Time;

    public IEnumerable<string> Played => toolkit.Audio.Of(AudioCallKind.Start).Select(c => c.Clip);

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public Reel Column => Reels.reelsList[0];

    /// <summary>Starts a routine of the look that takes a completion, timing its completion from now.</summary>
    public Routine Start(Func<Action, System.Collections.IEnumerator> routine)
    {
        var from = Now;
        return Controller.StartRoutine(routine(() => Completions.Add(Math.Round(Now - from, 2))));
    }

    /// <summary>Runs a routine to its end on the controller and gives the seconds it took.</summary>
    public double RunToEnd(System.Collections.IEnumerator steps) => RunToEnd(Controller, steps);

    public double RunToEnd(Component owner, System.Collections.IEnumerator steps)
    {
        var from = Now;
        var routine = owner.StartRoutine(steps);
        Host.RunUntil(() => !routine.IsRunning, 4000);
        return Math.Round(Now - from, 2);
    }

    /// <summary>The popup's own time for its respins-won look, measured on a copy of its template.</summary>
    public double PopupSeconds()
    {
        var popup = Engine.Instantiate(Controller.respinPopUpPrefab!);
        popup.SetActive(true);
        var seconds = RunToEnd(popup.Get<RespinPopup>()!, popup.Get<RespinPopup>()!.runFirstSpinAnimation());
        popup.Destroy();
        return seconds;
    }

    /// <summary>Runs a first run of <paramref name="respins"/> to its completion.</summary>
    public void FirstRun(int respins)
    {
        var before = Completions.Count;
        Start(done => Controller.runFirstRunOfExperience(new RespinSideExperienceWin(Reels, 0, [], false, null), done, respins));
        Host.RunUntil(() => Completions.Count > before, 4000);
    }

    /// <summary>A held symbol on a cell, with the look's transition clip.</summary>
    public SceneObject Sticky(int reel, int row)
    {
        var sticky = new SceneObject($"Sticky{reel}{row}") { Position = Reels.reelsList[reel].symbolList[row].Object.Position };
        var view = sticky.Add(new SpriteView());
        var clips = sticky.Add(new SpriteAnimation { Target = view });
        clips.Clips.Add(new SpriteClip(PhoenixTemplates.TRANSITION_CLIP, ["a", "b"], 10f, loop: false));
        return sticky;
    }

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / FRAME));

    public void Dispose() => toolkit.Dispose();

    private static ReelSystem BuildReels(SceneObject machine)
    {
        var window = new SceneObject("ReelWindow", machine);
        var system = window.Add(new ReelSystem());
        for (var column = 0; column < REELS; column++)
        {
            var reelObject = new SceneObject($"Reel{column + 1}", window) { LocalPosition = new Vector3((column - 2) * 224f, 0f, 0f) };
            var reel = new Reel { reelNumber = column + 1 };
            for (var row = 0; row < ROWS; row++)
            {
                var cell = new SceneObject($"Symbol{row}", reelObject) { LocalPosition = new Vector3(0f, (1 - row) * 200f, 0f) };
                reel.symbolList.Add(cell.Add(new Symbol { sprite = cell.Add(new SpriteView { Sprite = "item_05" }) }));
            }

            reelObject.Add(reel);
            system.reelsList.Add(reel);
        }

        return system;
    }
}

using System.Numerics;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.Themes.RedRidingHood;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.RedRidingHood;

/// <summary>
/// The red-riding-hood machine's two looks on a toolkit host stepping 0.05 s frames: its
/// "WildMultiplierExperience" and "JumpingWildsExperienceController" made from its templates,
/// under a machine with five reels of three cells, the sounds played and the errors logged.
/// </summary>
internal sealed class RedRidingHoodRig : IDisposable
{
    public const double FRAME = 0.05;
    public const int REELS = 5;
    public const int ROWS = 3;

    private readonly ToolkitRig toolkit = new(frameSeconds: FRAME);

    public RedRidingHoodRig()
    {
        RedRidingHoodTemplates.Register(Engine);
        Machine = new SceneObject("Machine");
        Machine.Add(new MachineSettings { machineTag = RedRidingHoodTemplates.TAG });
        Reels = BuildReels(Machine);
        var multiplier = Engine.Templates.Instantiate(WildMultiplierSideExperienceDisplayer.TEMPLATE, RedRidingHoodTemplates.TAG, Machine)!;
        WildReel = multiplier.Get<RedRidingHoodWildMultiplierAnimationController>()!;
        WildReel.SetMachineSettings(new MachineSettings { machineTag = RedRidingHoodTemplates.TAG });
        var jumping = Engine.Templates.Instantiate(JumpingWildsSideExperienceDisplayer.ANIMATION_CONTROLLER_PREFAB_NAME, RedRidingHoodTemplates.TAG, Machine)!;
        Figures = jumping.Get<RedRidingHoodJumpingWildAnimationController>()!;
        Host.RunFrames(1);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public SceneObject Machine { get; }

    public ReelSystem Reels { get; }

    public RedRidingHoodWildMultiplierAnimationController WildReel { get; }

    public RedRidingHoodJumpingWildAnimationController Figures { get; }

    public double Now => Engine.Time.Time;

    public IEnumerable<string> Played => toolkit.Audio.Of(AudioCallKind.Start).Select(c => c.Clip);

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public Symbol Cell(int reel, int row) => Reels.reelsList[reel].symbolList[row];

    /// <summary>A multiplier win over the given cells (reel, row), each a wild on its reel.</summary>
    public WildMultiplierSideExperienceWin MultiplierWin(long shared, params (int Reel, int Row)[] cells) =>
        new(100, shared, cells.Select(c => new WildMultiplierSideExperienceSymbolData
        {
            origItemIdentifier = "WILD",
            multiplier = shared,
            symbol = Cell(c.Reel, c.Row),
            reelObject = Reels.reelsList[c.Reel],
        }));

    /// <summary>A jumping-wilds win over the given cells (reel, row).</summary>
    public JumpingWildsSideExperienceWin JumpingWin(params (int Reel, int Row)[] cells)
    {
        var win = new JumpingWildsSideExperienceWin();
        win.symbols.AddRange(cells.Select(c => new JumpingWildsSideExperienceSymbolData("NORMAL_1", 1) { symbol = Cell(c.Reel, c.Row) }));
        return win;
    }

    /// <summary>Runs a routine to its end on <paramref name="owner"/> and gives the seconds it took.</summary>
    public double RunToEnd(Component owner, System.Collections.IEnumerator steps)
    {
        var from = Now;
        var routine = owner.StartRoutine(steps);
        Host.RunUntil(() => !routine.IsRunning, 4000);
        return Math.Round(Now - from, 2);
    }

    /// <summary>Ends a spin on the wild reel and gives the seconds to its completion and how often it completed.</summary>
    public (double Seconds, int Completions) EndSpin(WildMultiplierSideExperienceWin win)
    {
        var completions = 0;
        var from = Now;
        var at = 0.0;
        WildReel.OnSpinEndEvent(win, () =>
        {
            completions++;
            at = Now - from;
        });
        Host.RunUntil(() => completions > 0, 4000);
        Host.RunFrames(1);
        return (Math.Round(at, 2), completions);
    }

    /// <summary>Objects named <paramref name="name"/> on the reel of <paramref name="reel"/>.</summary>
    public IEnumerable<SceneObject> OnReel(int reel, string name) =>
        Reels.reelsList[reel].Object.Children.Where(c => c.IsAlive && c.Name == name);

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

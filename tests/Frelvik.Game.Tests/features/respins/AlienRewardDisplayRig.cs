using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.RewardOnTrigger;
using Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Respins;

/// <summary>
/// The reward-on-trigger display on a toolkit host stepping 0.05 s frames: a machine object with a
/// "Background", one reel whose middle symbol is the trigger cell, the feature's displayer over
/// the built-in alien look (unless a test leaves the templates out) and its director. The ends of
/// shown wins are recorded with the time they came.
/// </summary>
internal sealed class AlienRewardDisplayRig : IDisposable
{
    public const string TAG = "alientest";
    public const double FRAME = 0.05;

    private readonly ToolkitRig toolkit = new(frameSeconds: FRAME);

    public AlienRewardDisplayRig(bool withTemplates = true)
    {
        if (withTemplates)
        {
            RespinTemplates.Register(Engine);
            AlienRewardTemplates.Register(Engine);
        }

        Settings = new MachineSettings { machineTag = TAG };
        Machine = new SceneObject("Machine");
        Background = new SceneObject(YaltorAlienRewardOnTriggerAnimationController.BACKGROUND, Machine);
        var reelObject = new SceneObject("Reel3", Machine);
        Reel = reelObject.Add(new Reel { reelNumber = 3 });
        for (var row = 0; row < 3; row++)
        {
            var cell = new SceneObject($"Symbol{row}", reelObject) { LocalPosition = new System.Numerics.Vector3(0f, (1 - row) * 200f, 0f) };
            Reel.symbolList.Add(cell.Add(new Symbol { sprite = cell.Add(new SpriteView()) }));
        }

        Displayer = new RewardOnTriggerSideExperienceDisplayer(Settings, Machine);
        Host.RunFrames(1);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public SceneObject Background { get; }

    public Reel Reel { get; }

    public Symbol Middle => Reel.symbolList[1];

    public RewardOnTriggerSideExperienceDisplayer Displayer { get; }

    public RewardOnTriggerSideExperienceDirector Director { get; } = new();

    public YaltorAlienRewardOnTriggerAnimationController? Controller => Displayer.animator as YaltorAlienRewardOnTriggerAnimationController;

    /// <summary>Each ended win: its coins and the time it ended.</summary>
    public List<(long Coins, double At)> Ended { get; } = [];

    public double Now => Math.Round(Engine.Time.Time, 2);

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public YaltorAlienPickingScreen? Picking => Engine.FindAll<YaltorAlienPickingScreen>().FirstOrDefault(p => p.IsAlive);

    public int Ships => Engine.FindAll<YaltorAlienMiddleWild>().Count(s => s.IsAlive);

    /// <summary>Shows a spin's win before or after the lines, as the machine does.</summary>
    public void Show(SpinResult spin, bool beforeLines)
    {
        var win = beforeLines ? Director.getExperienceWinBeforeLineDisplay(spin) : Director.getExperienceWinAfterLines(spin);
        Displayer.DisplaySideExperience(win!, false, coins => Ended.Add((coins, Now)));
    }

    /// <summary>A series' start; over the middle cell, linked by the reel part, unless <paramref name="withCell"/> is false.</summary>
    public SpinResult Start(bool withCell = true)
    {
        var grid = Grid();
        var symbols = new List<RewardOnTriggerSideExperienceSymbolData>();
        if (withCell)
        {
            var cell = grid.actualSymbols[2][1]!;
            var record = new RewardOnTriggerSideExperienceSymbolData();
            cell.AddSideExperienceData(record);
            new ReelRewardOnTriggerSideExperience(Reel).HandleResultSymbol(Middle, cell);
            symbols.Add(record);
        }

        grid.AddSideExperienceResultData(new RewardOnTriggerSideExperienceResultData(symbols));
        return new SpinResult(grid);
    }

    public static SpinResult Reward(RewardType type, int value, long amount)
    {
        var grid = Grid();
        grid.AddSideExperienceResultData(new RewardOnTriggerSideExperienceResultData(new RewardItem(type, value, 1), amount));
        return new SpinResult(grid);
    }

    /// <summary>Runs until the aliens wait for a pick and picks alien <paramref name="index"/>; the time of the pick.</summary>
    public double Pick(int index)
    {
        Host.RunUntil(() => Picking is { m_Picked: false } p && p.aliens.All(a => a.Enabled), 2000);
        Picking!.aliens[index].SimulateClick();
        return Now;
    }

    private static ResultSet Grid()
    {
        var grid = new ResultSet(GridFixtures.Symbols(), TestMachines.Dimensions(3, 3, 3, 3, 3), new EngineLog());
        grid.setActualAndVisibleSymbols(Enumerable.Range(0, 5).Select(_ => Enumerable.Repeat("NORMAL_1", 3).ToArray()).ToArray());
        return grid;
    }

    public void Dispose() => toolkit.Dispose();
}

/*
 * Builds the machine's reels and its temple at once, then queues steps that feed the displayer one
 * result record after another through Show. Each win's end callback adds to one shared list, whose
 * growing count tells the next step that the walk or the gates have finished. The tile board is
 * looked up afresh under the displayer whenever a step needs it, started, picked from row by row
 * and checked by its total.
 */
using System.Numerics;
using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Features.ThemedBars.WildTunes.Themes;
using Frelvik.Game.Features.ThemedBars.WildTunes.Tiles;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The jungle temple of fv_goldentreasure over its five machines: the explorer opens 20 keys along
/// the path and walks on to 30; the gates close, reveal four machines and open on the four-machine
/// layout; then the tile board plays three rewarded rows and its end row. Each win ends once.
/// </summary>
public sealed class GoldenTreasureTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Shared by the wins shown, so the waits compare a running count: 1 after the walk, 2 after
    /// the gates.
    /// </summary>
    private readonly List<long> ended = [];
    private WildTunesSideExperienceDisplayer displayer = null!;

    public override string? DefaultMachine => GoldenTreasureTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: true);

        GoldenTreasureTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine!, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        ReelTemplates.Register(root.Engine, settings);
        var machine = new SceneObject("Machine", root);
        var cabinet = ReelTemplates.CabinetSize(settings);
        // Shrinks a cabinet wider than 1860 to fit and never enlarges one: a width of 2325 gives
        // 0.8, a width of 1500 stays at 1.
        var stand = new SceneObject("Stand", machine) { LocalScale = new Vector3(MathF.Min(1f, 1860f / cabinet.X)) };
        root.Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, Machine!, stand);
        var temple = root.Engine.Templates.Instantiate(WildTunesSideExperienceDisplayer.TEMPLATE, Machine!, machine)!;
        displayer = temple.Get<WildTunesSideExperienceDisplayer>()!;
        displayer.settings = settings;
        // The order by identifier matters: the later assertion reads this list by place, with the
        // large machine first and the four smaller ones after it. Inactive machines are included
        // so that hidden ones get a place too.
        displayer.reelSystems.AddRange(machine.GetAllInChildren<IDScript>(includeInactive: true).OrderBy(m => m.itemIdentifier).Select(m => m.Object));
        displayer.Layout(WildTunesSideExperienceDisplayer.eWildTunesDoorStates.REGULAR);

        // The opening state goes in through a result set and not as a win, so it adds nothing to
        // the ended list.
        AddStep("the bar opens with 20 keys", () =>
        {
            var opening = new SpinEngine.Results.ResultSet(settings.HEIGHT_CONFIGURATION, settings.GetMachineTableDimensions(Engine.Log), Engine.Log);
            opening.AddSideExperienceResultData(new WildTunesCompositeSideExperienceResultData { barCurrentFill = 20 });
            displayer.DisplayInitialState(opening);
        });
        AddStep("ten more keys", () => Show(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, new WildTunesCompositeSideExperienceResultData { barCurrentFill = 30 }));
        AddUntilStep("the explorer's walk ended", () => ended.Count == 1, 300);
        AddStep("the third bar splits the temple into four machines", () => Show(SideExperienceWinPosition.AFTER_LINE_DISPLAY, new WildTunesCompositeSideExperienceResultData { setFourSystems = true }));
        AddUntilStep("the gates opened on four machines", () => ended.Count == 2, 900);
        // Compares the flags in list order: the first entry must be hidden and the other four
        // shown.
        AddAssert("machines 1 to 4 show, the large one is set aside", () => displayer.reelSystems.Select(r => r.ActiveSelf).SequenceEqual([false, true, true, true, true]));
        AddStep("a tile bonus", () => Show(SideExperienceWinPosition.AFTER_LINE_DISPLAY, new WildTunesCompositeSideExperienceResultData { setMultiplierPickingBonus = true, pickingBonusResults = [40, 60, 90], bonusMultiplier = 3, averageBet = 50 }));
        // The board may not exist yet, so a missing one just keeps the step waiting; it must also
        // have its end action set and its start button enabled before the click.
        AddUntilStep("the board waits for its start", () => Board() is { } b && b.onBonusEndAction is not null && b.startButton!.Enabled, 900);
        AddStep("start", () => Board()!.startButton!.SimulateClick());
        // Three picks for the three results given above and one for the end row. The row number is
        // used only in the step names, which are built at once, so the delayed lambdas do not
        // depend on the loop variable.
        for (var row = 0; row < 4; row++)
        {
            AddUntilStep("row " + row + " waits for a pick", () => Board()!.waitingForPlayerAction, 300);
            // Takes the first tile whose button is enabled, which is why the step before waits for
            // the board to expect a pick.
            AddStep("pick a tile of row " + row, () => Board()!.tilesArray.First(t => t.tileButton!.Enabled).tileButton!.SimulateClick());
        }

        AddUntilStep("the summary counted the total", () => Board()?.summary?.collect?.Enabled == true, 600);
        // 40 + 60 + 90 = 190, times 3, times 50 gives 28,500.
        AddAssert("the total is the rows' sum times 3 times the average bet", () => Board()!.total == 190L * 3 * 50);
    }

    /// <summary>
    /// Null as long as the search under the displayer finds no board.
    /// </summary>
    private GoldenTreasureBonus? Board() => displayer.Object.GetAllInChildren<GoldenTreasureBonus>().FirstOrDefault();

    /// <summary>
    /// Wraps one record as a win without symbols; the position decides at which point of the spin's
    /// display the win belongs.
    /// </summary>
    private void Show(SideExperienceWinPosition position, WildTunesCompositeSideExperienceResultData record) =>
        displayer.DisplaySideExperience(new WildTunesSideExperienceWin(position) { SideExperienceResultData = [record], symbolData = [] }, false, ended.Add);
}

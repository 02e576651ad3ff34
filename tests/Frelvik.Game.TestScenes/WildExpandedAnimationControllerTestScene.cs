/*
 * Runs the expanded-wild feature over a fixed grid and follows its tall wilds from landing to
 * removal. The first step creates the displayer and one part per reel, lets the feature modify the
 * grid, shows it and hands each shown symbol to its reel's part. The second gathers the records
 * now on the grid's cells into a win and plays it. The last resets the parts and signals that the
 * reels stopped, which must clear the tall wilds and their looped sound.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The standard expanded-wild look on a still 5 × 3 window of fv_compassquest: a wild lands on
/// the third reel's top cell and another on the fourth reel's middle cell; both reels expand
/// (flash, light column, gilded tall wild), the win ends once after two seconds, and the tall wilds
/// stand until their reels stop moving on the next spin.
/// </summary>
public sealed class WildExpandedAnimationControllerTestScene : Frelvik.Platform.Hosting.TestScene
{
    private readonly List<long> ended = [];
    private WildReelWindow window = null!;
    private WildExpandedSideExperienceDisplayer displayer = null!;
    private WildExpandedAnimationController controller = null!;
    /// <summary>
    /// One part per reel, in window order; the same instances that receive the landed symbols must
    /// later receive the reel stops.
    /// </summary>
    private List<ReelWildExpandedSideExperience> parts = [];
    private ResultSet grid = null!;

    public override string? DefaultMachine => "fv_compassquest";

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, root.Engine.Log);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        ResourceManager.Slot.Install(resources);
        ExpandedWildTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        var machine = new SceneObject("Machine", root);
        window = new WildReelWindow(machine, settings, WildReelWindow.Hex("#e9c46a"), WildReelWindow.Hex("#8a5a00"), WildReelWindow.Hex("#123a4a"), WildReelWindow.Hex("#04141c"));

        AddStep("the reels stop: wilds on the third reel's top and the fourth reel's middle", () =>
        {
            displayer = WildExpandedSideExperienceDisplayer.Create(machine, settings);
            // The cast throws if the displayer was created with another kind of controller, since
            // the checks need this one's TallWilds and loopedSound.
            controller = (WildExpandedAnimationController)displayer.m_AnimationController!;
            parts = [.. window.Reels.Select(r => new ReelWildExpandedSideExperience(Machine, settings, r))];
            grid = Grid(settings);
            var feature = new ExpandedWildSideExperience(settings.data.sideExperiencesConfiguration.expandedWildsConfiguration, null);
            // Has to run before the grid is shown and its cells are handed to the parts, so that
            // both work with the modified result.
            feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
            window.Show(grid);
            for (var column = 0; column < 5; column++)
            {
                for (var row = 0; row < 3; row++)
                {
                    // Pairs the symbol on screen with the result cell at the same column and row.
                    // The cells must be filled by then, as a null one is not handled.
                    parts[column].HandleResultSymbol(window.Symbols[column, row], grid.actualSymbols[column][row]!);
                }
            }
        });
        AddStep("the expansion plays", () =>
        {
            // Flattens columns to cells and cells to their side records, keeping those of the
            // expanded-wild type. ToList fixes the selection before the win is made.
            var records = grid.actualSymbols.SelectMany(c => c).SelectMany(c => c!.sideExperiences.OfType<WildExpandedSideExperienceSymbolData>()).ToList();
            // The scene picks 1,250 itself; the next check expects the same amount back through
            // the callback.
            displayer.DisplaySideExperience(new WildExpandedSideExperienceWin(1_250, records), false, ended.Add);
        });
        // Testing the count first keeps ended[0] from being read while the list is still empty.
        AddUntilStep("the win ends once with its amount, two tall wilds standing", () => ended.Count == 1 && ended[0] == 1_250 && controller.TallWilds.Count == 2, 400);
        // The long wait also gives a late second callback time to arrive, which the check after it
        // would catch.
        Hold("the tall wilds glint", 480);
        AddAssert("the win ended only once", () => ended.Count == 1);
        AddStep("the next spin: the reels stop moving", () =>
        {
            for (var column = 0; column < 5; column++)
            {
                parts[column].Reset();
                // Columns count from 0 here but the reel number passed counts from 1, so column 0
                // reports reel 1 and column 4 reports reel 5.
                parts[column].OnReelMovementStop(column + 1);
            }
        });
        AddAssert("the tall wilds and their loop are gone", () => controller.TallWilds.Count == 0 && controller.loopedSound is null);
    }

    // Wilds on reels 3 and 4; the rest a plain mix of the machine's symbols.
    private static ResultSet Grid(MachineSettings settings)
    {
        // One row per reel, top cell first: the wilds are at reel index 2, row 0 and reel index 3,
        // row 1.
        string[][] reels =
        [
            ["NORMAL_1", "NORMAL_5", "NORMAL_3"],
            ["NORMAL_6", "NORMAL_2", "NORMAL_8"],
            ["WILD", "NORMAL_4", "NORMAL_7"],
            ["NORMAL_3", "WILD", "NORMAL_1"],
            ["NORMAL_7", "NORMAL_6", "NORMAL_2"],
        ];
        var grid = new ResultSet(settings.data.heightConfiguration, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        grid.setActualSymbols(reels);
        return grid;
    }

    // Keeps the scene as it is for a number of frames, so each moment is seen.
    private void Hold(string name, int frames)
    {
        // A start of -1 means that the wait has not begun; the first check replaces it with the
        // current frame. Measuring by frame number keeps the length right however often the
        // condition is checked: begun at frame 1000, a hold of 480 passes at 1480, inside its
        // limit of 490.
        var start = -1L;
        AddUntilStep(name, () =>
        {
            var now = Engine.Current.Time.FrameCount;
            start = start < 0 ? now : start;
            return now - start >= frames;
        }, frames + 10);
    }
}

/*
 * Replays three spins with chosen reel draws and checks which reels the all-ways wild feature
 * would set spinning. Spin builds a fresh grid from the same plain symbols, lets the feature alter
 * it, moves the last result into previous and shows the new one. The assertions then hand previous
 * and current to one ReelAllWaysWildSideExperience, so their outcome depends on the order of the
 * spins. Hold only adds pauses between them.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Features.Wilds.AllWays;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The all-ways wild column on a still 5 × 3 window of fv_pillarwilds: a spin turns the drawn reel
/// into a column of temple pillars, the next spin draws the same reel, which stands still while the
/// others spin, and a third draws another reel, which spins again.
/// </summary>
public sealed class AllWaysWildTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Each inner array is one reel, listed by row, so the table is read as [reel][row] and not as
    /// the window looks on screen. It contains no wild, so a wild in a result comes from the
    /// feature.
    /// </summary>
    private static readonly string[][] Plain =
    [
        ["NORMAL_1", "NORMAL_5", "NORMAL_3"],
        ["NORMAL_6", "NORMAL_2", "NORMAL_8"],
        ["NORMAL_4", "NORMAL_4", "NORMAL_7"],
        ["NORMAL_3", "NORMAL_8", "NORMAL_1"],
        ["NORMAL_7", "NORMAL_6", "NORMAL_2"],
    ];

    private WildReelWindow window = null!;
    private MachineSettings settings = null!;
    private AllWaysWildSideExperience feature = null!;
    private ReelAllWaysWildSideExperience part = null!;
    /// <summary>
    /// Null during the first spin, as there is no earlier result to compare with; the comparisons
    /// begin after the second.
    /// </summary>
    private ISpinResult? previous;
    private ISpinResult? current;

    public override string? DefaultMachine => "fv_pillarwilds";

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, root.Engine.Log);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        ResourceManager.Slot.Install(resources);
        SceneSetup.CameraAndBackdrop(root);
        settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        MachineSymbolArt.Build(settings);
        window = new WildReelWindow(new SceneObject("Machine", root), settings, WildReelWindow.Hex("#f3d98b"), WildReelWindow.Hex("#8c6a1c"), WildReelWindow.Hex("#2a1650"), WildReelWindow.Hex("#0a0518"));
        part = new ReelAllWaysWildSideExperience(settings);

        // Draws 11 and 15 both land on the fourth reel (weights 0, 4, 7, 10, 0); 5 on the third.
        AddStep("a spin: the fourth reel becomes a pillar column", () => Spin(11));
        AddAssert("the fourth reel shows three pillars", () => Column(3).All(c => c.itemIdentifier == "ALLWAYSWILD"));
        Hold("the pillar column stands", 60);
        AddStep("the next spin draws the fourth reel again", () => Spin(15));
        // Reel indexes start at 0, so 3 is the fourth reel. It is a pillar column in both results
        // and must stand still, while the other four must still be animated.
        AddAssert("the fourth reel stands still while the others spin", () =>
            !part.shouldAnimateReel(previous, current!, 3) && new[] { 0, 1, 2, 4 }.All(r => part.shouldAnimateReel(previous, current!, r)));
        Hold("the column stays", 60);
        AddStep("a third spin draws the third reel", () => Spin(5));
        // Reel 3 goes from pillars back to plain symbols and reel 2 from plain symbols to pillars,
        // so both the reel that loses the column and the one that gains it must spin.
        AddAssert("both changed reels spin again", () => part.shouldAnimateReel(previous, current!, 3) && part.shouldAnimateReel(previous, current!, 2));
        Hold("the new column stands", 60);
    }

    private IEnumerable<ResultSymbolData> Column(int reel) => current!.resultSet.actualSymbols[reel].Select(c => c!);

    private void Spin(int draw)
    {
        // The random source is a constructor argument, so a new feature is made per spin to carry
        // that spin's draw.
        feature = new AllWaysWildSideExperience(settings.data.sideExperiencesConfiguration.allWaysWildConfiguration, new FixedDraw(draw), Engine.Log, Machine);
        var grid = new ResultSet(settings.data.heightConfiguration, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        // The symbols must be in the grid before the feature modifies it. Starting from the same
        // table each time leaves the drawn reel as the only difference between spins.
        grid.setActualSymbols(Plain);
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        // Must run before current is replaced, or both fields would hold the new spin and the
        // comparison would show no change.
        previous = current;
        current = new SpinResult(grid);
        window.Show(grid);
    }

    // The reel draw this spin makes.
    private sealed class FixedDraw(int draw) : IRandomSource
    {
        /// <summary>
        /// Keeps the draw inside the half-open range: 15 asked from 0 to 10 gives 9. The inner Max
        /// covers an empty range such as 5 to 5, where the upper bound would be 4 and Math.Clamp
        /// would throw; it gives 5 instead.
        /// </summary>
        public int Next(int minInclusive, int maxExclusive) => Math.Clamp(draw, minInclusive, Math.Max(minInclusive, maxExclusive - 1));

        public float NextFloat() => 0f;

        public double NextDouble() => 0d;

        public float Range(float minInclusive, float maxInclusive) => minInclusive;

        public Guid NextGuid() => Guid.Empty;
    }

    // Keeps the scene as it is for a number of frames, so each moment is seen.
    private void Hold(string name, int frames)
    {
        // -1 means not started. The count begins at the first check and not when the step is
        // queued, so earlier steps do not use it up. With 60 frames and a first check at frame
        // 100, it passes at 160; the limit of 70 leaves ten to spare.
        var start = -1L;
        AddUntilStep(name, () =>
        {
            var now = Engine.Current.Time.FrameCount;
            start = start < 0 ? now : start;
            return now - start >= frames;
        }, frames + 10);
    }
}

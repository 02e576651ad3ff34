/*
 * Runs the expansion controller on placed reels and checks the symbols it leaves behind. The first
 * step fills symbols and controller, the second turns the symbols into records and starts the
 * animation, and the callback raises completed to release the wait. The steps depend on that
 * order.
 */
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The thunder-cat expansion over the machine's reels: the cells without the thunder cat grey out,
/// then the thunder cat grows over reels one, three and five cell by cell, and the spin flow
/// resumes after 0.7 + 0.2 × 9 + 0.7 seconds.
/// </summary>
public sealed class VarizoruziExpansionTestScene : TestScene
{
    private const int HoldFrames = 90;
    /// <summary>
    /// Zero-based reel indexes.
    /// </summary>
    private static readonly int[] ExpandingReels = [0, 2, 4];

    private VarizorUziAnimationController controller = null!;
    private List<Symbol> symbols = [];
    private int completed;
    private int held;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        VarizoruziTemplates.Register(root.Engine);
        AddStep("place the reels and the expansion controller", () =>
        {
            var (settings, placed) = VarizoruziReels.Place(root);
            symbols = placed;
            controller = root.Engine.Instantiate(root.Engine.Templates.Get(VarizorUziAnimationController.TEMPLATE_NAME)!, root).Get<VarizorUziAnimationController>()!;
            controller.m_MachineSettings = settings;
        });
        AddStep("the thunder cat expands over the reels it stood on", () =>
        {
            // Symbols come reel by reel, three to a reel, so i / 3 is the reel: cell 7 gives 2,
            // which expands. Whole reels are flagged, not just the cell with the cat, so 9 of the
            // 15 records expand.
            var records = symbols.Select((view, i) => new VarizorUziSideExperienceSymbolData(ExpandingReels.Contains(i / 3), "NORMAL_9", (int)OddsData.SYMBOLS.NORMAL_9)
            {
                Symbol = view,
                Reel = view.Object.GetInParents<Reel>(),
            }).ToList();
            // The first list holds every cell, the second only the flagged ones; both share the
            // same record objects.
            controller.runAnimation(records, [.. records.Where(r => r.ShouldExpand)], () => completed++);
        });
        // The callback count is tested first, so the symbols are judged only after the flow has
        // resumed, and a second call would fail the wait.
        AddUntilStep("the flow resumes once with the three reels full of thunder cats", () => completed == 1
            && symbols.Where((_, i) => ExpandingReels.Contains(i / 3)).All(s => s.symbolIndex == (int)OddsData.SYMBOLS.NORMAL_9), 240);
        AddStep("hold the expanded reels", () => held = 0);
        AddUntilStep("the expanded reels stay on screen", () => ++held >= HoldFrames, HoldFrames + 10);
    }
}

/*
 * Runs the wild-chess animation four times over a still five-by-three grid: a base-game walk, the
 * start of free spins, a pair of knights and a last knight that fills the bar. Walk turns a start
 * cell and its steps into the records the controller plays, and Progress describes the state of
 * the bar. Each run raises one counter when it ends, and the wait after it checks the exact total,
 * so the steps only work in this order.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The "WildChessExperience" look over five reels: a knight in the top-left cell spins, lights up
/// and walks right one and down two, each cell it passes turning wild; then free spins show the
/// collect bar, two knights fly in and walk, and a third fills the bar of three for the banner.
/// </summary>
public sealed class KnightWalkTestScene : TestScene
{
    public const string SceneTag = "fv_knightwalk";

    /// <summary>
    /// One string per reel, read top to bottom: the first reel shows 4, 8 and 6.
    /// </summary>
    private static readonly string[] Grid = ["486", "275", "613", "724", "968"];

    private int ended;

    public override string Name => "KnightSymbolAnimationScript";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "WILD CHESS", "knights leap their moves and leave a trail of wilds");
        WildChessTemplates.Register(root.Engine, SceneTag);
        Frelvik.Game.Themes.SpecialPaths.SpecialPathTemplates.DressKnight(root.Engine, SceneTag);
        // Both are assigned when the first step runs; the later steps capture the variables, not
        // their null start values.
        StreakSceneReels reels = null!;
        WildChessAnimationController controller = null!;
        AddStep("place the reels and the wild-chess look", () =>
        {
            reels = new StreakSceneReels(root, Grid, new Vector3(0f, -40f, 0f));
            var look = root.Engine.Templates.Instantiate(WildChessSideExperienceDisplayer.TEMPLATE, SceneTag, root)!;
            controller = look.Get<WildChessAnimationController>()!;
        });
        AddStep("a knight in the top-left cell walks right one and down two", () =>
            controller.RunWildChessAnimation(reels.Settings, Progress(false, true, 0), Walk(reels, (0, 0), (eStepDirection.Right, 1, 0), (eStepDirection.Down, 1, 1), (eStepDirection.Down, 1, 2)), () => ended++));
        AddUntilStep("its cells have turned", () => ended == 1, 1200);
        AddStep("free spins begin: the collect bar appears", () =>
        {
            // Clears the base-game run before free spins begin. The run after it has no records,
            // yet it must still call back, or the next wait would time out.
            controller.Reset();
            controller.RunWildChessAnimation(reels.Settings, Progress(true, false, 0), [], () => ended++);
        });
        AddUntilStep("the bar is up", () => ended == 2, 120);
        AddStep("two knights fly to the bar and walk", () =>
        {
            // The second knight ends on (2, 1), the cell where the first one starts, so that cell
            // appears in the records of both walks.
            var first = Walk(reels, (2, 1), (eStepDirection.Up, 2, 0), (eStepDirection.Right, 3, 0), (eStepDirection.Right, 4, 0));
            var second = Walk(reels, (4, 2), (eStepDirection.Left, 3, 2), (eStepDirection.Left, 2, 2), (eStepDirection.Up, 2, 1));
            controller.RunWildChessAnimation(reels.Settings, Progress(false, false, 2), [.. first, .. second], () => ended++);
        });
        AddUntilStep("both have walked", () => ended == 3, 2400);
        AddStep("a third knight fills the bar and the banner sweeps across", () =>
            controller.RunWildChessAnimation(reels.Settings, Progress(false, false, 3), Walk(reels, (1, 2), (eStepDirection.Up, 1, 1), (eStepDirection.Up, 1, 0), (eStepDirection.Right, 2, 0)), () => ended++));
        AddUntilStep("the bar has paid", () => ended == 4, 1500);
    }

    /// <summary>
    /// The first argument is the reverse of baseGame, and the third is 0 in the base game and 5
    /// otherwise. The collected count is set against a bar of 3, so Progress(false, false, 3)
    /// describes a full bar.
    /// </summary>
    private static SpecialPathSideExperienceResultData Progress(bool hasFreeSpins, bool baseGame, int collected) =>
        new(!baseGame, hasFreeSpins, baseGame ? 0 : 5, collected, 3, 5);

    /// <summary>
    /// The first record is the knight with its whole path; plain records of the cells follow. Three
    /// steps give the knight four path entries and the list five records. Steps hold the cell
    /// reached, not an offset, and nothing here checks that direction and cell agree.
    /// </summary>
    private static List<WildChessSideExperienceSymbolData> Walk(StreakSceneReels reels, (int Column, int Row) at, params (eStepDirection Direction, int Column, int Row)[] steps)
    {
        var knight = new WildChessSideExperienceSymbolData { IsWildChessSymbol = true, ColumnOnReels = at.Column, RowOnReels = at.Row, Symbol = reels.Symbols[at.Column][at.Row], Reel = reels.Reels[at.Column] };
        knight.SetReelDimensions(5, 3);
        // The path opens with the knight's own cell and no direction, so the steps added below
        // follow on from it.
        knight.WildChessDataPackCollection.Add(new WildChessDataPack(at.Column, at.Row, eStepDirection.None, true));
        List<WildChessSideExperienceSymbolData> records = [knight];
        foreach (var (direction, column, row) in steps)
        {
            knight.WildChessDataPackCollection.Add(new WildChessDataPack(column, row, direction, true));
        }

        // Prepend adds the start cell, so it has a plain record as well as the knight's.
        foreach (var (column, row) in steps.Select(s => (s.Column, s.Row)).Prepend(at))
        {
            records.Add(new WildChessSideExperienceSymbolData { ColumnOnReels = column, RowOnReels = row, Symbol = reels.Symbols[column][row], Reel = reels.Reels[column] });
        }

        return records;
    }
}

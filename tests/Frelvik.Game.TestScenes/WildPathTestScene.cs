/*
 * Plays two wild paths in turn through one controller and waits for each to call back before going
 * on. Create queues the steps; the first builds the reels and the look, and the later lambdas use
 * them through captured locals. Records turns a compass cell, an angle and a list of target cells
 * into the record list the controller takes. The ended counter is shared by both runs, so the
 * second wait expects two.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The streak machine's "WildPathExperience" over five reels of its symbols: a compass on the first
/// reel turns its needle up and to the right and fires, then a second compass on the last reel fires
/// left along the bottom row; the glowing wilds burst over each cell their paths turn.
/// </summary>
public sealed class WildPathTestScene : TestScene
{
    /// <summary>
    /// One string per reel, three characters each, matching the 5 by 3 size given to
    /// setReelDimensions.
    /// </summary>
    private static readonly string[] Grid = ["486", "275", "613", "724", "968"];

    private int ended;

    public override string Name => "WildPathAnimationController";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "WILD PATH", "compasses fire lines of wilds to the edge of the reels");
        ConsecutiveWinsTemplates.Register(root.Engine);
        // Both locals stay null until the placing step has run, so only queued lambdas may touch
        // them.
        StreakSceneReels reels = null!;
        WildPathAnimationController controller = null!;
        AddStep("place the reels and the machine's wild-path look", () =>
        {
            reels = new StreakSceneReels(root, Grid, new Vector3(0f, -40f, 0f));
            var look = root.Engine.Templates.Instantiate(WildPathSideExperienceDisplayer.TEMPLATE, ConsecutiveWinsTemplates.STREAK_TAG, root)!;
            controller = look.Get<WildPathAnimationController>()!;
        });
        // From column 0, row 1 the path goes to column 1, row 0, one right and one up, since row 0
        // is the top. With 45 for this and 270 for the leftward path, the degrees read clockwise
        // from straight up.
        AddStep("the compass on the first reel fires up and to the right", () =>
            controller.RunWildPathAnimation(Records(reels, 0, 1, 45, [(1, 0)]), () => ended++));
        AddUntilStep("its path has turned", () => ended == 1, 600);
        AddStep("the compass on the last reel fires left along the bottom row", () =>
            controller.RunWildPathAnimation(Records(reels, 4, 2, 270, [(3, 2), (2, 2), (1, 2), (0, 2)]), () => ended++));
        AddUntilStep("its path has turned", () => ended == 2, 600);
    }

    /// <summary>
    /// Puts the compass's own record first, then one for each turned cell in path order. The
    /// compass record also holds the whole path, keyed by distance from the compass: the leftward
    /// path has keys 0 to 4 and gives five records.
    /// </summary>
    private static List<WildPathSideExperienceSymbolData> Records(StreakSceneReels reels, int column, int row, int degrees, (int Column, int Row)[] turned)
    {
        var path = new WildPathSideExperienceSymbolData { isWildPathSymbol = true, columnOnReels = column, rowOnReels = row, degrees = degrees, symbol = reels.Symbols[column][row], reelObject = reels.Reels[column] };
        path.setReelDimensions(5, 3);
        // Key 0 is the compass's own cell, and the only one entered with false; the cells it turns
        // follow from key 1 with true.
        path.addVectorToSwappingDict(0, new WildPathDataPack(column, row, false));
        List<WildPathSideExperienceSymbolData> records = [path];
        for (var k = 0; k < turned.Length; k++)
        {
            var (c, r) = turned[k];
            path.addVectorToSwappingDict(k + 1, new WildPathDataPack(c, r, true));
            records.Add(new WildPathSideExperienceSymbolData { columnOnReels = c, rowOnReels = r, symbol = reels.Symbols[c][r], reelObject = reels.Reels[c] });
        }

        return records;
    }
}

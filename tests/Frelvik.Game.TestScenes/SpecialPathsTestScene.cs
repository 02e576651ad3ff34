/*
 * Plays three special-symbol animations in turn over one fixed set of five reels with three rows.
 * The templates are registered and dressed first, and the first step creates the reels and the
 * boomerang controller that the later steps use. Compass and knight are single symbol objects
 * whose scripts are started directly and given a fixed number of frames, whereas the boomerang
 * runs through its controller and reports its end by a callback. Walk turns a list of cells into
 * the records that the knight and the boomerang follow.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.Themes.SpecialPaths;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The special-path symbols on the outback reels: a compass spins its needle and shoots it east, a
/// knight lights up and hops right, down and left, then a boomerang flies its clockwise loop of eight
/// steps, each cell it passes turning wild.
/// </summary>
public sealed class SpecialPathsTestScene : TestScene
{
    /// <summary>
    /// One string per reel, one character per row from the top, so cells are addressed as column
    /// then row. The 5 by 3 shape has to match the dimensions Walk sets.
    /// </summary>
    private static readonly string[] Grid = ["486", "275", "613", "724", "968"];

    /// <summary>
    /// Counts the boomerang's end callbacks; the last step waits for it to reach 1.
    /// </summary>
    private int ended;

    public override string Name => "SpecialPaths";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "SPECIAL PATHS", "a compass fires, a knight hops, a boomerang comes back");
        SpecialPathTemplates.Register(root.Engine);
        WildPathTemplates.Register(root.Engine, SpecialPathTemplates.COMPASS_TAG);
        WildChessTemplates.Register(root.Engine, SpecialPathTemplates.KNIGHT_TAG);
        // Dressing comes after registering, under the same tags, and the steps below look the
        // templates up by those tags.
        SpecialPathTemplates.DressCompass(root.Engine, SpecialPathTemplates.COMPASS_TAG);
        SpecialPathTemplates.DressKnight(root.Engine, SpecialPathTemplates.KNIGHT_TAG);
        // Both are filled by the first step and are null until then, so no other step may be
        // placed before it.
        StreakSceneReels reels = null!;
        WildChessAnimationController boomerangs = null!;
        AddStep("place the outback reels", () =>
        {
            reels = new StreakSceneReels(root, Grid, new Vector3(0f, -40f, 0f), SpecialPathTemplates.BOOMERANG_TAG);
            boomerangs = root.Engine.Templates.Instantiate(WildChessSideExperienceDisplayer.TEMPLATE, SpecialPathTemplates.BOOMERANG_TAG, root)!.Get<WildChessAnimationController>()!;
        });
        AddStep("a compass over the middle cell spins and shoots east", () =>
        {
            var look = root.Engine.Templates.Instantiate(WildPathSideExperienceDisplayer.TEMPLATE, SpecialPathTemplates.COMPASS_TAG, root)!;
            // The controller is instantiated just to reach the symbol it holds; the compass shown
            // is a separate copy, which is then switched on explicitly.
            var compass = root.Engine.Instantiate(look.Get<WildPathAnimationController>()!.specialSymbolPrefab!, root);
            compass.SetActive(true);
            compass.Position = reels.Symbols[2][1].Object.Position + new Vector3(0f, 0f, -4f);
            var script = compass.Get<CompassSymbolAnimationScript>()!;
            // Set before the routine starts; 90 makes the needle point east.
            script.needleAngle = 90;
            script.StartRoutine(script.startSymbolAnimation());
            // Removal after 4 seconds matches the 240-frame wait below at 60 frames a second, so
            // the compass is gone about when the knight appears.
            compass.Destroy(4f);
        });
        AddWaitStep("the needle flies", 240);
        AddStep("a knight in the top-left cell hops right, down and left", () =>
        {
            var look = root.Engine.Templates.Instantiate(WildChessSideExperienceDisplayer.TEMPLATE, SpecialPathTemplates.KNIGHT_TAG, root)!;
            var knight = root.Engine.Instantiate(look.Get<WildChessAnimationController>()!.SpecialSymbolTemplate!, root);
            knight.SetActive(true);
            knight.Position = reels.Symbols[0][0].Object.Position + new Vector3(0f, 0f, -4f);
            var script = knight.Get<KnightSymbolAnimationScript>()!;
            // Only the first record is needed, because it carries the whole path; the others stand
            // for the cells passed.
            var path = Walk(reels, (0, 0), (eStepDirection.Right, 1, 0), (eStepDirection.Down, 1, 1), (eStepDirection.Left, 0, 1))[0];
            script.StartRoutine(script.PlaySpecialSymbolAnimation(Progress(false), path));
        });
        AddWaitStep("the knight hops and goes", 240);
        // The path starts and ends at column 1, row 2. Its eight steps reach seven other cells, so
        // Walk returns eight records: the boomerang's own and one for each of those cells.
        AddStep("a boomerang flies a clockwise loop and turns its cells wild", () =>
            boomerangs.RunWildChessAnimation(
                reels.Settings,
                Progress(false),
                Walk(reels, (1, 2), (eStepDirection.Up, 1, 1), (eStepDirection.Up, 1, 0), (eStepDirection.Right, 2, 0), (eStepDirection.Right, 3, 0), (eStepDirection.Down, 3, 1), (eStepDirection.Down, 3, 2), (eStepDirection.Left, 2, 2), (eStepDirection.Left, 1, 2)),
                () => ended++));
        AddUntilStep("its cells have turned", () => ended == 1, 1500);
    }

    private void AddWaitStep(string name, int frames)
    {
        // The count is set by a step of its own, so it starts when the wait is reached and not
        // when the scene is built. With 240 frames the condition holds on the 240th check, one
        // inside the limit.
        var left = 0;
        AddStep(name, () => left = frames);
        AddUntilStep("…", () => --left <= 0, frames + 1);
    }

    private static SpecialPathSideExperienceResultData Progress(bool inFreeSpins) => new(inFreeSpins, false, 0, 0, 5, 5);

    /// <summary>
    /// Returns the special symbol's record first, holding the full path, followed by one plain
    /// record per distinct cell it visits. Callers rely on that order. The cells must lie on the
    /// reels, as they are used directly as indexes.
    /// </summary>
    private static List<WildChessSideExperienceSymbolData> Walk(StreakSceneReels reels, (int Column, int Row) at, params (eStepDirection Direction, int Column, int Row)[] steps)
    {
        var special = new WildChessSideExperienceSymbolData { IsWildChessSymbol = true, ColumnOnReels = at.Column, RowOnReels = at.Row, Symbol = reels.Symbols[at.Column][at.Row], Reel = reels.Reels[at.Column] };
        special.SetReelDimensions(5, 3);
        // The path opens with the starting cell, which has no direction as nothing led to it.
        special.WildChessDataPackCollection.Add(new WildChessDataPack(at.Column, at.Row, eStepDirection.None, true));
        List<WildChessSideExperienceSymbolData> records = [special];
        foreach (var (direction, column, row) in steps)
        {
            // Keeps repeated cells and the return to the start, since the flight needs each step
            // in order.
            special.WildChessDataPackCollection.Add(new WildChessDataPack(column, row, direction, true));
        }

        // Here repeats are dropped and the start is left out, as tuples compare by value and that
        // cell already has its record.
        foreach (var (column, row) in steps.Select(s => (s.Column, s.Row)).Distinct().Where(c => c != at))
        {
            records.Add(new WildChessSideExperienceSymbolData { ColumnOnReels = column, RowOnReels = row, Symbol = reels.Symbols[column][row], Reel = reels.Reels[column] });
        }

        return records;
    }
}

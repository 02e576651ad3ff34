using System.Numerics;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The knights' machine's own reels and chess pieces under its "WildChessExperience": a base-game
/// knight in the top-left cell walks right one and down two; then free spins bring the bar of five,
/// two knights walk past the multiplier wilds, and three more fill the bar for the banner of five
/// more free spins.
/// </summary>
public sealed class KnightsQuestWalkTestScene : TestScene
{
    private const string Tag = "fv_knightsquest";

    // Columns top to bottom: knights (9), chess pieces (1–8), a scatter (S) and the ×2, ×3 and
    // weighted multiplier wilds (X, Y, R) on the middle reels, which the knights walk around.
    private static readonly string[] Grid = ["936", "4X2", "SR9", "7Y5", "978"];

    private int ended;

    public override string Name => "KnightsQuestWalk";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        // No caption: the collect bar stands where it would be.
        SceneSetup.Heading(root, "KNIGHTS QUEST", string.Empty);
        WildChessTemplates.Register(root.Engine, Tag);
        Frelvik.Game.Themes.SpecialPaths.SpecialPathTemplates.DressKnight(root.Engine, Tag);
        StreakSceneReels reels = null!;
        WildChessAnimationController controller = null!;
        AddStep("place the knights' reels and the wild-chess look", () =>
        {
            reels = new StreakSceneReels(root, Grid, new Vector3(0f, -40f, 0f), Tag);
            var look = root.Engine.Templates.Instantiate(WildChessSideExperienceDisplayer.TEMPLATE, Tag, root)!;
            controller = look.Get<WildChessAnimationController>()!;
        });
        AddStep("the top-left knight walks down two and right one", () =>
            controller.RunWildChessAnimation(reels.Settings, Progress(false, true, 0), Walk(reels, (0, 0), (eStepDirection.Down, 0, 1), (eStepDirection.Down, 0, 2), (eStepDirection.Right, 1, 2)), () => ended++));
        AddUntilStep("its cells have turned", () => ended == 1, 1200);
        AddStep("free spins begin: the bar of five appears", () =>
        {
            NewSpin(reels, controller);
            controller.RunWildChessAnimation(reels.Settings, Progress(true, false, 0), [], () => ended++);
        });
        AddUntilStep("the bar is up", () => ended == 2, 120);
        AddStep("two knights walk and count into the bar", () =>
        {
            var first = Walk(reels, (0, 0), (eStepDirection.Down, 0, 1), (eStepDirection.Down, 0, 2), (eStepDirection.Right, 1, 2));
            var second = Walk(reels, (2, 2), (eStepDirection.Right, 3, 2), (eStepDirection.Right, 4, 2), (eStepDirection.Up, 4, 1));
            controller.RunWildChessAnimation(reels.Settings, Progress(false, false, 2), [.. first, .. second], () => ended++);
        });
        AddUntilStep("both have walked", () => ended == 3, 2400);
        AddStep("the next spin's three knights fill the bar and the banner sweeps across", () =>
        {
            NewSpin(reels, controller);
            var knights = new[]
            {
                Walk(reels, (0, 0), (eStepDirection.Down, 0, 1), (eStepDirection.Down, 0, 2), (eStepDirection.Right, 1, 2)),
                Walk(reels, (2, 2), (eStepDirection.Left, 1, 2), (eStepDirection.Left, 0, 2), (eStepDirection.Up, 0, 1)),
                Walk(reels, (4, 0), (eStepDirection.Down, 4, 1), (eStepDirection.Down, 4, 2), (eStepDirection.Left, 3, 2)),
            };
            controller.RunWildChessAnimation(reels.Settings, Progress(false, false, 5), [.. knights.SelectMany(k => k)], () => ended++);
        });
        AddUntilStep("the bar has paid", () => ended == 4, 3600);
    }

    // A new spin lands the same grid again: the faces the last one turned come back.
    private static void NewSpin(StreakSceneReels reels, WildChessAnimationController controller)
    {
        controller.Reset();
        for (var column = 0; column < Grid.Length; column++)
        {
            for (var row = 0; row < Grid[column].Length; row++)
            {
                reels.Show(reels.Symbols[column][row], Grid[column][row]);
            }
        }
    }

    private static SpecialPathSideExperienceResultData Progress(bool hasFreeSpins, bool baseGame, int collected) =>
        new(!baseGame, hasFreeSpins, baseGame ? 0 : 8, collected, 5, 5);

    private static List<WildChessSideExperienceSymbolData> Walk(StreakSceneReels reels, (int Column, int Row) at, params (eStepDirection Direction, int Column, int Row)[] steps)
    {
        var knight = new WildChessSideExperienceSymbolData { IsWildChessSymbol = true, ColumnOnReels = at.Column, RowOnReels = at.Row, Symbol = reels.Symbols[at.Column][at.Row], Reel = reels.Reels[at.Column] };
        knight.SetReelDimensions(5, 3);
        knight.WildChessDataPackCollection.Add(new WildChessDataPack(at.Column, at.Row, eStepDirection.None, true));
        List<WildChessSideExperienceSymbolData> records = [knight];
        foreach (var (direction, column, row) in steps)
        {
            knight.WildChessDataPackCollection.Add(new WildChessDataPack(column, row, direction, true));
        }

        foreach (var (column, row) in steps.Select(s => (s.Column, s.Row)).Prepend(at))
        {
            records.Add(new WildChessSideExperienceSymbolData { ColumnOnReels = column, RowOnReels = row, Symbol = reels.Symbols[column][row], Reel = reels.Reels[column] });
        }

        return records;
    }
}

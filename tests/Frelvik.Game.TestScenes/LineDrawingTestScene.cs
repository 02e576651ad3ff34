/*
 * Runs LineDrawingShow over a drawn cabinet and checks it as it goes from its win part to its pay
 * lines and back to a second win. Create registers the line templates before it adds the show,
 * then queues steps that poll the show's Part and Round. Count supplies the live components in the
 * engine, Drawn the polylines in the last recorded frame. Each wait leaves the show in the part
 * that the next assertion reads, so the order of the steps matters.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The line drawing over a reel window: neon pay lines, a line win framed by joined squares, fire
/// balls lapping winning squares and a scatter build-up, and comet trails along every pay line.
/// </summary>
public sealed class LineDrawingTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Stored row by row, five to a row: row 1, column 2 is index (1 * 5) + 2 = 7, the last of the
    /// three Sevens.
    /// </summary>
    private static readonly string[] Symbols = ["Crown", "Cherries", "Bar", "Crown", "Cherries", "Seven", "Seven", "Seven", "Bar", "Crown", "Bell", "Bell", "Bell", "Cherries", "Bar"];

    private LineDrawingShow show = null!;

    protected override void Create(SceneObject root)
    {
        LineTemplates.Register(Engine);
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Line drawing", "pay lines, joined win squares, fire balls and comet trails");
        Cabinet(root);
        show = new SceneObject("Show", root).Add<LineDrawingShow>();

        AddUntilStep("a line win is framed and fire balls run", () => show.Part == "win" && Count<FireBallMovement>() == 7 && Drawn() == 3 + 1 + 2 + 1);
        // Four corners need a fifth point equal to the first, or one side of the square would stay
        // open.
        AddAssert("the win squares are closed five-point outlines", () => show.Lines.Take(3).All(l => l.Points.Count == 5 && l.Points[0] == l.Points[4]));
        AddUntilStep("every pay line is drawn with a comet on it", () => show.Part == "paylines" && Drawn() == LineDrawingShow.PayLines.Length && Count<AnimatedLineDrawer>() == LineDrawingShow.PayLines.Length);
        AddAssert("the fire balls of the win went with its lines", () => Count<FireBallMovement>() == 0);
        // Round 2 tells this win from the first one, which met the same part and fire ball count.
        AddUntilStep("the show starts over without leftovers", () => show.Round == 2 && show.Part == "win" && Count<FireBallMovement>() == 7 && Count<AnimatedLineDrawer>() == 0, maxFrames: 900);
    }

    /// <summary>
    /// Objects whose destruction has been requested are left out, so a part's effects stop counting
    /// as soon as they are told to go.
    /// </summary>
    private int Count<T>()
        where T : Component => Engine.FindAll<T>().Count(c => !c.Object.IsDestroyRequested);

    private int Drawn() => Recorder.LastFrame.Count(r => r.Command is ShapeCommand { Kind: ShapeKind.Polyline } && r.ObjectName == "line");

    // A dark cabinet with a gold rim holding five reels of three symbols.
    private static void Cabinet(SceneObject root)
    {
        // The back plate is 40 larger than this both ways, which leaves a gold rim of 20 on each
        // side.
        var width = (LineDrawingShow.Columns * LineDrawingShow.Spacing) + 60f;
        var height = (LineDrawingShow.Rows * LineDrawingShow.Spacing) + 50f;
        var centre = new Vector2(0f, LineDrawingShow.CentreY);
        var back = new SceneObject("Cabinet", root) { LocalPosition = new Vector3(centre, 0f), SortingOrder = -60 };
        back.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(width + 40f, height + 40f), CornerRadius = 36f, Color = ScenePalette.DeepGold, GradientBottom = Color.FromBytes(90, 40, 6) });
        var window = new SceneObject("Window", back) { SortingOrder = -55 };
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(width, height), CornerRadius = 24f, Color = Color.FromBytes(10, 8, 20), GradientBottom = Color.FromBytes(26, 20, 46) });
        for (var column = 0; column < LineDrawingShow.Columns; column++)
        {
            var x = LineDrawingShow.CellPosition(column, 1).X;
            var strip = new SceneObject($"Reel{column + 1}", root) { LocalPosition = new Vector3(x, LineDrawingShow.CentreY, 0f), SortingOrder = -50 };
            strip.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(LineDrawingShow.Spacing - 8f, height - 24f), CornerRadius = 16f, Color = Color.FromBytes(34, 28, 60), GradientBottom = Color.FromBytes(18, 14, 34) });
            for (var row = 0; row < LineDrawingShow.Rows; row++)
            {
                var p = LineDrawingShow.CellPosition(column, row);
                // Symbols are children of the root, not of the strip, so they take the cell
                // position unchanged.
                SlotSymbolArt.Build(Symbols[(row * LineDrawingShow.Columns) + column], root, new Vector2(p.X, p.Y));
            }
        }
    }
}

/*
 * Create registers the two materials, builds the window and the lines, then adds steps that
 * compare the recorder's last frame with the scene's own points. PayLine stacks three polylines
 * over the same path and returns the core one; cores keeps these by line index, so the steps can
 * edit a line and find its record again. Rows, Neon, BadgeRows and Joins are parallel tables read
 * by that same index. CellX, RowY and BadgeY turn reels and rows into positions for both the
 * window and the lines, which keeps the lines centred on the cells.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// Polylines: five neon pay lines across a dark 5 × 3 reel window, each a wide soft glow under a
/// bright core and a hot centre, all drawn with an additive material from the engine's library;
/// round, miter and bevel corners, round caps, and a multiplied shadow under the window.
/// </summary>
public sealed class PolylineTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const string NeonMaterial = "Materials/NeonLineMat";
    public const string ShadowMaterial = "Materials/ShadowMat";

    private const float CellWidth = 200f;
    private const float CellHeight = 170f;
    private const float Gap = 14f;
    private const float GridY = -60f;
    /// <summary>
    /// Half the window is 542 wide and its rim reaches a little further, so lines that end at 600
    /// come out past both sides.
    /// </summary>
    private const float EndX = 600f;

    // Row of each reel's cell a line passes through: 0 top, 1 middle, 2 bottom.
    private static readonly int[][] Rows = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2]];

    /// <summary>
    /// One colour per entry of Rows. The loop runs to Rows.Length, so a new line also needs an
    /// entry here, in BadgeRows and in Joins, or the indexing throws; the drawn count of five in
    /// Create changes with it.
    /// </summary>
    private static readonly Color[] Neon =
    [
        Color.FromBytes(255, 70, 120),
        Color.FromBytes(255, 200, 60),
        Color.FromBytes(60, 240, 150),
        Color.FromBytes(70, 170, 255),
        Color.FromBytes(190, 100, 255),
    ];

    // Where each line's badges sit, in rows: apart from each other even where lines start on the same row.
    private static readonly float[] BadgeRows = [1f, 0f, 2f, 0.5f, 1.5f];

    private static readonly LineJoin[] Joins = [LineJoin.Round, LineJoin.Round, LineJoin.Round, LineJoin.Miter, LineJoin.Bevel];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Pay Lines", "neon polylines: glow, round / miter / bevel corners, additive light");
        // Both materials must be registered before ReelWindow and PayLine run, as those fetch them
        // by name.
        Engine.Materials.Register(NeonMaterial, new Material("NeonLine") { Blend = BlendMode.Additive });
        Engine.Materials.Register(ShadowMaterial, new Material("Shadow") { Blend = BlendMode.Multiply });
        ReelWindow(root);
        var cores = new List<ShapeView>();
        for (var line = 0; line < Rows.Length; line++)
        {
            cores.Add(PayLine(root, line));
        }

        AddUntilStep("five pay lines are drawn", () => Lines("Core").Count() == 5);
        AddAssert("every layer of every line adds its light", () => Lines("Glow").Concat(Lines("Core")).Concat(Lines("Hot")).All(r => r.Blend == BlendMode.Additive));
        AddAssert("the shadow multiplies", () => Recorder.LastFrame.Single(r => r.ObjectName == "Shadow").Blend == BlendMode.Multiply);
        // All five core objects share the name "Core", so the record is picked by its source
        // object. The heights are compared exactly, point by point.
        AddAssert("the V line is drawn through the cells it pays", () =>
            Lines("Core").Single(r => r.Command.Source == cores[3].Object).Points.Select(p => p.Y).SequenceEqual(cores[3].Points.Select(p => p.Y)));
        // Point 0 is the left badge end, so point 3 is reel 2, the bottom of the V. Its value is
        // kept here, before the step that overwrites it, so that it can be put back.
        var bottom = cores[3].Points[3];
        // Only the core moves: each layer fills its own list of points, so the glow and the hot
        // centre keep the V.
        AddStep("lift the middle of the V", () => cores[3].Points[3] = bottom with { Y = RowY(1) });
        AddUntilStep("the recording follows the lifted point", () => Lines("Core").Single(r => r.Command.Source == cores[3].Object).Points[3].Y == RowY(1));
        AddStep("put it back", () => cores[3].Points[3] = bottom);
        AddUntilStep("the V is whole again", () => Lines("Core").Single(r => r.Command.Source == cores[3].Object).Points[3] == bottom);
    }

    private static float BadgeY(int line) => GridY + ((1f - BadgeRows[line]) * (CellHeight + Gap));

    /// <summary>
    /// Reel 2 is the centre at 0 and neighbours are 214 apart, so the five reels sit at -428, -214,
    /// 0, 214 and 428.
    /// </summary>
    private static float CellX(int reel) => (reel - 2) * (CellWidth + Gap);

    /// <summary>
    /// Rows count downwards while Y grows upwards, hence 1 - row: rows 0, 1 and 2 lie at 124, -60
    /// and -244.
    /// </summary>
    private static float RowY(int row) => GridY + ((1 - row) * (CellHeight + Gap));

    private void ReelWindow(SceneObject root)
    {
        // One more gap than cells each way leaves a margin of one gap inside the edge: 5 × 200 + 6
        // × 14 = 1084 by 3 × 170 + 4 × 14 = 566.
        var size = new Vector2((5 * CellWidth) + (6 * Gap), (3 * CellHeight) + (4 * Gap));
        var shadow = SceneSetup.At(root, "Shadow", new Vector2(0f, GridY - 24f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size + new Vector2(40f, 40f), CornerRadius = 40f, Color = Color.FromBytes(90, 70, 130), Feather = 50f });
        shadow.Object.SortingOrder = -50;
        shadow.SharedMaterial = Engine.Materials.Get(ShadowMaterial);
        var frame = SceneSetup.At(root, "Window", new Vector2(0f, GridY), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 26f, Color = Color.FromBytes(20, 15, 36), GradientBottom = Color.FromBytes(8, 6, 18) });
        frame.Object.SortingOrder = -40;
        SceneSetup.At(frame.Object, "Rim", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size + new Vector2(12f, 12f), CornerRadius = 30f, Filled = false, LineWidth = 8f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        for (var reel = 0; reel < 5; reel++)
        {
            for (var row = 0; row < 3; row++)
            {
                // Cells are children of the frame, which already stands at GridY, so GridY is
                // taken off again; X needs no such step because the frame is at 0.
                var cell = SceneSetup.At(frame.Object, $"Cell{reel}{row}", new Vector2(CellX(reel), RowY(row) - GridY), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(CellWidth, CellHeight), CornerRadius = 18f, Color = Color.FromBytes(44, 36, 74), GradientBottom = Color.FromBytes(22, 17, 40) });
                SceneSetup.At(cell.Object, "Edge", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(CellWidth, CellHeight), CornerRadius = 18f, Filled = false, LineWidth = 2f, Color = Color.FromBytes(96, 80, 150).WithAlpha(0.7f) });
            }
        }
    }

    /// <summary>A glow, a core and a hot centre along the same points, with numbered badges at both ends.</summary>
    private ShapeView PayLine(SceneObject root, int line)
    {
        var color = Neon[line];
        // Shifts the lines by -10, -5, 0, 5 and 10 so that those crossing the same cell run side
        // by side instead of covering each other.
        var offset = (line - 2) * 5f;
        var obj = new SceneObject($"PayLine{line + 1}", root) { SortingOrder = 10 + line };
        // Adds one polyline of seven points: the left end at badge height, the five cell centres,
        // then the right end. Every layer takes the same path, join and material; just width,
        // feather and colour differ.
        ShapeView Layer(string name, float width, float feather, Color layerColor)
        {
            var view = new SceneObject(name, obj).Add(new ShapeView { Kind = ShapeKind.Polyline, LineWidth = width, Feather = feather, Color = layerColor, Join = Joins[line], Cap = LineCap.Round });
            view.Points.Add(new Vector2(-EndX, BadgeY(line) + offset));
            for (var reel = 0; reel < 5; reel++)
            {
                view.Points.Add(new Vector2(CellX(reel), RowY(Rows[line][reel]) + offset));
            }

            view.Points.Add(new Vector2(EndX, BadgeY(line) + offset));
            view.SharedMaterial = Engine.Materials.Get(NeonMaterial);
            return view;
        }

        Layer("Glow", 16f, 30f, color.WithAlpha(0.35f));
        var core = Layer("Core", 7f, 3f, color.WithAlpha(0.9f));
        Layer("Hot", 2.5f, 1.5f, Color.White.WithAlpha(0.55f));
        foreach (var side in new[] { -1f, 1f })
        {
            var y = BadgeY(line) + offset;
            // The badge centre is at 634 with a radius of 23, so its inner edge is at 611, 11 past
            // the line's last point and at the same height.
            var badge = SceneSetup.At(obj, side < 0 ? "BadgeLeft" : "BadgeRight", new Vector2(side * (EndX + 34f), y), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(46f, 46f), Color = color, GradientBottom = color * Color.FromBytes(110, 110, 110), Gradient = ShapeGradient.Radial });
            SceneSetup.At(badge.Object, "Ring", Vector2.Zero, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(46f, 46f), Filled = false, LineWidth = 3f, Color = Color.White.WithAlpha(0.8f) });
            SceneSetup.At(badge.Object, "Number", new Vector2(0f, -1f), new TextLabel { Text = (line + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Font = "bold", FontSize = 30f, Color = Color.White, OutlineWidth = 2f, OutlineColor = Color.FromBytes(20, 12, 30) });
        }

        return core;
    }

    /// <summary>
    /// Finds one layer across all the pay lines, since each line names its layers alike. It reads
    /// the last recorded frame when enumerated, so a changed point shows up only after another
    /// frame is drawn.
    /// </summary>
    private IEnumerable<DrawRecord> Lines(string layer) =>
        Recorder.LastFrame.Where(r => r.ObjectName == layer && r.Command is ShapeCommand { Kind: ShapeKind.Polyline });
}

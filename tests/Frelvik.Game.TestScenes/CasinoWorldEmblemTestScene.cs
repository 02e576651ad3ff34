/*
 * Checks the casino emblem as signs on a small mock hall, two walls and a carpet drawn from
 * coloured quads and lines. Create installs the casino data, draws the hall, builds the three
 * signs and then queues steps that run in the order they were added. Those steps show one emblem,
 * change the shared casino data, show it again, and read each sign's pictures and shine count. The
 * signs must sit under the same world object that is passed to ShowPlayerEmblem, since that call
 * is given only the root.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using Direction = Frelvik.Game.CasinoBuilder.World.CasinoFrelvikEmblemWorldView.Direction;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino's emblem painted in the world: a corner of the casino hall with the emblem on both
/// walls and on the carpet, each projected onto its plane from one atlas. A casino of 120 members
/// shows the golden frame; the shine sweeps over the signs 1 s after they show and every 5 s; a new
/// emblem for a casino of 45 members repaints all three in the silver frame.
/// </summary>
public sealed class CasinoWorldEmblemTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Top end of the seam between floor and walls. With RUN at 900 the two lower ends lie at
    /// (-779.4, -440) and (779.4, -440).
    /// </summary>
    private static readonly Vector2 Corner = new(0f, 10f);
    /// <summary>
    /// Length is 1 to within rounding, so multiplying by a distance gives that many units along the
    /// wall's foot. DownRight mirrors it.
    /// </summary>
    private static readonly Vector2 DownLeft = new(-0.866f, -0.5f);
    private static readonly Vector2 DownRight = new(0.866f, -0.5f);
    private const float WALL = 320f;
    private const float RUN = 900f;
    private readonly List<CasinoFrelvikEmblemWorldView> signs = [];
    private CasinoData casino = null!;
    /// <summary>
    /// Checks counted by the current hold. Both holds share it, so each must start from zero.
    /// </summary>
    private int held;

    public override string Name => "CasinoWorldEmblem";

    protected override void Create(SceneObject root)
    {
        casino = CasinoEmblemSceneContent.Install(120, "emblem_bg_1", "emblem_main_1", []);
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Casino emblem", "painted on the walls and the carpet, framed by the casino's members, with its shine");
        var world = new SceneObject("CasinoHall", root);
        Hall(world);
        // A wall sign sits halfway along the wall's foot and half its height up: (0, 10) +
        // (-389.7, -225) + (0, 160) = (-389.7, -55). Each wall's sign faces the opposite side, so
        // the left wall takes Direction.Right.
        signs.Add(Sign(world, "LeftWallEmblem", Direction.Right, Corner + (DownLeft * RUN * 0.5f) + new Vector2(0f, WALL * 0.5f), 0.78f));
        signs.Add(Sign(world, "RightWallEmblem", Direction.Left, Corner + (DownRight * RUN * 0.5f) + new Vector2(0f, WALL * 0.5f), 0.78f));
        signs.Add(Sign(world, "CarpetEmblem", Direction.UpRight, new Vector2(0f, -395f), 0.58f));

        AddStep("show the player's emblem", () => CasinoFrelvikEmblemWorldView.ShowPlayerEmblem(world));
        // Twelve vertices are four for each of the three pictures: background, main item and
        // frame.
        AddAssert("all three show its pictures in the golden frame", () => signs.All(s => s.shownPictures.SequenceEqual(["emblem_bg_1", "emblem_main_1", "golden_frame"]) && s.mesh!.Vertices.Count == 12));
        // The time condition goes with the count: a sweep seen before one second does not end the
        // wait by itself.
        AddUntilStep("the shine sweeps over them after a second", () => signs.All(s => Shine(s).sweeps == 1) && Engine.Time.Time >= 1.0, 120);
        Hold("the golden emblem");
        AddStep("a new emblem for a casino of 45 members", () =>
        {
            // Emblem and member count are both changed before the one repaint call, so pictures
            // and frame are checked together.
            casino.playerEmblem = new PlayerEmblem { backgroundItemId = "emblem_bg_4", mainItemId = "emblem_main_3" };
            casino.Members = 45;
            CasinoFrelvikEmblemWorldView.ShowPlayerEmblem(world);
        });
        AddAssert("all three are repainted in the silver frame", () => signs.All(s => s.shownPictures.SequenceEqual(["emblem_bg_4", "emblem_main_3", "silver_frame"])));
        // The count must be exactly 2, so it has to carry on from the first sweep through the
        // repaint.
        AddUntilStep("the shine comes round again five seconds later", () => signs.All(s => Shine(s).sweeps == 2), 400);
        Hold("the silver emblem");
    }

    /// <summary>
    /// Looked up afresh on each call. A sign without a "Shine" child, or a child without the
    /// component, throws here or in the caller.
    /// </summary>
    private static CasinoEmblemMeshShine Shine(CasinoFrelvikEmblemWorldView sign) => sign.Object.FindChild("Shine")!.Get<CasinoEmblemMeshShine>()!;

    private static CasinoFrelvikEmblemWorldView Sign(SceneObject world, string name, Direction facing, Vector2 at, float scale)
    {
        var sign = CasinoFrelvikEmblemWorldView.BuildSign(world, name, facing, 20);
        sign.Object.LocalPosition = new Vector3(at, 0f);
        sign.Object.LocalScale = new Vector3(scale, scale, 1f);
        return sign;
    }

    // The hall's corner: two panelled walls meeting at the back, a gold trim and a red carpet with a lattice.
    private static void Hall(SceneObject world)
    {
        var up = new Vector2(0f, WALL);
        var leftEnd = Corner + (DownLeft * RUN);
        var rightEnd = Corner + (DownRight * RUN);
        Quad(world, "LeftWall", 1, [Corner, leftEnd, leftEnd + up, Corner + up], Color.FromBytes(122, 20, 44), Color.FromBytes(70, 8, 26));
        Quad(world, "RightWall", 1, [Corner, rightEnd, rightEnd + up, Corner + up], Color.FromBytes(104, 14, 36), Color.FromBytes(58, 6, 20));
        var wainscot = new Vector2(0f, 70f);
        Quad(world, "LeftPanel", 2, [Corner, leftEnd, leftEnd + wainscot, Corner + wainscot], Color.FromBytes(92, 52, 22), Color.FromBytes(52, 26, 8));
        Quad(world, "RightPanel", 2, [Corner, rightEnd, rightEnd + wainscot, Corner + wainscot], Color.FromBytes(80, 44, 18), Color.FromBytes(44, 20, 6));
        foreach (var (end, name) in new[] { (leftEnd, "Left"), (rightEnd, "Right") })
        {
            Trim(world, name + "TopTrim", Corner + up, end + up);
            Trim(world, name + "RailTrim", Corner + wainscot, end + wainscot);
        }

        Trim(world, "CornerTrim", Corner, Corner + up);
        // Fourth corner of the carpet's parallelogram, reached by walking both runs from Corner:
        // (0, -890).
        var bottom = Corner + (DownLeft * RUN) + (DownRight * RUN);
        // Corners go round the edge, as Quad needs; listing rightEnd before bottom would fold the
        // shape.
        Quad(world, "Carpet", 0, [Corner, leftEnd, bottom, rightEnd], Color.FromBytes(150, 16, 36), Color.FromBytes(92, 6, 22));
        for (var i = 1; i < 9; i++)
        {
            // Values 1 to 8 leave out the carpet's own edges, and 9f keeps the division from
            // truncating to 0. For i = 3 the first line runs from (-259.8, -140) to (519.6, -590),
            // parallel to the right wall's foot.
            var t = i / 9f;
            Line(world, "Lattice", Vector2.Lerp(Corner, leftEnd, t), Vector2.Lerp(rightEnd, bottom, t), 3f, Color.FromBytes(232, 176, 64).WithAlpha(0.35f));
            Line(world, "Lattice", Vector2.Lerp(Corner, rightEnd, t), Vector2.Lerp(leftEnd, bottom, t), 3f, Color.FromBytes(232, 176, 64).WithAlpha(0.35f));
        }

        foreach (var x in new[] { -600f, -200f, 200f, 600f })
        {
            // Dividing by 0.866 turns a horizontal distance into one along the wall, so the lamp
            // lands at exactly x. For x = -200 that is 230.9 along, at foot height -105.5. An |x|
            // above 779.4 would leave the wall.
            var onWall = x < 0 ? Corner + (DownLeft * (-x / 0.866f)) : Corner + (DownRight * (x / 0.866f));
            var lamp = new SceneObject("Sconce", world) { LocalPosition = new Vector3(onWall + new Vector2(0f, 200f), 0f), SortingOrder = 6 };
            lamp.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(140f, 140f), Color = Color.FromBytes(255, 214, 120).WithAlpha(0.35f), Feather = 50f });
            new SceneObject("Flame", lamp) { SortingOrder = 7 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(22f, 30f), Color = Color.FromBytes(255, 244, 200), GradientBottom = Color.FromBytes(255, 170, 40), Gradient = ShapeGradient.Radial });
        }
    }

    /// <summary>
    /// Shades by height: the lowest corner gets bottom, the highest top. On the left wall, Y runs
    /// from -440 to 330, so Corner at 10 gets 450 / 770 = 0.58 of the way to top. Corners must come
    /// in order round the edge, because the two triangles share the diagonal from 0 to 2, and must
    /// not all have one Y, or the division is by zero.
    /// </summary>
    private static void Quad(SceneObject parent, string name, int order, Vector2[] corners, Color top, Color bottom)
    {
        var mesh = new SceneObject(name, parent) { SortingOrder = order }.Add(new MeshView());
        var high = corners.Max(c => c.Y);
        var low = corners.Min(c => c.Y);
        mesh.Vertices.AddRange(corners);
        mesh.Colors.AddRange(corners.Select(c => Color.Lerp(bottom, top, (c.Y - low) / (high - low))));
        mesh.Uvs.AddRange(corners.Select(_ => Vector2.Zero));
        mesh.Triangles.AddRange([0, 1, 2, 0, 2, 3]);
    }

    private static void Trim(SceneObject parent, string name, Vector2 from, Vector2 to)
    {
        Line(parent, name + "Shadow", from + new Vector2(0f, -4f), to + new Vector2(0f, -4f), 8f, Color.FromBytes(60, 30, 4));
        Line(parent, name, from, to, 6f, Color.FromBytes(240, 190, 80));
    }

    private static void Line(SceneObject parent, string name, Vector2 from, Vector2 to, float width, Color color) =>
        new SceneObject(name, parent) { SortingOrder = 5 }.Add(new ShapeView { Kind = ShapeKind.Line, From = from, To = to, LineWidth = width, Color = color });

    /// <summary>
    /// Queues a reset and then a wait that counts its own checks. Without the reset the second hold
    /// would end at once, as the counter would already be at HOLD_FRAMES. The limit is 10 higher so
    /// the count is reached first.
    /// </summary>
    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= MachineTestScene.HOLD_FRAMES, MachineTestScene.HOLD_FRAMES + 10);
    }
}

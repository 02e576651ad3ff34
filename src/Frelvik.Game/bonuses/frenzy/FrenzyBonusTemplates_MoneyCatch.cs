/*
 * Builds the money-catch screen and the bill that is used in it. BuildMoneyCatch draws the
 * scenery, adds the controller and fills its fields with the two counters and the empty "Bills"
 * object, and Walls closes off the space in which bills move. BuildBill is a template of its own,
 * so bills are created apart from the screen and carry both a button for taps and a body for
 * physics. Positions here depend on each other: the walls, the banner and the counters are placed
 * to fit round the same play area.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Frenzy;

public static partial class FrenzyBonusTemplates
{
    /// <summary>
    /// Stacking above this base: scenery 0 to 4, bills 20 to 24, the catch effect 55 to 60,
    /// counters 70 to 72, banner 80 to 83. Bills thus pass in front of the fan but behind the
    /// counters.
    /// </summary>
    private const int CatchOrder = FrenzyBonusArt.CatchOrder;
    /// <summary>
    /// Shared by the bill's picture, tap area and physics box, so the three stay the same size.
    /// </summary>
    private static readonly Vector2 BillSize = new(176f, 88f);

    private static SceneObject BuildMoneyCatch()
    {
        var root = new SceneObject("FortuneFrenzyMoneyCatch") { SortingOrder = CatchOrder };
        // The slides are 1300 units long, the full height of the backdrop.
        root.Add(new Screen
        {
            slidesIn = true,
            slideInMovement = new Vector3(0f, 1300f, 0f),
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -1300f, 0f),
        });
        var back = SceneArt.Shape(root, "Backdrop", ShapeKind.Rectangle, new Vector2(2200f, 1300f), SceneArt.Hex("#065f46"), Vector3.Zero, CatchOrder);
        back.GradientBottom = SceneArt.Hex("#022c22");
        back.Object.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(1600f, 900f), SceneArt.Hex("#6ee7b7").WithAlpha(0.18f), new Vector3(0f, -60f, 0f), CatchOrder + 1, 320f);
        for (var i = 0; i < 40; i++)
        {
            // Multiplying and wrapping scatters the dots without random numbers, so the pattern is
            // the same on each build. Dot 15 gives 1965, wraps to 45 and lands at x -915; x stays
            // within -960 to 959 and y within -520 to 479.
            var x = -960f + ((i * 131) % 1920);
            var y = -520f + ((i * 277) % 1000);
            SceneArt.Shape(root, "Dollar" + i, ShapeKind.Ellipse, new Vector2(10f, 10f), SceneArt.Hex("#a7f3d0").WithAlpha(0.12f), new Vector3(x, y, 0f), CatchOrder + 1);
        }

        Fan(root);
        Banner(root, "CATCH THE CASH!", SceneArt.Hex("#fef08a"), SceneArt.Hex("#15803d"), CatchOrder + 40);
        var game = root.Add(new MoneyCatchController());
        // Only the label is needed here, so the panel is discarded; for the tally the controller
        // receives the panel as well.
        game.m_RemainingCatchesText = Counter(root, "CatchesLeft", "CATCHES LEFT", new Vector3(-700f, 448f, 0f), out _);
        game.m_ScoreText = Counter(root, "Tally", "WIN", new Vector3(700f, 448f, 0f), out var tally);
        game.m_ScoreTextCointainer = tally;
        Walls(root);
        // Starts empty and is given to the controller as the area for bills; the walls belong to
        // the root, not to this object.
        var bills = new SceneObject("Bills", root) { SortingOrder = CatchOrder + 20 };
        game.m_BillArea = bills;
        return root;
    }

    private static TextLabel Counter(SceneObject root, string name, string caption, Vector3 at, out SceneObject container)
    {
        // The panel is passed out as well as the label, so a caller can act on the whole counter.
        // Its rim is 330 wide, so at x 700 it begins at 535, clear of the banner's rim, which ends
        // at 380.
        container = new SceneObject(name, root) { SortingOrder = CatchOrder + 70 };
        container.LocalPosition = at;
        SceneArt.Rounded(container, "Rim", new Vector2(330f, 128f), 36f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, CatchOrder + 70);
        SceneArt.Rounded(container, "Face", new Vector2(310f, 108f), 30f, SceneArt.Hex("#166534"), SceneArt.Hex("#052e16"), Vector3.Zero, CatchOrder + 71);
        SceneArt.Label(container, "Caption", caption, 24f, SceneArt.Hex("#bbf7d0"), new Vector3(0f, 32f, 0f), CatchOrder + 72);
        return Number(container, new Vector3(0f, -14f, 0f), 54f, CatchOrder + 72);
    }

    private static void Fan(SceneObject root)
    {
        var fan = new SceneObject("Fan", root) { SortingOrder = CatchOrder + 2 };
        fan.LocalPosition = new Vector3(0f, -470f, 0f);
        SceneArt.Ball(fan, "Housing", new Vector2(420f, 200f), SceneArt.Hex("#94a3b8"), SceneArt.Hex("#1e293b"), Vector3.Zero, CatchOrder + 2);
        for (var i = 0; i < 3; i++)
        {
            var blade = SceneArt.Shape(fan, "Blade" + i, ShapeKind.Ellipse, new Vector2(180f, 44f), SceneArt.Hex("#cbd5e1").WithAlpha(0.7f), Vector3.Zero, CatchOrder + 3);
            // An ellipse reaches out on both sides of the hub, so three of them at 60 degree steps
            // look like six blades.
            blade.Object.LocalEulerAngles = new Vector3(0f, 0f, i * 60f);
        }

        SceneArt.Ball(fan, "Hub", new Vector2(50f, 50f), SceneArt.Hex("#f8fafc"), SceneArt.Hex("#475569"), Vector3.Zero, CatchOrder + 4);
        for (var i = 0; i < 5; i++)
        {
            // Five streaks, 80 apart from x -160 to 160, stay within the 420 wide housing.
            SceneArt.Feathered(fan, "Gust" + i, ShapeKind.RoundedRectangle, new Vector2(14f, 260f), Color.White.WithAlpha(0.08f), new Vector3(-160f + (i * 80f), 200f, 0f), CatchOrder + 2, 10f);
        }
    }

    // The bills are kept within reach by a floor, a ceiling below the banner and two side walls.
    internal static void Walls(SceneObject root)
    {
        (string Name, Vector3 At, Vector2 Size)[] walls =
        [
            ("Floor", new Vector3(0f, -500f, 0f), new Vector2(2000f, 60f)),
            ("Ceiling", new Vector3(0f, 400f, 0f), new Vector2(2000f, 40f)),
            ("LeftWall", new Vector3(-930f, 0f, 0f), new Vector2(40f, 1000f)),
            ("RightWall", new Vector3(930f, 0f, 0f), new Vector2(40f, 1000f)),
        ];
        // The inner faces bound the play area: floor at -470, ceiling at 380, sides at -910 and
        // 910. The ceiling stays just under the banner's rim, which ends at 389. Floor and ceiling
        // reach to x 1000 either way, past the side walls, so the corners have no gaps.
        foreach (var (name, at, size) in walls)
        {
            var wall = new SceneObject(name, root);
            wall.LocalPosition = at;
            // The walls get a collider but no body; in this class only the bill has a RigidBody2D.
            wall.Add(new BoxCollider2D { Size = size });
        }
    }

    private static SceneObject BuildBill()
    {
        // Made without a parent or position, so whoever creates a bill has to place it.
        var bill = new SceneObject("Bill") { SortingOrder = CatchOrder + 20 };
        SceneArt.Shape(bill, "Shadow", ShapeKind.RoundedRectangle, BillSize, Color.Black.WithAlpha(0.25f), new Vector3(6f, -8f, 0f), CatchOrder + 20).CornerRadius = 8f;
        SceneArt.Rounded(bill, "Paper", BillSize, 8f, SceneArt.Hex("#bbf7d0"), SceneArt.Hex("#4ade80"), Vector3.Zero, CatchOrder + 21);
        // The frame is 18 smaller than the paper both ways, so it runs 9 inside the edge.
        SceneArt.Outline(bill, "Border", ShapeKind.RoundedRectangle, BillSize - new Vector2(18f, 18f), 4f, SceneArt.Hex("#166534"), Vector3.Zero, CatchOrder + 22, 6f);
        SceneArt.Ball(bill, "Seal", new Vector2(58f, 58f), SceneArt.Hex("#dcfce7"), SceneArt.Hex("#15803d"), Vector3.Zero, CatchOrder + 23);
        SceneArt.Label(bill, "Sign", "$", 40f, SceneArt.Hex("#14532d"), new Vector3(0f, -2f, 0f), CatchOrder + 24);
        SceneArt.Label(bill, "CornerLeft", "100", 20f, SceneArt.Hex("#14532d"), new Vector3(-58f, 22f, 0f), CatchOrder + 24);
        SceneArt.Label(bill, "CornerRight", "100", 20f, SceneArt.Hex("#14532d"), new Vector3(58f, -22f, 0f), CatchOrder + 24);
        bill.Add(new BoxCollider { Size = BillSize });
        // With press scaling off, the bill's picture keeps the size of its two colliders while it
        // is pressed.
        bill.Add(new UiButton { PressScaleEnabled = false });
        // Low gravity and strong drag make the bill drift rather than drop.
        bill.Add(new RigidBody2D { Mass = 1f, LinearDrag = 2.5f, AngularDrag = 2f, GravityScale = 0.15f });
        // Separate from the BoxCollider above: that one is for taps, this one is for collisions
        // with the walls.
        bill.Add(new BoxCollider2D { Size = BillSize, Friction = 0.2f, Bounciness = 0.3f });
        return bill;
    }
}

/*
 * Draws the lobby's pictures from simple shapes and stores them as named sprites in one atlas
 * group. Bake is the way in: it leaves at once if the backdrop is already in the atlas, and
 * otherwise sends each picture's name, size and drawing method through Put. A drawing method adds
 * shapes to the root it is given, around the centre at (0, 0), with y pointing up and the last
 * number of a shape call, in general, setting what lies on top. Views elsewhere refer to the
 * results by the name constants, so Bake has to run before they are shown.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Vaskor;

/// <summary>
/// The Vaskor lobby's pictures, baked once into named sprites of the group <see cref="GROUP"/>: a
/// night-blue bank vault with gold trim, the two riveted vault doors with the halves of their
/// wheel, the machine frames, the bars, the collect plate and the small notices.
/// </summary>
public static class VaskorLobbyArt
{
    public const string GROUP = "VaskorLobby";
    public const string BACKDROP = "vaskor_backdrop";
    public const string DOOR_LEFT = "vaskor_door_left";
    public const string DOOR_RIGHT = "vaskor_door_right";
    public const string FRAME = "vaskor_frame";
    public const string LOCK = "vaskor_lock";
    public const string TOP_BAR = "vaskor_topbar";
    public const string BOTTOM_BAR = "vaskor_bottombar";
    public const string COLLECT = "vaskor_collect";
    public const string POPUP = "vaskor_popup";
    public const string DOWNLOADING = "vaskor_downloading";
    public const string DOWNLOAD_BAR = "vaskor_downloadbar";
    public const string ARROW = "vaskor_arrow";

    public static readonly Vector2 ScreenSize = new(1920f, 1080f);
    /// <summary>
    /// Two doors side by side are 1960 wide, 40 more than the screen, so a closed pair covers it
    /// with some to spare.
    /// </summary>
    public static readonly Vector2 DoorSize = new(980f, 1080f);
    /// <summary>
    /// Read both by Bake for the picture's size and by Frame for its shapes; the plaque and bulbs
    /// use fixed numbers and have to be adjusted by hand if this changes.
    /// </summary>
    public static readonly Vector2 FrameSize = new(360f, 440f);

    private static readonly Color Steel = SceneArt.Hex("#3b4a66");
    private static readonly Color SteelDark = SceneArt.Hex("#141b2b");
    private static readonly Color Gold = SceneArt.Hex("#f7c948");
    private static readonly Color GoldDark = SceneArt.Hex("#8a5a0b");

    /// <summary>Bakes every picture the first time; later calls find them baked.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The backdrop stands for the whole set: it is baked first, and its presence skips all the
        // rest. A new picture therefore belongs in this method with the others.
        if (engine.Atlas.Contains(BACKDROP))
        {
            return;
        }

        // One holder object serves all the bakes below.
        var holder = new SceneObject("VaskorLobbyBakes");
        holder.Add<BakeSources>();
        Put(engine, holder, BACKDROP, ScreenSize, Backdrop);
        // The door's second argument says where its inner edge is: 1 for the right side of the
        // left door, -1 for the left side of the right door.
        Put(engine, holder, DOOR_LEFT, DoorSize, root => Door(root, 1f));
        Put(engine, holder, DOOR_RIGHT, DoorSize, root => Door(root, -1f));
        Put(engine, holder, FRAME, FrameSize, Frame);
        Put(engine, holder, LOCK, new Vector2(300f, 290f), Lock);
        // The size is given twice, once for the picture and once for the drawing; keep both equal,
        // or the trim lines miss the picture's edges.
        Put(engine, holder, TOP_BAR, new Vector2(1920f, 130f), root => Bar(root, new Vector2(1920f, 130f)));
        Put(engine, holder, BOTTOM_BAR, new Vector2(1920f, 150f), root => Bar(root, new Vector2(1920f, 150f)));
        Put(engine, holder, COLLECT, new Vector2(420f, 120f), Collect);
        Put(engine, holder, POPUP, new Vector2(380f, 150f), Popup);
        Put(engine, holder, DOWNLOADING, new Vector2(260f, 60f), LobbyArtPieces.Downloading);
        Put(engine, holder, DOWNLOAD_BAR, new Vector2(40f, 240f), root => LobbyArtPieces.DownloadBar(root, new Vector2(40f, 240f)));
        Put(engine, holder, ARROW, new Vector2(90f, 140f), Arrow);
    }

    /// <summary>
    /// Adds the shared group name, so each picture of this lobby lands in the same group.
    /// </summary>
    private static void Put(Engine engine, SceneObject holder, string name, Vector2 size, Action<SceneObject> draw) =>
        LobbyArtPieces.Put(engine, holder, GROUP, name, size, draw);

    private static void Backdrop(SceneObject root)
    {
        // The colour passed in is the top of the gradient, and GradientBottom sets the lower end.
        SceneArt.Shape(root, "Wall", ShapeKind.Rectangle, ScreenSize, SceneArt.Hex("#1d2a47"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#070b16");
        SceneArt.Feathered(root, "Spot", ShapeKind.Ellipse, new Vector2(1600f, 700f), SceneArt.Hex("#5b8cff").WithAlpha(0.22f), new Vector3(0f, 40f, 0f), 1, 320f);
        // Eleven columns, from x = -850 to 850. Boxes of 150 by 90 on a grid of 170 by 110 leave
        // gaps of 20 both ways.
        for (var i = -5; i <= 5; i++)
        {
            // Deposit boxes along the back wall.
            for (var row = 0; row < 2; row++)
            {
                // Row 0 is at y = 360 and row 1 at y = 250. The outermost boxes reach x = 925 and
                // are partly covered by the pillars, which start at 870.
                var at = new Vector3(i * 170f, 360f - (row * 110f), 0f);
                SceneArt.Rounded(root, $"Box{i}_{row}", new Vector2(150f, 90f), 8f, SceneArt.Hex("#33456b"), SceneArt.Hex("#1a2540"), at, 2);
                // The knob sits 50 right of its box's centre, one order above it.
                SceneArt.Shape(root, $"Knob{i}_{row}", ShapeKind.Ellipse, new Vector2(16f, 16f), Gold.WithAlpha(0.8f), at + new Vector3(50f, 0f, 0f), 3);
            }
        }

        // Spans y = -540 to -300, from the screen's bottom edge up to the gold trim line drawn
        // next.
        SceneArt.Rounded(root, "Floor", new Vector2(1920f, 240f), 0f, SceneArt.Hex("#1a1f33"), SceneArt.Hex("#05070d"), new Vector3(0f, -420f, 0f), 3);
        SceneArt.Line(root, "Trim", new Vector2(-960f, -300f), new Vector2(960f, -300f), 6f, Gold.WithAlpha(0.7f), 4);
        foreach (var side in new[] { -1f, 1f })
        {
            // A centre at 915 and a width of 90 put the pillar's outer side exactly on the
            // screen's edge at 960; its trim runs along the inner side at 870.
            SceneArt.Rounded(root, "Pillar" + side, new Vector2(90f, 1080f), 10f, SceneArt.Hex("#4b5d82"), SceneArt.Hex("#1b2438"), new Vector3(side * 915f, 0f, 0f), 5);
            SceneArt.Line(root, "PillarTrim" + side, new Vector2(side * 870f, -540f), new Vector2(side * 870f, 540f), 5f, Gold.WithAlpha(0.8f), 6);
        }
    }

    // A door half: steel plate, rivets, and half of the vault wheel at its inner edge.
    private static void Door(SceneObject root, float inner)
    {
        SceneArt.Shape(root, "Plate", ShapeKind.Rectangle, DoorSize, SceneArt.Hex("#5a6b8c"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#222c44");
        SceneArt.Outline(root, "Rim", ShapeKind.Rectangle, DoorSize - new Vector2(40f, 40f), 10f, SteelDark, Vector3.Zero, 1);
        // Thirteen rows from -480 to 480 with a rivet at each side, 26 in all. The x of 460 puts
        // them next to the rim line.
        for (var y = -480; y <= 480; y += 80)
        {
            foreach (var x in new[] { -460f, 460f })
            {
                SceneArt.Ball(root, $"Rivet{x}_{y}", new Vector2(22f, 22f), SceneArt.Hex("#c9d3e6"), SceneArt.Hex("#4b5670"), new Vector3(x, y, 0f), 2);
            }
        }

        SceneArt.Rounded(root, "Band", new Vector2(900f, 70f), 10f, Gold, GoldDark, new Vector3(0f, 300f, 0f), 2);
        SceneArt.Rounded(root, "BandLow", new Vector2(900f, 70f), 10f, Gold, GoldDark, new Vector3(0f, -300f, 0f), 2);
        // The hub lies right on the inner edge, at x = 490 or -490, so half of the wheel falls
        // outside the picture. The two doors' halves make one wheel when their inner edges meet.
        var hub = new Vector3(inner * DoorSize.X / 2f, 0f, 0f);
        SceneArt.Shape(root, "WheelRim", ShapeKind.Ellipse, new Vector2(520f, 520f), SceneArt.Hex("#2a3552"), hub, 3);
        SceneArt.Shape(root, "WheelFace", ShapeKind.Ellipse, new Vector2(460f, 460f), SceneArt.Hex("#8796b5"), hub, 4).GradientBottom = SceneArt.Hex("#3d4a68");
        for (var spoke = 0; spoke < 6; spoke++)
        {
            // Six spokes, 60 degrees apart. That set is its own mirror image, so the spokes of
            // both doors line up at the seam.
            var angle = spoke * MathF.PI / 3f;
            // A length of 250 ends between the face's radius of 230 and the rim's of 260; spoke 1,
            // for instance, ends about (125, 217) from the hub.
            var end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 250f;
            SceneArt.Line(root, "Spoke" + spoke, new Vector2(hub.X, hub.Y), new Vector2(hub.X + end.X, hub.Y + end.Y), 26f, Gold, 5);
            SceneArt.Ball(root, "Grip" + spoke, new Vector2(54f, 54f), SceneArt.Hex("#ffe89a"), GoldDark, new Vector3(hub.X + end.X, hub.Y + end.Y, 0f), 6);
        }

        SceneArt.Ball(root, "Hub", new Vector2(120f, 120f), SceneArt.Hex("#ffe89a"), GoldDark, hub, 7);
    }

    private static void Frame(SceneObject root)
    {
        // The inner panel is 30 smaller in both directions, which leaves a gold rim 15 wide.
        SceneArt.Rimmed(root, FrameSize, 30f, Gold, GoldDark, FrameSize - new Vector2(30f, 30f), 22f, Steel, SteelDark, 0);
        SceneArt.Rounded(root, "Plaque", new Vector2(250f, 40f), 14f, SceneArt.Hex("#ffe07a"), GoldDark, new Vector3(0f, -190f, 0f), 3);
        for (var i = -2; i <= 2; i++)
        {
            // Five studs at x = -90 to 90, all within the plaque's half width of 125.
            SceneArt.Ball(root, "Stud" + i, new Vector2(18f, 18f), SceneArt.Hex("#fff3b0"), GoldDark, new Vector3(i * 45f, -190f, 0f), 4);
        }
        for (var i = 0; i < 12; i++)
        {
            // Dividing by 12f keeps the fraction; whole-number division would give 0 for each bulb
            // and stack them on one spot.
            var t = i / 12f * MathF.Tau;
            // The bulbs follow an ellipse, not the frame's straight sides: bulb 0 is at (168, 0)
            // and bulb 3 at (0, 205), both on the rim. Bulbs 8 to 10 at the bottom are covered by
            // the plaque, which has a higher order.
            SceneArt.Shape(root, "Bulb" + i, ShapeKind.Ellipse, new Vector2(14f, 14f), SceneArt.Hex("#fff3b0"), new Vector3(MathF.Cos(t) * 168f, MathF.Sin(t) * 205f, 0f), 2);
        }
    }

    private static void Lock(SceneObject root)
    {
        // Partly see-through, so what lies under the lock stays visible but dimmed, more strongly
        // towards the bottom.
        SceneArt.Rounded(root, "Veil", new Vector2(300f, 290f), 18f, SceneArt.Hex("#0b1020").WithAlpha(0.72f), SceneArt.Hex("#0b1020").WithAlpha(0.85f), Vector3.Zero, 0);
        SceneArt.Outline(root, "Shackle", ShapeKind.Ellipse, new Vector2(90f, 110f), 18f, SceneArt.Hex("#c9d3e6"), new Vector3(0f, 40f, 0f), 1);
        // Drawn over the shackle: the body's top at y = 35 hides the lower part of the ring, which
        // leaves an arch.
        SceneArt.Rounded(root, "Body", new Vector2(130f, 110f), 18f, Gold, GoldDark, new Vector3(0f, -20f, 0f), 2);
        SceneArt.Shape(root, "Keyhole", ShapeKind.Ellipse, new Vector2(26f, 26f), SceneArt.Hex("#3b1d00"), new Vector3(0f, -10f, 0f), 3);
        // Overlaps the round keyhole (its top at -15, the circle's bottom at -23), so the two read
        // as one shape.
        SceneArt.Rounded(root, "Slot", new Vector2(12f, 34f), 4f, SceneArt.Hex("#3b1d00"), SceneArt.Hex("#3b1d00"), new Vector3(0f, -32f, 0f), 3);
    }

    private static void Bar(SceneObject root, Vector2 size)
    {
        SceneArt.Shape(root, "Face", ShapeKind.Rectangle, size, SceneArt.Hex("#2c3a5c"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#0d1322");
        // Both trim lines are set in by 4 so that their thickness of 6 stays inside the picture; a
        // bar 130 high has them at y = 61 and -61.
        SceneArt.Line(root, "Top", new Vector2(-size.X / 2f, (size.Y / 2f) - 4f), new Vector2(size.X / 2f, (size.Y / 2f) - 4f), 6f, Gold, 1);
        SceneArt.Line(root, "Bottom", new Vector2(-size.X / 2f, (-size.Y / 2f) + 4f), new Vector2(size.X / 2f, (-size.Y / 2f) + 4f), 6f, GoldDark, 1);
    }

    private static void Collect(SceneObject root)
    {
        SceneArt.Rimmed(root, new Vector2(420f, 120f), 56f, Gold, GoldDark, new Vector2(400f, 100f), 48f, SceneArt.Hex("#34d399"), SceneArt.Hex("#065f46"), 0);
        // The coin gets an object of its own because its place is set through that parent.
        SceneArt.Coin(new SceneObject("Coin", root) { LocalPosition = new Vector3(-150f, 0f, 0f) }, 80f, 64f, 30f, SceneArt.Hex("#fff3b0"), GoldDark, 3);
        SceneArt.Label(root, "Word", "COLLECT", 46f, Color.White, new Vector3(30f, 0f, 0f), 6).OutlineWidth = 3f;
    }

    private static void Popup(SceneObject root)
    {
        // The face is 20 smaller each way, which leaves a gold rim 10 wide.
        SceneArt.Rimmed(root, new Vector2(380f, 150f), 28f, Gold, GoldDark, new Vector2(360f, 130f), 22f, SceneArt.Hex("#1f2d52"), SceneArt.Hex("#0b1020"), 0);
        SceneArt.Shine(root, new Vector2(340f, 30f), new Vector3(0f, 40f, 0f), 3, 0.25f, 0f);
    }


    /// <summary>
    /// The chevron's tip is at (25, 0), so it points right; a left arrow needs the picture
    /// mirrored. With its stroke of 22 it fits inside the 90 by 140 picture.
    /// </summary>
    private static void Arrow(SceneObject root) =>
        SceneArt.Stroke(root, "Chevron", [new Vector2(-25f, 55f), new Vector2(25f, 0f), new Vector2(-25f, -55f)], 22f, Gold, 0);
}

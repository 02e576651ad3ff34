/*
 * Registers the maze bonus's templates and builds its flat board. Register ties each template name
 * to a method that makes a fresh object tree, all under one tag. Board assembles the backdrop, the
 * picture, the frame and the two arrow buttons, then passes the picture's view and the buttons to
 * a Maze3DScreen component, together with the name and tag of the maze template. Depth on the
 * board is settled by sorting orders, given as offsets from Order.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Maze;

/// <summary>
/// The maze bonus's built-in scenes under the bundle tag <see cref="TAG"/>: the board
/// <see cref="BOARD"/> (the picture of the maze in a stone frame, the arrows), which the bundle's
/// template places under its screen, and the maze, its rooms, prize room, exit and three chests.
/// Everything 3D sits on <see cref="LAYER"/>, which only the maze camera draws.
/// </summary>
public static partial class MazeTemplates
{
    public const string TAG = "fv_bonus_maze";
    public const string NAME = "fv_bonus_maze";
    public const string BOARD = "fv_bonus_mazeBoard";
    public const string MAZE = "fv_bonus_maze_Maze";
    public const string ROOM = "fv_bonus_maze_Room";
    public const string PRIZE_ROOM = "fv_bonus_maze_PrizeRoom";
    public const string END = "fv_bonus_maze_End";
    public const string CHEST = "fv_bonus_maze_Chest";
    /// <summary>
    /// Shared by the chest's animator condition and its MazeChest component; if the two differed,
    /// the lid would not open.
    /// </summary>
    public const string CHEST_TRIGGER = "Open";
    public const string PRIZE_TRIGGER = "Reveal";
    /// <summary>
    /// Both the length of the opening clip and the time of its end event, so the value appears just
    /// as the lid comes to rest.
    /// </summary>
    public const float CHEST_OPEN_SECONDS = 1.1f;
    public const int LAYER = 21;
    /// <summary>
    /// Base of the board's sorting orders: backdrop +1, picture +5, vignette +6, pillars +10 to
    /// +12, banner +60, arrows +70 to +73. A new piece needs an offset that fits between its
    /// neighbours.
    /// </summary>
    public const int Order = 560;

    /// <summary>The picture's size on the board: the screen's height at the picture's proportions.</summary>
    public static readonly Vector2 PictureSize = new(1080f * Maze3DScreen.PICTURE_WIDTH / Maze3DScreen.PICTURE_HEIGHT, 1080f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(BOARD, Board, TAG);
        engine.Templates.Register(MAZE, MazeObject, TAG);
        engine.Templates.Register(ROOM, RoomObject, TAG);
        engine.Templates.Register(PRIZE_ROOM, PrizeRoomObject, TAG);
        engine.Templates.Register(END, EndObject, TAG);
        for (var size = 0; size < 3; size++)
        {
            // The for loop has a single size variable, which the lambda would capture and read as
            // 3 once the loop is over; the copy gives each factory its own 0, 1 or 2. The names
            // count from 1.
            var chest = size;
            engine.Templates.Register(CHEST + (size + 1), () => Chest(chest), TAG);
        }
    }

    public static SceneObject Board()
    {
        var root = new SceneObject(BOARD) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#1c1917"), SceneArt.Hex("#0c0a09"), Vector3.Zero, Order + 1);
        var picture = new SceneObject("Picture", root) { SortingOrder = Order + 5 };
        // Starts without an image; Maze3DScreen receives this view as its meshRenderer below.
        var quad = picture.Add(new SpriteView { Size = PictureSize });
        picture.Add(new BoxCollider { Size = PictureSize });
        picture.Add(new UiButton());
        Frame(root);
        PickArt.Banner(root, "FIND THE TREASURE!", new Vector3(0f, 455f, -1f), SceneArt.Hex("#78350f"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 60);
        var left = Arrow(root, "ArrowLeft", -1f);
        var right = Arrow(root, "ArrowRight", 1f);
        root.Add(new Maze3DScreen
        {
            mazeTemplate = MAZE,
            mazeTemplateTag = TAG,
            arrowLeft = left,
            arrowRight = right,
            meshRenderer = quad,
        });
        return root;
    }

    // Carved stone pillars either side of the picture, with a gilt edge.
    private static void Frame(SceneObject root)
    {
        // The pillars are 300 wide and centred 150 beyond this edge, so their inner sides stand 12
        // units clear of the picture.
        var edge = (PictureSize.X / 2f) + 12f;
        foreach (var side in new[] { -1f, 1f })
        {
            var pillar = new SceneObject(side < 0f ? "PillarLeft" : "PillarRight", root) { LocalPosition = new Vector3(side * (edge + 150f), 0f, -0.5f) };
            SceneArt.Rounded(pillar, "Stone", new Vector2(300f, 1400f), 0f, SceneArt.Hex("#57534e"), SceneArt.Hex("#292524"), Vector3.Zero, Order + 10);
            // Eleven joints 120 apart, from -600 to 600, within the pillar's height of 1400.
            for (var i = -5; i <= 5; i++)
            {
                SceneArt.Shape(pillar, "Seam", ShapeKind.Rectangle, new Vector2(300f, 4f), new Color(0f, 0f, 0f, 0.35f), new Vector3(0f, i * 120f, 0f), Order + 11);
            }

            // Minus side turns the strip towards the picture: 14 wide and centred at 143, it
            // covers 136 to 150 and ends flush with the pillar's inner side.
            SceneArt.Rounded(pillar, "Gilt", new Vector2(14f, 1400f), 0f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), new Vector3(-side * 143f, 0f, 0f), Order + 12);
            SceneArt.Feathered(pillar, "TorchGlow", ShapeKind.Ellipse, new Vector2(260f, 320f), SceneArt.Hex("#f59e0b").WithAlpha(0.3f), new Vector3(0f, 120f, 0f), Order + 12, 120f);
        }

        // One order above the picture, so it darkens the picture but stays under the frame and the
        // arrows.
        SceneArt.Feathered(root, "Vignette", ShapeKind.Rectangle, PictureSize, new Color(0f, 0f, 0f, 0.35f), new Vector3(0f, 0f, -0.3f), Order + 6, 160f);
    }

    // A gilded arrow button low on the picture, with its caption.
    private static UiButton Arrow(SceneObject root, string name, float side)
    {
        // The side is -1 for left and 1 for right; it places the button and also mirrors its shape
        // and picks its caption.
        var arrow = new SceneObject(name, root) { LocalPosition = new Vector3(side * 330f, -300f, -2f), SortingOrder = Order + 70 };
        arrow.Add(new BoxCollider { Size = new Vector2(240f, 200f) });
        var button = arrow.Add(new UiButton());
        SceneArt.Feathered(arrow, "Glow", ShapeKind.Ellipse, new Vector2(300f, 220f), SceneArt.Hex("#fbbf24").WithAlpha(0.35f), Vector3.Zero, Order + 70, 70f);
        // The same outline at 1.18 times the size, one order below the face, shows round it as a
        // dark border.
        ArrowShape(arrow, "Rim", side, 1.18f, SceneArt.Hex("#78350f"), SceneArt.Hex("#451a03"), Order + 71);
        ArrowShape(arrow, "Face", side, 1f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#d97706"), Order + 72);
        PickArt.Text(arrow, "Caption", side < 0f ? "LEFT" : "RIGHT", 44f, SceneArt.Hex("#fef3c7"), SceneArt.Hex("#78350f"), new Vector3(0f, -120f, 0f), Order + 73);
        return button;
    }

    // An arrow pointing to the side: a head triangle and a shaft, lit from above.
    private static void ArrowShape(SceneObject parent, string name, float side, float scale, Color light, Color dark, int order)
    {
        var mesh = new SceneObject(name, parent) { SortingOrder = order }.Add(new MeshView());
        // Mirrors x for the left arrow, so the tip at 95 lands on -95. This also reverses the
        // winding of the triangles.
        Vector2 P(float x, float y) => new(side * x * scale, y * scale);
        // The first three points are the head, the other four the shaft. They share no vertex
        // where they meet at x = 5, so each part can have its own colours there.
        mesh.Vertices.AddRange([P(95f, 0f), P(5f, 85f), P(5f, -85f), P(5f, 34f), P(-80f, 34f), P(-80f, -34f), P(5f, -34f)]);
        // One colour for each vertex, in the same order: light above the middle line, dark below
        // it, and a mix at the tip. A change to the points needs the same change here.
        mesh.Colors.AddRange([Color.Lerp(light, dark, 0.4f), light, dark, light, light, dark, dark]);
        // The head is one triangle; the shaft's rectangle is split into two along the diagonal
        // from point 3 to point 5.
        mesh.Triangles.AddRange([0, 1, 2, 3, 4, 5, 3, 5, 6]);
    }
}

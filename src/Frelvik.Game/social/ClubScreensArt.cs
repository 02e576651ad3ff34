using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Social;

/// <summary>
/// The club screens' pictures, drawn once in code and baked into the sheet <see cref="SHEET"/>: the
/// buttons "CREATE_btn" (green) and "save_btn" (blue), the radio marks "selection" (empty) and
/// "selection_press" (lit), and the club pictures "club_pic_0" to "club_pic_11" (emblems on round
/// shields: crown, gem, star, coin stack, cherries and horseshoe, each in two colourings). The pictures
/// have their own collection (<see cref="Pictures"/>), whose order is the club picture id. Loop thread only.
/// </summary>
public static class ClubScreensArt
{
    public const string GROUP = "SocialClubScreens";
    public const string SHEET = "SocialClubScreensSheet";
    public const string PICTURES_GROUP = "SocialClubPictures";
    public const int PICTURE_COUNT = 12;
    public const float Cell = 128f;

    private const int SheetWidth = 1024;
    private const int SheetHeight = 512;
    private static readonly Vector2 ButtonSize = new(320f, 110f);
    private static readonly Dictionary<Engine, (SpriteCollection Ui, SpriteCollection Pictures)> Built = [];

    private static readonly (string Top, string Bottom, string Motif)[] Shields =
    [
        ("#8a4de0", "#2e0b58", "crown"), ("#ff4f9a", "#8a0a44", "gem"), ("#3fb6ff", "#0b3f8a", "star"), ("#35d07f", "#0b5a2e", "coins"),
        ("#ff8a2a", "#8a2e06", "cherries"), ("#ffd54a", "#8a5a06", "horseshoe"), ("#e03a4a", "#5a0610", "crown"), ("#2ad0c8", "#06585a", "gem"),
        ("#b04dff", "#3a0870", "star"), ("#4a6bff", "#101e70", "coins"), ("#ff5ad0", "#700a58", "cherries"), ("#6fd02a", "#2a5a06", "horseshoe"),
    ];

    /// <summary>The club picture sprite of <paramref name="id"/>.</summary>
    public static string PictureName(int id) => "club_pic_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The buttons and radio marks of <paramref name="engine"/>, baked on first use.</summary>
    public static SpriteCollection Ui(Engine engine) => Bake(engine).Ui;

    /// <summary>The club pictures of <paramref name="engine"/>, in id order, baked on first use.</summary>
    public static SpriteCollection Pictures(Engine engine) => Bake(engine).Pictures;

    private static (SpriteCollection Ui, SpriteCollection Pictures) Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Built.TryGetValue(engine, out var built) && engine.Atlas.Contains(SHEET))
        {
            return built;
        }

        var holder = new SceneObject("ClubScreensArtBakes");
        holder.Add<BakeSources>();
        var tree = new SceneObject(SHEET, holder);
        var ui = new SpriteCollection(GROUP, SHEET, SheetWidth, SheetHeight);
        var pictures = new SpriteCollection(PICTURES_GROUP, SHEET, SheetWidth, SheetHeight);
        for (var id = 0; id < PICTURE_COUNT; id++)
        {
            var at = new PointF(id % 8 * Cell, id / 8 * Cell);
            pictures.Add(new SpriteDefinition(PictureName(id), new RectangleF(at.X, at.Y, Cell, Cell)));
            Picture(Node(tree, PictureName(id), at, new SizeF(Cell, Cell)), Shields[id]);
        }

        var row = 2 * Cell;
        Button(ui, tree, EditClubScreen.CREATE_SPRITE, new PointF(0f, row), "#5ff08a", "#0f8a3a");
        Button(ui, tree, EditClubScreen.SAVE_SPRITE, new PointF(ButtonSize.X + 8f, row), "#5ac8ff", "#0f4a9a");
        ui.Add(new SpriteDefinition(EditClubScreen.SELECTION_SPRITE, new RectangleF(680f, row, 64f, 64f)));
        Radio(Node(tree, EditClubScreen.SELECTION_SPRITE, new PointF(680f, row), new SizeF(64f, 64f)), false);
        ui.Add(new SpriteDefinition(EditClubScreen.SELECTION_PRESS_SPRITE, new RectangleF(752f, row, 64f, 64f)));
        Radio(Node(tree, EditClubScreen.SELECTION_PRESS_SPRITE, new PointF(752f, row), new SizeF(64f, 64f)), true);

        tree.SetActive(false);
        engine.Atlas.Bake(SHEET, GROUP, tree, new RectangleF(-SheetWidth / 2f, -SheetHeight / 2f, SheetWidth, SheetHeight), SheetWidth, SheetHeight);
        Built[engine] = (ui, pictures);
        return (ui, pictures);
    }

    private static SceneObject Node(SceneObject tree, string name, PointF at, SizeF size) => new(name, tree)
    {
        LocalPosition = new Vector3((-SheetWidth / 2f) + at.X + (size.Width / 2f), (SheetHeight / 2f) - at.Y - (size.Height / 2f), 0f),
    };

    private static void Button(SpriteCollection ui, SceneObject tree, string name, PointF at, string light, string dark)
    {
        ui.Add(new SpriteDefinition(name, new RectangleF(at.X, at.Y, ButtonSize.X, ButtonSize.Y)));
        var node = Node(tree, name, at, new SizeF(ButtonSize.X, ButtonSize.Y));
        var face = ButtonSize - new Vector2(8f, 8f);
        SceneArt.Rounded(node, "Rim", face, face.Y / 2f, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, 0);
        SceneArt.Rounded(node, "Face", face - new Vector2(12f, 12f), (face.Y - 12f) / 2f, SceneArt.Hex(light), SceneArt.Hex(dark), Vector3.Zero, 1);
        SceneArt.Shape(node, "Shine", ShapeKind.RoundedRectangle, new Vector2(face.X - 50f, face.Y * 0.3f), Color.White.WithAlpha(0.35f), new Vector3(0f, face.Y * 0.2f, 0f), 2).CornerRadius = face.Y * 0.15f;
    }

    private static void Radio(SceneObject node, bool lit)
    {
        SceneArt.Ball(node, "Rim", new Vector2(58f, 58f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, 0);
        SceneArt.Ball(node, "Well", new Vector2(44f, 44f), SceneArt.Hex("#2e0b58"), SocialArt.Ink, Vector3.Zero, 1);
        if (lit)
        {
            SceneArt.Glow(node, new Vector2(40f, 40f), SceneArt.Hex("#7dff9a").WithAlpha(0.6f), Vector3.Zero, 2);
            SceneArt.Ball(node, "Dot", new Vector2(28f, 28f), SceneArt.Hex("#b8ffc8"), SceneArt.Hex("#10a040"), Vector3.Zero, 3);
            SceneArt.Shine(node, new Vector2(12f, 5f), new Vector3(-4f, 7f, 0f), 4, 0.7f, 20f);
        }
    }

    private static void Picture(SceneObject node, (string Top, string Bottom, string Motif) look)
    {
        SceneArt.Ball(node, "Rim", new Vector2(120f, 120f), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Vector3.Zero, 0);
        SceneArt.Ball(node, "Shield", new Vector2(104f, 104f), SceneArt.Hex(look.Top), SceneArt.Hex(look.Bottom), Vector3.Zero, 1);
        SceneArt.Glow(node, new Vector2(90f, 90f), Color.White.WithAlpha(0.18f), new Vector3(0f, 6f, 0f), 2);
        var gold = SceneArt.Hex("#ffe27a");
        var deep = SceneArt.Hex("#b06a0a");
        switch (look.Motif)
        {
            case "crown":
                SceneArt.Rounded(node, "Band", new Vector2(62f, 18f), 4f, gold, deep, new Vector3(0f, -18f, 0f), 3);
                SceneArt.Stroke(node, "Points", [new(-30f, -10f), new(-30f, 16f), new(-15f, 0f), new(0f, 24f), new(15f, 0f), new(30f, 16f), new(30f, -10f)], 8f, gold, 3);
                foreach (var x in new[] { -30f, 0f, 30f })
                {
                    SceneArt.Ball(node, "Pearl", new Vector2(12f, 12f), Color.White, SceneArt.Hex("#c8b4ff"), new Vector3(x, x == 0f ? 28f : 20f, 0f), 4);
                }

                SceneArt.Ball(node, "Jewel", new Vector2(12f, 12f), SceneArt.Hex("#ff7ab0"), SceneArt.Hex("#a0105a"), new Vector3(0f, -18f, 0f), 4);
                break;
            case "gem":
                SceneArt.Stroke(node, "Gem", [new(-28f, 10f), new(-14f, 24f), new(14f, 24f), new(28f, 10f), new(0f, -28f), new(-28f, 10f)], 9f, SceneArt.Hex("#bff4ff"), 3);
                SceneArt.Stroke(node, "Facets", [new(-28f, 10f), new(28f, 10f), new(0f, -28f), new(-10f, 10f), new(0f, 24f), new(10f, 10f), new(0f, -28f)], 3f, Color.White.WithAlpha(0.8f), 4);
                break;
            case "star":
                var points = new List<Vector2>();
                for (var i = 0; i <= 10; i++)
                {
                    var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
                    var radius = i % 2 == 0 ? 32f : 14f;
                    points.Add(new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius));
                }

                SceneArt.Stroke(node, "Star", points, 9f, gold, 3);
                SceneArt.Ball(node, "Heart", new Vector2(22f, 22f), gold, deep, Vector3.Zero, 3);
                break;
            case "coins":
                for (var i = 0; i < 3; i++)
                {
                    SceneArt.Rounded(node, "Stack", new Vector2(46f, 12f), 6f, gold, deep, new Vector3(-10f, -24f + (i * 11f), 0f), 3 + i);
                }

                var coin = new SceneObject("Coin", node) { LocalPosition = new Vector3(14f, 8f, 0f) };
                SceneArt.Coin(coin, 40f, 32f, 20f, SceneArt.Hex("#fff1a8"), deep, 7);
                break;
            case "cherries":
                SceneArt.Stroke(node, "Stems", [new(-16f, -10f), new(4f, 26f), new(18f, -6f)], 4f, SceneArt.Hex("#3aa040"), 3);
                SceneArt.Ball(node, "Leaf", new Vector2(22f, 12f), SceneArt.Hex("#7ee070"), SceneArt.Hex("#2a7020"), new Vector3(14f, 26f, 0f), 3);
                SceneArt.Ball(node, "Left", new Vector2(32f, 32f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#8a0010"), new Vector3(-16f, -18f, 0f), 4);
                SceneArt.Ball(node, "Right", new Vector2(32f, 32f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#8a0010"), new Vector3(18f, -14f, 0f), 4);
                SceneArt.Shine(node, new Vector2(8f, 4f), new Vector3(-20f, -10f, 0f), 5, 0.8f, 20f);
                SceneArt.Shine(node, new Vector2(8f, 4f), new Vector3(14f, -6f, 0f), 5, 0.8f, 20f);
                break;
            default:
                SceneArt.Stroke(node, "Shoe", SceneArt.Arc(new Vector2(0f, 2f), new Vector2(26f, 30f), -40f, 220f, 20), 12f, SceneArt.Hex("#dfe6f0"), 3);
                SceneArt.Stroke(node, "ShoeEdge", SceneArt.Arc(new Vector2(0f, 2f), new Vector2(26f, 30f), -40f, 220f, 20), 3f, SceneArt.Hex("#7a8aa0"), 4);
                break;
        }

        SceneArt.Shine(node, new Vector2(40f, 9f), new Vector3(-22f, 42f, 0f), 8, 0.5f, 28f);
    }
}

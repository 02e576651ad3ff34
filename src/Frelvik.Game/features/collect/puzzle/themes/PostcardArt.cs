using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.Puzzle.Themes;

/// <summary>
/// The built-in postcard pictures, each drawn once in code and baked into a sheet of its own: the
/// whole picture ("complete") and its ten pieces, five across and two down ("item_01" … "item_10",
/// and the same regions as "item_01_reels" … for the pieces shown on the reels).
/// </summary>
public static partial class PostcardArt
{
    public const string HARBOUR = "harboursunset";
    public const string LAKE = "mountainlake";
    public const string COVE = "lighthousecove";
    public const string COMPLETE_SPRITE = "complete";
    public const int WIDTH = 600;
    public const int HEIGHT = 400;
    public const int COLUMNS = 5;
    public const int ROWS = 2;
    public const string GROUP = "Postcards";

    /// <summary>The built-in pictures, in the order a machine lists them.</summary>
    public static IReadOnlyList<string> Pictures { get; } = [HARBOUR, LAKE, COVE];

    /// <summary>The size of one piece.</summary>
    public static Vector2 PieceSize => new(WIDTH / (float)COLUMNS, HEIGHT / (float)ROWS);

    private static readonly Dictionary<(Engine, string), SpriteCollection> Built = [];

    /// <summary>The sheet of <paramref name="picture"/> (one of <see cref="Pictures"/>), baked on first use.</summary>
    public static SpriteCollection Sheet(Engine engine, string picture)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var texture = "postcard_" + picture;
        if (Built.TryGetValue((engine, picture), out var built) && engine.Atlas.Contains(texture))
        {
            return built;
        }

        FontLibrary.Shared.AddGlyphs("GREETINGSFROMTHEHARBOURMOUNTAINLAKELIGHTHOUSECOVE ");
        var sheet = new SpriteCollection(GROUP + picture, texture, WIDTH, HEIGHT);
        sheet.Add(new SpriteDefinition(COMPLETE_SPRITE, new RectangleF(0f, 0f, WIDTH, HEIGHT)));
        for (var i = 0; i < COLUMNS * ROWS; i++)
        {
            var region = PieceRegion(i + 1);
            var name = PuzzleSideExperience.PieceName(i + 1);
            sheet.Add(new SpriteDefinition(name, region));
            sheet.Add(new SpriteDefinition(name + PuzzlePiece.REELS_SPRITE_SUFFIX, region));
        }

        var holder = new SceneObject("PostcardBakes");
        holder.Add<BakeSources>();
        var tree = new SceneObject(texture, holder);
        Draw(tree, picture);
        tree.SetActive(false);
        engine.Atlas.Bake(texture, GROUP, tree, new RectangleF(-WIDTH / 2f, -HEIGHT / 2f, WIDTH, HEIGHT), WIDTH, HEIGHT);
        Built[(engine, picture)] = sheet;
        return sheet;
    }

    /// <summary>Where piece <paramref name="number"/> (1 .. 10) lies on the sheet, counted from its top left: row by row, five to a row.</summary>
    public static RectangleF PieceRegion(int number)
    {
        var index = number - 1;
        var size = PieceSize;
        return new RectangleF(index % COLUMNS * size.X, index / COLUMNS * size.Y, size.X, size.Y);
    }

    /// <summary>The centre of piece <paramref name="number"/> on a postcard drawn about its own centre.</summary>
    public static Vector3 PieceCentre(int number)
    {
        var region = PieceRegion(number);
        return new Vector3((-WIDTH / 2f) + region.X + (region.Width / 2f), (HEIGHT / 2f) - region.Y - (region.Height / 2f), 0f);
    }

    private static void Draw(SceneObject tree, string picture)
    {
        switch (picture)
        {
            case LAKE:
                Lake(tree);
                Greeting(tree, "MOUNTAIN LAKE", C("#1e3a8a"));
                break;
            case COVE:
                Cove(tree);
                Greeting(tree, "LIGHTHOUSE COVE", C("#0c4a6e"));
                break;
            default:
                Harbour(tree);
                Greeting(tree, "THE HARBOUR", C("#7c2d12"));
                break;
        }
    }

    // The postcard's greeting, lettered over the sky.
    private static void Greeting(SceneObject tree, string place, Color ink)
    {
        var small = SceneArt.Label(tree, "Greetings", "GREETINGS FROM", 22f, Color.White, new Vector3(-150f, 168f, 0f), 40);
        small.OutlineWidth = 3f;
        small.OutlineColor = ink;
        var big = SceneArt.Label(tree, "Place", place, 40f, C("#fde047"), new Vector3(-120f, 136f, 0f), 41);
        big.OutlineWidth = 5f;
        big.OutlineColor = ink;
    }

    // A shape turned about its centre.
    private static ShapeView Turned(ShapeView shape, float degrees)
    {
        shape.Object.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        return shape;
    }

    // A triangle-topped peak: a square turned on its corner, its lower half hidden by what is drawn after it.
    private static ShapeView Peak(SceneObject parent, string name, float x, float baseY, float half, Color top, Color bottom, int order) =>
        Turned(SceneArt.Rounded(parent, name, new Vector2(half * 1.414f, half * 1.414f), 4f, top, bottom, new Vector3(x, baseY, 0f), order), 45f);

    private static Color C(string hex) => SceneArt.Hex(hex);
}

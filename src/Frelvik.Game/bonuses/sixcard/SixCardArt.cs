/*
 * Paints the six-card table's card sides and bakes each one as a named sprite. Ensure hands every
 * painter method to PickArt.Bake, with the sprite name it is to be found under. The painters build
 * shapes under the given root: Frame goes first on sorting orders 0 to 2, and the side's own
 * picture lies above it from order 3. The names in Faces have to match those baked here, and their
 * order is a contract too, because SixCardBonus.FaceOf picks a face by its position in the list.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.SixCard;

/// <summary>The six-card table's sprites, drawn in code and baked once into <see cref="GROUP"/>: the card back and the six faces.</summary>
public static class SixCardArt
{
    public const string GROUP = "SixCardBonus";
    public const string BACK = "sixcard_back";
    public const string AGAIN = "sixcard_again";
    public const string END = "sixcard_end";

    /// <summary>
    /// Also the size of the card's collider, shadow and sprite in SixCardTemplates. Frame derives
    /// its insets from it, but the painters place their pictures by fixed offsets, so a new size
    /// means refitting those as well.
    /// </summary>
    public static readonly Vector2 CardSize = new(220f, 310f);

    /// <summary>The faces in the table's order: again, end, 25, 50, 75, 125.</summary>
    public static IReadOnlyList<string> Faces { get; } = [AGAIN, END, ValueFace(25), ValueFace(50), ValueFace(75), ValueFace(125)];

    /// <summary>
    /// Names both the baked sprite and its entry in Faces, so the two agree: 25 gives "sixcard_25".
    /// </summary>
    public static string ValueFace(int value) => "sixcard_" + value;

    /// <summary>
    /// SixCardBonus.OnCreated calls this for each bonus it creates. The scene itself refers to the
    /// sprites only by name.
    /// </summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The back stands for the whole set: once the atlas knows it, nothing is baked again. A
        // sprite added to the set therefore belongs in this same pass.
        if (engine.Atlas.TryGet(BACK, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("SixCardArtBakes");
        PickArt.Bake(engine, holder, GROUP, BACK, CardSize, Back);
        PickArt.Bake(engine, holder, GROUP, AGAIN, CardSize, Again);
        PickArt.Bake(engine, holder, GROUP, END, CardSize, End);
        (int Value, string Light, string Dark)[] tiers = [(25, "#34d399", "#047857"), (50, "#60a5fa", "#1d4ed8"), (75, "#c084fc", "#7e22ce"), (125, "#fbbf24", "#b45309")];
        foreach (var (value, light, dark) in tiers)
        {
            // The loop variables are new in each round, so each painter keeps its own value and
            // colours. The values must be the ones Faces lists.
            PickArt.Bake(engine, holder, GROUP, ValueFace(value), CardSize, root => ValueCard(root, value, SceneArt.Hex(light), SceneArt.Hex(dark)));
        }
    }

    // A gilt-edged frame shared by every side of a card.
    private static void Frame(SceneObject root, Color top, Color bottom)
    {
        SceneArt.Rounded(root, "Rim", CardSize - new Vector2(4f, 4f), 22f, SceneArt.Hex("#fff1b8"), SceneArt.Hex("#a16207"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Face", CardSize - new Vector2(20f, 20f), 16f, top, bottom, Vector3.Zero, 1);
        SceneArt.Outline(root, "Inner", ShapeKind.RoundedRectangle, CardSize - new Vector2(40f, 40f), 2.5f, SceneArt.Hex("#fde68a").WithAlpha(0.8f), Vector3.Zero, 2, 12f);
    }

    private static void Back(SceneObject root)
    {
        Frame(root, SceneArt.Hex("#b91c1c"), SceneArt.Hex("#450a0a"));
        // Nine mirrored pairs of slanting lines, 44 apart. For i = 0 they run from (-90, -130) to
        // (90, 130) and back across; for i = 4 the first starts at (86, -130) and soon passes the
        // half width of 110, so the outer pairs only cross the corners.
        for (var i = -4; i <= 4; i++)
        {
            SceneArt.Line(root, "Lattice", new Vector2((i * 44f) - 90f, -130f), new Vector2((i * 44f) + 90f, 130f), 2f, SceneArt.Hex("#fca5a5").WithAlpha(0.18f), 3);
            SceneArt.Line(root, "Lattice", new Vector2((i * 44f) + 90f, -130f), new Vector2((i * 44f) - 90f, 130f), 2f, SceneArt.Hex("#fca5a5").WithAlpha(0.18f), 3);
        }

        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(150f, 150f), SceneArt.Hex("#fde68a").WithAlpha(0.35f), Vector3.Zero, 5, 30f);
        SceneArt.Ball(root, "Medal", new Vector2(110f, 110f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b45309"), Vector3.Zero, 6);
        SceneArt.Ball(root, "MedalFace", new Vector2(86f, 86f), SceneArt.Hex("#dc2626"), SceneArt.Hex("#7f1d1d"), Vector3.Zero, 7);
        PickArt.Text(root, "Mark", "?", 68f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#7c2d12"), new Vector3(0f, -2f, 0f), 8);
        SceneArt.Shine(root, new Vector2(60f, 200f), new Vector3(-50f, 60f, 0f), 9, 0.18f, -20f);
    }

    private static void ValueCard(SceneObject root, int value, Color light, Color dark)
    {
        Frame(root, SceneArt.Hex("#fffbeb"), SceneArt.Hex("#fde68a"));
        // One culture-independent text serves both corners and the plate.
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PickArt.Text(root, "Corner", text, 30f, dark, Color.White, new Vector3(-62f, 112f, 0f), 3);
        PickArt.Text(root, "Corner2", text, 26f, dark, Color.White, new Vector3(64f, -124f, 0f), 3);
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(170f, 170f), light.WithAlpha(0.45f), new Vector3(0f, 30f, 0f), 3, 40f);
        var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(0f, 44f, 0f) };
        SceneArt.Coin(coin, 112f, 92f, 64f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b45309"), 4);
        SceneArt.Rounded(root, "Plate", new Vector2(170f, 66f), 24f, light, dark, new Vector3(0f, -62f, 0f), 7);
        PickArt.Text(root, "Value", text, 52f, Color.White, SceneArt.Darker(dark, 0.5f), new Vector3(0f, -64f, 0f), 8);
    }

    private static void Again(SceneObject root)
    {
        Frame(root, SceneArt.Hex("#14b8a6"), SceneArt.Hex("#134e4a"));
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(190f, 190f), SceneArt.Hex("#99f6e4").WithAlpha(0.4f), new Vector3(0f, 30f, 0f), 3, 40f);
        SceneArt.Stroke(root, "Arrow", SceneArt.Arc(new Vector2(0f, 30f), new Vector2(56f, 56f), 20f, 300f), 12f, SceneArt.Hex("#f0fdfa"), 4);
        // The middle point (56, 50) sits by the arc's 20-degree end, which is at about (53, 49)
        // for a radius of 56 around (0, 30). Move arc and head together.
        SceneArt.Stroke(root, "Head", [new(28f, 64f), new(56f, 50f), new(60f, 82f)], 12f, SceneArt.Hex("#f0fdfa"), 5);
        PickArt.Text(root, "Caption", "AGAIN!", 46f, SceneArt.Hex("#fef08a"), SceneArt.Hex("#134e4a"), new Vector3(0f, -82f, 0f), 6);
    }

    private static void End(SceneObject root)
    {
        Frame(root, SceneArt.Hex("#475569"), SceneArt.Hex("#0f172a"));
        SceneArt.Ball(root, "Seal", new Vector2(120f, 120f), SceneArt.Hex("#fca5a5"), SceneArt.Hex("#991b1b"), new Vector3(0f, 30f, 0f), 3);
        // The two strokes meet at (0, 30), the centre of the seal.
        SceneArt.Line(root, "Cross", new Vector2(-30f, 0f), new Vector2(30f, 60f), 12f, Color.White, 4);
        SceneArt.Line(root, "Cross2", new Vector2(30f, 0f), new Vector2(-30f, 60f), 12f, Color.White, 4);
        PickArt.Text(root, "Caption", "END", 56f, SceneArt.Hex("#e2e8f0"), SceneArt.Hex("#020617"), new Vector3(0f, -82f, 0f), 5);
    }
}

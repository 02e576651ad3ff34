/*
 * Builds the medusa trail's scene templates and draws its small pictures from simple shapes.
 * Register hands the engine two factories, one for the trail and one for the board; the trail's
 * factory starts with BakeRewards, because the shatter, glare and chest animations refer to their
 * pictures by sprite name only. BakeRewards lists a name, a canvas size and a drawing method for
 * each picture and passes the list to SpriteBakes in one call. The drawing methods place their
 * shapes round the root's centre and stack them by sorting order. The palette and the base order
 * are shared by the whole partial class.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.Medusa.Themes;

/// <summary>
/// The medusa trail's built-in looks, drawn in code under the machine's tag: a temple frieze of 50
/// marble podiums to a golden chest, the hero's marker, the reward hub, the chest screen, the
/// stone shatter and the medusa's glare. Greek marble and gold with serpent green.
/// </summary>
public static partial class MedusaTemplates
{
    /// <summary>The machine the looks belong to.</summary>
    public const string TAG = "fv_medusatrail";

    /// <summary>The atlas group of the baked reward pictures.</summary>
    public const string GROUP = "medusatrail";

    /// <summary>
    /// Base sorting order of the trail. Its pieces add offsets to it, from the frame's glow at 60
    /// up to the floating win text at 150, which keeps them above the board (-10 to -6) and below
    /// the chest screen (400).
    /// </summary>
    private const int Order = 60;

    /// <summary>
    /// One palette for pictures, board, trail and chest screen, so changing a colour here changes
    /// it in all the places that name it.
    /// </summary>
    private static readonly Color Marble = SceneArt.Hex("#f4efe6");
    private static readonly Color MarbleShade = SceneArt.Hex("#b9ae9c");
    private static readonly Color Gold = SceneArt.Hex("#f2c94c");
    private static readonly Color GoldDeep = SceneArt.Hex("#a0711c");
    private static readonly Color Serpent = SceneArt.Hex("#3fa36b");
    private static readonly Color SerpentDeep = SceneArt.Hex("#1d5a3a");
    private static readonly Color Aegean = SceneArt.Hex("#1f4e79");
    private static readonly Color Night = SceneArt.Hex("#0d1b2a");
    private static readonly Color Stone = SceneArt.Hex("#9aa0a6");

    /// <summary>Registers the looks under <see cref="TAG"/>; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The factories are lambdas, so registering builds nothing; each instantiation runs
        // Experience or Board afresh with the captured engine.
        engine.Templates.Register(MedusaSideExperienceDisplayer.TEMPLATE, () => Experience(engine), TAG);
        engine.Templates.Register(BOARD_TEMPLATE, () => Board(engine), TAG);
    }

    /// <summary>Bakes the tiles' reward pictures ("sack", "medusa", "fs5" … "x40") and the shatter frames, once.</summary>
    public static void BakeRewards(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var size = new Vector2(128f, 128f);
        // Each job is a sprite name, its canvas size and the method that draws it. The name is the
        // contract: "medusa", for instance, is asked for again by the glare animation.
        var jobs = new List<(string, Vector2, Action<SceneObject>)>
        {
            ("sack", size, SackPicture),
            ("medusa", size, root => MedusaFace(root, 1f, 0, glare: false)),
        };
        // The first string is the sprite's name and the second the text drawn on it, so "fs10"
        // shows a 10. A foreach variable is new in each pass, so the lambda can capture it
        // directly.
        foreach (var (name, spins) in new[] { ("fs5", "5"), ("fs10", "10"), ("fs15", "15") })
        {
            jobs.Add((name, size, root => Scroll(root, spins)));
        }

        foreach (var (name, times) in new[] { ("x2", "x2"), ("x3", "x3"), ("x5", "x5"), ("x10", "x10"), ("x40", "x40") })
        {
            jobs.Add((name, size, root => Laurel(root, times)));
        }

        for (var frame = 0; frame < ShatterFrames; frame++)
        {
            // A for loop has a single variable for all its passes, so a lambda capturing it and
            // run after the loop would see 4. The copy fixes each job to its own frame, 0 to 3.
            var at = frame;
            jobs.Add((ShatterFrame(at), new Vector2(200f, 200f), root => Shatter(root, at)));
        }

        // Uses the same canvas size, scale and order as "medusa", so the face keeps its place when
        // the glare clip swaps the two sprites.
        jobs.Add((GlareFrame, size, root => MedusaFace(root, 1f, 0, glare: true)));
        // The shut and open chests share one canvas size because the chest screen shows them in
        // turn on a single sprite view.
        jobs.Add(("medusatrail_chest_shut", new Vector2(220f, 180f), root => GoldenChest(root, 1f, 0, open: false)));
        jobs.Add(("medusatrail_chest_open", new Vector2(220f, 180f), root => GoldenChest(root, 1f, 0, open: true)));
        SpriteBakes.Bake(engine, GROUP, "MedusaTrailBakes", jobs, "0123456789xFREESPINS");
    }

    // A bulging coin sack tied with a gold cord, coins spilling at its foot.
    private static void SackPicture(SceneObject root)
    {
        SceneArt.Glow(root, new Vector2(120f, 120f), Gold.WithAlpha(0.4f), Vector3.Zero, 0);
        SceneArt.Ball(root, "Bag", new Vector2(86f, 80f), SceneArt.Hex("#c68a4a"), SceneArt.Hex("#6d4420"), new Vector3(0f, -10f, 0f), 1);
        SceneArt.Ball(root, "Neck", new Vector2(44f, 22f), SceneArt.Hex("#b07a3e"), SceneArt.Hex("#5d3a1a"), new Vector3(0f, 32f, 0f), 2);
        // The cord spans y 22 to 30 and so covers the seam where the bag's top (30) overlaps the
        // neck's foot (21).
        SceneArt.Rounded(root, "Cord", new Vector2(50f, 8f), 4f, Gold, GoldDeep, new Vector3(0f, 26f, 0f), 3);
        SceneArt.Label(root, "Mark", "$", 40f, Gold, new Vector3(0f, -12f, 0f), 4).OutlineWidth = 3f;
        foreach (var (x, y) in new[] { (-36f, -48f), (34f, -50f), (-14f, -54f) })
        {
            SceneArt.Ball(root, "Coin", new Vector2(26f, 16f), SceneArt.Lighter(Gold, 0.3f), GoldDeep, new Vector3(x, y, 0f), 5);
        }

        SceneArt.Shine(root, new Vector2(26f, 10f), new Vector3(-18f, 8f, 0f), 6, 0.5f, 20f);
    }

    // A gold scroll of free spins: its count over "FREE SPINS".
    private static void Scroll(SceneObject root, string spins)
    {
        SceneArt.Glow(root, new Vector2(124f, 110f), Serpent.WithAlpha(0.45f), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Sheet", new Vector2(104f, 80f), 10f, Marble, MarbleShade, Vector3.Zero, 1);
        // The rolls are centred at x ±54, just past the sheet's edges at ±52, and are drawn above
        // it, so they hide its ends.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Roll", new Vector2(18f, 92f), Gold, GoldDeep, new Vector3(side * 54f, 0f, 0f), 2);
        }

        var count = SceneArt.Label(root, "Count", spins, 46f, SerpentDeep, new Vector3(0f, 10f, 0f), 3);
        count.OutlineWidth = 2f;
        count.OutlineColor = Marble;
        SceneArt.Label(root, "Caption", "FREE SPINS", 15f, GoldDeep, new Vector3(0f, -24f, 0f), 3);
    }

    // A laurel-wreathed gold medallion carrying its multiplier.
    private static void Laurel(SceneObject root, string times)
    {
        SceneArt.Glow(root, new Vector2(124f, 124f), Gold.WithAlpha(0.5f), Vector3.Zero, 0);
        for (var i = 0; i < 14; i++)
        {
            // The 14 steps run from 27° to 153°, measured from the bottom of the medal: the first
            // leaf sits at y -46 and the last at y +46, leaving gaps at the foot and the crown.
            var angle = (MathF.PI * 0.15f) + (i * MathF.PI * 0.7f / 13f);
            // Mirroring x and the turn by side gives both branches from one angle, 28 leaves in
            // all.
            foreach (var side in new[] { -1f, 1f })
            {
                var leaf = SceneArt.Ball(root, "Leaf", new Vector2(14f, 26f), SceneArt.Lighter(Serpent, 0.2f), SerpentDeep,
                    new Vector3(side * MathF.Sin(angle) * 52f, -MathF.Cos(angle) * 52f, 0f), 1);
                leaf.Object.LocalEulerAngles = new Vector3(0f, 0f, side * (180f - (angle * 180f / MathF.PI)));
            }
        }

        SceneArt.Ball(root, "Medal", new Vector2(82f, 82f), SceneArt.Lighter(Gold, 0.25f), GoldDeep, Vector3.Zero, 2);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, new Vector2(70f, 70f), 3f, SceneArt.Hex("#fff3c4"), Vector3.Zero, 3);
        // Three-character texts such as "x10" take the smaller size so that they fit inside the
        // rim; "x5" keeps 38.
        var text = SceneArt.Label(root, "Times", times, times.Length > 2 ? 32f : 38f, SceneArt.Hex("#5a2d00"), new Vector3(0f, -1f, 0f), 4);
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#fff3c4");
        SceneArt.Shine(root, new Vector2(30f, 10f), new Vector3(-16f, 24f, 0f), 5, 0.55f, 25f);
    }

    /// <summary>The gorgon's face: green skin, gold eyes, a crown of serpents; glaring, her eyes blaze.</summary>
    public static void MedusaFace(SceneObject root, float scale, int order, bool glare)
    {
        ArgumentNullException.ThrowIfNull(root);
        // Everything hangs under its own scaled object, so the scale leaves the caller's root
        // alone. The layers use order to order + 8, a range callers must keep free.
        var face = new SceneObject("Medusa", root) { LocalScale = new Vector3(scale, scale, 1f), SortingOrder = order };
        SceneArt.Glow(face, new Vector2(124f, 124f), (glare ? SceneArt.Hex("#b6ff7a") : Serpent).WithAlpha(glare ? 0.8f : 0.4f), Vector3.Zero, order);
        for (var i = 0; i < 9; i++)
        {
            // Nine angles fan from 9° to 171° over the head; the middle one (i = 4) is 90°, which
            // puts its snake's bend at (0, 42).
            var angle = MathF.PI * (0.05f + (i * 0.9f / 8f));
            var at = new Vector3(MathF.Cos(angle) * 42f, (MathF.Sin(angle) * 36f) + 6f, 0f);
            // Each body runs from 0.6 to 1.25 times its bend point, and the tip leans 8 to the
            // right or left by turns so that neighbours don't look alike.
            var snake = SceneArt.Stroke(face, "Snake" + i,
                [new(at.X * 0.6f, at.Y * 0.6f), new(at.X, at.Y), new(at.X * 1.25f + (i % 2 == 0 ? 8f : -8f), (at.Y * 1.25f) + 6f)], 9f, i % 2 == 0 ? Serpent : SceneArt.Lighter(Serpent, 0.2f), order + 1);
            // The stroke's points are already in the face's coordinates, so its object has to
            // stand at the face's origin or the body would part from its head.
            snake.Object.LocalPosition = Vector3.Zero;
            // The head's position repeats the formula of the stroke's last point; change both
            // together.
            SceneArt.Ball(face, "SnakeHead" + i, new Vector2(12f, 10f), SceneArt.Lighter(Serpent, 0.3f), SerpentDeep,
                new Vector3((at.X * 1.25f) + (i % 2 == 0 ? 8f : -8f), (at.Y * 1.25f) + 6f, 0f), order + 2);
        }

        SceneArt.Ball(face, "Face", new Vector2(62f, 72f), SceneArt.Hex("#b9e3b0"), SceneArt.Hex("#5f9e63"), new Vector3(0f, -8f, 0f), order + 3);
        foreach (var side in new[] { -1f, 1f })
        {
            // The eye glow lies between the face (order + 3) and the eye (order + 5), so it shines
            // round the eye without covering it.
            if (glare)
            {
                SceneArt.Feathered(face, "EyeGlow", ShapeKind.Ellipse, new Vector2(30f, 22f), SceneArt.Hex("#fff27a").WithAlpha(0.9f), new Vector3(side * 13f, 0f, 0f), order + 4, 8f);
            }

            SceneArt.Ball(face, "Eye", new Vector2(15f, 10f), SceneArt.Hex("#fff59d"), Gold, new Vector3(side * 13f, 0f, 0f), order + 5);
            SceneArt.Shape(face, "Pupil", ShapeKind.Ellipse, new Vector2(3f, 8f), Color.Black, new Vector3(side * 13f, 0f, 0f), order + 6);
            SceneArt.Stroke(face, "Brow", [new(side * 5f, 9f), new(side * 21f, 6f)], 3f, SerpentDeep, order + 6);
        }

        SceneArt.Stroke(face, "Nose", [new(0f, -2f), new(-3f, -14f), new(2f, -16f)], 2f, SceneArt.Hex("#4f8a52"), order + 6);
        SceneArt.Stroke(face, "Lips", [new(-9f, -28f), new(0f, -25f), new(9f, -28f)], 4f, SceneArt.Hex("#2e6b3a"), order + 6);
        SceneArt.Rounded(face, "Diadem", new Vector2(50f, 8f), 4f, Gold, GoldDeep, new Vector3(0f, 22f, 0f), order + 7);
        SceneArt.Ball(face, "Jewel", new Vector2(10f, 10f), SceneArt.Hex("#ff8a80"), SceneArt.Hex("#b71c1c"), new Vector3(0f, 22f, 0f), order + 8);
    }
}

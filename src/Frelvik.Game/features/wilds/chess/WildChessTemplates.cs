/*
 * Builds the built-in wild-chess template from drawn shapes and registers it with its two sounds.
 * Register prepares the sound names first, then stores a factory under each machine tag. The
 * factory calls Build, which puts the knight, wild face, sparks, banner and collect bar under one
 * root and hands them to a WildChessAnimationController there. These pieces start inactive, so
 * whoever copies one must activate the copy. Sizes derive largely from CELL, and drawing layers
 * count up from Order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>
/// The built-in "WildChessExperience": a silver knight on an ebony pedestal that lights up gold and
/// walks on a trail of fire, an emerald wild face laid over each cell it turns with a burst of sparks,
/// the collect bar of knights with its counter, and a free-spins banner that sweeps across the reels.
/// Registered per machine tag.
/// </summary>
public static class WildChessTemplates
{
    /// <summary>
    /// Used both to register the alias and to look it up again in Build, so the two stay in step.
    /// </summary>
    public const string TRANSFORMATION_SOUND = "wild_chess_transformation";

    public const string COLLECTED_SOUND = "wild_chess_knight_collected";

    /// <summary>
    /// Side of one cell in scene units. The wild plate is 8 smaller, 142, and the knight's aura 30
    /// larger, 180, so the plate leaves a gap of 4 on each side while the aura spills over by 15.
    /// </summary>
    public const float CELL = 150f;

    /// <summary>
    /// Base of the sorting orders, with a band for each piece: the knight from 72, the bar from 82,
    /// the wild face from 92, the sparks from 102 and the banner from 112. A new layer should stay
    /// within its band, or it will mix with the next piece.
    /// </summary>
    private const int Order = 72;
    private static readonly Color Gold = SceneArt.Hex("#ffd54f");
    private static readonly Color GoldDark = SceneArt.Hex("#8d5a00");
    private static readonly Color Silver = SceneArt.Hex("#eceff1");
    private static readonly Color Steel = SceneArt.Hex("#546e7a");
    private static readonly Color Ebony = SceneArt.Hex("#1b1b2f");
    private static readonly Color Emerald = SceneArt.Hex("#00a86b");

    /// <summary>Registers the template and its sounds for each of <paramref name="machineTags"/>; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine, params string[] machineTags)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machineTags);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        // The aliases must exist before a factory runs, because Build looks the clips up by these
        // names.
        Alias(library, TRANSFORMATION_SOUND, SoundKeys.ChimeBig);
        Alias(library, COLLECTED_SOUND, SoundKeys.ChimeSmall);
        foreach (var tag in machineTags)
        {
            // Every tag shares the sound library, but each call of the factory builds a separate
            // object tree. Registration has to precede the displayer's load, which looks for the
            // template only once.
            engine.Templates.Register(WildChessSideExperienceDisplayer.TEMPLATE, () => Build(library), tag);
        }
    }

    private static void Alias(SoundLibrary library, string name, string source)
    {
        // A clip already registered under the name is kept, so a machine's own sound can take the
        // place of the built-in one. If the source is missing too, the name stays unregistered.
        if (!library.Contains(name) && library.TryGet(source, out var clip))
        {
            library.Register(clip.Named(name));
        }
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(WildChessSideExperienceDisplayer.TEMPLATE);
        // The lookup results aren't tested here; for the transformation sound, the controller
        // checks for null before playing.
        library.TryGet(TRANSFORMATION_SOUND, out var turned);
        library.TryGet(COLLECTED_SOUND, out var collected);
        // Built ahead of the initializer because one call yields three values: the bar, its
        // scalable fill and the counter label.
        var (bar, fill, text) = CollectBar(root);
        root.Add(new WildChessAnimationController
        {
            SpecialSymbolTemplate = Knight(root),
            SwapedSymbolTemplate = WildFace(root),
            m_ChangeToWildAnimator = Sparks(root),
            m_FreeSpinsScreen = Banner(root),
            SpecialSymbolCollectProgressBar = bar,
            m_ProgressBarFill = fill,
            CollectProgressBarText = text,
            SuccessfulTransformationToWildSound = turned,
            SymbolCollectedSound = collected,
        });
        return root;
    }

    /// <summary>The knight laid over its cell (inactive under <paramref name="parent"/>; copies are made of it).</summary>
    public static SceneObject Knight(SceneObject parent)
    {
        var knight = new SceneObject("Knight", parent) { SortingOrder = Order };
        var fire = new SceneObject("Fire", knight);
        SceneArt.Feathered(fire, "Blaze", ShapeKind.Ellipse, new Vector2(CELL, 60f), SceneArt.Hex("#ff6f00").WithAlpha(0.75f), new Vector3(0f, -58f, 0f), Order, 24f);
        SceneArt.Feathered(fire, "Core", ShapeKind.Ellipse, new Vector2(CELL * 0.6f, 34f), SceneArt.Hex("#ffee58"), new Vector3(0f, -56f, 0f), Order + 1, 12f);
        // The fire and the gold figure start off, so an activated copy first shows the plain
        // silver knight.
        fire.SetActive(false);
        var plain = Figure(knight, "PlainKnight", Silver, Steel, Order + 2);
        // Takes the same orders and place as the silver figure. Showing both at once would overlay
        // them, so switching one on means switching the other off.
        var glowing = Figure(knight, "GlowingKnight", Gold, GoldDark, Order + 2);
        // One order below the figure, so the glow lies behind the knight instead of tinting it.
        SceneArt.Feathered(glowing, "Aura", ShapeKind.Ellipse, new Vector2(CELL + 30f, CELL + 30f), Gold.WithAlpha(0.45f), Vector3.Zero, Order + 1, 36f);
        glowing.SetActive(false);
        knight.SetActive(false);
        return knight;
    }

    // A knight's figure facing right: pedestal, chest, arched neck and head, ear, mane and eye.
    private static SceneObject Figure(SceneObject parent, string name, Color light, Color dark, int order)
    {
        // Positions are measured from the cell's centre, and each part adds to the order passed
        // in, so later details cover earlier ones. The highest is order + 8, for the shine.
        var figure = new SceneObject(name, parent) { SortingOrder = order };
        SceneArt.Rounded(figure, "Pedestal", new Vector2(104f, 26f), 10f, SceneArt.Lighter(Ebony, 0.25f), Ebony, new Vector3(0f, -52f, 0f), order);
        SceneArt.Rounded(figure, "Collar", new Vector2(80f, 18f), 8f, light, dark, new Vector3(0f, -32f, 0f), order + 1);
        SceneArt.Stroke(figure, "Neck", [new Vector2(-24f, -24f), new Vector2(-26f, 6f), new Vector2(-14f, 34f), new Vector2(4f, 50f)], 40f, dark, order + 2);
        // Narrower than the dark stroke beneath it, 30 against 40, so a dark edge remains visible
        // along the neck.
        SceneArt.Stroke(figure, "NeckLight", [new Vector2(-20f, -22f), new Vector2(-22f, 6f), new Vector2(-10f, 32f), new Vector2(6f, 46f)], 30f, light, order + 3);
        var head = SceneArt.Ball(figure, "Head", new Vector2(74f, 40f), light, dark, new Vector3(20f, 34f, 0f), order + 4);
        // Only the head ellipse is turned; muzzle, eye and nostril are placed separately on the
        // figure. Changing this angle means moving them by hand.
        head.Object.LocalEulerAngles = new Vector3(0f, 0f, -28f);
        SceneArt.Ball(figure, "Muzzle", new Vector2(34f, 28f), SceneArt.Lighter(light, 0.2f), dark, new Vector3(46f, 18f, 0f), order + 5);
        SceneArt.Stroke(figure, "Ear", [new Vector2(-6f, 52f), new Vector2(0f, 72f), new Vector2(10f, 50f)], 10f, light, order + 5);
        SceneArt.Stroke(figure, "Mane", [new Vector2(-36f, -18f), new Vector2(-40f, 10f), new Vector2(-28f, 36f), new Vector2(-10f, 56f)], 10f, SceneArt.Hex("#b71c1c"), order + 6);
        SceneArt.Ball(figure, "Eye", new Vector2(9f, 9f), SceneArt.Hex("#263238"), Ebony, new Vector3(18f, 42f, 0f), order + 7);
        SceneArt.Ball(figure, "Nostril", new Vector2(6f, 6f), dark, Ebony, new Vector3(56f, 12f, 0f), order + 7);
        SceneArt.Shine(figure, new Vector2(18f, 50f), new Vector3(-18f, 8f, 0f), order + 8, 0.3f);
        return figure;
    }

    /// <summary>The wild face over a turned cell (inactive under <paramref name="parent"/>).</summary>
    public static SceneObject WildFace(SceneObject parent)
    {
        var face = new SceneObject("ChessWild", parent) { SortingOrder = Order + 20 };
        SceneArt.Rounded(face, "Plate", new Vector2(CELL - 8f, CELL - 8f), 22f, SceneArt.Lighter(Emerald, 0.2f), SceneArt.Hex("#004d40"), Vector3.Zero, Order + 20);
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                // Draws the squares whose indices add up to an even number, 8 of the 16, which
                // gives the chessboard pattern.
                if ((i + j) % 2 == 0)
                {
                    // Centres lie 28 apart, the size of a square, and run from -42 to 42. With i =
                    // 1 and j = 2 the centre is (-14, 14). The board is 112 wide and stays inside
                    // the 142 plate.
                    var at = new Vector3(-42f + (i * 28f), -42f + (j * 28f), 0f);
                    SceneArt.Shape(face, $"Square{i}{j}", ShapeKind.Rectangle, new Vector2(28f, 28f), SceneArt.Hex("#ffffff").WithAlpha(0.1f), at, Order + 21);
                }
            }
        }

        SceneArt.Outline(face, "Rim", ShapeKind.RoundedRectangle, new Vector2(CELL - 8f, CELL - 8f), 7f, Gold, Vector3.Zero, Order + 22, 22f);
        // The word is drawn above the squares and the rim, and only the shine lies over it.
        var word = SceneArt.Label(face, "Word", "WILD", 42f, SceneArt.Hex("#fffde7"), new Vector3(0f, -2f, 0f), Order + 23);
        word.OutlineWidth = 4f;
        word.OutlineColor = SceneArt.Hex("#1b5e20");
        SceneArt.Shine(face, new Vector2(36f, 90f), new Vector3(-34f, 22f, 0f), Order + 24, 0.3f);
        face.SetActive(false);
        return face;
    }

    /// <summary>The spark burst as a cell turns (inactive under <paramref name="parent"/>).</summary>
    public static SceneObject Sparks(SceneObject parent)
    {
        // Ten orders above the wild face, so the burst covers the cell while its symbol changes.
        // The controller scales and fades a copy, not this object.
        var sparks = new SceneObject("ChessSparks", parent) { SortingOrder = Order + 30 };
        SceneArt.Rays(sparks, 12, CELL * 0.75f, 14f, 4f, SceneArt.Hex("#fff59d"), 0.4f, 0.85f, Order + 30);
        SceneArt.Feathered(sparks, "Flash", ShapeKind.Ellipse, new Vector2(CELL, CELL), Gold.WithAlpha(0.6f), Vector3.Zero, Order + 31, 40f);
        sparks.SetActive(false);
        return sparks;
    }

    /// <summary>The free-spins banner; it starts left of the reels and sweeps across them.</summary>
    public static SceneObject Banner(SceneObject parent)
    {
        // The start is tied to the controller's relative sweep of 1300, 50 and 1300, which carries
        // the banner near the centre and out on the other side. Moving it shifts the whole path.
        // The 760 wide ribbon begins with its right edge at x -950.
        var banner = new SceneObject("FreeSpinsBanner", parent) { SortingOrder = Order + 40, LocalPosition = new Vector3(-1330f, 0f, -6f) };
        SceneArt.Rounded(banner, "Ribbon", new Vector2(760f, 150f), 30f, SceneArt.Hex("#6a1b9a"), SceneArt.Hex("#311b92"), Vector3.Zero, Order + 40);
        SceneArt.Outline(banner, "Rim", ShapeKind.RoundedRectangle, new Vector2(760f, 150f), 8f, Gold, Vector3.Zero, Order + 41, 30f);
        var title = SceneArt.Label(banner, "Title", "+5 FREE SPINS", 64f, SceneArt.Hex("#fffde7"), new Vector3(0f, 12f, 0f), Order + 42);
        title.OutlineWidth = 5f;
        title.OutlineColor = SceneArt.Hex("#e65100");
        SceneArt.Label(banner, "Subtitle", "THE KNIGHTS RIDE AGAIN", 28f, Gold, new Vector3(0f, -46f, 0f), Order + 42);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>The collect bar above the reels: five knight slots filling gold and the counter; hidden until free spins.</summary>
    public static (SceneObject Bar, SceneObject Fill, TextLabel Text) CollectBar(SceneObject parent)
    {
        var bar = new SceneObject("KnightCollectBar", parent) { SortingOrder = Order + 10, LocalPosition = new Vector3(0f, 330f, -2f) };
        SceneArt.Rounded(bar, "Frame", new Vector2(520f, 70f), 32f, SceneArt.Lighter(Ebony, 0.2f), Ebony, Vector3.Zero, Order + 10);
        SceneArt.Outline(bar, "Rim", ShapeKind.RoundedRectangle, new Vector2(520f, 70f), 5f, Gold, Vector3.Zero, Order + 11, 32f);
        // Marks the left end of the fill; the fill's scale works from this point.
        var track = new SceneObject("Track", bar) { LocalPosition = new Vector3(-230f, 0f, 0f) };
        // Starts almost empty: at 0.001 of its width the 380 wide gold strip measures 0.38.
        var fill = new SceneObject("Fill", track) { LocalScale = new Vector3(0.001f, 1f, 1f) };
        // Shifted right by half its width, so its left edge sits on the fill's origin and scaling
        // x stretches it to the right only. At scale 0.5 it covers -230 to -40 on the bar, and at
        // 1 it ends at 150, short of the counter's centre at 200.
        SceneArt.Rounded(fill, "Gold", new Vector2(380f, 36f), 18f, SceneArt.Lighter(Gold, 0.2f), GoldDark, new Vector3(190f, 0f, 0f), Order + 12);
        var text = SceneArt.Label(bar, "Counter", "0/5", 34f, SceneArt.Hex("#fffde7"), new Vector3(200f, 0f, 0f), Order + 14);
        text.OutlineWidth = 3f;
        text.OutlineColor = Ebony;
        SceneArt.Label(bar, "Caption", "KNIGHTS", 18f, Gold, new Vector3(0f, 48f, 0f), Order + 14);
        // Hides the frame, fill and both labels together, since all of them are children of the
        // bar.
        bar.SetActive(false);
        return (bar, fill, text);
    }
}

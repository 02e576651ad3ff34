/*
 * Draws the compass and the glowing wild from code and registers them as the template that the
 * wild-path displayer places on a machine. Register comes first: it names the two sounds in the
 * library, then registers a factory per machine tag that calls Build. Build makes the root, hangs
 * both pictures under it as inactive prefabs and hands them, with the sounds, to one
 * WildPathAnimationController. The sorting orders of both pictures count up from one base, so
 * their layers keep a fixed order among themselves.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>
/// The built-in "WildPathExperience": a brass compass with a red needle that turns over the special
/// symbol and fires a golden bolt the way its path goes, and a glowing wild (violet plate, gold rim,
/// "WILD" ribbon) that bursts over each cell the path turns. Registered per machine tag.
/// </summary>
public static class WildPathTemplates
{
    public const string SPIN_SOUND = "wild_path_compass_spin";

    public const string TRANSFORMATION_SOUND = "wild_path_transformation";

    /// <summary>
    /// The side of a cell in scene units. Plates, rims, rings and halos are sized from it, but the
    /// needle, compass points, star ring and bolt use fixed numbers, so a change here needs those
    /// adjusted by hand.
    /// </summary>
    public const float CELL = 150f;

    /// <summary>
    /// Base of the sorting orders: the compass takes 70 to 80 and the glowing wild 90 to 96, so the
    /// two ranges do not overlap.
    /// </summary>
    private const int Order = 70;
    private static readonly Color Brass = SceneArt.Hex("#ffca28");
    private static readonly Color BrassDark = SceneArt.Hex("#8d5a00");
    private static readonly Color Ocean = SceneArt.Hex("#0d47a1");
    private static readonly Color Night = SceneArt.Hex("#0a1931");
    private static readonly Color Needle = SceneArt.Hex("#e53935");

    /// <summary>Registers the template and its sounds for each of <paramref name="machineTags"/>; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine, params string[] machineTags)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machineTags);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        // Build looks the sounds up by these two names, so the aliases are made before a factory
        // that depends on them is registered.
        BuiltInSounds.Alias(library, SPIN_SOUND, SoundKeys.ReelSpinLoop);
        BuiltInSounds.Alias(library, TRANSFORMATION_SOUND, SoundKeys.ChimeBig);
        foreach (var tag in machineTags)
        {
            // The factory captures the library because Build needs it for the sound lookups
            // whenever a template is made.
            engine.Templates.Register(WildPathSideExperienceDisplayer.TEMPLATE, () => Build(library), tag);
        }
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(WildPathSideExperienceDisplayer.TEMPLATE);
        library.TryGet(SPIN_SOUND, out var spin);
        library.TryGet(TRANSFORMATION_SOUND, out var turned);
        // Both prefabs are built as children of the root while the initializer runs, so the
        // controller already holds them when Add receives it.
        root.Add(new WildPathAnimationController
        {
            specialSymbolPrefab = Compass(root),
            wildSymbolGlowPrefab = GlowingWild(root),
            symbolSpinSound = spin,
            successfulTransformationSound = turned,
        });
        return root;
    }

    /// <summary>The compass laid over a special symbol (inactive under <paramref name="parent"/>; copies are made of it).</summary>
    public static SceneObject Compass(SceneObject parent)
    {
        var compass = new SceneObject("Compass", parent) { SortingOrder = Order };
        SceneArt.Feathered(compass, "Halo", ShapeKind.Ellipse, new Vector2(CELL + 40f, CELL + 40f), Brass.WithAlpha(0.45f), Vector3.Zero, Order, 30f);
        // The ring is 144 units wide and the face in front of it 120, which leaves a brass edge of
        // 12 units showing all round.
        var back = new SceneObject("BackClip", compass);
        SceneArt.Ball(back, "Ring", new Vector2(CELL - 6f, CELL - 6f), SceneArt.Lighter(Brass, 0.3f), BrassDark, Vector3.Zero, Order + 1);
        var front = new SceneObject("FrontClip", compass);
        SceneArt.Ball(front, "Face", new Vector2(CELL - 30f, CELL - 30f), Ocean, Night, Vector3.Zero, Order + 2);
        for (var i = 0; i < 8; i++)
        {
            // Sine gives x and cosine gives y, so angle 0 lies along +Y and the angle grows
            // towards +X: i = 2 is 90 degrees with its tip at (52, 0). Even points are the long
            // main ones; odd ones reach 34, so i = 1 ends near (24, 24). Both stay inside the
            // face's radius of 60.
            var angle = i * 45f;
            var radians = angle * MathF.PI / 180f;
            var reach = i % 2 == 0 ? 52f : 34f;
            var tip = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * reach;
            SceneArt.Line(front, $"Point{i}", Vector2.Zero, tip, i % 2 == 0 ? 10f : 6f, (i % 2 == 0 ? Brass : SceneArt.Hex("#fff3c4")).WithAlpha(0.9f), Order + 3);
        }

        SceneArt.Outline(front, "Bezel", ShapeKind.Ellipse, new Vector2(CELL - 30f, CELL - 30f), 4f, SceneArt.Hex("#fff8e1"), Vector3.Zero, Order + 4);
        SceneArt.Glyph(front, "North", "N", 22f, SceneArt.Hex("#fffde7"), new Vector3(0f, 44f, 0f), Order + 5);

        var needle = new SceneObject("Needle", compass) { SortingOrder = Order + 6 };
        // The first point is repeated at the end to close the triangle. The needle's parts are
        // laid out around its own origin, where the pin sits, so rotating the needle object turns
        // it about the pin.
        SceneArt.Stroke(needle, "NorthHand", [new Vector2(0f, 54f), new Vector2(-12f, 0f), new Vector2(12f, 0f), new Vector2(0f, 54f)], 7f, Needle, Order + 6);
        SceneArt.Shape(needle, "NorthFill", ShapeKind.Rectangle, new Vector2(10f, 44f), Needle, new Vector3(0f, 24f, 0f), Order + 6);
        SceneArt.Shape(needle, "SouthFill", ShapeKind.Rectangle, new Vector2(10f, 40f), SceneArt.Hex("#eceff1"), new Vector3(0f, -20f, 0f), Order + 6);
        SceneArt.Ball(needle, "Pin", new Vector2(20f, 20f), SceneArt.Hex("#fff59d"), BrassDark, Vector3.Zero, Order + 7);

        var stars = new SceneObject("GoldenStars", compass) { SortingOrder = Order + 8 };
        for (var i = 0; i < 10; i++)
        {
            // Ten stars stand 36 degrees apart on a circle of radius 86, just outside the ring's
            // radius of 72; i = 5 lands at (-86, 0).
            var radians = i * MathF.PI / 5f;
            var at = new Vector3(MathF.Cos(radians) * 86f, MathF.Sin(radians) * 86f, 0f);
            SceneArt.Feathered(stars, $"Star{i}", ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Hex("#fff59d"), at, Order + 8, 6f);
        }

        // The stars, like the bolt below, are switched off separately from the compass, so
        // activating a copy of the compass shows neither until each is activated itself.
        stars.SetActive(false);
        var bolt = new SceneObject("Bolt", compass) { SortingOrder = Order + 9 };
        // At zero rotation the bolt points along +Y: the trail runs from y = -35 to 115 and the
        // head sits near its far end at 110, so rotating the bolt object aims it.
        SceneArt.Feathered(bolt, "Trail", ShapeKind.RoundedRectangle, new Vector2(26f, 150f), Brass.WithAlpha(0.8f), new Vector3(0f, 40f, 0f), Order + 9, 12f);
        SceneArt.Feathered(bolt, "Head", ShapeKind.Ellipse, new Vector2(40f, 40f), SceneArt.Hex("#fffde7"), new Vector3(0f, 110f, 0f), Order + 10, 12f);
        bolt.SetActive(false);

        compass.SetActive(false);
        return compass;
    }

    /// <summary>The glowing wild that turns a cell (inactive under <paramref name="parent"/>).</summary>
    public static SceneObject GlowingWild(SceneObject parent)
    {
        var root = new SceneObject("GlowingWild", parent) { SortingOrder = Order + 20 };
        var explosion = new SceneObject("GlowExplosion", root);
        SceneArt.Rays(explosion, 10, CELL * 0.8f, 16f, 5f, SceneArt.Hex("#fff9c4"), 0.4f, 0.8f, Order + 20);
        var wild = new SceneObject("WildSymbol", root);
        SceneArt.Rounded(wild, "Plate", new Vector2(CELL - 8f, CELL - 8f), 24f, SceneArt.Hex("#8e24aa"), SceneArt.Hex("#311b92"), Vector3.Zero, Order + 21);
        SceneArt.Feathered(wild, "Core", ShapeKind.Ellipse, new Vector2(CELL - 40f, CELL - 60f), SceneArt.Hex("#ce93d8").WithAlpha(0.6f), new Vector3(0f, 10f, 0f), Order + 22, 20f);
        SceneArt.Outline(wild, "Rim", ShapeKind.RoundedRectangle, new Vector2(CELL - 8f, CELL - 8f), 7f, Brass, Vector3.Zero, Order + 23, 24f);
        var text = SceneArt.Label(wild, "Word", "WILD", 44f, SceneArt.Hex("#fffde7"), new Vector3(0f, 4f, 0f), Order + 24);
        text.OutlineWidth = 4f;
        text.OutlineColor = SceneArt.Hex("#e65100");
        SceneArt.Shine(wild, new Vector2(40f, 90f), new Vector3(-34f, 24f, 0f), Order + 25, 0.35f);
        // Only the face starts hidden; the burst stays active under the root. startWildAnimation
        // swaps the two once the glow has settled, 0.5 s in.
        wild.SetActive(false);
        // The glow hangs under the root and not under the face, so it can show while the face is
        // still inactive. It has the highest order because it fades out over the face.
        var glow = SceneArt.Feathered(root, "WildGlow", ShapeKind.Ellipse, new Vector2(CELL + 30f, CELL + 30f), SceneArt.Hex("#fff59d").WithAlpha(0.9f), Vector3.Zero, Order + 26, 40f);
        // The references are set before Add because the script fetches the glow's renderer from
        // wildGlow in OnCreated; without that renderer the animation leaves out the fade.
        root.Add(new WildSymbolWildPathScript { wildGlow = glow.Object, wildSymbol = wild, glowExplosionObject = explosion });
        root.SetActive(false);
        return root;
    }
}

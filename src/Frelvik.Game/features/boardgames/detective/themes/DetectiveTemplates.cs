/*
 * Registers and builds the detective machine's look. Register comes first: it aliases the five
 * detective sounds in the clip library and gives the engine a factory that calls Controller.
 * Controller builds the choose screen, the suspects bar and the game-over screen under one root,
 * hides them and hands them to the animation controller component. Portrait supplies the framed
 * busts for all three, and Cross marks the fallen in the bar and on the lost screen. The strings
 * in Suspects serve both as identifiers and as the key that picks a bust. Draw order is passed
 * down as a base number to which the helpers add small offsets.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.Detective.Themes;

/// <summary>
/// The detective machine's built-in "CluedoAnimationController", drawn in code under the machine's
/// tag: the suspects bar down the left of the reels with the four portraits and the police lights,
/// the police car, the cross and the victim's note, the choose-suspect screen and the caught and
/// escaped screens. A noir mansion: ink and aubergine, gaslight gold, blood red.
/// </summary>
public static partial class DetectiveTemplates
{
    /// <summary>The machine the looks belong to.</summary>
    public const string TAG = "fv_detective";

    /// <summary>
    /// Register binds these five keys to built-in sounds, and the builders look their clips up by
    /// the same keys, so a new key needs both an alias and a lookup.
    /// </summary>
    public const string GAME_LOOP_SOUND = "detective_game_loop";
    public const string SIRENS_SOUND = "detective_sirens";
    public const string SCREAM_SOUND = "detective_scream";
    public const string KILL_SOUND = "detective_kill";
    public const string COLLECT_SOUND = "detective_collect";

    /// <summary>The suspects, in the order of the machine's characters.</summary>
    public static readonly IReadOnlyList<string> Suspects = ["butler", "maid", "colonel", "countess"];

    /// <summary>
    /// One palette shared by the bar, the screens and the busts: changing a colour here recolours
    /// them together. The Deep variants mostly serve as the dark end of a gradient or as an
    /// outline.
    /// </summary>
    private static readonly Color Ink = SceneArt.Hex("#0c0912");
    private static readonly Color Aubergine = SceneArt.Hex("#2a1838");
    private static readonly Color Plum = SceneArt.Hex("#4a2b5e");
    private static readonly Color Gaslight = SceneArt.Hex("#f2c66d");
    private static readonly Color Brass = SceneArt.Hex("#b8862f");
    private static readonly Color BrassDeep = SceneArt.Hex("#5e3f12");
    private static readonly Color Blood = SceneArt.Hex("#c62828");
    private static readonly Color BloodDeep = SceneArt.Hex("#5a0b0b");
    private static readonly Color Paper = SceneArt.Hex("#f3e6c8");
    private static readonly Color Skin = SceneArt.Hex("#f0c7a0");
    private static readonly Color SkinDeep = SceneArt.Hex("#b9805a");

    /// <summary>Registers the look under <see cref="TAG"/> and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The aliases below point at built-in keys, so the built-in sounds go into the engine's
        // clip library first.
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        BuiltInSounds.Alias(library, GAME_LOOP_SOUND, SoundKeys.ReelSpinLoop);
        BuiltInSounds.Alias(library, SIRENS_SOUND, SoundKeys.ChimeSmall);
        BuiltInSounds.Alias(library, SCREAM_SOUND, SoundKeys.Deny);
        BuiltInSounds.Alias(library, KILL_SOUND, SoundKeys.CascadePuff);
        BuiltInSounds.Alias(library, COLLECT_SOUND, SoundKeys.CoinShower);
        // The factory keeps hold of the library, and each call builds a fresh object tree, so
        // nothing is drawn at registration and two controllers share no scene objects.
        engine.Templates.Register(CluedoSideExperienceDisplayer.TEMPLATE, () => Controller(library), TAG);
    }

    /// <summary>The controller with its three templates and its two loops; <paramref name="library"/> gives the clips (none in a bare test).</summary>
    public static SceneObject Controller(SoundLibrary? library = null)
    {
        // The root carries the template's own name and stays active; only its three children are
        // hidden below. Their positions are relative to it, so a stage at z -20 ends up at -50 in
        // the root's parent.
        var root = new SceneObject(CluedoSideExperienceDisplayer.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -30f) };
        var choose = ChooseScreen(root);
        var bar = Bar(root, library);
        var gameOver = GameOver(root, library);
        foreach (var held in new[] { choose, bar, gameOver })
        {
            // Hiding the parent is enough for what lies inside it. The bar's cross and police car
            // are switched off separately by their builders, so that they stay hidden once the bar
            // is shown.
            held.SetActive(false);
        }

        // Added once the three parts exist, because it takes references to them. Without a library
        // both loop clips are null, and the tree is still built in full.
        root.Add(new CluedoSideExperienceAnimationController
        {
            ChooseSuspectScreen = choose,
            SuspectsBar = bar,
            GameOverScreen = gameOver,
            m_FreeSpinsSound = library?.Get(GAME_LOOP_SOUND),
            m_SirensAmbient = library?.Get(SIRENS_SOUND),
        });
        return root;
    }

    /// <summary>The name a suspect's plate shows.</summary>
    public static string Title(string suspect) => suspect.ToUpperInvariant();

    // A suspect's bust in an oval gilt frame, about 200 × 250 units at scale 1.
    private static SceneObject Portrait(SceneObject parent, string name, string suspect, Vector3 at, float scale, int order)
    {
        // Layers run from order to order + 12, with the bust's own parts reaching order + 9.
        // Anything laid over a portrait needs a higher order: the bar passes 708, so its name
        // labels at 722 clear the top layer at 720.
        var portrait = new SceneObject(name, parent) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f), SortingOrder = order };
        SceneArt.Feathered(portrait, "Shadow", ShapeKind.Ellipse, new Vector2(210f, 260f), Color.Black.WithAlpha(0.55f), new Vector3(6f, -10f, 0f), order, 16f);
        // Three nested ovals make the frame: widths of 200, 178 and 166 leave a gilt ring 11 units
        // wide and a dark groove 6 units wide around the backdrop.
        SceneArt.Ball(portrait, "Frame", new Vector2(200f, 250f), SceneArt.Hex("#ffe29a"), BrassDeep, Vector3.Zero, order + 1);
        SceneArt.Shape(portrait, "Groove", ShapeKind.Ellipse, new Vector2(178f, 228f), BrassDeep, Vector3.Zero, order + 2);
        var back = SceneArt.Shape(portrait, "Backdrop", ShapeKind.Ellipse, new Vector2(166f, 216f), Plum, Vector3.Zero, order + 3);
        back.GradientBottom = Ink;
        var bust = new SceneObject("Bust", portrait) { SortingOrder = order + 4 };
        // The match is on the exact lower-case identifier. Any string without a case of its own
        // draws the countess, so a new suspect needs a case here as well as an entry in Suspects.
        switch (suspect)
        {
            case "butler":
                Butler(bust, order + 4);
                break;
            case "maid":
                Maid(bust, order + 4);
                break;
            case "colonel":
                Colonel(bust, order + 4);
                break;
            default:
                Countess(bust, order + 4);
                break;
        }

        // Order + 12 keeps the gloss above the tallest bust layer, as if the whole portrait were
        // behind glass.
        SceneArt.Shine(portrait, new Vector2(60f, 18f), new Vector3(-40f, 86f, 0f), order + 12, 0.35f, 30f);
        return portrait;
    }

    /// <summary>
    /// Draws the neck, head and face that the four busts share. The neck is at order + 1, the head
    /// at + 2 and the features at + 3, so hair placed at + 1 falls behind the head and lips or a
    /// moustache at + 4 lie over the face. Only the lit side of the head takes the given skin; the
    /// neck and the shading are SkinDeep for everyone.
    /// </summary>
    private static void Head(SceneObject bust, int order, Color skin)
    {
        SceneArt.Shape(bust, "Neck", ShapeKind.Rectangle, new Vector2(34f, 40f), SkinDeep, new Vector3(0f, -20f, 0f), order + 1);
        SceneArt.Ball(bust, "Head", new Vector2(74f, 90f), skin, SkinDeep, new Vector3(0f, 24f, 0f), order + 2);
        // The side factor mirrors one set of numbers about the centre line: eyes at x -15 and 15,
        // brows running outward from 8 to 24.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(bust, "Eye", ShapeKind.Ellipse, new Vector2(9f, 7f), Ink, new Vector3(side * 15f, 30f, 0f), order + 3);
            SceneArt.Stroke(bust, "Brow", [new(side * 8f, 40f), new(side * 24f, 42f)], 3f, SceneArt.Darker(SkinDeep, 0.5f), order + 3);
        }

        SceneArt.Stroke(bust, "Mouth", [new(-8f, 4f), new(8f, 4f)], 3f, SceneArt.Hex("#7a3a2a"), order + 3);
    }

    /// <summary>
    /// The lowest layer of a bust, drawn at order itself so that shirts, collars, buttons and the
    /// neck can lie on top of it.
    /// </summary>
    private static void Shoulders(SceneObject bust, int order, Color light, Color dark)
    {
        var coat = SceneArt.Rounded(bust, "Shoulders", new Vector2(150f, 90f), 40f, light, dark, new Vector3(0f, -70f, 0f), order);
        coat.Object.LocalScale = Vector3.One;
    }

    private static void Butler(SceneObject bust, int order)
    {
        Shoulders(bust, order, SceneArt.Hex("#2b2b33"), Ink);
        // Turned by 45 degrees, the plain rectangle shows a slanted corner between the lapels
        // instead of a square shirt front.
        SceneArt.Shape(bust, "Shirt", ShapeKind.Rectangle, new Vector2(40f, 60f), Paper, new Vector3(0f, -62f, 0f), order + 1).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        Head(bust, order, Skin);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Shape(bust, "Sideburn", ShapeKind.RoundedRectangle, new Vector2(12f, 34f), SceneArt.Hex("#9e9e9e"), new Vector3(side * 36f, 24f, 0f), order + 3).CornerRadius = 6f;
            // Each half of the bow is a square on its corner. With a half-diagonal of about 15.6
            // and centres 12 from the middle, the two overlap there by about 7 units, and the knot
            // covers the join from one layer higher.
            SceneArt.Shape(bust, "Bow", ShapeKind.Rectangle, new Vector2(22f, 22f), Ink, new Vector3(side * 12f, -44f, 0f), order + 4).Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        }

        SceneArt.Shape(bust, "Knot", ShapeKind.Ellipse, new Vector2(10f, 10f), Ink, new Vector3(0f, -44f, 0f), order + 5);
        SceneArt.Stroke(bust, "Moustache", [new(-14f, 10f), new(0f, 14f), new(14f, 10f)], 4f, SceneArt.Hex("#757575"), order + 4);
    }

    private static void Maid(SceneObject bust, int order)
    {
        Shoulders(bust, order, SceneArt.Hex("#24202c"), Ink);
        SceneArt.Rounded(bust, "Collar", new Vector2(70f, 26f), 12f, Paper, SceneArt.Hex("#cfc2a6"), new Vector3(0f, -40f, 0f), order + 1);
        // The hair is 92 wide against a head of 74 and sits one layer lower, so it shows as a rim
        // of about 9 units on either side.
        SceneArt.Ball(bust, "Hair", new Vector2(92f, 92f), SceneArt.Hex("#5d3a22"), SceneArt.Hex("#24140a"), new Vector3(0f, 34f, 0f), order + 1);
        Head(bust, order, Skin);
        SceneArt.Ball(bust, "Bun", new Vector2(40f, 36f), SceneArt.Hex("#6d4428"), SceneArt.Hex("#24140a"), new Vector3(0f, 78f, 0f), order + 2);
        var cap = SceneArt.Rounded(bust, "Cap", new Vector2(78f, 20f), 10f, Color.White, SceneArt.Hex("#d9d2c2"), new Vector3(0f, 64f, 0f), order + 3);
        cap.Object.LocalEulerAngles = Vector3.Zero;
        // Five discs at x -30, -15, 0, 15 and 30. They are 16 wide at a spacing of 15, so they
        // just touch into a scalloped edge, and they stay within the 78-unit cap.
        for (var i = -2; i <= 2; i++)
        {
            SceneArt.Shape(bust, "Frill", ShapeKind.Ellipse, new Vector2(16f, 16f), Color.White, new Vector3(i * 15f, 72f, 0f), order + 3);
        }

        // One layer above the mouth stroke that Head draws at the same height, so the lips cover
        // all but its tips.
        SceneArt.Shape(bust, "Lips", ShapeKind.Ellipse, new Vector2(14f, 6f), SceneArt.Hex("#c2185b"), new Vector3(0f, 4f, 0f), order + 4);
    }

    private static void Colonel(SceneObject bust, int order)
    {
        Shoulders(bust, order, SceneArt.Hex("#c0392b"), SceneArt.Hex("#5e1510"));
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(bust, "Epaulette", new Vector2(44f, 16f), 8f, Gaslight, Brass, new Vector3(side * 54f, -34f, 0f), order + 1);
        }

        // Buttons run down the coat at y -50, -68 and -86.
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Ball(bust, "Button", new Vector2(9f, 9f), Gaslight, Brass, new Vector3(0f, -50f - (i * 18f), 0f), order + 1);
        }

        Head(bust, order, SceneArt.Hex("#e8b48f"));
        SceneArt.Stroke(bust, "Moustache", [new(-24f, 14f), new(-8f, 12f), new(0f, 10f), new(8f, 12f), new(24f, 14f)], 7f, Color.White, order + 4);
        SceneArt.Rounded(bust, "CapBand", new Vector2(86f, 18f), 6f, SceneArt.Hex("#3e2723"), Ink, new Vector3(0f, 60f, 0f), order + 3);
        SceneArt.Rounded(bust, "CapTop", new Vector2(96f, 30f), 14f, SceneArt.Hex("#8d7b4a"), SceneArt.Hex("#4b3f22"), new Vector3(0f, 80f, 0f), order + 4);
        SceneArt.Ball(bust, "Badge", new Vector2(16f, 16f), Gaslight, Brass, new Vector3(0f, 66f, 0f), order + 5);
        // The peak is at order + 5 so that it covers the lower part of the cap band at + 3, where
        // the two overlap.
        SceneArt.Rounded(bust, "Peak", new Vector2(70f, 12f), 6f, Ink, Ink, new Vector3(0f, 52f, 0f), order + 5);
    }

    private static void Countess(SceneObject bust, int order)
    {
        Shoulders(bust, order, SceneArt.Hex("#7b3fa0"), SceneArt.Hex("#2e0f44"));
        // Larger than the maid's hair and centred lower, so it frames the face down to the neck:
        // it spans y -48 to 76, while the head spans -21 to 69.
        SceneArt.Ball(bust, "Hair", new Vector2(104f, 124f), SceneArt.Hex("#c0622b"), SceneArt.Hex("#5a2410"), new Vector3(0f, 14f, 0f), order + 1);
        Head(bust, order, SceneArt.Hex("#f7d6bd"));
        for (var i = -3; i <= 3; i++)
        {
            // The two minus signs cancel, so y is -32 + 2 × |i|: the middle pearl hangs at -32 and
            // the outer ones, at x -30 and 30, at -26. That gives the string its sag.
            SceneArt.Ball(bust, "Pearl", new Vector2(10f, 10f), Color.White, SceneArt.Hex("#b0bec5"), new Vector3(i * 10f, -32f - (MathF.Abs(i) * -2f), 0f), order + 3);
        }

        SceneArt.Stroke(bust, "Tiara", [new(-30f, 64f), new(-15f, 72f), new(0f, 82f), new(15f, 72f), new(30f, 64f)], 5f, Gaslight, order + 4);
        SceneArt.Ball(bust, "Gem", new Vector2(14f, 14f), SceneArt.Hex("#ff8a80"), Blood, new Vector3(0f, 80f, 0f), order + 5);
        SceneArt.Shape(bust, "Lips", ShapeKind.Ellipse, new Vector2(16f, 7f), Blood, new Vector3(0f, 4f, 0f), order + 4);
    }

    // A red cross over a fallen suspect's portrait.
    private static SceneObject Cross(SceneObject parent, string name, float size, int order)
    {
        // The size is the length of one stroke, not the width of the mark: at 120 the strokes are
        // 19.2 thick and, lying at 45 degrees, reach about 85 units across before their thickness
        // is counted.
        var cross = new SceneObject(name, parent) { SortingOrder = order };
        foreach (var degrees in new[] { 45f, -45f })
        {
            // Both shadows use order and both strokes order + 1, so the second bar's shadow never
            // darkens the first bar. The corner radius is half the thickness, which rounds the
            // ends fully.
            var shadow = SceneArt.Rounded(cross, "Shadow", new Vector2(size, size * 0.2f), size * 0.1f, BloodDeep, Ink, new Vector3(4f, -6f, 0f), order);
            shadow.Object.LocalEulerAngles = new Vector3(0f, 0f, degrees);
            var stroke = SceneArt.Rounded(cross, "Stroke", new Vector2(size, size * 0.16f), size * 0.08f, SceneArt.Hex("#ff5252"), Blood, Vector3.Zero, order + 1);
            stroke.Object.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        }

        return cross;
    }
}

/*
 * Draws the jumping-wilds theme from plain shapes and hands it to the engine as a template
 * factory. Register aliases two sounds and stores the factory under the controller name that the
 * displayer asks for. When the factory runs, it assembles one root holding the pad, the frog and
 * an inactive splash, then adds the animation controller with references to them. From there the
 * controller moves the frog and copies the splash, while the pad stays put.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>
/// The frog machine's built-in "JumpingWildsExperienceController": a crowned green frog on a lily
/// pad at the lower left of the reels, a splash ring for its landings, a hop and a croak.
/// </summary>
public static class FrogHopTemplates
{
    public const string FROG_TAG = "fv_froghop";

    public const string HOP_SOUND = "frog_hop_sound";

    public const string CROAK_SOUND = "frog_croak_sound";

    /// <summary>Where the frog's pad lies: left of the 5 × 3 reels, a little below their middle, clear of the HUD.</summary>
    public static readonly Vector3 PadPosition = new(-650f, -70f, 0f);

    /// <summary>
    /// Base of the draw order, where higher values lie over lower ones. The parts span Order - 8
    /// (392, splash rings) to Order + 9 (409, crown jewels), so a landing ring passes under both
    /// pad and frog.
    /// </summary>
    private const int Order = 400;

    /// <summary>Registers the frog for the frog machine and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        // The aliases give existing sounds the frog's own names, which Build looks up later; the
        // same library instance must serve both steps.
        BuiltInSounds.Alias(library, HOP_SOUND, SoundKeys.ButtonTap);
        BuiltInSounds.Alias(library, CROAK_SOUND, SoundKeys.CascadePuff);
        // The lambda captures the library, so clips are looked up when the factory runs, not at
        // registration.
        engine.Templates.Register(JumpingWildsSideExperienceDisplayer.ANIMATION_CONTROLLER_PREFAB_NAME, () => Build(library), FROG_TAG);
    }

    private static SceneObject Build(SoundLibrary library)
    {
        var root = new SceneObject(JumpingWildsSideExperienceDisplayer.ANIMATION_CONTROLLER_PREFAB_NAME);
        Pad(root);
        var frog = Frog(root);
        // The lookup results are not checked: the controller's clip properties are nullable, so a
        // missing sound does not stop the build.
        library.TryGet(HOP_SOUND, out var hop);
        library.TryGet(CROAK_SOUND, out var croak);
        root.Add(new FrogJumpingWildsAnimationController
        {
            m_Frog = frog,
            m_SplashTemplate = Splash(root),
            m_HopSound = hop,
            m_CroakSound = croak,
        });
        return root;
    }

    private static void Pad(SceneObject root)
    {
        // A sibling of the frog, not its parent, so the pad stays behind when the frog leaps. The
        // drop of 62 puts its centre at y = -132, level with the frog's shadow.
        var pad = new SceneObject("LilyPad", root) { Position = PadPosition + new Vector3(0f, -62f, 0f) };
        SceneArt.Feathered(pad, "Ripple", ShapeKind.Ellipse, new Vector2(300f, 96f), SceneArt.Hex("#4fc3f7").WithAlpha(0.35f), Vector3.Zero, Order - 6, 20f);
        SceneArt.Shape(pad, "Leaf", ShapeKind.Ellipse, new Vector2(240f, 70f), SceneArt.Hex("#43a047"), Vector3.Zero, Order - 5);
        SceneArt.Shape(pad, "LeafLight", ShapeKind.Ellipse, new Vector2(200f, 46f), SceneArt.Hex("#66bb6a"), new Vector3(0f, 6f, 0f), Order - 4);
        SceneArt.Line(pad, "Vein", new Vector2(-90f, 0f), new Vector2(90f, 4f), 3f, SceneArt.Hex("#2e7d32"), Order - 3);
        SceneArt.Shape(pad, "Flower", ShapeKind.Ellipse, new Vector2(34f, 26f), SceneArt.Hex("#f48fb1"), new Vector3(-86f, 14f, 0f), Order - 3);
        SceneArt.Shape(pad, "FlowerHeart", ShapeKind.Ellipse, new Vector2(12f, 10f), SceneArt.Hex("#fff59d"), new Vector3(-86f, 16f, 0f), Order - 2);
    }

    /// <summary>The frog, about a cell wide, facing right; its origin is its middle.</summary>
    public static SceneObject Frog(SceneObject parent)
    {
        // The controller reads this position as the frog's home before the first hop and returns
        // it there afterwards.
        var frog = new SceneObject("Frog", parent) { Position = PadPosition };
        var dark = SceneArt.Hex("#1b5e20");
        var green = SceneArt.Hex("#66bb6a");
        // As a child of the frog, the shadow travels and stretches with it. At Order it lies just
        // above the pad's topmost part, Order - 2.
        SceneArt.Feathered(frog, "Shadow", ShapeKind.Ellipse, new Vector2(170f, 40f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -62f, 0f), Order, 12f);
        // Back legs, then the body over them.
        SceneArt.Ball(frog, "BackLegLeft", new Vector2(80f, 58f), green, dark, new Vector3(-58f, -36f, 0f), Order + 1);
        SceneArt.Ball(frog, "BackLegRight", new Vector2(80f, 58f), green, dark, new Vector3(58f, -36f, 0f), Order + 1);
        SceneArt.Ball(frog, "Body", new Vector2(150f, 118f), SceneArt.Hex("#81c784"), dark, new Vector3(0f, -4f, 0f), Order + 2);
        SceneArt.Shape(frog, "Belly", ShapeKind.Ellipse, new Vector2(92f, 64f), SceneArt.Hex("#e6ee9c"), new Vector3(0f, -22f, 0f), Order + 3);
        SceneArt.Ball(frog, "FootLeft", new Vector2(40f, 24f), green, dark, new Vector3(-30f, -56f, 0f), Order + 4);
        SceneArt.Ball(frog, "FootRight", new Vector2(40f, 24f), green, dark, new Vector3(30f, -56f, 0f), Order + 4);
        // Eyes on top of the head.
        foreach (var x in new[] { -36f, 36f })
        {
            SceneArt.Ball(frog, "EyeBump", new Vector2(54f, 54f), SceneArt.Hex("#81c784"), dark, new Vector3(x, 46f, 0f), Order + 4);
            SceneArt.Shape(frog, "Eye", ShapeKind.Ellipse, new Vector2(38f, 38f), Color.White, new Vector3(x, 50f, 0f), Order + 5);
            // Shifted 5 to the right so the frog looks right; the controller mirrors the whole
            // frog by a negative X scale when it leaps left.
            SceneArt.Shape(frog, "Pupil", ShapeKind.Ellipse, new Vector2(18f, 22f), SceneArt.Hex("#1a1a1a"), new Vector3(x + 5f, 50f, 0f), Order + 6);
            SceneArt.Shape(frog, "Glint", ShapeKind.Ellipse, new Vector2(7f, 7f), Color.White, new Vector3(x + 9f, 56f, 0f), Order + 7);
            SceneArt.Shape(frog, "Cheek", ShapeKind.Ellipse, new Vector2(22f, 12f), SceneArt.Hex("#f48fb1").WithAlpha(0.8f), new Vector3(x * 1.35f, 6f, 0f), Order + 4);
        }

        SceneArt.Stroke(frog, "Smile", SceneArt.Arc(new Vector2(0f, 16f), new Vector2(34f, 16f), 200f, 340f), 5f, dark, Order + 5);
        // A golden crown: the wild's own mark.
        var crown = new SceneObject("Crown", frog) { LocalPosition = new Vector3(0f, 86f, 0f) };
        SceneArt.Rounded(crown, "Band", new Vector2(64f, 18f), 4f, SceneArt.Hex("#ffe082"), SceneArt.Hex("#f9a825"), Vector3.Zero, Order + 8);
        foreach (var x in new[] { -24f, 0f, 24f })
        {
            var point = SceneArt.Shape(crown, "Point", ShapeKind.Rectangle, new Vector2(17f, 17f), SceneArt.Hex("#ffca28"), new Vector3(x, 12f, 0f), Order + 7);
            // A 17-unit square turned by 45 degrees reaches about 12 from its centre, so it spans
            // y 0 to 24. The band, one order higher and reaching y = 9, hides the lower part and
            // leaves a spike.
            point.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            SceneArt.Shape(crown, "Jewel", ShapeKind.Ellipse, new Vector2(8f, 8f), SceneArt.Hex("#e53935"), new Vector3(x, 2f, 0f), Order + 9);
        }

        SceneArt.Glow(frog, new Vector2(230f, 200f), SceneArt.Hex("#b9f6ca").WithAlpha(0.25f), Vector3.Zero, Order - 1);
        return frog;
    }

    private static SceneObject Splash(SceneObject parent)
    {
        var splash = new SceneObject("Splash", parent);
        SceneArt.Outline(splash, "Ring", ShapeKind.Ellipse, new Vector2(190f, 190f), 10f, SceneArt.Hex("#b3e5fc"), Vector3.Zero, Order - 8);
        SceneArt.Outline(splash, "InnerRing", ShapeKind.Ellipse, new Vector2(120f, 120f), 6f, SceneArt.Hex("#e1f5fe"), Vector3.Zero, Order - 8);
        splash.Add<FrogSplash>();
        // The template stays inactive because FrogSplash destroys its own object after 0.6
        // seconds; the controller activates only the copies. Each copy scales from 0.5 to 1.4,
        // taking the 190-wide ring from 95 to 266.
        splash.SetActive(false);
        return splash;
    }
}

/*
 * Builds the dancing wild's default art and sounds in code, so the feature needs no asset files
 * for them. Register runs first: it aliases the sounds and hands the engine a factory for each
 * template, and the scene objects are built when a factory is called. Dancer assembles a named
 * tree of nodes, with Skirt, Arm and Dust filling in parts, and attaches a skeleton whose clips
 * find those nodes by path. Sounds later reads the aliased clips back from the library. Node
 * names, clip paths and the displayer's clip names must therefore stay in step.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Wilds.Dancing;

/// <summary>
/// The built-in dancers of the dancing wild, drawn in code: "DancingWild", a dancer in a midnight
/// gown under a shaft of moonlight, and "DancingWildFreeSpins", the same dancer in a silver gown
/// for the free spins, each a bone skeleton with the clips "action", "freespin_action" and "walk";
/// "DancingWildNudge", the moon dust that trails the nudged tall dancer; and the dance and nudge
/// sounds, aliases of synthesized clips.
/// </summary>
public static class DancingWildTemplates
{
    /// <summary>
    /// Each template key also names the root object its factory builds, and the sound key is used
    /// both to register the alias in Register and to look it up in Sounds.
    /// </summary>
    public const string DANCER = "DancingWild";
    public const string FREE_SPINS_DANCER = "DancingWildFreeSpins";
    public const string NUDGE = "DancingWildNudge";
    public const string DANCE_SOUND = "dancing_wild_dance_sound";

    /// <summary>The nudge clips, climbing in pitch through a streak.</summary>
    public static readonly string[] NudgeSounds = ["dancing_wild_nudge_sound_1", "dancing_wild_nudge_sound_2", "dancing_wild_nudge_sound_3"];

    /// <summary>
    /// The base of the sorting orders. A dancer's layers run from this value to 21 above it and the
    /// nudge dust uses 30 and 31 above, so the dust draws over a dancer: 90 and 91 against at most
    /// 81.
    /// </summary>
    private const int Order = 60;

    // The reels of a 5 × 3 machine stand at about this scale between the HUD bars; she is drawn for cells of 200.
    private const float Scale = 0.82f;

    /// <summary>
    /// Skin and hair are shared by both dancers; the gown and trim colours are passed to Dancer and
    /// tell the two apart.
    /// </summary>
    private static readonly Color Skin = SceneArt.Hex("#f3d2b8");
    private static readonly Color Hair = SceneArt.Hex("#2b1a33");
    private static readonly Color Moonlight = SceneArt.Hex("#cfe0ff");

    /// <summary>Registers the templates and their sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The built-in clips go into the library before the aliases that point at them.
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, DANCE_SOUND, SoundKeys.ChimeBig);
        foreach (var name in NudgeSounds)
        {
            BuiltInSounds.Alias(library, name, SoundKeys.ChimeSmall);
        }

        // The lambdas put off the building: nothing is drawn or parsed here, and each call of a
        // factory makes a new tree. The two dancers differ in name and three colours, and share
        // their shape and clips.
        engine.Templates.Register(DANCER, () => Dancer(DANCER, SceneArt.Hex("#3949ab"), SceneArt.Hex("#120d3a"), SceneArt.Hex("#c5cae9")));
        engine.Templates.Register(FREE_SPINS_DANCER, () => Dancer(FREE_SPINS_DANCER, SceneArt.Hex("#eef1ff"), SceneArt.Hex("#8e99c9"), SceneArt.Hex("#ffd54f")));
        engine.Templates.Register(NUDGE, Nudge);
    }

    /// <summary>The dance sound and the nudge clips from the library, each missing one left out.</summary>
    public static (SoundClip? Dance, List<SoundClip> Nudges) Sounds(SoundLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        // A missing dance sound gives null, not an exception, so the caller must allow for a
        // silent dance.
        var dance = library.TryGet(DANCE_SOUND, out var clip) ? clip : null;
        var nudges = new List<SoundClip>();
        foreach (var name in NudgeSounds)
        {
            // Clips keep their order but not their index when one is missing: without the second,
            // the third moves to index 1. The displayer goes by the list's count, so a shorter or
            // empty list still works.
            if (library.TryGet(name, out var nudge))
            {
                nudges.Add(nudge);
            }
        }

        return (dance, nudges);
    }

    /// <summary>
    /// A dancer about three cells tall, centred on her reel: a moonlit halo, a tiered gown whose
    /// hem flares, a bodice with a sash, arms raised in a curve, a head with a bun and a tiara, and
    /// moon dust falling about her.
    /// </summary>
    public static SceneObject Dancer(string name, Color gown, Color gownDeep, Color trim)
    {
        // The scale sits on the root, so every size and position below is in unscaled units: the
        // hem, 236 wide, shows about 194 wide until something changes the root's scale.
        var root = new SceneObject(name) { SortingOrder = Order, LocalScale = new Vector3(Scale) };
        // The template stays hidden; Dance activates the instance once it has been placed.
        root.SetActive(false);
        // The light hangs from the root, not from the body, so it stands still while the clips
        // move, turn and mirror the dancer.
        var light = new SceneObject("Moonlight", root) { SortingOrder = Order };
        SceneArt.Feathered(light, "Shaft", ShapeKind.Rectangle, new Vector2(150f, 640f), Moonlight.WithAlpha(0.16f), new Vector3(0f, 40f, 0f), Order, 60f);
        SceneArt.Feathered(light, "Halo", ShapeKind.Ellipse, new Vector2(230f, 520f), Moonlight.WithAlpha(0.28f), new Vector3(0f, -10f, 0f), Order + 1, 80f);
        // The pool of light lies at her feet: the hem's lowest point is -30 - 196 - 60 = -286,
        // within the pool's span of -293 to -243.
        SceneArt.Feathered(light, "Pool", ShapeKind.Ellipse, new Vector2(240f, 50f), Moonlight.WithAlpha(0.45f), new Vector3(0f, -268f, 0f), Order + 1, 20f);

        // The names from here to the head are the paths in the clips, such as
        // "body/torso/armLeft". Renaming or reparenting one of these nodes means changing its path
        // in all the clips that use it.
        var body = new SceneObject("body", root);
        var skirt = new SceneObject("skirt", body) { LocalPosition = new Vector3(0f, -30f, 0f) };
        Skirt(skirt, gown, gownDeep, trim);

        var torso = new SceneObject("torso", body) { LocalPosition = new Vector3(0f, 40f, 0f) };
        // The sign of the side mirrors an arm: -1 puts the left shoulder at x -26 and bends its
        // curve to the left, 1 does the same to the right.
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = new SceneObject(side < 0 ? "armLeft" : "armRight", torso) { LocalPosition = new Vector3(side * 26f, 62f, 0f) };
            Arm(arm, side);
        }

        // The bodice reaches down to 0 and the skirt's top up to 21 in body units, so they overlap
        // and the waist stays closed when the clips turn them opposite ways.
        SceneArt.Rounded(torso, "Bodice", new Vector2(66f, 120f), 26f, SceneArt.Lighter(gown, 0.25f), gownDeep, new Vector3(0f, 20f, 0f), Order + 12);
        SceneArt.Outline(torso, "BodiceEdge", ShapeKind.RoundedRectangle, new Vector2(66f, 120f), 2.5f, trim.WithAlpha(0.8f), new Vector3(0f, 20f, 0f), Order + 13, 26f);
        // The sash spans 2 to 18 in body units, which covers that overlap and hides the seam.
        SceneArt.Rounded(torso, "Sash", new Vector2(72f, 16f), 8f, trim, SceneArt.Darker(trim, 0.3f), new Vector3(0f, -30f, 0f), Order + 14);
        SceneArt.Shape(torso, "Neck", ShapeKind.RoundedRectangle, new Vector2(18f, 26f), Skin, new Vector3(0f, 86f, 0f), Order + 11);
        SceneArt.Shape(torso, "Shoulders", ShapeKind.Ellipse, new Vector2(74f, 26f), Skin, new Vector3(0f, 74f, 0f), Order + 11);
        SceneArt.Shine(torso, new Vector2(18f, 50f), new Vector3(-14f, 34f, 0f), Order + 15, 0.35f, -8f);
        SceneArt.Label(torso, "Brooch", "✦", 24f, trim, new Vector3(0f, -30f, 0f), Order + 15);

        // The head's parts are stacked from back to front: bun, hair, face, then features. The bun
        // sits left of centre and the face and its features right of it, so she looks to the right
        // and a mirrored body looks to the left.
        var head = new SceneObject("head", torso) { LocalPosition = new Vector3(0f, 122f, 0f) };
        SceneArt.Ball(head, "Bun", new Vector2(38f, 36f), SceneArt.Lighter(Hair, 0.25f), Hair, new Vector3(-6f, 36f, 0f), Order + 16);
        SceneArt.Ball(head, "Hair", new Vector2(60f, 66f), SceneArt.Lighter(Hair, 0.2f), Hair, new Vector3(0f, 6f, 0f), Order + 17);
        SceneArt.Ball(head, "Face", new Vector2(46f, 54f), SceneArt.Lighter(Skin, 0.3f), SceneArt.Darker(Skin, 0.12f), new Vector3(4f, -4f, 0f), Order + 18);
        SceneArt.Shape(head, "Cheek", ShapeKind.Ellipse, new Vector2(10f, 7f), SceneArt.Hex("#e89aa0").WithAlpha(0.7f), new Vector3(14f, -12f, 0f), Order + 19);
        SceneArt.Stroke(head, "Eye", SceneArt.Arc(new Vector2(12f, 2f), new Vector2(6f, 3f), 200f, 340f, 8), 2.5f, Hair, Order + 19);
        SceneArt.Shape(head, "Lips", ShapeKind.Ellipse, new Vector2(9f, 5f), SceneArt.Hex("#b3364a"), new Vector3(10f, -20f, 0f), Order + 19);
        SceneArt.Glyph(head, "Tiara", "✦", 26f, trim, new Vector3(-2f, 36f, 0f), Order + 20);
        // The glint shares the tiara's place but sorts one below it, so it glows around the star
        // and does not wash it out.
        SceneArt.Feathered(head, "TiaraGlint", ShapeKind.Ellipse, new Vector2(30f, 30f), Color.White.WithAlpha(0.55f), new Vector3(-2f, 36f, 0f), Order + 19, 10f);

        // Like the light, the dust belongs to the root, so its stream does not sway with the body.
        Dust(root, trim);
        var skeleton = root.Add(new SkeletonAnimation());
        // The clip names come from the displayer, which plays them by the same constants. Both
        // dancers get all three clips, whichever gown they wear.
        skeleton.AddClip(DancingWildSideExperienceDisplayer.ACTION, LayerClip.Parse(ActionClip, DancingWildSideExperienceDisplayer.ACTION));
        skeleton.AddClip(DancingWildSideExperienceDisplayer.FREESPIN_ACTION, LayerClip.Parse(FreeSpinActionClip, DancingWildSideExperienceDisplayer.FREESPIN_ACTION));
        skeleton.AddClip(DancingWildSideExperienceDisplayer.WALK, LayerClip.Parse(WalkClip, DancingWildSideExperienceDisplayer.WALK));
        return root;
    }

    // Three flounces widening to the hem, with a lit fold down the front and sequins.
    private static void Skirt(SceneObject skirt, Color gown, Color gownDeep, Color trim)
    {
        // The flounces are drawn from the hem up, each narrower and sorted above the last: 236,
        // 196, 150, then 96 wide. Each also reaches under the next, as with the lower one's top at
        // -20 and the middle one's bottom at -121, so no gap shows between them.
        SceneArt.Ball(skirt, "Hem", new Vector2(236f, 120f), SceneArt.Lighter(gown, 0.1f), gownDeep, new Vector3(0f, -196f, 0f), Order + 4);
        SceneArt.Outline(skirt, "HemEdge", ShapeKind.Ellipse, new Vector2(236f, 120f), 3f, trim.WithAlpha(0.7f), new Vector3(0f, -196f, 0f), Order + 5);
        SceneArt.Rounded(skirt, "Lower", new Vector2(196f, 200f), 90f, SceneArt.Lighter(gown, 0.15f), gownDeep, new Vector3(0f, -120f, 0f), Order + 6);
        SceneArt.Rounded(skirt, "Middle", new Vector2(150f, 150f), 70f, SceneArt.Lighter(gown, 0.2f), gown, new Vector3(0f, -46f, 0f), Order + 7);
        SceneArt.Rounded(skirt, "Upper", new Vector2(96f, 90f), 40f, SceneArt.Lighter(gown, 0.3f), gown, new Vector3(0f, 6f, 0f), Order + 8);
        // The sheer layer sorts above the flounces and below the sequins, so it softens the gown
        // but leaves the sparkles sharp.
        SceneArt.Feathered(skirt, "Chiffon", ShapeKind.Ellipse, new Vector2(250f, 300f), SceneArt.Lighter(gown, 0.6f).WithAlpha(0.22f), new Vector3(0f, -120f, 0f), Order + 9, 30f);
        SceneArt.Outline(skirt, "ChiffonEdge", ShapeKind.Ellipse, new Vector2(200f, 70f), 2f, trim.WithAlpha(0.5f), new Vector3(0f, -150f, 0f), Order + 9);
        SceneArt.Feathered(skirt, "Fold", ShapeKind.Ellipse, new Vector2(40f, 250f), Color.White.WithAlpha(0.18f), new Vector3(-26f, -110f, 0f), Order + 9, 16f);
        // The places are fixed, not random, so every dancer built has the same pattern.
        foreach (var (x, y) in new[] { (-60f, -170f), (40f, -200f), (-20f, -120f), (62f, -140f), (10f, -60f), (-44f, -30f), (30f, -10f), (-80f, -210f), (84f, -196f) })
        {
            SceneArt.Label(skirt, "Sequin", "✦", 16f, trim.WithAlpha(0.9f), new Vector3(x, y, 0f), Order + 10);
        }
    }

    // An arm raised from the shoulder in a curve, the hand turned in.
    private static void Arm(SceneObject arm, float side)
    {
        // The curve starts at the node's own origin, the shoulder, so the clips' rotations swing
        // the whole arm from there.
        var points = new[] { Vector2.Zero, new Vector2(side * 30f, 36f), new Vector2(side * 40f, 84f), new Vector2(side * 22f, 122f) };
        SceneArt.Stroke(arm, "Arm", points, 12f, SceneArt.Darker(Skin, 0.05f), Order + 10);
        // The hand's centre is about 7 from the end of the stroke and its radius is 8, so it
        // covers the tip of the arm.
        SceneArt.Ball(arm, "Hand", new Vector2(16f, 16f), SceneArt.Lighter(Skin, 0.3f), Skin, new Vector3(side * 18f, 128f, 0f), Order + 10);
    }

    /// <summary>
    /// Adds glowing specks that fall from above her head and take a tint from the trim, so each
    /// dancer's dust suits her gown.
    /// </summary>
    private static void Dust(SceneObject root, Color trim)
    {
        // At order 81 the dust draws over the tiara, her topmost layer at 80. From y 280 a speck
        // falls between 90 × 1.6 = 144 and 180 × 2.6 = 468 units, so some fade near her shoulders
        // and others low on the skirt.
        var dust = new SceneObject("Dust", root) { LocalPosition = new Vector3(0f, 280f, -1f), SortingOrder = Order + 21 };
        // At 18 specks a second living at most 2.6 s, about 47 are alive at once, well under the
        // cap of 120; raising the rate or lifetime far enough would make the cap thin the stream.
        // The colour starts and ends at zero alpha, so specks neither pop in nor vanish abruptly.
        dust.Add(new ParticleSystem
        {
            MaxParticles = 120,
            EmissionRate = 18f,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(220f, 20f),
            Direction = -90f,
            Spread = 20f,
            Lifetime = new FloatRange(1.6f, 2.6f),
            StartSpeed = new FloatRange(90f, 180f),
            StartSize = new FloatRange(6f, 14f),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.White.WithAlpha(0f)),
                new GradientKey(0.2f, Color.Lerp(Color.White, trim, 0.3f).WithAlpha(0.9f)),
                new GradientKey(1f, Moonlight.WithAlpha(0f))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
    }

    // A fan of moon dust pointing up from where it stands; the displayer turns it for a nudge from above.
    private static SceneObject Nudge()
    {
        var nudge = new SceneObject(NUDGE) { SortingOrder = Order + 30 };
        // Hidden like the dancers; the displayer activates its instance after placing and turning
        // it.
        nudge.SetActive(false);
        SceneArt.Feathered(nudge, "Glow", ShapeKind.Ellipse, new Vector2(200f, 90f), Moonlight.WithAlpha(0.5f), Vector3.Zero, Order + 30, 40f);
        // Faster and shorter-lived than the dancer's dust: a speck travels between 80 and 288
        // units. It starts almost opaque, so the burst shows at once, and at most about 81 of the
        // 200 allowed are alive. Direction is relative to the upright object, which is why a half
        // turn makes the stream point down.
        new SceneObject("Stream", nudge) { SortingOrder = Order + 31 }.Add(new ParticleSystem
        {
            MaxParticles = 200,
            EmissionRate = 90f,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(160f, 10f),
            Direction = 90f,
            Spread = 25f,
            Lifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(160f, 320f),
            StartSize = new FloatRange(8f, 18f),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.White.WithAlpha(0.95f)),
                new GradientKey(0.5f, Moonlight.WithAlpha(0.7f)),
                new GradientKey(1f, SceneArt.Hex("#7986cb").WithAlpha(0f))),
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        return nudge;
    }

    /// <summary>
    /// Three seconds at 30 frames a second. Frames count from 0, so the last keys stand on 89, and
    /// each track ends on its first value, leaving her in the rest pose. The skirt and torso turn
    /// opposite ways, 5 against -4 at frame 22, as she rises twice by 14.
    /// </summary>
    private const string ActionClip = """
        { "frameRate": 30, "length": 90,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "SineInOut" }, { "frame": 22, "value": [0, 14], "ease": "SineInOut" }, { "frame": 45, "value": [0, 0], "ease": "SineInOut" }, { "frame": 67, "value": [0, 14], "ease": "SineInOut" }, { "frame": 89, "value": [0, 0] } ] },
            { "path": "body/skirt", "scale": [ { "frame": 0, "value": [1, 1], "ease": "SineInOut" }, { "frame": 22, "value": [1.14, 0.96], "ease": "SineInOut" }, { "frame": 45, "value": [0.92, 1.02], "ease": "SineInOut" }, { "frame": 67, "value": [1.14, 0.96], "ease": "SineInOut" }, { "frame": 89, "value": [1, 1] } ] },
            { "path": "body/skirt", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 22, "value": 5, "ease": "SineInOut" }, { "frame": 67, "value": -5, "ease": "SineInOut" }, { "frame": 89, "value": 0 } ] },
            { "path": "body/torso", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 22, "value": -4, "ease": "SineInOut" }, { "frame": 67, "value": 4, "ease": "SineInOut" }, { "frame": 89, "value": 0 } ] },
            { "path": "body/torso/armLeft", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 30, "value": -18, "ease": "SineInOut" }, { "frame": 60, "value": 10, "ease": "SineInOut" }, { "frame": 89, "value": 0 } ] },
            { "path": "body/torso/armRight", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 30, "value": 14, "ease": "SineInOut" }, { "frame": 60, "value": -12, "ease": "SineInOut" }, { "frame": 89, "value": 0 } ] },
            { "path": "body/torso/head", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 45, "value": 8, "ease": "SineInOut" }, { "frame": 89, "value": 0 } ] }
          ] }
        """;

    /// <summary>
    /// The livelier dance: she rises 30, not 14, and the body's x scale runs from 1 to -1 and back
    /// twice. It passes through 0 halfway, at frame 11 for the first turn, where she is edge-on, so
    /// the flat drawing seems to spin.
    /// </summary>
    private const string FreeSpinActionClip = """
        { "frameRate": 30, "length": 90,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "QuadOut" }, { "frame": 20, "value": [0, 30], "ease": "SineInOut" }, { "frame": 45, "value": [0, 0], "ease": "QuadOut" }, { "frame": 65, "value": [0, 30], "ease": "SineInOut" }, { "frame": 89, "value": [0, 0] } ] },
            { "path": "body", "scale": [ { "frame": 0, "value": [1, 1], "ease": "SineInOut" }, { "frame": 22, "value": [-1, 1], "ease": "SineInOut" }, { "frame": 45, "value": [1, 1], "ease": "SineInOut" }, { "frame": 67, "value": [-1, 1], "ease": "SineInOut" }, { "frame": 89, "value": [1, 1] } ] },
            { "path": "body/skirt", "scale": [ { "frame": 0, "value": [1, 1], "ease": "SineInOut" }, { "frame": 22, "value": [1.25, 0.92], "ease": "SineInOut" }, { "frame": 45, "value": [1, 1], "ease": "SineInOut" }, { "frame": 67, "value": [1.25, 0.92], "ease": "SineInOut" }, { "frame": 89, "value": [1, 1] } ] },
            { "path": "body/torso/armLeft", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 22, "value": -30, "ease": "SineInOut" }, { "frame": 67, "value": 12, "ease": "SineInOut" }, { "frame": 89, "value": 0 } ] },
            { "path": "body/torso/armRight", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 22, "value": 30, "ease": "SineInOut" }, { "frame": 67, "value": -12, "ease": "SineInOut" }, { "frame": 89, "value": 0 } ] }
          ] }
        """;

    /// <summary>
    /// One second holding two steps, with the body lifting 10 at frames 8 and 22. Each track starts
    /// and ends at rest, so the clip can follow itself or another without a jump. It moves parts
    /// within the dancer and not the root, so travel between reels has to come from elsewhere.
    /// </summary>
    private const string WalkClip = """
        { "frameRate": 30, "length": 30,
          "layers": [
            { "path": "body", "position": [ { "frame": 0, "value": [0, 0], "ease": "SineInOut" }, { "frame": 8, "value": [0, 10], "ease": "SineInOut" }, { "frame": 15, "value": [0, 0], "ease": "SineInOut" }, { "frame": 22, "value": [0, 10], "ease": "SineInOut" }, { "frame": 29, "value": [0, 0] } ] },
            { "path": "body", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 15, "value": 6, "ease": "SineInOut" }, { "frame": 29, "value": 0 } ] },
            { "path": "body/skirt", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 8, "value": -7, "ease": "SineInOut" }, { "frame": 22, "value": 7, "ease": "SineInOut" }, { "frame": 29, "value": 0 } ] },
            { "path": "body/torso/armLeft", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 15, "value": -24, "ease": "SineInOut" }, { "frame": 29, "value": 0 } ] },
            { "path": "body/torso/armRight", "rotation": [ { "frame": 0, "value": 0, "ease": "SineInOut" }, { "frame": 15, "value": -10, "ease": "SineInOut" }, { "frame": 29, "value": 0 } ] }
          ] }
        """;
}

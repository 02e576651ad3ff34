/*
 * Builds the tornado machine's art and sounds in code, with no asset files for the shapes drawn
 * here. Register aliases the sounds and hands the engine one factory per template, all under
 * TORNADO_TAG; a factory builds its object tree only when it is called. The builders share the
 * Cell size, the two base sorting orders, the Glow material and the point lists from Jagged and
 * Spiral. Sizes and positions here are tied to the animations that move these objects, so the two
 * must change together.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.Tornado.Themes;

/// <summary>
/// The tornado machine's built-in storm: "SwappingSymbol" (an old symbol's copy with its five
/// crackling bolts), "LightningShootPrefab" (the bolt from a tornado to the middle wild),
/// "ShuffleRespinIndicator" (the banner that blows across the reels), the vortex with its dust
/// rings, orbits and burst, and "MiddleSymbol" (the storm-eye wild over the centre cell).
/// </summary>
public static partial class TornadoTemplates
{
    public const string TORNADO_TAG = "fv_tornadoalley";

    public const string VORTEX_TEMPLATE = "TornadoVortex";

    public const string SWAP_SOUND = "tornado_swap_sound";

    public const string SPARK_CLIP = "spark";

    /// <summary>The side of one reel cell of the machine.</summary>
    public const float Cell = 200f;

    /// <summary>Where the indicator waits, off the left edge; its crossing ends as far off the right.</summary>
    public static readonly Vector3 IndicatorStart = new(-1325f, 0f, -30f);

    /// <summary>
    /// Base sorting order of the moving pieces; the builders add small offsets to it. The middle
    /// symbol's offsets run from 38 to 45 and so stay below it.
    /// </summary>
    private const int Order = 60;

    // Over the reel symbols, under the copies the whirlwind sweeps across it.
    private const int MiddleOrder = 40;

    /// <summary>Registers the storm's templates and sounds for the tornado machine; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Comes first, as the aliases below point at the built-in sounds.
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, SWAP_SOUND, SoundKeys.CascadePuff);
        // These three names carry the machine's tag as a prefix, while SWAP_SOUND is registered
        // bare and is looked up that way in SwappingSymbol.
        BuiltInSounds.Alias(library, TORNADO_TAG + "/" + TornadoSlotsSideExperienceDisplayer.WHIRLWIND_SOUND, SoundKeys.ReelSpinLoop);
        BuiltInSounds.Alias(library, TORNADO_TAG + "/" + TornadoSlotsSideExperienceDisplayer.EXPLOSION_SOUND, SoundKeys.WinBig);
        BuiltInSounds.Alias(library, TORNADO_TAG + "/" + TornadoSlotsSideExperienceDisplayer.LIGHTNING_SOUND, SoundKeys.CascadePuff);
        engine.Templates.Register(ReelTornadoSlotsSideExperience.SWAPPING_TEMPLATE, () => SwappingSymbol(engine, library), TORNADO_TAG);
        engine.Templates.Register(TornadoSlotsSideExperienceDisplayer.LIGHTNING_TEMPLATE, LightningShoot, TORNADO_TAG);
        engine.Templates.Register(TornadoSlotsSideExperienceDisplayer.INDICATOR_TEMPLATE, ShuffleIndicator, TORNADO_TAG);
        engine.Templates.Register(VORTEX_TEMPLATE, Vortex, TORNADO_TAG);
        engine.Templates.Register(TornadoSlotsSideExperienceDisplayer.MIDDLE_SYMBOL, MiddleSymbol, TORNADO_TAG);
    }

    private static SceneObject SwappingSymbol(Engine engine, SoundLibrary library)
    {
        var sparks = BakeSparks(engine);
        var root = new SceneObject(ReelTornadoSlotsSideExperience.SWAPPING_TEMPLATE);
        // Land puts the new picture on the first SpriteView it finds under the copy. The bolts
        // have SpriteViews too, so this face must be found ahead of them.
        var face = new SceneObject("symbolSprite", root) { SortingOrder = Order };
        face.Add(new SpriteView { Size = new Vector2(Cell, Cell) });
        var layer = new SceneObject("AnimationLayer", root) { LocalPosition = new Vector3(0f, 0f, -1f) };
        SceneArt.Feathered(layer, "Charge", ShapeKind.Ellipse, new Vector2(Cell * 0.9f, Cell * 0.9f), SceneArt.Hex("#4fc3f7").WithAlpha(0.22f), Vector3.Zero, Order + 1, 50f).SharedMaterial = Glow();
        // The lightning animation strikes indices 0 to 4; it skips an index beyond the array, so a
        // shorter one would lose bolts without an error.
        var bolts = new SceneObject?[5];
        for (var i = 0; i < bolts.Length; i++)
        {
            // The bolts fan out at 15, 87, 159, 231 and 303 degrees, each 0.1 nearer the viewer
            // than the last so that they do not share a depth.
            var bolt = new SceneObject($"Lightning{i}", layer) { LocalEulerAngles = new Vector3(0f, 0f, (i * 72f) + 15f), LocalPosition = new Vector3(0f, 0f, -0.1f * i), SortingOrder = Order + 2 };
            var view = bolt.Add(new SpriteView { Size = new Vector2(Cell * 0.7f, Cell * 0.7f), SharedMaterial = Glow() });
            // Nothing plays by itself: the lightning animation switches a bolt on and plays its
            // clip on the beat.
            var clip = bolt.Add(new SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = SPARK_CLIP });
            // The spark frames run forwards, then backwards, then end on a soft circle, once per
            // strike at 18 frames a second.
            clip.Clips.Add(new SpriteClip(SPARK_CLIP, [.. sparks, .. sparks.Reverse(), ParticleSystem.SoftCircleSprite], 18f, loop: false));
            view.Tint = SceneArt.Hex("#b3ecff").WithAlpha(0.85f);
            bolt.SetActive(false);
            bolts[i] = bolt;
        }

        // Layer and bolts both start hidden. The layer is switched on with the first strike, so
        // the charge glow does not show earlier.
        layer.SetActive(false);
        // The result is not checked because a copy without a sound is allowed: the whirlwind plays
        // the holder's sound only when there is one.
        library.TryGet(SWAP_SOUND, out var sound);
        root.Add(new SoundHolder { sound = sound });
        root.Add(new TornadoSlotsSwappingSymbolAnimation { lightnings = bolts, animationLayer = layer });
        return root;
    }

    private static SceneObject LightningShoot()
    {
        var root = new SceneObject(TornadoSlotsSideExperienceDisplayer.LIGHTNING_TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -6f) };
        // Runs from the origin along +x for exactly BOLT_LENGTH, which is what lets the displayer
        // aim the bolt by a turn about z and stretch it by its x scale.
        var points = Jagged(TornadoSlotsSideExperienceDisplayer.BOLT_LENGTH, 17, 13f, 7);
        // Three strokes over the same points, 34, 12 and 4 wide, make a wide halo, a bright bolt
        // and a thin white core.
        SceneArt.Stroke(root, "Halo", points, 34f, SceneArt.Hex("#4fc3f7").WithAlpha(0.35f), Order + 20).SharedMaterial = Glow();
        SceneArt.Stroke(root, "Bolt", points, 12f, SceneArt.Hex("#b3ecff"), Order + 21).SharedMaterial = Glow();
        SceneArt.Stroke(root, "Core", points, 4f, SceneArt.Hex("#ffffff"), Order + 22);
        // Moves a smaller zigzag to x = 220, flips it and slopes it down: its start (0, 0) becomes
        // (220, 0) and its end (160, 0) becomes (380, -56), so the fork leaves the bolt partway
        // along.
        var fork = Jagged(160f, 5, 18f, 3).Select(p => new Vector2(p.X + 220f, -p.Y * 0.8f - p.X * 0.35f)).ToList();
        SceneArt.Stroke(root, "Fork", fork, 5f, SceneArt.Hex("#d6f5ff"), Order + 21).SharedMaterial = Glow();
        SceneArt.Feathered(root, "Spark", ShapeKind.Ellipse, new Vector2(60f, 60f), SceneArt.Hex("#81d4fa").WithAlpha(0.7f), Vector3.Zero, Order + 23, 28f).SharedMaterial = Glow();
        // Sits at the far end of the art, so the displayer's scaling carries it onto the target.
        SceneArt.Feathered(root, "Impact", ShapeKind.Ellipse, new Vector2(100f, 100f), SceneArt.Hex("#81d4fa").WithAlpha(0.8f), new Vector3(TornadoSlotsSideExperienceDisplayer.BOLT_LENGTH, 0f, 0f), Order + 23, 55f).SharedMaterial = Glow();
        return root;
    }

    private static SceneObject ShuffleIndicator()
    {
        var root = new SceneObject(TornadoSlotsSideExperienceDisplayer.INDICATOR_TEMPLATE) { LocalPosition = IndicatorStart };
        SceneArt.Feathered(root, "Gust", ShapeKind.Ellipse, new Vector2(900f, 260f), SceneArt.Hex("#cfd8dc").WithAlpha(0.35f), Vector3.Zero, Order + 30, 110f);
        for (var i = 0; i < 5; i++)
        {
            // The five streaks lie at y = -70, -35, 0, 35 and 70. Their length shrinks from 250 to
            // 210, as the left end moves in by 30 a step and the right end by 20.
            var y = -70f + (i * 35f);
            SceneArt.Line(root, $"Streak{i}", new Vector2(-420f + (i * 30f), y), new Vector2(-170f + (i * 20f), y), 5f, SceneArt.Hex("#eceff1").WithAlpha(0.55f), Order + 31);
        }

        SceneArt.Rounded(root, "Plate", new Vector2(560f, 150f), 70f, SceneArt.Hex("#546e7a"), SceneArt.Hex("#1c313a"), Vector3.Zero, Order + 32);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, new Vector2(560f, 150f), 6f, SceneArt.Hex("#ffd54f"), Vector3.Zero, Order + 33, 70f);
        // The same word, slightly shifted and one order lower, serves as the shadow.
        SceneArt.Glyph(root, "Shadow", "SHUFFLE!", 86f, SceneArt.Hex("#0d1b22"), new Vector3(4f, -5f, 0f), Order + 34);
        SceneArt.Glyph(root, "Word", "SHUFFLE!", 86f, SceneArt.Hex("#fff8e1"), Vector3.Zero, Order + 35);
        SceneArt.Shine(root, new Vector2(120f, 130f), new Vector3(-160f, 20f, 0f), Order + 36, 0.3f);
        return root;
    }

    private static SceneObject MiddleSymbol()
    {
        var root = new SceneObject(TornadoSlotsSideExperienceDisplayer.MIDDLE_SYMBOL) { LocalPosition = new Vector3(0f, 0f, -4f) };
        // Hides the class's Order on purpose of scope: within this method the offsets count from
        // 40, not 60, which keeps the wild under the swept copies.
        const int Order = MiddleOrder;
        // 290 units wide on a cell of 200, so the glow reaches 45 units past each side.
        SceneArt.Feathered(root, "Aura", ShapeKind.Ellipse, new Vector2(Cell * 1.45f, Cell * 1.45f), SceneArt.Hex("#4fc3f7").WithAlpha(0.5f), Vector3.Zero, Order - 2, 50f).SharedMaterial = Glow();
        SceneArt.Rounded(root, "Rim", new Vector2(Cell - 4f, Cell - 4f), 22f, SceneArt.Hex("#ffe082"), SceneArt.Hex("#b26a00"), Vector3.Zero, Order - 1);
        // 14 units smaller than the rim, which leaves a border of 7 on each side.
        SceneArt.Rounded(root, "Sky", new Vector2(Cell - 18f, Cell - 18f), 16f, SceneArt.Hex("#37474f"), SceneArt.Hex("#102027"), Vector3.Zero, Order);
        // The arms get a parent of their own so that MiddleEyeTurn can turn them while the frame
        // and the word stay upright.
        var eye = new SceneObject("Eye", root);
        for (var i = 0; i < 3; i++)
        {
            // The arms start 120 degrees apart with radii 62, 50 and 38, and get thinner and
            // fainter in the same order.
            var arm = Spiral(62f - (i * 12f), 1.6f, 24, i * 120f);
            SceneArt.Stroke(eye, $"Arm{i}", arm, 7f - i, SceneArt.Hex("#b0bec5").WithAlpha(0.8f - (i * 0.15f)), Order + 1);
        }

        SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, new Vector2(46f, 46f), SceneArt.Hex("#e1f5fe"), Vector3.Zero, Order + 2, 18f).SharedMaterial = Glow();
        SceneArt.Glyph(root, "Shadow", "WILD", 44f, SceneArt.Hex("#3e2723"), new Vector3(2f, -Cell * 0.3f - 3f, 0f), Order + 3);
        SceneArt.Glyph(root, "Word", "WILD", 44f, SceneArt.Hex("#ffd54f"), new Vector3(0f, -Cell * 0.3f, 0f), Order + 4);
        SceneArt.Shine(root, new Vector2(40f, 80f), new Vector3(-30f, 25f, 0f), Order + 5, 0.3f);
        eye.Add(new MiddleEyeTurn());
        return root;
    }

    /// <summary>
    /// Additive blending adds the colour to what is behind it, so overlapping glows grow brighter.
    /// Each call makes a new material.
    /// </summary>
    private static Material Glow() => new("TornadoGlow") { Blend = BlendMode.Additive };

    // A zigzag from the origin along +x: its kinks alternate above and below, by up to amplitude.
    private static List<Vector2> Jagged(float length, int kinks, float amplitude, int seed)
    {
        var points = new List<Vector2> { Vector2.Zero };
        for (var i = 1; i < kinks; i++)
        {
            // Computed from i and seed instead of drawn at random, so the same arguments give the
            // same bolt. For i = 1 and seed 7 it is 114 % 10 / 10 = 0.4.
            var wobble = (((i * 37) + (seed * 11)) % 10) / 10f;
            // Positive for one kink in three and negative for the other two.
            var side = ((i * 7) + seed) % 3 == 0 ? 1f : -1f;
            // The shift along x lies between -0.3 and 0.24 of a step, so x keeps rising and the
            // line does not fold back. With 17 kinks, i = 1 and wobble 0.4 this is 0.94 / 17, or
            // about 27.6 of 500 units.
            var along = (i + ((wobble - 0.5f) * 0.6f)) / kinks;
            points.Add(new Vector2(length * along, side * amplitude * (0.3f + (0.7f * wobble))));
        }

        // The end lies exactly on the axis, so the aimed bolt meets its target whatever the kinks
        // do.
        points.Add(new Vector2(length, 0f));
        return points;
    }

    // An arm of a spiral from the centre outwards: turns full turns over the points, reaching radius.
    private static List<Vector2> Spiral(float radius, float turns, int count, float startDegrees)
    {
        var points = new List<Vector2>();
        // Runs to count inclusive, giving count + 1 points: the first at the centre, the last at
        // the full radius. count must be above zero, as it divides below.
        for (var i = 0; i <= count; i++)
        {
            var t = i / (float)count;
            // Angle and radius both grow with t. With radius 62, 1.6 turns and count 24, point 12
            // has t = 0.5 and lies 31 units out, 288 degrees past the start.
            var angle = (startDegrees * MathF.PI / 180f) + (t * turns * MathF.Tau);
            points.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (radius * t));
        }

        return points;
    }
}

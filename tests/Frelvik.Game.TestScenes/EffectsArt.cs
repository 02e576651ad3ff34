/*
 * Builds the drawn pieces and effect templates that the effects scene places over its machine.
 * RegisterTemplates files the spark trail and the lightning under their keys and must run before
 * the scene asks for either. Mascot and Cauldron instead build straight under the given root and
 * return what the scene later watches: the face, or the smoke sprites. Piece is the shared helper
 * that hangs one drawn view on a child object. Sorting orders are set by hand throughout and
 * decide which shape covers which.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>The pieces of the effects scene: the spark trail's template, the lightning strike's template, the blinking mascot and the smoking cauldron.</summary>
internal static class EffectsArt
{
    /// <summary>
    /// Key used both to register the template and to fetch it, so the two sides must share this
    /// constant.
    /// </summary>
    public const string SparkTemplate = "effects/spark-trail";
    public const string LightningTemplate = "effects/lightning";

    /// <summary>Where the strike lands (reel 4 of 5, middle row, or reel 2 when mirrored).</summary>
    public static readonly Vector2 StrikeAt = new(224f, 0f);

    public static void RegisterTemplates(Engine engine)
    {
        engine.Templates.Register(SparkTemplate, () =>
        {
            var spark = new SceneObject("SparkTrail") { SortingOrder = 20 };
            // The system does not start by itself; whatever flies the trail has to play it. At 140
            // sparks a second living at most 0.7 seconds, about 98 are alive at once, well under
            // the cap of 300.
            spark.Add(new ParticleSystem
            {
                PlayOnStart = false, EmissionRate = 140f, Lifetime = new FloatRange(0.35f, 0.7f), StartSpeed = new FloatRange(20f, 90f),
                StartSize = new FloatRange(14f, 34f), StartColor = new ColorRange(ScenePalette.Gold, Color.White), MaxParticles = 300,
                SizeOverLife = new Platform.Tweens.AnimationCurve([new(0f, 1f), new(1f, 0f)]),
            });
            // Order 21 puts the bright head over the sparks at 20.
            var head = new SceneObject("Head", spark) { SortingOrder = 21 };
            head.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(46f), Color = Color.White, GradientBottom = ScenePalette.Gold, Gradient = ShapeGradient.Radial });
            SceneSetup.Glow(head, new Vector2(120f), ScenePalette.Gold.WithAlpha(0.6f), 50f);
            return spark;
        });
        engine.Templates.Register(LightningTemplate, BuildLightning);
    }

    /// <summary>A mascot's face in the frame's corner whose eyelids blink at random.</summary>
    public static SceneObject Mascot(SceneObject root, Vector2 at)
    {
        var face = new SceneObject("Mascot", root) { LocalPosition = new Vector3(at, 0f), SortingOrder = 5 };
        face.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(230f, 210f), Color = ScenePalette.Emerald, GradientBottom = Color.FromBytes(10, 90, 60), Gradient = ShapeGradient.Radial });
        SceneSetup.Glow(face, new Vector2(320f), ScenePalette.Emerald.WithAlpha(0.35f));
        // The lids sit under one parent so that a single switch shows or hides both. It has no
        // offset from the face, which lets the lids use the same coordinates as the eyes.
        var shades = new SceneObject("Shades", face) { SortingOrder = 8 };
        // The sign mirrors each piece: for -1 the eye is at x -48 and the pupil at -42, for 1 at
        // 48 and 42, so both pupils lean 6 units inwards.
        foreach (var side in new[] { -1f, 1f })
        {
            Piece(face, "Eye", new Vector2(side * 48f, 22f), 6, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(70f, 78f), Color = Color.White });
            Piece(face, "Pupil", new Vector2(side * 42f, 16f), 7, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(30f, 36f), Color = ScenePalette.PanelDark });
            // At 76 by 84 the lid is larger than the 70 by 78 eye, and order 8 lies above the
            // pupil's 7, so an active lid hides the eye completely.
            Piece(shades, "Lid", new Vector2(side * 48f, 22f), 8, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(76f, 84f), Color = Color.FromBytes(20, 150, 100) });
        }

        Piece(face, "Smile", new Vector2(0f, -52f), 6, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(90f, 18f), CornerRadius = 9f, Color = ScenePalette.PanelDark });
        // The mascot starts with open eyes. The scene reads this object's active state to tell a
        // blink.
        shades.SetActive(false);
        face.Add(new RandomBlink { blinkShades = shades });
        face.Add(new HoverAnimation { hoverRadius = 10f, speedMultiplier = 2.5f });
        return face;
    }

    /// <summary>A gold cauldron of coins with puffs of smoke rising at random moments.</summary>
    public static IReadOnlyList<SpriteView> Cauldron(SceneObject root, Vector2 at)
    {
        var pot = new SceneObject("Cauldron", root) { LocalPosition = new Vector3(at, 0f), SortingOrder = 5 };
        pot.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(220f, 170f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        Piece(pot, "Rim", new Vector2(0f, 70f), 6, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(250f, 34f), CornerRadius = 17f, Color = Color.FromBytes(255, 226, 120), GradientBottom = ScenePalette.DeepGold });
        for (var i = 0; i < 5; i++)
        {
            // The coins stand at x -80, -40, 0, 40 and 80, with y alternating between 96 and 110.
            // Order 4 is behind the pot's 5 and the rim's 6, so a coin reaching down to 72 is
            // partly hidden by the rim, whose top is at 87, and seems to lie inside.
            var coin = Piece(pot, "Coin", new Vector2(-80f + (i * 40f), 96f + ((i % 2) * 14f)), 4, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(48f, 48f), Color = Color.FromBytes(255, 236, 140), GradientBottom = ScenePalette.DeepGold, Gradient = ShapeGradient.Radial });
            // The speed grows from 3 to 7 over the five coins, so they do not bob in step.
            coin.Add(new HoverAnimation { hoverRadius = 6f, speedMultiplier = 3f + i });
        }

        var puffs = new List<SpriteView>();
        for (var i = 0; i < 7; i++)
        {
            // The column repeats after four puffs (x -70, -25, 20, 65) while the height climbs by
            // 38 each time, from 170 to 398, which staggers the smoke.
            var puff = new SceneObject("Smoke", pot) { LocalPosition = new Vector3(-70f + ((i % 4) * 45f), 170f + (i * 38f), 0f), SortingOrder = 9 };
            // Alpha starts at 0, so a puff is invisible until its tint is raised. The scene waits
            // for an alpha above 0.9 on these returned sprites.
            var sprite = puff.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(130f + (i * 12f)), Tint = Color.FromBytes(235, 228, 255).WithAlpha(0f) });
            puff.Add(new SpriteAnimation { Target = sprite, Clips = { new SpriteClip("puff", [ParticleSystem.SoftCircleSprite], 8f) } });
            puff.Add(new RandomSmoke());
            puff.Add(new HoverAnimation { hoverRadius = 14f, speedMultiplier = 1.5f + (i * 0.3f), direction = eHoverDirection.Horizontal });
            puffs.Add(sprite);
        }

        return puffs;
    }

    /// <summary>
    /// Hangs one view on a new child and returns the child, so callers can add motion or further
    /// pieces to it. The position is local to the parent, and the order is given outright, not
    /// worked out from the parent's.
    /// </summary>
    public static SceneObject Piece(SceneObject parent, string name, Vector2 at, int order, Renderable view)
    {
        var piece = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f), SortingOrder = order };
        piece.Add(view);
        return piece;
    }

    /// <summary>
    /// Assembles the strike from a beam, a bolt and sparks lined up on StrikeAt, then hands all
    /// three to the flash component. The root itself stays at the origin, so mirroring it also
    /// moves the landing point to the other side.
    /// </summary>
    private static SceneObject BuildLightning()
    {
        var strike = new SceneObject("Lightning") { SortingOrder = 30 };
        // With its centre at 260 and a height of 560, the beam runs from 540 down to -20, just
        // past the landing point.
        var beam = new SceneObject("Beam", strike) { LocalPosition = new Vector3(StrikeAt.X, 260f, 0f), SortingOrder = 30 };
        beam.Add(new ShapeView { Size = new Vector2(120f, 560f), Color = Color.FromBytes(190, 220, 255).WithAlpha(0.55f), Feather = 50f });
        var bolt = new SceneObject("Bolt", strike) { LocalPosition = new Vector3(StrikeAt.X, 0f, 0f), SortingOrder = 31 };
        var zigzag = new ShapeView { Kind = ShapeKind.Polyline, Filled = false, LineWidth = 14f, Color = Color.White, Join = LineJoin.Round };
        // The points run from the top down to y 0, so the bolt's tip ends at the height of the
        // strike point.
        zigzag.Points.AddRange([new(-30f, 560f), new(20f, 420f), new(-25f, 330f), new(35f, 190f), new(-10f, 110f), new(10f, 0f)]);
        bolt.Add(zigzag);
        SceneSetup.Glow(bolt, new Vector2(260f, 260f), Color.FromBytes(140, 190, 255).WithAlpha(0.8f), 90f);
        var sparks = new SceneObject("Sparks", strike) { LocalPosition = new Vector3(StrikeAt, 0f), SortingOrder = 32 };
        // A single burst: 70 sparks at once plus 60 a second for 1.4 seconds, up to 154 in total.
        // The downward force makes them fall after they fly out.
        var particles = sparks.Add(new ParticleSystem
        {
            PlayOnStart = false, Looping = false, Duration = 1.4f, EmissionRate = 60f, BurstOnPlay = 70, Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(200f, 520f), StartSize = new FloatRange(10f, 26f), StartColor = new ColorRange(Color.White, Color.FromBytes(150, 200, 255)),
            Force = new Vector2(0f, -600f), Drag = 1.5f,
        });
        // Added last because it needs references to the finished parts; the scene expects beam and
        // bolt to be hidden before the strike itself is gone.
        strike.Add(new LightningFlash { lightningBeam = beam, lightningAnimation = bolt, animationTime = 0.7f, lightningParticle = particles });
        return strike;
    }
}

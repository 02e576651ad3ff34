/*
 * Builds the challenge dial as a tree of shapes, labels and particle systems, and keeps its gauge
 * lit to match the needle. Build lays the parts down from the glow at the back to the stars in
 * front, hands the moving ones to the animator on the root, and gives the gauge the same fill mask
 * and needle. From then on the two sides meet only in those shared objects: DialGauge reads the
 * mask's Z angle and the needle's colour in its late update and repaints the segments when either
 * differs from what it last painted.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// The built-in challenge dial ("ChallengeProgressBarPrefab" of the trail's challenge bundle): a
/// gold-rimmed plate with the gauge's lit segments on an arc, the needle the fill mask turns, the
/// kind's icon in a badge at the gauge's hub, the progress text, three star slots, and the
/// particles of the gain, the stars, the flying symbols and the star bursts.
/// </summary>
public static class ChallengeDialArt
{
    public const int SEGMENTS = 15;
    public const float GAUGE_RADIUS = 102f;
    /// <summary>
    /// Also the size of the root's collider, so the tap area ends at the plate's edge and leaves
    /// out the glow, which reaches 20 units further on each side.
    /// </summary>
    public static readonly Vector2 PlateSize = new(300f, 430f);
    public static readonly Vector3 GaugeCentre = new(0f, 30f, -1f);

    /// <summary>
    /// Base sorting order. The offsets passed in this class run from 0 for the glow to 31 for the
    /// flying particle's core, so a new part needs an offset that fits between its neighbours.
    /// </summary>
    private const int Order = 360;

    /// <summary>
    /// Lime and Gold are also the two ends of the colour run that DialGauge paints along the lit
    /// segments.
    /// </summary>
    public static readonly Color Gold = SceneArt.Hex("#ffd34d");
    public static readonly Color GoldDeep = SceneArt.Hex("#a8660a");
    public static readonly Color Lime = SceneArt.Hex("#b2e33e");
    public static readonly Color LimeDeep = SceneArt.Hex("#4f8a12");
    private static readonly Color Night = SceneArt.Hex("#140a2e");
    private static readonly Color Violet = SceneArt.Hex("#4b1f8c");
    private static readonly Color VioletDeep = SceneArt.Hex("#1f0a45");
    /// <summary>
    /// The gauge writes this same shade as its own literal when it unlights a segment; change both
    /// together, or the segments shift colour at the first repaint.
    /// </summary>
    private static readonly Color Unlit = SceneArt.Hex("#2e1a5a");

    /// <summary>Builds the dial's tree with its animator wired (the animator of <typeparamref name="T"/>).</summary>
    public static SceneObject Build<T>(string name)
        where T : TrailChallengeProgressBarAnimator, new()
    {
        var root = new SceneObject(name) { SortingOrder = Order };
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, PlateSize + new Vector2(40f, 40f), Gold.WithAlpha(0.22f), new Vector3(0f, 0f, 1f), Order, 30f).CornerRadius = 60f;
        // Each of the three plates is inset 6 units per side and its corner radius drops by 6 as
        // well (44, 38, 32), which keeps the borders equally wide round the corners.
        SceneArt.Rounded(root, "Rim", PlateSize, 44f, SceneArt.Hex("#fff1a8"), GoldDeep, Vector3.Zero, Order + 1);
        SceneArt.Rounded(root, "RimInner", PlateSize - new Vector2(12f, 12f), 38f, SceneArt.Hex("#c98a1a"), SceneArt.Hex("#ffe38a"), new Vector3(0f, 0f, -0.1f), Order + 2);
        SceneArt.Rounded(root, "Face", PlateSize - new Vector2(24f, 24f), 32f, Violet, VioletDeep, new Vector3(0f, 0f, -0.2f), Order + 3);
        SceneArt.Shine(root, new Vector2(230f, 30f), new Vector3(0f, 186f, -0.3f), Order + 4, 0.22f, 0f);

        var ribbon = new Vector3(0f, 178f, -0.5f);
        SceneArt.Rounded(root, "RibbonRim", new Vector2(250f, 58f), 29f, SceneArt.Hex("#fff1a8"), GoldDeep, ribbon, Order + 5);
        SceneArt.Rounded(root, "Ribbon", new Vector2(236f, 46f), 23f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#9c0f3a"), ribbon + new Vector3(0f, 0f, -0.1f), Order + 6);
        var title = SceneArt.Label(root, "Title", "CHALLENGE", 30f, Gold, ribbon + new Vector3(0f, 1f, -0.2f), Order + 7);
        title.OutlineWidth = 3f;
        title.OutlineColor = Night;

        var container = new SceneObject("BarContainer", root) { LocalPosition = GaugeCentre, SortingOrder = Order + 8 };
        // The track runs from 16° to 164°, 4° past the segments' range of 20° to 160° at both
        // ends, so the outer segments do not touch its tips.
        SceneArt.Stroke(container, "Track", SceneArt.Arc(Vector2.Zero, new Vector2(GAUGE_RADIUS), 16f, 164f, 40), 32f, Night.WithAlpha(0.85f), Order + 8);
        var gauge = container.Add(new DialGauge());
        for (var i = 0; i < SEGMENTS; i++)
        {
            // Each segment sits in the middle of its 140/15 = 9.33° share, counted from the left:
            // segment 0 at 155.33°, segment 7 at 90°, segment 14 at 24.67°. On the radius of 102
            // that is about 16.6 units apart, which leaves a narrow gap between segments 15 wide.
            var angle = 160f - (140f * (i + 0.5f) / SEGMENTS);
            var radians = angle * MathF.PI / 180f;
            var at = new Vector3(MathF.Cos(radians) * GAUGE_RADIUS, MathF.Sin(radians) * GAUGE_RADIUS, -0.1f);
            // An unturned segment stands upright, which is right at 90°; subtracting 90 points its
            // long side outward from the hub everywhere else.
            var segment = new SceneObject("Segment" + i, container) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, 0f, angle - 90f), SortingOrder = Order + 9 };
            // DialGauge takes the list index as the position on the arc, so segments must be added
            // from left to right.
            gauge.segments.Add(segment.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(15f, 24f), CornerRadius = 5f, Color = Unlit }));
        }

        // The needle turns with the fill mask; the mask stands in a mirrored holder so that its
        // turn from −70° to +70° sweeps the needle from the left end of the arc to the right.
        var mirror = new SceneObject("FillMaskHolder", container) { LocalPosition = new Vector3(0f, 0f, -0.3f), LocalScale = new Vector3(-1f, 1f, 1f), SortingOrder = Order + 10 };
        // Mirrored, a mask turn of −70° points the needle at 160° and +70° points it at 20°,
        // exactly the two ends of the segments' range.
        var mask = new SceneObject("FillMask", mirror) { LocalEulerAngles = new Vector3(0f, 0f, TrailChallengeProgressBarAnimator.EMPTY_DEGREES), SortingOrder = Order + 10 };
        var needleGlow = new SceneObject("NeedleGlow", mask) { LocalPosition = new Vector3(0f, 62f, 0f), SortingOrder = Order + 10 };
        needleGlow.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(26f, 120f), CornerRadius = 13f, Color = Lime.WithAlpha(0.35f), Feather = 8f });
        // The offset puts the pivot at the hub instead of the needle's middle: 112 long and
        // centred at 62, it reaches from 6 to 118 and so crosses the segments, which lie between
        // 90 and 114. The badge, 64 in radius and sorted above, covers the inner end.
        var needleObject = new SceneObject("Needle", mask) { LocalPosition = new Vector3(0f, 62f, -0.1f), SortingOrder = Order + 11 };
        var needle = needleObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(12f, 112f), CornerRadius = 6f, Color = TrailChallengeProgressBarAnimator.FillRest, GradientBottom = SceneArt.Hex("#ffb020") });
        gauge.fillMask = mask;
        gauge.fill = needle;

        var badge = new SceneObject("Badge", container) { LocalPosition = new Vector3(0f, 0f, -0.6f), SortingOrder = Order + 12 };
        badge.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(128f, 128f), Color = SceneArt.Hex("#fff1a8"), GradientBottom = GoldDeep });
        var badgeFace = new SceneObject("Face", badge) { LocalPosition = new Vector3(0f, 0f, -0.1f), SortingOrder = Order + 13 };
        badgeFace.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(112f, 112f), Color = SceneArt.Hex("#6d35c4"), GradientBottom = Night, Gradient = ShapeGradient.Radial });
        var iconObject = new SceneObject("KindIcon", badge) { LocalPosition = new Vector3(0f, 0f, -0.2f), SortingOrder = Order + 14 };
        var icon = iconObject.Add(new SpriteView { Sprite = ChallengeIconArt.WINS, Size = new Vector2(92f, 92f) });
        var target = new SceneObject("ShootTarget", badge) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = Order + 20 };
        var gain = SceneArt.Sparkles(badge, "GainParticles", new Vector2(120f, 120f), Lime, Order + 15, playOnStart: false);
        gain.Object.LocalPosition = new Vector3(0f, 0f, -0.5f);

        // The markup spells out Lime's hex as text, so a change to Lime has to be repeated here.
        var text = SceneArt.Label(root, "Progress", "0/<#b2e33e>0</color>", 44f, Color.White, new Vector3(0f, -76f, -1f), Order + 16);
        text.OutlineWidth = 4f;
        text.OutlineColor = Night;

        SceneArt.Rounded(root, "StarTray", new Vector2(236f, 74f), 37f, Night.WithAlpha(0.8f), VioletDeep, new Vector3(0f, -150f, -0.5f), Order + 8);
        var stars = new SceneObject?[3];
        var starParticles = new ParticleSystem?[3];
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * 74f, -150f, -1f);
            // The dark slot hangs on the root and not on the star, so it stays visible while the
            // star is inactive.
            SceneArt.Glyph(root, "StarSlot" + i, "★", 58f, SceneArt.Hex("#3a2670"), at, Order + 9);
            var star = new SceneObject("Star" + (i + 1), root) { LocalPosition = at + new Vector3(0f, 0f, -0.5f), SortingOrder = Order + 17 };
            SceneArt.Feathered(star, "Glow", ShapeKind.Ellipse, new Vector2(80f, 80f), Gold.WithAlpha(0.45f), new Vector3(0f, 0f, 0.1f), Order + 17, 18f);
            SceneArt.Glyph(star, "Rim", "★", 66f, GoldDeep, new Vector3(0f, -3f, 0f), Order + 18);
            var face = SceneArt.Glyph(star, "Face", "★", 58f, Gold, new Vector3(0f, 0f, -0.1f), Order + 19);
            face.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe878"), Gold, SceneArt.Hex("#f0961e"));
            starParticles[i] = Burst(star, "StarParticles", Gold, Order + 20, 22);
            // A star starts hidden together with its glow and its particles, which are its
            // children; activating it covers the slot behind.
            star.SetActive(false);
            stars[i] = star;
        }

        // ChallengeDisplayer looks for the button on the very object it is added to and hooks the
        // tap there, so the button belongs on the root and not on a child.
        root.Add(new BoxCollider { Size = PlateSize });
        root.Add(new UiButton());
        // The initializer runs before Add, so the animator already holds its parts when it is
        // attached. It also creates the flying particle and the star burst under the root.
        var animator = root.Add(new T
        {
            m_FillMask = mask,
            m_BarContainer = container,
            m_ChallengeTypeSprite = icon,
            m_FillSprite = needle,
            m_GainParticles = gain,
            m_ShootParticlesTarget = target,
            m_Star1 = stars[0],
            m_Star2 = stars[1],
            m_Star3 = stars[2],
            m_starOneParticleSystem = starParticles[0],
            m_starTwoParticleSystem = starParticles[1],
            m_starThreeParticleSystem = starParticles[2],
            m_ParticleToShootPrefab = FlyingParticle(root),
            m_ParticleBurstPrefab = StarBurst(root),
            m_CollectTextIndication = text,
        });
        gauge.animator = animator;
        return root;
    }

    // A burst of sparks that plays once when asked.
    private static ParticleSystem Burst(SceneObject parent, string name, Color colour, int order, int count)
    {
        var holder = new SceneObject(name, parent) { SortingOrder = order, LocalPosition = new Vector3(0f, 0f, -0.3f) };
        // With no steady emission, the sparks come from the burst alone; the cap equals the count,
        // so one burst fits whole.
        return holder.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            Duration = 0.2f,
            EmissionRate = 0f,
            BurstOnPlay = count,
            MaxParticles = count,
            Lifetime = new FloatRange(0.4f, 0.8f),
            StartSpeed = new FloatRange(120f, 260f),
            StartSize = new FloatRange(8f, 18f),
            StartColor = new ColorRange(colour, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Drag = 2f,
        });
    }

    // The particle flown from a counted symbol: a bright orb that leaves a fading trail.
    private static SceneObject FlyingParticle(SceneObject root)
    {
        var particle = new SceneObject("FlyingParticle", root) { SortingOrder = Order + 30 };
        SceneArt.Feathered(particle, "Orb", ShapeKind.Ellipse, new Vector2(54f, 54f), Lime.WithAlpha(0.8f), Vector3.Zero, Order + 30, 16f);
        SceneArt.Feathered(particle, "Core", ShapeKind.Ellipse, new Vector2(24f, 24f), Color.White, new Vector3(0f, 0f, -0.1f), Order + 31, 6f);
        var trail = new SceneObject("Trail", particle) { SortingOrder = Order + 29, LocalPosition = new Vector3(0f, 0f, 0.1f) };
        // At 60 particles a second living at most 0.5 s, about 30 are alive at once, well under
        // the cap of 60.
        trail.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = true,
            EmissionRate = 60f,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.25f, 0.5f),
            StartSpeed = new FloatRange(5f, 20f),
            StartSize = new FloatRange(10f, 22f),
            StartColor = new ColorRange(Lime, Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        particle.Add(new OneTimeParticleTrail());
        // Kept inactive under the root as the animator's particle prefab, so the dial itself does
        // not show it or run its trail.
        particle.SetActive(false);
        return particle;
    }

    private static SceneObject StarBurst(SceneObject root)
    {
        var burst = new SceneObject("StarBurst", root) { SortingOrder = Order + 25, LocalPosition = new Vector3(0f, 0f, -0.4f) };
        // Burst makes a system that waits to be played; this one is switched to play on start,
        // while its inactive parent holds it back until activated.
        Burst(burst, "Sparks", Color.White, Order + 25, 30).PlayOnStart = true;
        burst.SetActive(false);
        return burst;
    }
}

/// <summary>Lights the dial's segments up to the fill mask's turn and lets the fill's flash tint them.</summary>
public sealed class DialGauge : Component
{
    /// <summary>
    /// NaN equals nothing, not even itself, so the first late update paints whatever angle the mask
    /// has.
    /// </summary>
    private float shownDegrees = float.NaN;
    private Color shownTint;

    public List<ShapeView> segments { get; } = [];

    public SceneObject? fillMask { get; set; }

    public ShapeView? fill { get; set; }

    public TrailChallengeProgressBarAnimator? animator { get; set; }

    /// <summary>The share of segments lit now.</summary>
    public int litSegments { get; private set; }

    protected override void OnLateUpdate()
    {
        // Without a mask the gauge counts as empty, and without a fill the tint is white, which
        // leaves the segment colours as they are.
        var degrees = fillMask?.LocalEulerAngles.Z ?? TrailChallengeProgressBarAnimator.EMPTY_DEGREES;
        var tint = fill?.Color ?? Color.White;
        // Only the angle and the tint are compared: a change to the segment list or to a segment's
        // colour alone triggers no repaint.
        if (degrees == shownDegrees && tint == shownTint)
        {
            return;
        }

        shownDegrees = degrees;
        shownTint = tint;
        // The clamp holds a needle that overshoots either end to none or all lit. For a turn from
        // −70° to +70°, a mask at 0° gives 70/140 = 0.5.
        var share = Math.Clamp((degrees - TrailChallengeProgressBarAnimator.EMPTY_DEGREES) / TrailChallengeProgressBarAnimator.SWEEP_DEGREES, 0f, 1f);
        litSegments = 0;
        for (var i = 0; i < segments.Count; i++)
        {
            // A segment lights once the needle reaches its middle, the same half step used to
            // place it. At a share of 0.5, segment 7 (7.5/15) is just lit, making 8; the small
            // margin keeps float rounding from dropping it.
            var lit = (i + 0.5f) / segments.Count <= share + 0.0001f;
            litSegments += lit ? 1 : 0;
            // Runs from Lime at the first segment to Gold at the last; the lower bound of 1 avoids
            // dividing zero by zero when there is a single segment.
            var light = Color.Lerp(ChallengeDialArt.Lime, ChallengeDialArt.Gold, (float)i / Math.Max(1, segments.Count - 1));
            // The tint multiplies only the upper colour of lit segments; their gradient bottom and
            // the unlit ones ignore it.
            segments[i].Color = lit ? new Color(light.R * tint.R, light.G * tint.G, light.B * tint.B, 1f) : SceneArt.Hex("#2e1a5a");
            segments[i].GradientBottom = lit ? SceneArt.Darker(light, 0.35f) : SceneArt.Hex("#1a0c38");
        }
    }
}

/*
 * Sends coins from three emitters toward a balance panel and checks that they are pulled,
 * collected and counted. Create builds the sparkles, the counter with the attractor on it, and the
 * chests, then hands the chests and the coin value to the counter. The queued steps run in order:
 * they wait for coins to arrive, compare the label with the count, then switch the attractor off
 * and on to show that it causes the pull. Live supplies the particle snapshots the checks read.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.TestScenes;

/// <summary>
/// Particle attractors: spinning coins rise from three chests (box edge, disc, point emission) and
/// an attractor on the balance pulls them in with its own drag; the counter reads the live coins
/// back, takes those that reached it and counts them up. Sparkles on another layer drift past untouched.
/// </summary>
public sealed class AttractorTestScene : TestScene
{
    /// <summary>
    /// A bit position in the attractor's layer mask, not a mask itself.
    /// </summary>
    private const int SparkleLayer = 3;
    /// <summary>
    /// Feeds the label's first text, the counter and the expected balance, so the three cannot
    /// drift apart.
    /// </summary>
    private const long StartBalance = 12_500;
    private static readonly Vector2 CounterAt = new(0f, 190f);

    /// <summary>
    /// Defaults are given as text; Create reads them as whole numbers with a lower bound of 1 for
    /// both.
    /// </summary>
    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("rate", "10", "coins a second from each chest"),
        new("value", "25", "what each collected coin adds to the balance"),
    ];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Attractor", "coins pulled into the balance: strength, radius, falloff, drag; read back and collected");
        var rate = IntArgument("rate", 1, 60);
        var value = IntArgument("value", 1, 1_000_000);

        // Sparkles start without speed and feel only an upward force, so their sideways velocity
        // stays exactly 0 unless the attractor touches them. At 24 a second and at most 4 s of
        // life about 96 are alive, below the limit of 120.
        var sparkles = SceneSetup.At(root, "Sparkles", new Vector2(0f, -80f), new ParticleSystem
        {
            EmissionRate = 24f,
            MaxParticles = 120,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(1800f, 700f),
            Lifetime = new FloatRange(2.5f, 4f),
            StartSpeed = FloatRange.Constant(0f),
            StartSize = new FloatRange(6f, 16f),
            StartColor = new ColorRange(ScenePalette.Violet.WithAlpha(0.7f), ScenePalette.Ink.WithAlpha(0.6f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.3f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Force = new Vector2(0f, 30f),
        });
        sparkles.Object.SortingOrder = -50;
        sparkles.Object.Layer = SparkleLayer;

        var counter = BuildCounter(root, out var amount);
        // Sits on the counter's own object, so the pull leads to the panel. The mask has all bits
        // set but bit 3, which leaves out the sparkles.
        var attractor = counter.Object.Add(new ParticleAttractor
        {
            LayerMask = ~(1 << SparkleLayer),
            Strength = 1500f,
            Radius = 1500f,
            Falloff = 0.5f,
            Drag = 2.8f,
        });

        // One emitter for each emission shape, with edge emission only on the box.
        ParticleSystem[] chests =
        [
            Chest(root, "ChestLeft", new Vector2(-620f, -330f), rate, EmissionShape.Box, true),
            Chest(root, "ChestMiddle", new Vector2(0f, -360f), rate, EmissionShape.Circle, false),
            Chest(root, "ChestRight", new Vector2(620f, -330f), rate, EmissionShape.Point, false),
        ];
        // Set after construction because the counter is built before the chests exist.
        counter.Chests = chests;
        counter.Value = value;

        AddUntilStep("coins fly from all three chests", () => chests.All(c => c.ParticleCount > 3), maxFrames: 60);
        AddUntilStep("the attractor brings a dozen coins into the counter", () => counter.Collected >= 12, maxFrames: 480);
        // Uses the actual count, as more than 12 coins may have arrived: 12 coins worth 25 turn
        // 12,500 into "12,800".
        AddAssert("the balance counts each one", () => amount.Text == Format(StartBalance + (counter.Collected * value)));
        // An exact comparison with 0 works because nothing else in the sparkles' setup acts
        // sideways.
        AddAssert("the sparkles on their own layer are not pulled", () => Live(sparkles).All(p => p.Velocity.X == 0f));
        // Coins start with at most 30 degrees either way, so a larger angle can only come from
        // spin.
        AddAssert("coins spin as they fly", () => chests.SelectMany(Live).Any(p => MathF.Abs(p.Rotation) > 30f));
        AddStep("switch the attractor off", () => attractor.Enabled = false);
        // With the pull gone, the coins' own downward force of 300 wins: it uses up an upward
        // speed of 380 in about 1.3 s.
        AddUntilStep("without it the coins fall back", () => chests.SelectMany(Live).Count(p => p.Velocity.Y < 0f) > 20, maxFrames: 120);
        AddStep("switch it on again", () => attractor.Enabled = true);
        // Collected counts from the start of the scene, so 24 is twice the first goal and not 24
        // more.
        AddUntilStep("the counter takes coins again", () => counter.Collected >= 24, maxFrames: 480);
    }

    /// <summary>
    /// The invariant culture keeps the comma in "12,500" whatever the machine's language, so label
    /// and check agree.
    /// </summary>
    private static string Format(long balance) => balance.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The buffer has room for the system's maximum, so no live particle is cut off. GetParticles
    /// fills it and returns the count, and the slice drops the unused tail, whose zeroed entries
    /// would otherwise pass for motionless particles.
    /// </summary>
    private static Particle[] Live(ParticleSystem system)
    {
        var buffer = new Particle[system.MaxParticles];
        return buffer[..system.GetParticles(buffer)];
    }

    /// <summary>
    /// Hands out the label as well as the counter, because the checks read the displayed text.
    /// </summary>
    private static CoinCounter BuildCounter(SceneObject root, out TextLabel amount)
    {
        var panel = new SceneObject("Counter", root) { LocalPosition = new Vector3(CounterAt, 0f), SortingOrder = 5 };
        SceneSetup.Glow(panel, new Vector2(760f, 260f), ScenePalette.Gold.WithAlpha(0.35f), 90f);
        var frame = new SceneObject("Frame", panel) { SortingOrder = 5 };
        frame.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(580f, 150f), CornerRadius = 36f, Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        var inner = new SceneObject("Inner", panel) { SortingOrder = 6 };
        // Smaller than the gold frame by 24 in both directions, which leaves a rim 12 wide all
        // around.
        inner.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(556f, 126f), CornerRadius = 28f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        var caption = new SceneObject("Caption", panel) { LocalPosition = new Vector3(0f, 100f, 0f), SortingOrder = 7 };
        caption.Add(new TextLabel { Text = "BALANCE", Font = "bold", FontSize = 34f, Color = ScenePalette.Ink, OutlineWidth = 2f, OutlineColor = ScenePalette.PanelDark });
        var coin = new SceneObject("Coin", panel) { LocalPosition = new Vector3(-210f, 0f, 0f), SortingOrder = 7 };
        coin.Add(new SpriteView { Sprite = "builtin/coin-0", Size = new Vector2(86f, 86f) });
        var text = new SceneObject("Amount", panel) { LocalPosition = new Vector3(40f, 0f, 0f), SortingOrder = 7 };
        amount = text.Add(new TextLabel { Text = Format(StartBalance), Font = "bold", FontSize = 76f, Color = ScenePalette.Gold, OutlineWidth = 3f, OutlineColor = ScenePalette.DeepGold });
        return panel.Add(new CoinCounter(amount, StartBalance));
    }

    /// <summary>
    /// Builds the chest from shapes and returns the coin emitter, which hangs under root as its own
    /// object, 60 above the chest's center.
    /// </summary>
    private static ParticleSystem Chest(SceneObject root, string name, Vector2 at, int rate, EmissionShape shape, bool edge)
    {
        var chest = new SceneObject(name, root) { LocalPosition = new Vector3(at, 0f), SortingOrder = 3 };
        SceneSetup.Glow(chest, new Vector2(360f, 120f), ScenePalette.Gold.WithAlpha(0.3f), 60f);
        new SceneObject("Base", chest).Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(260f, 90f), CornerRadius = 18f, Color = ScenePalette.Ruby, GradientBottom = Color.FromBytes(110, 20, 50) });
        new SceneObject("Band", chest) { SortingOrder = 1 }.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(260f, 16f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        new SceneObject("Lock", chest) { SortingOrder = 2 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(34f, 34f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });

        var coins = new SceneObject($"{name}Coins", root) { LocalPosition = new Vector3(at + new Vector2(0f, 60f), 0f), SortingOrder = 4 };
        // Radius and size are both set because the shape differs between chests. At 10 coins a
        // second and 8 s of life at most 80 are alive, so the limit of 160 matters only above 20 a
        // second. Coins grow to full size in the first 6 percent of their life, about half a
        // second, and shrink in the last fifth. Direction 90 is up, against the downward force.
        return coins.Add(new ParticleSystem
        {
            Sprite = "builtin/coin-0",
            EmissionRate = rate,
            MaxParticles = 160,
            Shape = shape,
            EmitFromEdge = edge,
            ShapeRadius = 70f,
            ShapeSize = new Vector2(220f, 30f),
            Lifetime = FloatRange.Constant(8f),
            StartSpeed = new FloatRange(380f, 560f),
            Direction = 90f,
            Spread = 70f,
            StartSize = new FloatRange(40f, 58f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 0.3f), new CurveKey(0.06f, 1f), new CurveKey(0.8f, 1f), new CurveKey(1f, 0.5f)], CurveInterpolation.Linear),
            StartRotation = new FloatRange(-30f, 30f),
            Spin = new FloatRange(-240f, 240f),
            StartColor = new ColorRange(Color.White, Color.FromBytes(255, 236, 190)),
            Force = new Vector2(0f, -300f),
        });
    }
}

/*
 * Builds the hot-road speedometer in code and registers its factory with the engine's templates,
 * so Register has to run before the gauge can be had by name. Gauge stacks the art from back to
 * front by sorting order, has Dial add the scale and ToolTip the button and its panel, then hands
 * the needle, sparks, button and fader to a HotRoadExperienceDisplayer on the root, which does the
 * moving. The scale is laid out with that displayer's own full-bar angle, so the dial and the
 * needle's sweep stay in step.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.ThemedBars.HotRoad.Themes;

/// <summary>
/// The built-in hot-road gauge, "HotRoadGauge" under the hot-road machine's tag: a chrome
/// speedometer whose needle climbs from 0 to the red line as scatters are collected, with flame
/// sparks at its hub and a tooltip. Drawn in code, as a real slot game's dial. Register on the loop
/// thread at start-up.
/// </summary>
public static class HotRoadTemplates
{
    public const string TAG = "fv_hotroad";

    public const string GAUGE = "HotRoadGauge";

    /// <summary>The needle's direction at rest, in degrees counter-clockwise from the right; a full bar turns it 140 clockwise.</summary>
    public const float REST_DEGREES = 160f;

    public const float DIAL_RADIUS = 150f;

    /// <summary>
    /// The lowest sorting order; the parts add 0 to 22 to it, so the gauge occupies 40 to 62.
    /// </summary>
    private const int Order = 40;

    private static readonly Color Chrome = SceneArt.Hex("#e5e7eb");
    private static readonly Color Steel = SceneArt.Hex("#4b5563");
    private static readonly Color Face = SceneArt.Hex("#1c1917");
    private static readonly Color Flame = SceneArt.Hex("#f97316");
    private static readonly Color Ember = SceneArt.Hex("#dc2626");
    private static readonly Color Sun = SceneArt.Hex("#facc15");
    private static readonly Color Cream = SceneArt.Hex("#fff7d6");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The dial gets 10 steps whatever the bar's target is. The needle turns by the collected
        // share of the target, so the printed numbers equal the scatter count when the target is
        // 10.
        engine.Templates.Register(GAUGE, () => Gauge(10), TAG);
    }

    /// <summary>The gauge with <paramref name="marks"/> steps on its dial.</summary>
    public static SceneObject Gauge(int marks)
    {
        // Dial divides by this count, and 0 would make the tick's angle not a number.
        marks = Math.Max(1, marks);
        var root = new SceneObject(GAUGE) { SortingOrder = Order };
        SceneArt.Feathered(root, "Heat", ShapeKind.Ellipse, new Vector2(420f, 420f), Flame.WithAlpha(0.35f), Vector3.Zero, Order, 60f);
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(360f, 360f), new Color(0f, 0f, 0f, 0.55f), new Vector3(0f, -14f, 0f), Order + 1, 20f);
        // The three discs shrink from 350 to 326 to 306 as their order rises, which leaves rims 12
        // and 10 wide showing around the face.
        SceneArt.Ball(root, "Bezel", new Vector2(350f, 350f), Chrome, Steel, Vector3.Zero, Order + 2);
        SceneArt.Ball(root, "BezelInner", new Vector2(326f, 326f), SceneArt.Darker(Steel, 0.3f), Chrome, Vector3.Zero, Order + 3);
        SceneArt.Ball(root, "Face", new Vector2(306f, 306f), SceneArt.Hex("#3f3a36"), Face, Vector3.Zero, Order + 4);
        Dial(root, marks);

        SceneArt.Label(root, "Caption", "HOT ROAD", 34f, Sun, new Vector3(0f, -70f, 0f), Order + 8).OutlineWidth = 4f;
        // The lookup relies on the name given to the label above; renaming only one of them makes
        // this line throw.
        root.FindChild("Caption")!.Get<TextLabel>()!.OutlineColor = Ember;
        SceneArt.Label(root, "Units", "SCATTERS", 18f, Cream.WithAlpha(0.75f), new Vector3(0f, -100f, 0f), Order + 8);

        var needle = new SceneObject("Needle", root) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = Order + 10 };
        // The blade is drawn pointing up, at 90 degrees, so a turn of 160 - 90 = 70 brings it to
        // the rest direction. The turn sits on this child so that the needle itself rests at
        // rotation 0, the value the displayer swings it back to.
        var pointer = new SceneObject("Pointer", needle) { LocalEulerAngles = new Vector3(0f, 0f, REST_DEGREES - 90f) };
        SceneArt.Feathered(pointer, "Glow", ShapeKind.RoundedRectangle, new Vector2(22f, 136f), Flame.WithAlpha(0.6f), new Vector3(0f, 62f, 0f), Order + 10, 10f);
        // Centred at 58 and 128 long, the blade runs from -6 to 122: its lower end hides under the
        // hub cap and its tip passes the ticks' outer ends at 118.
        SceneArt.Rounded(pointer, "Blade", new Vector2(10f, 128f), 5f, Sun, Ember, new Vector3(0f, 58f, 0f), Order + 11);
        SceneArt.Rounded(pointer, "Tail", new Vector2(14f, 34f), 7f, Steel, Face, new Vector3(0f, -14f, 0f), Order + 11);

        var hub = new SceneObject("Hub", root) { LocalPosition = new Vector3(0f, 0f, -2f) };
        SceneArt.Ball(hub, "Cap", new Vector2(46f, 46f), Chrome, Steel, Vector3.Zero, Order + 12);
        SceneArt.Ball(hub, "Jewel", new Vector2(20f, 20f), SceneArt.Lighter(Ember, 0.4f), Ember, Vector3.Zero, Order + 13);
        var sparks = new SceneObject("NeedleParticle", hub) { SortingOrder = Order + 14 };
        // Looping but not started on its own: the displayer plays it when the needle is about to
        // turn and stops it after its particle time.
        var particle = sparks.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 120f,
            MaxParticles = 200,
            Lifetime = new FloatRange(0.35f, 0.8f),
            StartSpeed = new FloatRange(90f, 240f),
            Direction = 90f,
            Spread = 140f,
            StartSize = new FloatRange(8f, 22f),
            StartColor = new ColorRange(Sun, Flame),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, Ember), new GradientKey(1f, Ember.WithAlpha(0f))),
        });

        var (button, tip) = ToolTip(root);
        // Added last because it needs the parts built above. Without a needle the displayer would
        // end its bar wins at once, with no turn.
        root.Add(new HotRoadExperienceDisplayer
        {
            needle = needle,
            needleParticle = particle,
            m_ToolTipButton = button,
            m_ToolTip = tip,
        });
        return root;
    }

    // The scale: a heat band from yellow to the red line, a tick per step and the step numbers.
    private static void Dial(SceneObject root, int marks)
    {
        // 160 - 140 = 20 degrees, where the needle points on a full bar.
        var end = REST_DEGREES + HotRoadExperienceDisplayer.FULL_BAR_ANGLE;
        // The bands run 160 to 100, 100 to 55 and 55 to 20. Each starts where the one before ends,
        // so a changed bound must be changed in both rows.
        var band = new (float From, float To, Color Colour)[]
        {
            (REST_DEGREES, REST_DEGREES - 60f, Sun),
            (REST_DEGREES - 60f, REST_DEGREES - 105f, Flame),
            (REST_DEGREES - 105f, end, Ember),
        };
        foreach (var (from, to, colour) in band)
        {
            SceneArt.Stroke(root, "Band" + from.ToString(CultureInfo.InvariantCulture), SceneArt.Arc(Vector2.Zero, new Vector2(128f, 128f), from, to, 16), 14f, colour, Order + 5);
        }

        // Both ends are included, so 10 marks give 11 ticks, 0 to 10.
        for (var i = 0; i <= marks; i++)
        {
            // With 10 marks each step is 14 degrees clockwise: tick 0 lies at 160, tick 5 at 90
            // (straight up) and tick 10 at 20.
            var degrees = REST_DEGREES + (HotRoadExperienceDisplayer.FULL_BAR_ANGLE * i / marks);
            var direction = new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));
            // Even ticks are long and numbered, the odd ones short and bare; a dial of 5 marks or
            // fewer has room to number them all.
            var major = i % 2 == 0 || marks <= 5;
            SceneArt.Line(root, "Tick" + i, direction * (major ? 100f : 108f), direction * 118f, major ? 6f : 3f, i == marks ? Ember : Cream, Order + 6);
            if (major)
            {
                SceneArt.Label(root, "Mark" + i, i.ToString(CultureInfo.InvariantCulture), 22f, i == marks ? Sun : Cream, new Vector3(direction * 80f, 0f), Order + 7);
            }
        }

        SceneArt.Label(root, "SuperBonus", "SUPER", 16f, Sun, new Vector3(96f, 74f, 0f), Order + 7).Object.LocalEulerAngles = new Vector3(0f, 0f, -35f);
    }

    // The info button under the dial and the tooltip beside it, hidden until it fades in.
    private static (Frelvik.Platform.Ui.UiButton Button, Renderable Tip) ToolTip(SceneObject root)
    {
        var button = SceneArt.PillButton(root, "ToolTipButton", "?", new Vector2(56f, 56f), new Vector3(128f, -138f, 0f), Flame, Ember, Cream, SceneArt.Hex("#7c2d12"), Order + 15);
        var tip = new SceneObject("ToolTip", root) { LocalPosition = new Vector3(0f, -250f, -4f), SortingOrder = Order + 20 };
        SceneArt.Rounded(tip, "Panel", new Vector2(380f, 110f), 22f, SceneArt.Hex("#431407"), SceneArt.Hex("#1c0a03"), Vector3.Zero, Order + 20);
        SceneArt.Outline(tip, "Rim", ShapeKind.RoundedRectangle, new Vector2(380f, 110f), 4f, Flame, Vector3.Zero, Order + 21, 22f);
        SceneArt.Label(tip, "Line1", "EVERY SCATTER REVS THE GAUGE!", 20f, Sun, new Vector3(0f, 22f, 0f), Order + 22);
        SceneArt.Label(tip, "Line2", "REDLINE IT FOR SUPER FREE SPINS", 18f, Cream, new Vector3(0f, -18f, 0f), Order + 22);
        // The displayer fades a single renderable, while the tip is made of several. This one has
        // no size and starts at alpha 0, so it shows nothing itself and only carries the alpha; it
        // is what the caller receives as the tooltip, and HotRoadToolTipFade holds the same
        // object.
        var fader = SceneArt.Shape(tip, "Fader", ShapeKind.Rectangle, Vector2.Zero, Color.White.WithAlpha(0f), Vector3.Zero, Order + 20);
        tip.Add(new HotRoadToolTipFade { fader = fader });
        return (button, fader);
    }
}

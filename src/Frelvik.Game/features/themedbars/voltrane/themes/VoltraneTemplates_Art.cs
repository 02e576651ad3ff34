/*
 * Builds the scene objects of the charge-bar look from shapes, strokes and particle systems, for
 * Experience to wire into the displayer. Tower, orb, glow, burst and tooltip are attached to the
 * root and use its units, with the tube's column at x = 0. Spark, bolt, frame and shine have no
 * parent and start inactive, as patterns that the displayer clones, activates and destroys.
 * Sorting orders are offsets from Order, so layers are compared across methods. Several sizes must
 * agree with the displayer's FillFor, ParticleHeight and the arithmetic in Strike, so change both
 * sides together.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Frelvik.Game.Presentation.Cascade;

namespace Frelvik.Game.Features.ThemedBars.Voltrane.Themes;

public static partial class VoltraneTemplates
{
    /// <summary>The fill of a tube: 244 units tall, its bottom 257 below the tube's origin, so its top meets the glow's heights.</summary>
    public static readonly Vector2 FILL_SIZE = new(46f, 244f);

    /// <summary>
    /// The fill's top edge lies at -135 + 122 = -13, and ParticleHeight(10) gives 22 * 10 - 233 =
    /// -13 too. Moving or resizing the fill therefore means adjusting that formula.
    /// </summary>
    public static readonly Vector3 FILL_CENTRE = new(0f, -135f, 0f);

    private const float Cell = MachineSymbolArt.CELL_SIZE;

    // The steel pylon behind the tube: gold-rimmed, riveted, with the coil, its base and name plate.
    private static void Tower(SceneObject root)
    {
        var tower = new SceneObject("Tower", root) { SortingOrder = Order };
        SceneArt.Feathered(tower, "Aura", ShapeKind.RoundedRectangle, new Vector2(210f, 520f), Volt.WithAlpha(0.18f), new Vector3(0f, -100f, 0f), Order, 40f);
        SceneArt.Rounded(tower, "Rim", new Vector2(166f, 470f), 26f, Gold, GoldDeep, new Vector3(0f, -100f, 0f), Order + 1);
        // Shares its centre with the rim and is 16 units smaller each way, which leaves a gold
        // border of 8 units all round.
        SceneArt.Rounded(tower, "Panel", new Vector2(150f, 454f), 20f, Steel, SteelDeep, new Vector3(0f, -100f, 0f), Order + 2);
        // Rivets sit 17 units in from the panel's edges: its top is at -100 + 227 = 127, and 127 -
        // 17 = 110; its sides are at 75, and 75 - 17 = 58.
        foreach (var y in new[] { 110f, -310f })
        {
            foreach (var x in new[] { -58f, 58f })
            {
                SceneArt.Ball(tower, "Rivet", new Vector2(12f, 12f), SceneArt.Lighter(Steel, 0.5f), SteelDeep, new Vector3(x, y, 0f), Order + 3);
            }
        }

        // The coil winding between the tube and the orb.
        for (var i = 0; i < 4; i++)
        {
            // The rings climb through y = 30, 43, 56 and 69 while their width shrinks from 70 to
            // 46, so the coil tapers towards the orb at y = 95.
            var y = 30f + (i * 13f);
            SceneArt.Outline(tower, "Coil", ShapeKind.Ellipse, new Vector2(70f - (i * 8f), 16f), 5f, i % 2 == 0 ? Gold : GoldDeep, new Vector3(0f, y, 0f), Order + 5);
        }

        // Sorted above the coil, because the lowest ring reaches down to y = 22 and the cap's top
        // is at 26; the overlap hides behind the cap.
        SceneArt.Rounded(tower, "Cap", new Vector2(88f, 24f), 8f, SceneArt.Lighter(Steel, 0.3f), SteelDeep, new Vector3(0f, 14f, 0f), Order + 6);
        SceneArt.Rounded(tower, "Base", new Vector2(104f, 30f), 10f, SceneArt.Lighter(Steel, 0.3f), SteelDeep, new Vector3(0f, -290f, 0f), Order + 6);
        SceneArt.Pill(tower, "NamePlate", "VOLTRANE", new Vector2(176f, 44f), new Vector3(0f, -352f, 0f), VoltDeep, SceneArt.Darker(VoltDeep, 0.5f), Gold, GoldDeep, Order + 6);
    }

    /// <summary>One glass charge tube, its fill clipped from the bottom, with ten charge notches.</summary>
    public static SceneObject Bar(string name, bool active)
    {
        // Tube, glass and fill are nested round one centre at 66 x 278, 54 x 264 and 46 x 244. A
        // larger FILL_SIZE needs larger glass and tube, or the fill spills over them.
        var bar = new SceneObject(name) { SortingOrder = Order + 4 };
        SceneArt.Rounded(bar, "Tube", new Vector2(66f, 278f), 30f, SceneArt.Lighter(Steel, 0.2f), SteelDeep, FILL_CENTRE, Order + 4);
        SceneArt.Rounded(bar, "Glass", new Vector2(54f, 264f), 24f, Glass, SceneArt.Darker(Glass, 0.4f), FILL_CENTRE, Order + 5);
        // The charge pictures get an object of their own so that the clip put on it below cuts
        // them and leaves the tube, the glass and the notches whole.
        var fillObject = new SceneObject("Fill", bar) { SortingOrder = Order + 6, LocalPosition = FILL_CENTRE };
        SceneArt.Rounded(fillObject, "Charge", FILL_SIZE, 20f, Volt, VoltDeep, Vector3.Zero, Order + 6);
        SceneArt.Rounded(fillObject, "Core", new Vector2(12f, FILL_SIZE.Y - 12f), 6f, Spark.WithAlpha(0.85f), Volt.WithAlpha(0.6f), Vector3.Zero, Order + 7);
        var fill = fillObject.Add(new VoltraneClippedSprite { Size = FILL_SIZE });
        // A new tube starts empty; the displayer sets the level from the stored charges.
        fill.ClipHeight = VoltraneSideExperienceDisplayer.EMPTY_FILL;
        // Runs from 1 to FULL_CHARGES - 1, since empty and full are the two ends of the fill and
        // need no mark.
        for (var c = 1; c < VoltraneSideExperienceDisplayer.FULL_CHARGES; c++)
        {
            // The fill's bottom, -257, plus the share of its height for c charges: a share of 0.5
            // would give -257 + 122 = -135. Taking the share from FillFor keeps the marks level
            // with the clipped fill.
            var y = FILL_CENTRE.Y - (FILL_SIZE.Y / 2f) + (FILL_SIZE.Y * VoltraneSideExperienceDisplayer.FillFor(c));
            // The notch for 5 charges is 22 wide against 14 for the others, which gives the eye a
            // mark to count from.
            SceneArt.Shape(bar, "Notch", ShapeKind.Rectangle, new Vector2(c == 5 ? 22f : 14f, 3f), Spark.WithAlpha(0.55f), new Vector3(-21f, y, 0f), Order + 8);
        }

        SceneArt.Shine(bar, new Vector2(10f, 230f), FILL_CENTRE + new Vector3(14f, 0f, 0f), Order + 9, 0.35f, 0f);
        bar.SetActive(active);
        return bar;
    }

    // The thunder orb on the coil, where every bolt starts: a crackling ball with a halo.
    private static SceneObject Orb(SceneObject root)
    {
        // Experience passes this object on as lightningShootPoint, and Strike parents bolts to it,
        // so moving the orb moves the start of the bolts as well.
        var orb = new SceneObject("ThunderOrb", root) { SortingOrder = Order + 10, LocalPosition = ORB_POSITION };
        SceneArt.Feathered(orb, "Halo", ShapeKind.Ellipse, new Vector2(130f, 130f), Volt.WithAlpha(0.45f), Vector3.Zero, Order + 10, 40f);
        SceneArt.Ball(orb, "Ball", new Vector2(64f, 64f), Spark, VoltDeep, Vector3.Zero, Order + 11);
        SceneArt.Feathered(orb, "Core", ShapeKind.Ellipse, new Vector2(26f, 26f), Spark, Vector3.Zero, Order + 12, 8f);
        orb.Add(new BurstFlash { pulse = true, seconds = 0.9f, fromScale = 0.94f, toScale = 1.06f, fromAlpha = 1f });
        // At the longest lifetime about 14 * 0.5 = 7 sparks are alive at once, far below the cap
        // of 40.
        orb.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 14f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.2f, 0.5f),
            StartSpeed = new FloatRange(60f, 160f),
            StartSize = new FloatRange(4f, 10f),
            Spread = 360f,
            StartColor = new ColorRange(Volt, Spark),
            SharedMaterial = Additive(),
        });
        return orb;
    }

    // The glow riding the top of the current tube's fill.
    private static SceneObject BarGlow(SceneObject root)
    {
        // The height for no charges is -233, 24 units above the fill's bottom.
        // setUpOnBarParticleSystem later changes y alone, so the x and z given here last.
        var glow = new SceneObject("OnBarGlow", root) { SortingOrder = Order + 9, LocalPosition = new Vector3(0f, VoltraneSideExperienceDisplayer.ParticleHeight(0), 0f) };
        SceneArt.Feathered(glow, "Glow", ShapeKind.Ellipse, new Vector2(64f, 22f), Spark.WithAlpha(0.8f), Vector3.Zero, Order + 9, 10f);
        // Has to stay on or under the glow object, where the displayer looks for it to stop it
        // during a slide and play it afterwards. Its box is 40 wide, so sparks start inside the
        // 46-wide fill.
        glow.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 18f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.3f, 0.7f),
            StartSpeed = new FloatRange(20f, 70f),
            Direction = 90f,
            Spread = 70f,
            StartSize = new FloatRange(4f, 9f),
            StartColor = new ColorRange(Volt, Spark),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(40f, 4f),
            SharedMaterial = Additive(),
        });
        return glow;
    }

    // A spark that flies from a storm symbol into the tube.
    private static SceneObject ChargeSpark()
    {
        var spark = new SceneObject("ChargeSpark") { SortingOrder = Order + 30 };
        SceneArt.Feathered(spark, "Halo", ShapeKind.Ellipse, new Vector2(70f, 70f), Volt.WithAlpha(0.7f), Vector3.Zero, Order + 30, 24f);
        SceneArt.Feathered(spark, "Core", ShapeKind.Ellipse, new Vector2(26f, 26f), Spark, Vector3.Zero, Order + 31, 6f);
        // Loops so that the trail lasts for the whole flight, however long that is; shootParticles
        // stops it on arrival.
        spark.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 60f,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.2f, 0.45f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(6f, 14f),
            StartColor = new ColorRange(Volt, Spark),
            SharedMaterial = Additive(),
        });
        spark.SetActive(false);
        return spark;
    }

    // Sparks bursting out along the whole tube when it reaches ten charges.
    private static ParticleSystem FullCharge(SceneObject root)
    {
        // Centred on the fill. The 50 x 250 emission box reaches 2 units past its sides and 3 past
        // its top and bottom.
        var holder = new SceneObject("FullCharge", root) { SortingOrder = Order + 12, LocalPosition = FILL_CENTRE };
        // PlayOnStart is off so that the burst waits for runSpecialParticleEffect, and because it
        // loops, that routine must also stop it. At the longest lifetime about 90 * 0.9 + 40 = 121
        // particles are alive, within the cap of 220.
        return holder.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 90f,
            BurstOnPlay = 40,
            MaxParticles = 220,
            Lifetime = new FloatRange(0.3f, 0.9f),
            StartSpeed = new FloatRange(120f, 320f),
            StartSize = new FloatRange(5f, 14f),
            Spread = 360f,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(50f, 250f),
            StartColor = new ColorRange(Volt, Spark),
            SharedMaterial = Additive(),
        });
    }

    /// <summary>One bolt along its local x axis from its pivot, 500 units long at scale 1: a jagged white core in a blue glow.</summary>
    public static SceneObject Bolt()
    {
        var bolt = new SceneObject("LightningBolt") { SortingOrder = Order + 40 };
        var points = new List<Vector2>();
        // The first and last offsets are 0, so both ends lie on the axis and a turned and
        // stretched bolt still meets the orb and the cell.
        var offsets = new[] { 0f, 18f, -14f, 22f, -20f, 12f, -24f, 16f, -10f, 14f, 0f };
        for (var i = 0; i < offsets.Length; i++)
        {
            // Eleven offsets make ten equal steps: over 500 units, point 3 lies at x = 150 with
            // offset 22.
            points.Add(new Vector2(VoltraneSideExperienceDisplayer.BOLT_UNIT_LENGTH * i / (offsets.Length - 1), offsets[i]));
        }

        // The same points are stroked three times, from wide and faint to narrow and bright, with
        // rising order so that the core stays on top.
        SceneArt.Stroke(bolt, "Glow", points, 26f, Volt.WithAlpha(0.45f), Order + 40);
        SceneArt.Stroke(bolt, "Arc", points, 12f, Volt, Order + 41);
        SceneArt.Stroke(bolt, "Core", points, 5f, Spark, Order + 42);
        bolt.SetActive(false);
        return bolt;
    }

    // The crackling frame round a struck cell.
    private static SceneObject ElectricFrame()
    {
        var frame = new SceneObject("ElectricFrame") { SortingOrder = Order + 35 };
        // The edge runs 3 units inside the cell on each side. The glow adds 13 per side, so it
        // reaches 10 units past the cell.
        var size = new Vector2(Cell - 6f, Cell - 6f);
        SceneArt.Feathered(frame, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(26f, 26f), Volt.WithAlpha(0.55f), new Vector3(0f, 0f, -0.2f), Order + 35, 14f);
        SceneArt.Outline(frame, "Edge", ShapeKind.RoundedRectangle, size, 8f, Spark, new Vector3(0f, 0f, -0.2f), Order + 36, 18f);
        // Emits from the edge of the same rectangle, so the sparks follow the outline. It may loop
        // without being stopped, since Strike destroys the clone after 0.5 s.
        frame.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 70f,
            BurstOnPlay = 20,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.15f, 0.35f),
            StartSpeed = new FloatRange(40f, 120f),
            StartSize = new FloatRange(4f, 10f),
            Shape = EmissionShape.Box,
            EmitFromEdge = true,
            ShapeSize = size,
            StartColor = new ColorRange(Volt, Spark),
            SharedMaterial = Additive(),
        });
        frame.SetActive(false);
        return frame;
    }

    // The white flash laid over a cell while it turns wild; it starts clear.
    private static SceneObject Shine()
    {
        var shine = new SceneObject("WildShine") { SortingOrder = Order + 36 };
        // Alpha starts at 0 because TurnWild fades it to 1 and back. TurnWild takes a single
        // Renderable from the clone, so a second picture added here would not fade with it.
        SceneArt.Feathered(shine, "Flash", ShapeKind.RoundedRectangle, new Vector2(Cell, Cell), Spark.WithAlpha(0f), Vector3.Zero, Order + 36, 20f);
        shine.SetActive(false);
        return shine;
    }

    // The "?" under the tower and the words it shows for three seconds.
    private static (Renderable Tooltip, UiButton Button) Tooltip(SceneObject root)
    {
        var button = SceneArt.PillButton(root, "TooltipButton", "?", new Vector2(44f, 44f), new Vector3(62f, 150f, 0f), Volt, VoltDeep, Gold, GoldDeep, Order + 14);
        // Stays in the scene at alpha 0 until tooltipRoutine fades it in. Order + 50 puts it above
        // the bolt, whose top layer is Order + 42.
        var text = SceneArt.Label(root, "Tooltip", "EVERY STORM ORB CHARGES\nTHE BAR OF YOUR BET.\nCHARGES STRIKE\nSYMBOLS WILD!", 24f, Spark.WithAlpha(0f), new Vector3(0f, 220f, -1f), Order + 50);
        text.OutlineWidth = 3f;
        text.OutlineColor = VoltDeep;
        return (text, button);
    }

    /// <summary>
    /// Each call makes a new material, so changing one system's material leaves the others alone.
    /// With additive blending, overlapping sparks add up to a brighter glow.
    /// </summary>
    private static Material Additive() => new("Glow") { Blend = BlendMode.Additive };
}

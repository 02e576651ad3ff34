/*
 * Builds the prize wheel and wires it to a NimbrelwheelWheelComponent. Wheel, called by
 * Experience, creates the component first because Ring adds its label views straight into the
 * component's reward lists; it then stores the two ring objects, the bulbs, the dark layers and
 * the winning marker there, and returns the hub's button. Only the rings hold sectors and labels,
 * while the pointer, bulbs, marker and hub hang on the wheel itself, so turning a ring leaves them
 * in place. Polar supplies positions measured from the top.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel.Themes;

/// <summary>The golden prize wheel: two rings of twelve coloured sectors, bulbs, pointer and SPIN hub.</summary>
public static partial class NimbrelWheelTemplates
{
    /// <summary>
    /// The rim, the bulbs, the pointer and the marker are placed by offsets from this radius, so
    /// they follow a change; the band widths passed to Ring do not.
    /// </summary>
    public const float OUTER_RADIUS = 300f;

    /// <summary>
    /// Equals the outer radius less the outer band, 300 − 110, so the rings touch without
    /// overlapping. The inner band of 100 then ends at 90, just outside the hub's rim of radius 85.
    /// </summary>
    public const float INNER_RADIUS = 190f;

    /// <summary>
    /// Six colours go exactly twice round twelve sectors, so sector 11 takes colour 5 beside sector
    /// 0 with colour 0. With eleven colours, sectors 11 and 0 would both take colour 0 and merge at
    /// the seam.
    /// </summary>
    private static readonly Color[] SectorColours =
    [
        SceneArt.Hex("#d7261e"), SceneArt.Hex("#6a1b9a"), SceneArt.Hex("#1565c0"), SceneArt.Hex("#2e7d32"),
        SceneArt.Hex("#ef6c00"), SceneArt.Hex("#ad1457"),
    ];

    private static UiButton Wheel(SceneObject big, SoundLibrary clips)
    {
        var wheel = new SceneObject("Wheel", big) { LocalPosition = new Vector3(0f, WHEEL_Y, -2f), SortingOrder = Order + 22 };
        SceneArt.Rays(wheel, 24, 720f, 70f, 12f, Gold, 0.18f, 0.1f, Order + 22);
        SceneArt.Feathered(wheel, "Halo", ShapeKind.Ellipse, new Vector2(880f, 880f), Flame.WithAlpha(0.4f), Vector3.Zero, Order + 22, 140f);
        SceneArt.Ball(wheel, "Rim", new Vector2(2f * (OUTER_RADIUS + 70f)), Gold, DeepGold, Vector3.Zero, Order + 23);
        SceneArt.Shape(wheel, "RimInner", ShapeKind.Ellipse, new Vector2(2f * (OUTER_RADIUS + 52f)), Night, Vector3.Zero, Order + 24);
        var component = wheel.Add(new NimbrelwheelWheelComponent
        {
            m_InnerWheelSpinDuration = 4f,
            m_ExternalWheelSpinDuration = 5f,
            m_WheelStartedSound = Clip(clips, WHEEL_START_SOUND),
            m_WheelStoppedSound = Clip(clips, WHEEL_STOP_SOUND),
        });
        // Colour offsets 0 and 3 keep the rings apart: sector 0 is SectorColours[0] outside and
        // SectorColours[3] inside.
        var outer = Ring(wheel, "ExternalWheel", OUTER_RADIUS, 110f, 0, component.m_FreeSpinsRewardsSprites, 74f);
        var inner = Ring(wheel, "InnerWheel", INNER_RADIUS, 100f, 3, component.m_FramesRewardsSprites, 64f);
        component.m_ExternalWheelParent = outer;
        component.m_InnerWheelParent = inner;
        // Reaches 93% of the turn at 70% of the time and creeps through the rest, without passing
        // the target.
        component.m_WheelRotationEaseCurve = new Frelvik.Platform.Tweens.AnimationCurve([new(0f, 0f), new(0.1f, 0.04f), new(0.7f, 0.93f), new(1f, 1f)]);
        // Both sets sit on the same places, so only one should be active at a time; the free-spins
        // set starts hidden.
        component.WheelSideLeds_regular = Bulbs(wheel, "LedsRegular", Gold, Gold);
        component.WheelSideLeds_FreeSpins = Bulbs(wheel, "LedsFreeSpins", Ember, SceneArt.Hex("#fff59d"));
        component.WheelSideLeds_FreeSpins.SetActive(false);

        // Sorted above the rings and the bulbs but below the winning marker, so darkening the
        // sectors leaves the marker bright. It starts fully transparent.
        var dark = SceneArt.Outline(wheel, "DarkLayer", ShapeKind.Ellipse, new Vector2(2f * OUTER_RADIUS + 40f), 230f, Night.WithAlpha(0f), new Vector3(0f, 0f, -0.6f), Order + 34);
        dark.Tint = dark.Tint with { A = 0f };
        component.m_DarkLayer = dark;
        // Centred at 300 − 60 = 240 and 300 high, it reaches from 90 to 390 and so covers the top
        // sector of both rings.
        var marker = new SceneObject("WinningIndication", wheel) { LocalPosition = new Vector3(0f, OUTER_RADIUS - 60f, -0.8f), SortingOrder = Order + 36 };
        var glow = marker.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(170f, 300f), Tint = SceneArt.Hex("#fff59d").WithAlpha(0f), SharedMaterial = Additive() });
        var markerClip = marker.Add(new SpriteAnimation { Target = glow, PlayOnStart = false, DefaultClip = "lit" });
        markerClip.Clips.Add(new SpriteClip("lit", [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 6)], 10f, loop: true));
        component.m_WinningIndication = markerClip;

        Pointer(wheel);
        var hub = new SceneObject("Hub", wheel) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = Order + 42 };
        SceneArt.Feathered(hub, "Glow", ShapeKind.Ellipse, new Vector2(220f, 220f), Gold.WithAlpha(0.6f), Vector3.Zero, Order + 42, 40f);
        SceneArt.Ball(hub, "Rim", new Vector2(170f, 170f), Gold, DeepGold, Vector3.Zero, Order + 43);
        SceneArt.Ball(hub, "Face", new Vector2(140f, 140f), SceneArt.Hex("#ff5252"), SceneArt.Hex("#8e0000"), Vector3.Zero, Order + 44);
        var spin = SceneArt.Glyph(hub, "Spin", "SPIN", 44f, Cream, Vector3.Zero, Order + 45);
        spin.OutlineWidth = 4f;
        spin.OutlineColor = SceneArt.Hex("#5d0000");
        SceneArt.Shine(hub, new Vector2(90f, 26f), new Vector3(-14f, 40f, 0f), Order + 46, 0.4f);
        // The topmost layer of the hub and as wide as its rim, so raising its alpha dims the SPIN
        // text along with the button.
        var buttonDark = SceneArt.Shape(hub, "SpinDark", ShapeKind.Ellipse, new Vector2(170f, 170f), Night.WithAlpha(0f), new Vector3(0f, 0f, -0.2f), Order + 47);
        component.m_SpinBtnDarkLayer = buttonDark;
        hub.Add(new BoxCollider { Size = new Vector2(170f, 170f) });
        var button = hub.Add(new UiButton());
        component.m_Particles.Add(SceneArt.Sparkles(wheel, "SpinSparkles", new Vector2(700f, 700f), Gold, Order + 48, playOnStart: false));
        return button;
    }

    // A ring of twelve 30° sectors, sector i centred on i × 30° clockwise from the top, each with a number label.
    private static SceneObject Ring(SceneObject wheel, string name, float radius, float band, int colourOffset, List<SpriteView> labels, float labelSize)
    {
        // Has no offset from the wheel, so a turn of the ring object runs about the wheel's
        // centre.
        var ring = new SceneObject(name, wheel) { SortingOrder = Order + 26 };
        for (var i = 0; i < NimbrelWheelSideExperience.WHEEL_SECTORS; i++)
        {
            // Negative because angles grow counter-clockwise while sectors are numbered clockwise.
            // Sector 3 gets −90°, the right-hand side. The literals 15 and 30 below assume
            // SECTOR_DEGREES is 30.
            var centre = -i * NimbrelwheelWheelComponent.SECTOR_DEGREES;
            var points = new List<Vector2>();
            // Nine points trace the 30° arc in steps of 3.75° along the middle of the band, at 300
            // − 55 = 245 for the outer ring; the stroke's width then fills the band.
            for (var step = 0; step <= 8; step++)
            {
                var degrees = centre - 15f + (30f * step / 8f) + 90f;
                var rad = degrees * MathF.PI / 180f;
                points.Add(new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * (radius - (band / 2f)));
            }

            var colour = SectorColours[(i + colourOffset) % SectorColours.Length];
            var sector = SceneArt.Stroke(ring, "Sector" + i, points, band - 4f, colour, Order + 26);
            // Flat ends stop the thick stroke at the arc's ends; round ones would bulge into the
            // neighbouring sectors.
            sector.Cap = LineCap.Butt;
            // Draws only the sector's clockwise edge, since the next sector's other edge is the
            // same line.
            var divider = SceneArt.Line(ring, "Divider" + i, Polar(centre - 15f, radius - band), Polar(centre - 15f, radius), 4f, Gold, Order + 28);
            _ = divider;
            // Turned by the sector's own angle, so the number's top faces outward and reads
            // upright once a turn of i × 30° brings sector i to the top.
            var label = new SceneObject("Label" + i, ring)
            {
                LocalPosition = new Vector3(Polar(centre, radius - (band / 2f)), -0.2f),
                LocalEulerAngles = new Vector3(0f, 0f, centre),
                SortingOrder = Order + 29,
            };
            labels.Add(label.Add(new SpriteView { Sprite = "10", Size = new Vector2(labelSize, labelSize) }));
        }

        SceneArt.Outline(ring, "Edge", ShapeKind.Ellipse, new Vector2(2f * radius), 5f, Gold, new Vector3(0f, 0f, -0.1f), Order + 30);
        return ring;
    }

    /// <summary>
    /// Cosine and sine measure from the right, so 90° is added to start at the top. Positive angles
    /// go counter-clockwise: Polar(0, 300) is (0, 300) and Polar(−90, 300) is (300, 0).
    /// </summary>
    private static Vector2 Polar(float degreesFromTop, float radius)
    {
        var rad = (degreesFromTop + 90f) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * radius;
    }

    // Twenty-four bulbs round the rim.
    private static SceneObject Bulbs(SceneObject wheel, string name, Color even, Color odd)
    {
        var leds = new SceneObject(name, wheel) { LocalPosition = new Vector3(0f, 0f, -0.3f), SortingOrder = Order + 32 };
        for (var k = 0; k < 24; k++)
        {
            // Steps of 15° close the circle after 24 bulbs, and the even count keeps the two
            // colours alternating across the seam. Radius 334 lies in the dark band between the
            // ring's edge at 300 and 352.
            var at = Polar(k * 15f, OUTER_RADIUS + 34f);
            var colour = k % 2 == 0 ? even : odd;
            SceneArt.Feathered(leds, "Glow" + k, ShapeKind.Ellipse, new Vector2(34f, 34f), colour.WithAlpha(0.6f), new Vector3(at, 0f), Order + 32, 10f);
            SceneArt.Ball(leds, "Bulb" + k, new Vector2(18f, 18f), Cream, colour, new Vector3(at, 0f), Order + 33);
        }

        return leds;
    }

    // The jewelled pointer over the top sector.
    private static void Pointer(SceneObject wheel)
    {
        var pointer = new SceneObject("Pointer", wheel) { LocalPosition = new Vector3(0f, OUTER_RADIUS + 56f, -1f), SortingOrder = Order + 40 };
        // The tip lies at 356 − 52 = 304, so the 26-thick stroke just laps over the ring's edge at
        // 300.
        SceneArt.Stroke(pointer, "Arrow", [new(-34f, 20f), new(0f, -52f), new(34f, 20f)], 26f, Gold, Order + 40).Join = LineJoin.Round;
        SceneArt.Ball(pointer, "Cap", new Vector2(64f, 64f), Gold, DeepGold, new Vector3(0f, 20f, 0f), Order + 41);
        SceneArt.Ball(pointer, "Jewel", new Vector2(30f, 30f), SceneArt.Hex("#ff8a80"), Ember, new Vector3(0f, 20f, -0.1f), Order + 42);
    }
}

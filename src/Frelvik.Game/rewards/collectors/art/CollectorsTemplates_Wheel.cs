/*
 * Builds the scene tree of the daily bonus screen: a prize wheel, its buttons, the win display and
 * the multiplier panels. BuildWheelScreen opens the modal, has Wheel assemble the wheel, and
 * passes the parts to the screen component, which receives both buttons disabled. Inside the
 * wheel, what turns is kept apart from what stays still, so the pointer and the winning frame hold
 * their place at the top while the sectors pass beneath. Sector geometry follows the SECTORS and
 * SECTOR_DEGREES constants of the wheel component, and labels are stored in sector order. Prize
 * amounts are not known here, so the labels start empty.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards.Collectors.Art;

public static partial class CollectorsTemplates
{
    /// <summary>
    /// Outer radius of the sectors. The rim, bulbs, pointer, labels and winning frame are placed
    /// from it, but the hub, the spin button and the sectors' inner radius are fixed sizes and
    /// would not follow a change.
    /// </summary>
    private const float WheelRadius = 360f;

    /// <summary>
    /// Returns the modal's root with the screen component attached. The wheel stands left of centre
    /// at x = -330, and the logo, spin button and good luck text share that x but are children of
    /// the content, so moving the wheel does not carry them along.
    /// </summary>
    private static SceneObject BuildWheelScreen()
    {
        var (root, content, screen) = Modal(CollectorsDailyBonusManager.REWARD_SCREEN, Order + 100, -45f, 0.9f);
        var wheel = Wheel(content, new Vector3(-330f, -40f, 0f));
        // The halo and its rays ride with the wheel, in and out.
        var halo = new SceneObject("Halo", wheel.Object) { LocalPosition = new Vector3(0f, 20f, 0f) };
        SceneArt.Feathered(halo, "Glow", ShapeKind.Ellipse, new Vector2(1300f, 1300f), SceneArt.Hex("#ff4fd8").WithAlpha(0.28f), Vector3.Zero, Order + 101, 260f);
        SceneArt.Rays(halo, 24, 760f, 70f, 26f, SceneArt.Hex("#ffe27a"), 0.14f, 0.07f, Order + 102);
        var logo = new SceneObject("Logo", content) { LocalPosition = new Vector3(-330f, 420f, -3f) };
        Ribbon(logo, "DAILY BONUS", Vector3.Zero, 640f, SceneArt.Hex("#ff5a8a"), Order + 160);
        // Placed on the wheel's centre and, at 190 across, covers the 170 hub. Being outside the
        // wheel's tree, it does not turn.
        var spin = GreenButton(content, "SpinButton", "SPIN", new Vector2(190f, 190f), new Vector3(-330f, -40f, -4f), Order + 170);
        spin.Enabled = false;
        var goodLuck = SceneArt.Glyph(content, "GoodLuck", "GOOD LUCK!", 64f, Cream, new Vector3(-330f, -470f, -3f), Order + 165);
        GlyphText.SetActive(goodLuck, false);
        var reward = RewardObject(content, new Vector3(420f, 250f, -3f), 92f, Order + 175);
        // Once the wheel has slid away the win and its panels take the middle.
        var collect = GreenButton(content, "CollectButton", "COLLECT", new Vector2(360f, 110f), new Vector3(100f, -420f, -5f), Order + 180);
        collect.Enabled = false;
        // All four panels start on the same spot, so showing two at once needs separate positions,
        // which m_SpecialMultiplierPositions supplies.
        var panels = new List<CollectorsDailyBonusMultiplierScreenAbstract>
        {
            BetPanel(content, new Vector3(100f - PanelSlide, -60f, -2f)),
            LoyaltyPanel(content, new Vector3(100f - PanelSlide, -60f, -2f)),
            StreakPanel(content, new Vector3(100f - PanelSlide, -60f, -2f)),
            WandPanel(content, new Vector3(100f - PanelSlide, -60f, -2f)),
        };
        // In the three-place layout the lower two stand at x = -160 and 360, each 260 from the
        // win's x = 100, so the group stays centred beneath it.
        root.Add(new CollectorsDailyBonusScreen
        {
            m_SpinButton = spin,
            m_CollectButton = collect,
            m_WheelLogo = logo,
            m_GoodLuckText = goodLuck,
            m_WheelComponent = wheel,
            m_Reward = reward,
            m_Multipliers = panels,
            m_Screen = screen,
            // Two special panels: the win, then the streak and the wand below it.
            m_SpecialMultiplierPositions =
            [
                [new Vector3(100f, 250f, -3f), new Vector3(100f, -80f, -3f)],
                [new Vector3(100f, 250f, -3f), new Vector3(-160f, 20f, -3f), new Vector3(360f, 20f, -3f)],
            ],
        });
        return root;
    }

    // The wheel: 15 sectors of 24°, sector i at the pointer after a turn of −24 × i degrees.
    private static CollectorsDailyBonusWheelComponent Wheel(SceneObject parent, Vector3 at)
    {
        // The holder carries the parts that stay still and also contains the turning object, so
        // moving it moves the complete wheel.
        var holder = new SceneObject("Wheel", parent) { LocalPosition = at };
        SceneArt.Feathered(holder, "Shadow", ShapeKind.Ellipse, new Vector2((WheelRadius * 2f) + 90f, (WheelRadius * 2f) + 90f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -18f, 0f), Order + 103, 30f);
        SceneArt.Ball(holder, "Rim", new Vector2((WheelRadius * 2f) + 70f, (WheelRadius * 2f) + 70f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a0600a"), Vector3.Zero, Order + 104);
        SceneArt.Ball(holder, "RimInner", new Vector2((WheelRadius * 2f) + 18f, (WheelRadius * 2f) + 18f), SceneArt.Hex("#6a2a10"), SceneArt.Hex("#2a0a00"), Vector3.Zero, Order + 105);
        // Only sectors and their labels go under this object, which the component receives as
        // m_WheelParent. Anything added here turns with the wheel.
        var turning = new SceneObject("Turning", holder);
        var labels = new List<TextLabel>();
        // Sectors begin 70 from the centre. The hub, with a radius of 85 and a higher order, hides
        // their inner ends.
        const float Inner = 70f;
        // Fifteen sectors divide evenly by five colours, so the last sector has the fifth colour
        // and meets the first colour at sector 0. With 16 sectors, two neighbours there would
        // match.
        Color[] colours = [SceneArt.Hex("#ff3d7f"), SceneArt.Hex("#7b3dff"), SceneArt.Hex("#ffb21e"), SceneArt.Hex("#20b4ff"), SceneArt.Hex("#2fd16b")];
        for (var i = 0; i < CollectorsDailyBonusWheelComponent.SECTORS; i++)
        {
            // Sector i sits at the top (90°) once the wheel has turned by −24 × i: it starts 24 × i counter-clockwise of the top.
            var centreAngle = 90f + (CollectorsDailyBonusWheelComponent.SECTOR_DEGREES * i);
            // Sector 0 spans 78 to 102 degrees and sector 1, centred on 114, spans 102 to 126, so
            // neighbours share an edge exactly.
            var from = centreAngle - (CollectorsDailyBonusWheelComponent.SECTOR_DEGREES / 2f);
            var to = centreAngle + (CollectorsDailyBonusWheelComponent.SECTOR_DEGREES / 2f);
            var sector = new SceneObject("Sector" + i, turning);
            var colour = colours[i % colours.Length];
            var mid = (WheelRadius + Inner) / 2f;
            // The face is one thick arc: its middle radius is (360 + 70) / 2 = 215 and its width
            // 290, which fills the space from 70 to 360. Butt caps end it at the sector's edges; a
            // projecting cap would spill into the neighbours.
            var band = SceneArt.Stroke(sector, "Face", SceneArt.Arc(Vector2.Zero, new Vector2(mid, mid), from, to, 10), WheelRadius - Inner, colour, Order + 106);
            band.Cap = LineCap.Butt;
            band.Join = LineJoin.Miter;
            // A lighter band from radius 318 to 358, just inside the sector's outer edge.
            var outer = SceneArt.Stroke(sector, "Light", SceneArt.Arc(Vector2.Zero, new Vector2(WheelRadius - 22f, WheelRadius - 22f), from, to, 10), 40f, SceneArt.Lighter(colour, 0.3f), Order + 107);
            outer.Cap = LineCap.Butt;
            var edge = float.DegreesToRadians(from);
            // Each sector draws only its starting edge, because its far edge is the next sector's
            // start. Sector 14 ends at 438 degrees, which is sector 0's 78, so the ring closes
            // with one line per boundary.
            SceneArt.Line(sector, "Edge", new Vector2(MathF.Cos(edge), MathF.Sin(edge)) * Inner, new Vector2(MathF.Cos(edge), MathF.Sin(edge)) * WheelRadius, 6f, SceneArt.Hex("#ffe27a"), Order + 108);
            var radians = float.DegreesToRadians(centreAngle);
            var label = new SceneObject("Label" + i, sector)
            {
                LocalPosition = new Vector3(MathF.Cos(radians) * (WheelRadius * 0.6f), MathF.Sin(radians) * (WheelRadius * 0.6f), 0f),
                // Along the sector, read from the rim towards the hub.
                LocalEulerAngles = new Vector3(0f, 0f, centreAngle + 180f),
            };
            labels.Add(SceneArt.Glyph(label, "Amount", string.Empty, 30f, Color.White, Vector3.Zero, Order + 109));
        }

        var bulbs = new List<Renderable>();
        for (var i = 0; i < 24; i++)
        {
            // Twenty-four bulbs 15 degrees apart close the circle, counter-clockwise from the
            // right. At radius 382 they sit on the gold ring between the inner rim at 369 and the
            // outer rim at 395.
            var angle = float.DegreesToRadians(i * 15f);
            var bulb = SceneArt.Ball(holder, "Bulb" + i, new Vector2(22f, 22f), Color.White, SceneArt.Hex("#ffd23f"), new Vector3(MathF.Cos(angle) * (WheelRadius + 22f), MathF.Sin(angle) * (WheelRadius + 22f), 0f), Order + 112);
            bulbs.Add(bulb);
        }

        SceneArt.Ball(holder, "Hub", new Vector2(170f, 170f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a0600a"), Vector3.Zero, Order + 113);
        var pointer = new SceneObject("Pointer", holder) { LocalPosition = new Vector3(0f, WheelRadius + 30f, -1f) };
        SceneArt.Glow(pointer, new Vector2(160f, 160f), Gold, Vector3.Zero, Order + 114);
        // The first point is repeated to close the triangle. Its tip lies at 390 - 46 = 344, so it
        // reaches 16 over the sectors' outer edge.
        SceneArt.Stroke(pointer, "Tip", [new Vector2(-34f, 30f), new Vector2(0f, -46f), new Vector2(34f, 30f), new Vector2(-34f, 30f)], 18f, SceneArt.Hex("#ff3d7f"), Order + 115);
        SceneArt.Ball(pointer, "Cap", new Vector2(64f, 64f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#d08a00"), new Vector3(0f, 30f, 0f), Order + 116);
        // A child of the holder, so it stays at the top and frames whichever sector stops under
        // the pointer.
        var win = new SceneObject("WinningIndication", holder) { LocalPosition = new Vector3(0f, WheelRadius * 0.62f, -1f) };
        SceneArt.Outline(win, "Frame", ShapeKind.RoundedRectangle, new Vector2(130f, (WheelRadius - Inner) * 0.95f), 8f, Color.White, Vector3.Zero, Order + 117, 20f);
        SceneArt.Feathered(win, "Glow", ShapeKind.RoundedRectangle, new Vector2(150f, WheelRadius - Inner), Color.White.WithAlpha(0.35f), Vector3.Zero, Order + 117, 20f);
        return holder.Add(new CollectorsDailyBonusWheelComponent { m_WheelParent = turning, m_RewardsText = labels, m_WheelLights = bulbs, m_WinningIndication = win });
    }
}

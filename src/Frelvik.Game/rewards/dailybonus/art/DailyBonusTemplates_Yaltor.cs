/*
 * Builds the two screens of the wheel bonus: the wheel itself and the reward summary, each as a
 * separate root. BuildYaltorWheel lays out the wheel, day markers and buttons, then adds
 * components in order of need: the displayer from YaltorWheel goes into the GUI component, and the
 * GUI component goes into YaltorDailyBonusWheel together with copies of the prizes.
 * BuildYaltorReward makes three rows and a total, and passes their labels to the reward component
 * without adding anything up. Index order is shared state: prize i, segment i and prize text i
 * have to stay in step.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards.DailyBonus.Art;

public static partial class DailyBonusTemplates
{
    /// <summary>
    /// Outer radius of the coloured segments; rim, bulbs, pointer and prize places are all derived
    /// from it. The hub, the spin button and the inner radius of 80 are fixed, so they do not scale
    /// along.
    /// </summary>
    private const float YaltorRadius = 330f;
    private const int Markers = 7;

    /// <summary>The built-in prizes of the Yaltor wheel, in wheel order: factors of the average prize and their weights.</summary>
    public static IReadOnlyList<DailyBonusItem> YaltorPrizes { get; } =
    [
        new() { Value = 0.5f, weight = 24 },
        new() { Value = 1.5f, weight = 10 },
        new() { Value = 0.8f, weight = 22 },
        new() { Value = 3f, weight = 3 },
        new() { Value = 0.6f, weight = 24 },
        new() { Value = 2f, weight = 6 },
        new() { Value = 1f, weight = 16 },
        new() { Value = 5f, weight = 1 },
    ];

    // The wheel screen: the wheel of eight 45° segments with its pointer and spin hub, the day markers,
    // the connect and invite buttons, the skip button and the no-connection banner.
    private static SceneObject BuildYaltorWheel()
    {
        var (root, content, dim) = Root(YaltorDailyBonusWheel.TEMPLATE, -46f, 0.8f);
        // The point (-260, -60) is the wheel's centre and is repeated for the halo, the wheel and
        // the spin button; move all three together.
        var halo = new SceneObject("Halo", content) { LocalPosition = new Vector3(-260f, -60f, 0f) };
        SceneArt.Feathered(halo, "Glow", ShapeKind.Ellipse, new Vector2(1100f, 1100f), SceneArt.Hex("#38c8ff").WithAlpha(0.25f), Vector3.Zero, Order + 2, 240f);
        SceneArt.Rays(halo, 24, 620f, 60f, 24f, SceneArt.Hex("#fff1a8"), 0.12f, 0.06f, Order + 3);
        Ribbon(content, "DAILY BONUS WHEEL", new Vector3(-260f, 462f, -3f), 880f, SceneArt.Hex("#1f8fff"), Order + 80);
        var displayer = YaltorWheel(content, new Vector3(-260f, -60f, -1f));
        // The button is a child of the content, not of the wheel, so it keeps still during a spin.
        // At 150 across it leaves a gold ring of 20 from the hub, which is 190 across, and its
        // order puts it above the whole wheel.
        var spin = SceneArt.PillButton(content, "SpinButton", "SPIN", new Vector2(150f, 150f), new Vector3(-260f, -60f, -6f), SceneArt.Hex("#ff5a8a"), SceneArt.Hex("#b0103a"), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#a0600a"), Order + 70);
        var side = Panel(content, "DaysPanel", new Vector2(420f, 640f), SceneArt.Hex("#2a1a7a"), new Vector3(600f, 80f, -1f), Order + 4);
        SceneArt.Glyph(side, "Title", "DAYS PLAYED", 40f, Cream, new Vector3(0f, 262f, -1f), Order + 30);
        var markers = new List<YaltorDailyBonusDayDisplay>();
        for (var i = 0; i < Markers; i++)
        {
            // Markers go down from y = 190 to -230 in steps of 70, so index 0 is day 1 at the top.
            // The lit pills are 64 high, which leaves 6 between two lit neighbours.
            markers.Add(DayMarker(side, i + 1, new Vector3(0f, 190f - (i * 70f), -1f)));
        }

        // Connect and invite share the same place and order, and nothing here hides either, so
        // they overlap until one is switched off. Both are handed to the GUI component.
        var connect = BlueButton(content, "ConnectButton", "CONNECT", new Vector2(360f, 96f), new Vector3(600f, -330f, -4f), Order + 90);
        var invite = BlueButton(content, "InviteButton", "INVITE FRIENDS", new Vector2(440f, 96f), new Vector3(600f, -330f, -4f), Order + 90);
        var skip = SceneArt.PillButton(content, "SkipButton", "SKIP", new Vector2(200f, 76f), new Vector3(600f, -450f, -4f), SceneArt.Hex("#9aa3b8"), SceneArt.Hex("#4a5268"), SceneArt.Hex("#e8ecf5"), SceneArt.Hex("#323849"), Order + 90);
        // The banner's top edge at -450 clears the wheel's rim, which ends at -428. It is created
        // active, and its visibility is left to the holder of the reference.
        var offline = new SceneObject("NoInternetConnection", content) { LocalPosition = new Vector3(-260f, -482f, -6f) };
        SceneArt.Rounded(offline, "Band", new Vector2(420f, 64f), 30f, SceneArt.Hex("#ff5a5a"), SceneArt.Hex("#9a1020"), Vector3.Zero, Order + 95);
        SceneArt.Glyph(offline, "Text", "NO CONNECTION", 34f, Cream, Vector3.Zero, Order + 96);
        var screen = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.25f, objectToAnimate = content, slidesIn = true, slideInMovement = new Vector3(0f, 1200f, 0f) });
        // Must be added before YaltorDailyBonusWheel below, which takes this instance as its GUI.
        var gui = root.Add(new YaltorDailyBonusGUI
        {
            m_YaltorDailyBonusWheelDisplayer = displayer,
            m_DaysDisplay = markers,
            m_NoInternetConnection = offline,
            m_SkipButton = skip,
            m_SpinButton = spin,
            m_InviteButton = invite,
            m_ConnectButton = connect,
            m_WheelContent = content,
            m_RewardScreenTag = YALTOR_TAG,
            m_SpinWheelScreen = screen,
        });
        // The wheel component gets a new list filled through Copy, so it does not work on the
        // entries of the shared static list.
        root.Add(new YaltorDailyBonusWheel { m_YaltorDailyBonusGUI = gui, m_DailyBonusPrizes = [.. YaltorPrizes.Select(p => p.Copy())] });
        return root;
    }

    // The wheel: segment i centred at 110 − 45 × i degrees, so that a turn of 45 × i − 20 brings it under the pointer at the top.
    private static YaltorDailyBonusWheelDisplayer YaltorWheel(SceneObject parent, Vector3 at)
    {
        var holder = new SceneObject("Wheel", parent) { LocalPosition = at };
        SceneArt.Feathered(holder, "Shadow", ShapeKind.Ellipse, new Vector2((YaltorRadius * 2f) + 90f, (YaltorRadius * 2f) + 90f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -18f, 0f), Order + 5, 30f);
        SceneArt.Ball(holder, "Rim", new Vector2((YaltorRadius * 2f) + 76f, (YaltorRadius * 2f) + 76f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#a0600a"), Vector3.Zero, Order + 6);
        SceneArt.Ball(holder, "RimInner", new Vector2((YaltorRadius * 2f) + 18f, (YaltorRadius * 2f) + 18f), SceneArt.Hex("#1a2a6a"), SceneArt.Hex("#050a24"), Vector3.Zero, Order + 7);
        // Only what hangs under this node turns with the wheel. The rim, bulbs, hub and pointer
        // are children of the holder and stay in place.
        var turning = new SceneObject("Turning", holder);
        var texts = new List<TextLabel>();
        const float Inner = 80f;
        Color[] colours = [SceneArt.Hex("#1f6fff"), SceneArt.Hex("#ff3d7f"), SceneArt.Hex("#13b58a"), SceneArt.Hex("#ffb21e"), SceneArt.Hex("#7b3dff"), SceneArt.Hex("#ff5a3d"), SceneArt.Hex("#20b4ff"), SceneArt.Hex("#e0305a")];
        for (var i = 0; i < YaltorDailyBonusWheelDisplayer.SEGMENTS; i++)
        {
            // For segment 2 the centre is 90 + 20 - 90 = 20 degrees and the segment runs from -2.5
            // to 42.5. A turn of 45 × 2 - 20 = 70 then brings its centre to 90, the top. The same
            // constants of the displayer are used here so that drawing and stopping angle agree.
            var centre = 90f + YaltorDailyBonusWheelDisplayer.POINTER_SHIFT_DEGREES - (YaltorDailyBonusWheelDisplayer.SEGMENT_DEGREES * i);
            var from = centre - (YaltorDailyBonusWheelDisplayer.SEGMENT_DEGREES / 2f);
            var to = centre + (YaltorDailyBonusWheelDisplayer.SEGMENT_DEGREES / 2f);
            var segment = new SceneObject("Segment" + i.ToString(CultureInfo.InvariantCulture), turning);
            // The remainder keeps the index valid if there are ever more segments than colours;
            // colours would then repeat.
            var colour = colours[i % colours.Length];
            var mid = (YaltorRadius + Inner) / 2f;
            // The segment is one very thick arc: a stroke 250 wide along radius 205 fills
            // everything from 80 to 330.
            var band = SceneArt.Stroke(segment, "Face", SceneArt.Arc(Vector2.Zero, new Vector2(mid, mid), from, to, 12), YaltorRadius - Inner, colour, Order + 8);
            // A flat cap ends the stroke exactly at the segment's angles. A round one would add
            // half the width, 125, and spill over the neighbours.
            band.Cap = LineCap.Butt;
            band.Join = LineJoin.Miter;
            // A lighter band 44 wide around radius 306, so it covers 284 to 328 and stops just
            // inside the outer edge.
            var light = SceneArt.Stroke(segment, "Light", SceneArt.Arc(Vector2.Zero, new Vector2(YaltorRadius - 24f, YaltorRadius - 24f), from, to, 12), 44f, SceneArt.Lighter(colour, 0.3f), Order + 9);
            light.Cap = LineCap.Butt;
            // Each segment draws only the edge at its lower angle. That is also the upper angle of
            // the next segment, so eight segments give eight dividers, and their higher order
            // keeps them above both neighbouring faces.
            var edge = float.DegreesToRadians(from);
            SceneArt.Line(segment, "Edge", new Vector2(MathF.Cos(edge), MathF.Sin(edge)) * Inner, new Vector2(MathF.Cos(edge), MathF.Sin(edge)) * YaltorRadius, 6f, SceneArt.Hex("#fff0a0"), Order + 10);
            var radians = float.DegreesToRadians(centre);
            // The prize sits at 0.62 × 330, about 205, the middle of the coloured band. Its tilt
            // of centre - 90 is undone by the turn that brings the segment to the top: segment 2
            // is tilted by -70 and turned by 70, so it stands upright under the pointer.
            var place = new SceneObject("Prize", segment)
            {
                LocalPosition = new Vector3(MathF.Cos(radians) * (YaltorRadius * 0.62f), MathF.Sin(radians) * (YaltorRadius * 0.62f), 0f),
                // Read from the rim towards the hub.
                LocalEulerAngles = new Vector3(0f, 0f, centre - 90f),
            };
            CoinPile(place, 1, 40f, new Vector3(0f, 62f, 0f), Order + 11);
            var text = SceneArt.Label(place, "Amount", "0", 40f, Color.White, new Vector3(0f, -4f, 0f), Order + 15);
            text.OutlineWidth = 4f;
            text.OutlineColor = SceneArt.Darker(colour, 0.7f);
            // Added in segment order, so text i shows the amount of prize i.
            texts.Add(text);
        }

        for (var i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees close the circle. At radius 352 with a size of 24 the
            // bulbs cover 340 to 364, which fits on the gold ring between the inner rim at 339 and
            // the outer rim at 368.
            var angle = float.DegreesToRadians(i * 22.5f);
            SceneArt.Ball(holder, "Bulb" + i.ToString(CultureInfo.InvariantCulture), new Vector2(24f, 24f), Color.White, SceneArt.Hex("#ffd23f"), new Vector3(MathF.Cos(angle) * (YaltorRadius + 22f), MathF.Sin(angle) * (YaltorRadius + 22f), 0f), Order + 16);
        }

        // With a radius of 95 the hub covers the inner ends of the segments and dividers, which
        // begin at 80.
        SceneArt.Ball(holder, "Hub", new Vector2(190f, 190f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#a0600a"), Vector3.Zero, Order + 17);
        var pointer = new SceneObject("Pointer", holder) { LocalPosition = new Vector3(0f, YaltorRadius + 34f, -1f) };
        SceneArt.Glow(pointer, new Vector2(170f, 170f), Gold, Vector3.Zero, Order + 18);
        // The first point is repeated at the end to close the triangle. Its lower corner lies at
        // 364 - 50 = 314 from the centre, so it reaches 16 into the segments.
        SceneArt.Stroke(pointer, "Tip", [new Vector2(-36f, 30f), new Vector2(0f, -50f), new Vector2(36f, 30f), new Vector2(-36f, 30f)], 20f, SceneArt.Hex("#ff3d7f"), Order + 19);
        SceneArt.Ball(pointer, "Cap", new Vector2(66f, 66f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#d08a00"), new Vector3(0f, 30f, 0f), Order + 20);
        return holder.Add(new YaltorDailyBonusWheelDisplayer
        {
            m_Wheel = turning,
            m_PrizeTexts = texts,
            m_KAmountColor = SceneArt.Hex("#c8f0ff"),
            m_MAmountColor = SceneArt.Hex("#fff06a"),
            m_SpinSound = CollectorsSounds.WHEEL_START,
            m_SpinStopSound = CollectorsSounds.WHEEL_STOP,
        });
    }

    // A day marker: a plain pill and a lit gold one over it.
    private static YaltorDailyBonusDayDisplay DayMarker(SceneObject parent, int day, Vector3 at)
    {
        var marker = new SceneObject("Day" + day.ToString(CultureInfo.InvariantCulture), parent) { LocalPosition = at };
        var caption = "DAY " + day.ToString(CultureInfo.InvariantCulture);
        var plain = SceneArt.Pill(marker, "Plain", caption, new Vector2(280f, 58f), Vector3.Zero, SceneArt.Hex("#4a3a9a"), SceneArt.Hex("#1e1450"), SceneArt.Hex("#8a7ad8"), SceneArt.Hex("#2a1e6a"), Order + 20);
        // Larger than the plain pill by 10 at each side and 3 above and below, and sorted higher,
        // so it hides the plain one completely when shown. Both are created active.
        var lit = SceneArt.Pill(marker, "Highlighted", caption, new Vector2(300f, 64f), new Vector3(0f, 0f, -1f), SceneArt.Hex("#ffd23f"), SceneArt.Hex("#d0700a"), Color.White, SceneArt.Hex("#a0600a"), Order + 24);
        return marker.Add(new YaltorDailyBonusDayDisplay { m_DaySprite = plain, m_HighlightedDaySprite = lit });
    }

    // The reward screen: friends, days and spin bonus rows, the total on a gold plate, collect and close.
    private static SceneObject BuildYaltorReward()
    {
        var (root, content, dim) = Root(YaltorDailyBonusWheel.REWARD_SCREEN, -47f, 0.8f);
        var burst = new SceneObject("Burst", content) { LocalPosition = new Vector3(0f, 0f, 0f) };
        SceneArt.Feathered(burst, "Glow", ShapeKind.Ellipse, new Vector2(1300f, 1000f), SceneArt.Hex("#ffd23f").WithAlpha(0.22f), Vector3.Zero, Order + 2, 240f);
        SceneArt.Rays(burst, 22, 780f, 70f, 28f, SceneArt.Hex("#fff1a8"), 0.1f, 0.05f, Order + 2);
        Panel(content, "Background", new Vector2(1000f, 760f), SceneArt.Hex("#2a1a7a"), new Vector3(0f, -20f, 0f), Order + 4);
        Ribbon(content, "YOUR REWARD", new Vector3(0f, 350f, -2f), 620f, SceneArt.Hex("#1f8fff"), Order + 60);
        // The rows stand 110 apart and are 84 high, leaving 26 between them. Each call returns
        // only the amount label; the captions are fixed.
        var friends = RewardRow(content, "FriendsBonus", "FRIENDS BONUS", new Vector3(0f, 200f, -2f));
        var days = RewardRow(content, "DaysBonus", "DAYS BONUS", new Vector3(0f, 90f, -2f));
        var spinBonus = RewardRow(content, "SpinBonus", "SPIN BONUS", new Vector3(0f, -20f, -2f));
        var total = new SceneObject("TotalReward", content) { LocalPosition = new Vector3(0f, -160f, -2f) };
        SceneArt.Feathered(total, "Glow", ShapeKind.RoundedRectangle, new Vector2(820f, 150f), SceneArt.Hex("#fff1a8").WithAlpha(0.5f), Vector3.Zero, Order + 20, 30f).CornerRadius = 50f;
        SceneArt.Rounded(total, "Rim", new Vector2(780f, 124f), 40f, SceneArt.Hex("#fff0a0"), SceneArt.Hex("#a0600a"), Vector3.Zero, Order + 21);
        SceneArt.Rounded(total, "Face", new Vector2(760f, 104f), 34f, SceneArt.Hex("#5a1a8a"), SceneArt.Hex("#1e0a4a"), Vector3.Zero, Order + 22);
        SceneArt.Glyph(total, "Caption", "TOTAL", 40f, Cream, new Vector3(-250f, 0f, -1f), Order + 23);
        CoinPile(total, 3, 46f, new Vector3(-110f, -16f, -1f), Order + 23);
        // The total is a label like the others and has to be set separately, since nothing here
        // ties it to the three rows.
        var totalText = SceneArt.Glyph(total, "Amount", "0", 64f, Gold, new Vector3(150f, 0f, -1f), Order + 30);
        var collect = GreenButton(content, "CollectButton", "COLLECT", new Vector2(380f, 116f), new Vector3(0f, -320f, -4f), Order + 90);
        // The panel's upper right corner is at (500, 360), so the button's centre lies 30 inside
        // it both ways.
        var close = CloseButton(content, new Vector3(470f, 330f, -4f), Order + 90);
        var screen = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
        root.Add(new YaltorDailyBonusRewardScreen
        {
            m_FriendsBonusText = friends,
            m_DaysBonusText = days,
            m_SpinBonusText = spinBonus,
            m_TotalRewardText = totalText,
            m_CollectButton = collect,
            m_CloseButton = close,
            m_Screen = screen,
        });
        return root;
    }

    // A reward row: the caption on the left, the amount on the right, on a soft plate.
    private static TextLabel RewardRow(SceneObject parent, string name, string caption, Vector3 at)
    {
        var row = new SceneObject(name, parent) { LocalPosition = at };
        SceneArt.Rounded(row, "Plate", new Vector2(760f, 84f), 30f, SceneArt.Hex("#3a2a9a").WithAlpha(0.9f), SceneArt.Hex("#1a0f5a").WithAlpha(0.9f), Vector3.Zero, Order + 10);
        var label = SceneArt.Glyph(row, "Caption", caption, 36f, Cream, new Vector3(-190f, 0f, -1f), Order + 11);
        // The caption is centred on x = -190, halfway across the left half of the plate, so a
        // longer text grows both ways and would leave the plate once wider than 380.
        label.Alignment = TextAlignment.Center;
        return SceneArt.Glyph(row, "Amount", "0", 44f, Gold, new Vector3(220f, 0f, -1f), Order + 13);
    }
}

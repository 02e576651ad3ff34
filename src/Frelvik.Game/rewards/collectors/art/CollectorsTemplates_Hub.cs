/*
 * Builds the rewards hub screen and the three cards shown in it. BuildHub draws the panel, title,
 * bet ladder and an empty, doubled-up group for the rows, then gives these to the screen component
 * on the root. The cards are separate templates: each row builder calls Card for the common face,
 * timer and hidden collect button, adds its own icon and amount, and attaches its info view. Text,
 * timers and progress are left to those components; the code here fixes the starting look and the
 * references.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards.Collectors.Art;

public static partial class CollectorsTemplates
{
    /// <summary>
    /// Size of the panel's face without its rim. The close button's place is worked out from it,
    /// but the ladder, rows, title and hint have fixed positions and must be moved by hand if it
    /// changes.
    /// </summary>
    internal static readonly Vector2 HubPanel = new(1580f, 900f);

    /// <summary>The rows stand at the hub's row places in this group, drawn twice their size.</summary>
    internal const float RowScale = 2f;

    private static SceneObject BuildHub()
    {
        // The component goes on root, the art on content. Content is what Modal's Screen animates,
        // so anything hung directly on root would stay still while the panel scales in.
        var (root, content, screen) = Modal(CollectorsHub.HUB_SCREEN, Order, -30f);
        var halo = new SceneObject("Halo", content) { LocalPosition = new Vector3(0f, 40f, 0f) };
        SceneArt.Feathered(halo, "Glow", ShapeKind.Ellipse, new Vector2(2100f, 1300f), SceneArt.Hex("#b04fff").WithAlpha(0.25f), Vector3.Zero, Order + 1, 300f);
        SceneArt.Rays(halo, 20, 900f, 90f, 30f, SceneArt.Hex("#ffe27a"), 0.08f, 0.05f, Order + 2);
        // The panel is 20 below the content's centre, which puts the top edge of its face at 450 -
        // 20 = 430, the height at which the title ribbon is centred. The title, ladder and rows
        // are children of content and do not follow the panel if it is moved.
        var panel = new SceneObject("Panel", content) { LocalPosition = new Vector3(0f, -20f, 0f) };
        SceneArt.Rimmed(panel, HubPanel + new Vector2(30f, 30f), 56f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b8730f"), HubPanel, 44f, SceneArt.Hex("#4a1f93"), DeepPurple, Order + 3);
        SceneArt.Shine(panel, new Vector2(900f, 110f), new Vector3(-200f, 360f, 0f), Order + 4, 0.1f, -3f);
        var title = Ribbon(content, "REWARDS", new Vector3(0f, 430f, 0f), 620f, SceneArt.Hex("#ff5a8a"), Order + 40);
        // With the 1580 by 900 panel this gives (780, 410): 10 in from the right edge of the face
        // and 20 below its top.
        var close = CloseButton(content, new Vector3((HubPanel.X / 2f) - 10f, (HubPanel.Y / 2f) - 40f, 0f), Order + 60);
        var bet = BetLadder(content, new Vector3(-575f, -40f, 0f));
        SceneArt.Label(content, "Hint", "Spin on the machines to raise your bet multiplier: it multiplies every reward!", 24f, SceneArt.Hex("#e6d6ff"), new Vector3(170f, -390f, 0f), Order + 10);
        // Left empty for the hub component to fill. Cards are 566 wide in their own units, so at
        // double scale one covers 1132, from x -396 to 736. That clears the ladder, which ends at
        // -425, and the panel's right edge at 790.
        var rows = new SceneObject("Rows", content) { LocalPosition = new Vector3(170f, -90f, 0f), LocalScale = new Vector3(RowScale, RowScale, 1f) };
        root.Add(new CollectorsRewardsHubScreen { m_CloseButton = close, m_Title = title, m_BetMultiplier = bet, m_RowsParent = rows, m_Screen = screen });
        return root;
    }

    /// <summary>The hub's ladder: one step per multiplier of the build, bottom up, and the marker raised by the progress.</summary>
    private static CollectorsRewardsBetMultiplier BetLadder(SceneObject parent, Vector3 at)
    {
        var ladder = new SceneObject("BetMultiplier", parent) { LocalPosition = at };
        SceneArt.Rounded(ladder, "Back", new Vector2(300f, 800f), 40f, SceneArt.Hex("#2c1166"), SceneArt.Hex("#170838"), Vector3.Zero, Order + 10);
        SceneArt.Outline(ladder, "Edge", ShapeKind.RoundedRectangle, new Vector2(300f, 800f), 4f, SceneArt.Hex("#8a5cff"), Vector3.Zero, Order + 11, 40f);
        SceneArt.Glyph(ladder, "Title", "BET", 44f, Gold, new Vector3(0f, 362f, 0f), Order + 12);
        SceneArt.Label(ladder, "Subtitle", "MULTIPLIER", 24f, Cream, new Vector3(0f, 322f, 0f), Order + 12);
        const float Step = 131f;
        // Height of the lowest step, x1. The others follow 131 apart: -268, -137, -6, 125 and 256.
        var bottom = -268f;
        // The tube runs 15 past the first and last step: 4 * 131 + 30 = 554 high, centred at -6,
        // so from -283 to 271. The 4 and the 2 stand for five steps and do not follow the array
        // below, so change them along with it.
        SceneArt.Rounded(ladder, "Tube", new Vector2(22f, (4 * Step) + 30f), 11f, SceneArt.Hex("#12052c"), SceneArt.Hex("#090216"), new Vector3(-70f, bottom + (2 * Step), 0f), Order + 12);
        var items = new List<StepItem>();
        int[] multipliers = [1, 2, 3, 4, 5];
        // Items are added from the bottom up, so index i in the list holds the step for
        // multipliers[i]. The locked and unlocked looks are both built in the same place, and
        // StepItem receives the pair.
        for (var i = 0; i < multipliers.Length; i++)
        {
            var step = new SceneObject("Step" + i, ladder) { LocalPosition = new Vector3(30f, bottom + (i * Step), 0f) };
            var locked = new SceneObject("Locked", step);
            SceneArt.Rounded(locked, "Plate", new Vector2(150f, 80f), 24f, SceneArt.Hex("#4b3a6e"), SceneArt.Hex("#2a1f40"), Vector3.Zero, Order + 13);
            SceneArt.Label(locked, "Text", "x" + multipliers[i].ToString(CultureInfo.InvariantCulture), 44f, SceneArt.Hex("#9f8fbf"), Vector3.Zero, Order + 14);
            var unlocked = new SceneObject("Unlocked", step);
            SceneArt.Feathered(unlocked, "Glow", ShapeKind.RoundedRectangle, new Vector2(190f, 110f), Gold.WithAlpha(0.45f), Vector3.Zero, Order + 13, 22f).CornerRadius = 30f;
            SceneArt.Rounded(unlocked, "Plate", new Vector2(150f, 80f), 24f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d08a00"), Vector3.Zero, Order + 14);
            SceneArt.Glyph(unlocked, "Text", "x" + multipliers[i].ToString(CultureInfo.InvariantCulture), 46f, SceneArt.Hex("#fff8e0"), Vector3.Zero, Order + 15);
            items.Add(step.Add(new StepItem { m_MultiplierLockedSprite = locked, m_MultiplierUnlockedSprite = unlocked }));
        }

        // Starts level with the x1 step and in line with the tube at x -70. Raising it by 131
        // brings it level with the next step.
        var marker = new SceneObject("Marker", ladder) { LocalPosition = new Vector3(-70f, bottom, 0f) };
        SceneArt.Glow(marker, new Vector2(110f, 110f), Gold, Vector3.Zero, Order + 16);
        SceneArt.Ball(marker, "Ball", new Vector2(46f, 46f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#e0a010"), Vector3.Zero, Order + 17);
        var wheel = new SceneObject("Wheel", ladder) { LocalPosition = new Vector3(-70f, -352f, 0f), LocalScale = new Vector3(0.8f, 0.8f, 1f) };
        SceneArt.Ball(wheel, "Hub", new Vector2(70f, 70f), SceneArt.Hex("#ff8cc4"), SceneArt.Hex("#b0124a"), Vector3.Zero, Order + 18);
        // Six spokes, 60 degrees apart, start at the centre one order below the hub ball. The
        // ball, of radius 35, hides their inner ends and leaves about 17 of each 52 visible.
        for (var s = 0; s < 6; s++)
        {
            var angle = float.DegreesToRadians(s * 60f);
            SceneArt.Line(wheel, "Spoke" + s, Vector2.Zero, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 52f, 10f, Gold, Order + 17);
        }

        return ladder.Add(new CollectorsRewardsBetMultiplier { m_Wheel = wheel, m_ProgressBarItems = items, m_ProgressBarSprite = marker });
    }

    private static SceneObject BuildDailyRow()
    {
        // Card returns the shared parts; what is added here is the wheel icon, the amount and the
        // view that ties them together. The amount starts empty, so no figure shows before the
        // view writes one.
        var (root, icon) = Card(CollectorsHub.DAILY_BONUS, "DAILY BONUS", SceneArt.Hex("#ff5ab4"), out var timer, out var collect);
        MiniWheel(icon);
        var amount = SceneArt.Glyph(root, "Amount", string.Empty, 18f, Gold, new Vector3(-95f, -14f, 0f), Order + 30);
        root.Add(new CollectorsDailyBonusInfoView { m_TimerText = timer, m_CollectButton = collect, m_Icon = icon, m_RewardText = amount });
        return root;
    }

    private static SceneObject BuildHourlyRow()
    {
        var (root, icon) = Card(CollectorsHub.HOURLY_COLLECT, "HOURLY BONUS", SceneArt.Hex("#3fb8ff"), out var timer, out var collect);
        Clock(icon);
        // Smaller and higher than the amount on the other two cards, to leave room for the pips at
        // y -30.
        var amount = SceneArt.Glyph(root, "Amount", string.Empty, 16f, Gold, new Vector3(-95f, -6f, 0f), Order + 30);
        var pips = new List<SceneObject>();
        // The pips stand at x -155, -125, -95, -65 and -35, centred under the title at -95 with
        // gaps of 4 between them. Their number has to agree with the fixed "5th" in the prize
        // label.
        for (var i = 0; i < 5; i++)
        {
            var pip = new SceneObject("Pip" + i, root) { LocalPosition = new Vector3(-155f + (i * 30f), -30f, 0f) };
            SceneArt.Rounded(pip, "Back", new Vector2(26f, 12f), 6f, SceneArt.Hex("#150a30"), SceneArt.Hex("#0b0518"), Vector3.Zero, Order + 30);
            // Puts the fill's origin at its left end: the face is 24 wide and centred 12 to the
            // right. Scaling Fill in x to 0.5 covers -12 to 0 of the pip, so it grows from left to
            // right.
            var fillHolder = new SceneObject("FillHolder", pip) { LocalPosition = new Vector3(-12f, 0f, 0f) };
            var fill = new SceneObject("Fill", fillHolder);
            SceneArt.Rounded(fill, "Face", new Vector2(24f, 10f), 5f, SceneArt.Hex("#8cf0ff"), SceneArt.Hex("#1b8fd8"), new Vector3(12f, 0f, 0f), Order + 31);
            // The list holds the fills and not the pips, so the dark backs stay in place whatever
            // the view does to its indicators.
            pips.Add(fill);
        }

        SceneArt.Label(root, "Prize", "5th: SLOT!", 13f, SceneArt.Hex("#ffb3f0"), new Vector3(32f, -30f, 0f), Order + 30);
        root.Add(new CollectorsHourlyCollectInfoView { m_TimerText = timer, m_CollectButton = collect, m_Icon = icon, m_RewardText = amount, m_collectProgressIndications = pips });
        return root;
    }

    private static SceneObject BuildInstantRow()
    {
        var (root, icon) = Card(CollectorsHub.INSTANT_GIFT, "INSTANT GIFT", SceneArt.Hex("#8cf04a"), out var timer, out var collect);
        // The gift's eight layers take Order + 25 to Order + 32, directly above the icon's back at
        // Order + 24.
        GiftBox(icon, "Gift", new Vector3(0f, 2f, 0f), 0.24f, SceneArt.Hex("#ff5ab4"), Order + 25);
        var amount = SceneArt.Glyph(root, "Amount", string.Empty, 18f, Gold, new Vector3(-95f, -14f, 0f), Order + 30);
        root.Add(new CollectorsInstantGiftInfoView { m_TimerText = timer, m_CollectButton = collect, m_Icon = icon, m_RewardText = amount });
        return root;
    }

    // A reward card in row units (drawn at twice the size in the hub): its face, icon, title, timer and collect button.
    private static (SceneObject Root, SceneObject Icon) Card(string name, string title, Color accent, out TextLabel timer, out Frelvik.Platform.Ui.UiButton collect)
    {
        // The root has no parent yet and is laid out around its own centre, so the card can be
        // placed in the hub's scaled row group.
        var root = new SceneObject(name);
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, new Vector2(566f, 92f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -5f, 0f), Order + 20, 8f).CornerRadius = 22f;
        SceneArt.Rimmed(root, new Vector2(566f, 92f), 24f, SceneArt.Lighter(accent, 0.4f), SceneArt.Darker(accent, 0.4f), new Vector2(556f, 82f), 20f, SceneArt.Hex("#6a35c4"), SceneArt.Hex("#2f1470"), Order + 21);
        SceneArt.Shine(root, new Vector2(320f, 14f), new Vector3(-60f, 28f, 0f), Order + 23, 0.18f, -1f);
        var icon = new SceneObject("Icon", root) { LocalPosition = new Vector3(-232f, 0f, 0f) };
        SceneArt.Ball(icon, "Back", new Vector2(74f, 74f), SceneArt.Lighter(accent, 0.3f), SceneArt.Darker(accent, 0.55f), Vector3.Zero, Order + 24);
        SceneArt.Glyph(root, "Title", title, 22f, Cream, new Vector3(-95f, 18f, 0f), Order + 30);
        // The timer group and the collect button share the place at x 170. The button is drawn
        // above the timer and hidden at the end, so a new card starts by showing its timer.
        var group = new SceneObject("TimerGroup", root) { LocalPosition = new Vector3(170f, 0f, 0f) };
        SceneArt.Rounded(group, "Back", new Vector2(170f, 50f), 25f, SceneArt.Hex("#12052c"), SceneArt.Hex("#090216"), Vector3.Zero, Order + 30);
        SceneArt.Label(group, "Caption", "NEXT IN", 11f, SceneArt.Hex("#b9a3e8"), new Vector3(0f, 15f, 0f), Order + 31);
        timer = SceneArt.Label(group, "Timer", "00:00:00", 24f, Cream, new Vector3(0f, -6f, 0f), Order + 31);
        collect = GreenButton(root, "CollectButton", "COLLECT", new Vector2(160f, 54f), new Vector3(170f, 0f, 0f), Order + 32);
        // Hides the button's whole object, its art included, and not just the component. The row's
        // view receives the button through the out parameter and has to show it when there is
        // something to collect.
        collect.Object.SetActive(false);
        return (root, icon);
    }

    private static void MiniWheel(SceneObject icon)
    {
        // Each sector is an arc of 45 degrees drawn with a stroke 20 thick at radius 19, covering
        // 9 to 29, just inside the rim. The count must stay even, or the last sector would have
        // the same colour as the first beside it.
        for (var i = 0; i < 8; i++)
        {
            var colour = i % 2 == 0 ? SceneArt.Hex("#ff5a8a") : SceneArt.Hex("#ffd23f");
            SceneArt.Stroke(icon, "Sector" + i, SceneArt.Arc(Vector2.Zero, new Vector2(19f, 19f), i * 45f, (i + 1) * 45f, 6), 20f, colour, Order + 25);
        }

        SceneArt.Outline(icon, "Rim", ShapeKind.Ellipse, new Vector2(62f, 62f), 4f, Gold, Vector3.Zero, Order + 26);
        SceneArt.Ball(icon, "Pin", new Vector2(14f, 14f), Color.White, SceneArt.Hex("#d08a00"), Vector3.Zero, Order + 27);
    }

    private static void Clock(SceneObject icon)
    {
        SceneArt.Ball(icon, "Face", new Vector2(54f, 54f), Color.White, SceneArt.Hex("#c8d8ff"), Vector3.Zero, Order + 25);
        SceneArt.Outline(icon, "Rim", ShapeKind.Ellipse, new Vector2(56f, 56f), 4f, Gold, Vector3.Zero, Order + 26);
        // Both hands start at the centre and are fixed lines: one points straight up, the other
        // right and slightly down.
        SceneArt.Line(icon, "Hour", Vector2.Zero, new Vector2(0f, 15f), 5f, SceneArt.Hex("#2a1356"), Order + 27);
        SceneArt.Line(icon, "Minute", Vector2.Zero, new Vector2(13f, -6f), 4f, SceneArt.Hex("#2a1356"), Order + 27);
    }
}

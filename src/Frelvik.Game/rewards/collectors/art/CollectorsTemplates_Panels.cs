/*
 * Builds the gift screen used by the hourly and instant rewards, and the multiplier panels that
 * slide in over a reward. BuildGiftScreen stacks the halo, gift, reward and title, then adds the
 * bet and loyalty panels and gives everything to the screen component. Each panel method starts
 * from PanelPlate, which returns a hidden plate, fills it from Order + 156 upwards, and attaches
 * the component that will animate it. A panel has to be placed PanelSlide left of its final spot,
 * because that same distance is given to its component as the move.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Rewards.Collectors.Art;

public static partial class CollectorsTemplates
{
    /// <summary>The multiplier panels stand this far left of where they show, and slide in by it.</summary>
    internal const float PanelSlide = 700f;

    /// <summary>
    /// Size of a plate without its rim. The contents are placed by hand inside its half width of
    /// 210 and half height of 125.
    /// </summary>
    private static readonly Vector2 PanelSize = new(420f, 250f);

    private static SceneObject BuildGiftScreen(string name, string title, Color wrap)
    {
        // Starts 100 orders above the hub and at z -45 instead of -30, with a darker dimmer than
        // the default 0.72, so the hub behind it recedes.
        var (root, content, screen) = Modal(name, Order + 100, -45f, 0.86f);
        var halo = new SceneObject("Halo", content);
        SceneArt.Feathered(halo, "Glow", ShapeKind.Ellipse, new Vector2(1500f, 1100f), wrap.WithAlpha(0.3f), Vector3.Zero, Order + 101, 260f);
        SceneArt.Rays(halo, 18, 820f, 80f, 30f, SceneArt.Hex("#ffe27a"), 0.12f, 0.06f, Order + 102);
        Ribbon(content, title, new Vector3(0f, 400f, 0f), 640f, SceneArt.Hex("#ff5a8a"), Order + 140);
        var (gift, lid) = GiftBox(content, "Gift", new Vector3(0f, 40f, 0f), 1f, wrap, Order + 110);
        // An empty marker for the place where the reward comes to rest. It has the same
        // coordinates as the reward built next, so change both together unless the reward should
        // start somewhere else.
        var settle = new SceneObject("RewardFinalPosition", content) { LocalPosition = new Vector3(0f, 150f, -1f) };
        var reward = RewardObject(content, new Vector3(0f, 150f, -1f), 96f, Order + 130);
        // The list keeps the panels in the order bet, then loyalty. They are built at x -960 and
        // -440 and come to rest at -260 and 260 after moving 700. At 420 wide, they then leave a
        // gap of 100 between their faces.
        var panels = new List<CollectorsDailyBonusMultiplierScreenAbstract>
        {
            BetPanel(content, new Vector3(-260f - PanelSlide, -190f, -2f)),
            LoyaltyPanel(content, new Vector3(260f - PanelSlide, -190f, -2f)),
        };
        root.Add(new CollectorsRewardsGiftScreen { m_Gift = gift, m_GiftLid = lid, m_RewardFinalPosition = settle, m_Reward = reward, m_Multipliers = panels, m_Screen = screen });
        return root;
    }

    /// <summary>A panel's plate, hidden until its turn.</summary>
    private static SceneObject PanelPlate(SceneObject parent, string name, string title, Vector3 at, Color accent)
    {
        var panel = new SceneObject(name, parent) { LocalPosition = at };
        SceneArt.Feathered(panel, "Shadow", ShapeKind.RoundedRectangle, PanelSize, Color.Black.WithAlpha(0.4f), new Vector3(0f, -10f, 0f), Order + 150, 16f).CornerRadius = 34f;
        SceneArt.Rimmed(panel, PanelSize + new Vector2(16f, 16f), 38f, SceneArt.Lighter(accent, 0.45f), SceneArt.Darker(accent, 0.45f), PanelSize, 32f, SceneArt.Hex("#5b2aa6"), SceneArt.Hex("#22104a"), Order + 151);
        SceneArt.Glyph(panel, "Title", title, 32f, Cream, new Vector3(0f, 92f, 0f), Order + 155);
        // Hidden before the callers add their contents, so a panel does not show at its starting
        // place left of its target. Its component has to activate it.
        panel.SetActive(false);
        return panel;
    }

    private static CollectorsDailyBonusBetMultiplierScreen BetPanel(SceneObject parent, Vector3 at)
    {
        var panel = PanelPlate(parent, "BetPanel", "BET MULTIPLIER", at, SceneArt.Hex("#3fb8ff"));
        var items = new List<StepItem>();
        // The steps stand at x -160, -80, 0, 80 and 160, and with plates 68 wide they reach 194
        // either way, inside the panel's 210. Item i stands for x(i + 1), the same range as the
        // hub's ladder, so the two should change together.
        for (var i = 0; i < 5; i++)
        {
            var step = new SceneObject("Step" + i, panel) { LocalPosition = new Vector3(-160f + (i * 80f), 10f, 0f) };
            var locked = new SceneObject("Locked", step);
            SceneArt.Rounded(locked, "Plate", new Vector2(68f, 50f), 14f, SceneArt.Hex("#4b3a6e"), SceneArt.Hex("#2a1f40"), Vector3.Zero, Order + 156);
            SceneArt.Label(locked, "Text", "x" + (i + 1).ToString(CultureInfo.InvariantCulture), 28f, SceneArt.Hex("#9f8fbf"), Vector3.Zero, Order + 157);
            var unlocked = new SceneObject("Unlocked", step);
            SceneArt.Rounded(unlocked, "Plate", new Vector2(68f, 50f), 14f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d08a00"), Vector3.Zero, Order + 156);
            SceneArt.Label(unlocked, "Text", "x" + (i + 1).ToString(CultureInfo.InvariantCulture), 28f, SceneArt.Hex("#4a2200"), Vector3.Zero, Order + 157);
            items.Add(step.Add(new StepItem { m_MultiplierLockedSprite = locked, m_MultiplierUnlockedSprite = unlocked }));
        }

        // The glow and text share one object, so both move when the component animates it. Jump is
        // a child of the panel and also travels with the slide.
        var jump = new SceneObject("Jump", panel) { LocalPosition = new Vector3(0f, -70f, -1f) };
        SceneArt.Glow(jump, new Vector2(200f, 120f), Gold, Vector3.Zero, Order + 158);
        var text = SceneArt.Glyph(jump, "Text", "x1", 60f, Gold, Vector3.Zero, Order + 159);
        // The move distance must equal the offset the caller subtracted from the position, or the
        // panel would stop beside its intended place.
        return panel.Add(new CollectorsDailyBonusBetMultiplierScreen { m_ProgressBarItems = items, m_MultiplierJumpObject = jump, m_JumpText = text, m_MoveTweenXValue = PanelSlide, m_OffsetBetweenMultipliers = 0f });
    }

    private static CollectorsDailyBonusLoyaltyMultiplierScreen LoyaltyPanel(SceneObject parent, Vector3 at)
    {
        var panel = PanelPlate(parent, "LoyaltyPanel", "LOYALTY BONUS", at, SceneArt.Hex("#ffb03f"));
        var tiers = new List<TextLabel>();
        // The order of the names sets the position, the colour and the index of the percent label
        // in the list. The badges stand 84 apart from x -168 to 168; a sixth would land at 252,
        // outside the panel, and would take the fifth one's colour.
        string[] names = ["BRONZE", "SILVER", "GOLD", "PLATINUM", "DIAMOND"];
        for (var i = 0; i < names.Length; i++)
        {
            var tier = new SceneObject("Tier" + i, panel) { LocalPosition = new Vector3(-168f + (i * 84f), 14f, 0f) };
            SceneArt.Ball(tier, "Badge", new Vector2(52f, 52f), TierColour(i), SceneArt.Darker(TierColour(i), 0.5f), new Vector3(0f, 14f, 0f), Order + 156);
            SceneArt.Label(tier, "Name", names[i], 13f, Cream, new Vector3(0f, -24f, 0f), Order + 157);
            // Centred on the badge and drawn two orders above it. These percent labels, not the
            // tier objects, are what the component receives.
            tiers.Add(SceneArt.Label(tier, "Percent", "0%", 17f, Color.White, new Vector3(0f, 14f, 0f), Order + 158));
        }

        var jump = new SceneObject("Jump", panel) { LocalPosition = new Vector3(0f, -70f, -1f) };
        SceneArt.Glow(jump, new Vector2(220f, 120f), Gold, Vector3.Zero, Order + 158);
        var text = SceneArt.Glyph(jump, "Text", "+0%", 56f, Gold, Vector3.Zero, Order + 159);
        return panel.Add(new CollectorsDailyBonusLoyaltyMultiplierScreen { m_TierMultipliers = tiers, m_MultiplierJumpObject = jump, m_JumpText = text, m_MoveTweenXValue = PanelSlide });
    }

    private static CollectorsDailyBonusStreakMultiplierScreen StreakPanel(SceneObject parent, Vector3 at)
    {
        var panel = PanelPlate(parent, "StreakPanel", "DAY STREAK", at, SceneArt.Hex("#ff5a8a"));
        // The page, its red top and the day number are grouped so they can be placed as one, while
        // the page shape is also handed over on its own.
        var calendar = new SceneObject("Calendar", panel) { LocalPosition = new Vector3(-120f, 0f, 0f) };
        var page = SceneArt.Rounded(calendar, "Page", new Vector2(110f, 110f), 16f, Color.White, SceneArt.Hex("#d8d8ee"), Vector3.Zero, Order + 156);
        SceneArt.Rounded(calendar, "Top", new Vector2(110f, 30f), 12f, SceneArt.Hex("#ff6f6f"), SceneArt.Hex("#b01c2c"), new Vector3(0f, 42f, 0f), Order + 157);
        var days = SceneArt.Label(calendar, "Days", "1", 52f, SceneArt.Hex("#2a1356"), new Vector3(0f, -10f, 0f), Order + 158);
        SceneArt.Label(panel, "DaysCaption", "DAYS IN A ROW", 20f, Cream, new Vector3(80f, 30f, 0f), Order + 156);
        var jump = new SceneObject("Jump", panel) { LocalPosition = new Vector3(80f, -30f, -1f) };
        SceneArt.Glow(jump, new Vector2(220f, 100f), Gold, Vector3.Zero, Order + 158);
        // The coins use Order + 159 to Order + 161, so the amount follows at Order + 162. The
        // glow, coins and amount all hang on Jump and move together.
        Coins(jump, new Vector3(-90f, 0f, 0f), 36f, Order + 159);
        var amount = SceneArt.Glyph(jump, "Amount", "0", 40f, Gold, new Vector3(20f, 0f, 0f), Order + 162);
        return panel.Add(new CollectorsDailyBonusStreakMultiplierScreen
        {
            IsSpecialMultiplier = true,
            m_ConcurrentDaysAmountText = days,
            m_MultiplierAmountText = amount,
            m_BigCalendarSprite = page,
            m_MultiplierJumpObject = jump,
            m_MoveTweenXValue = PanelSlide,
        });
    }

    private static CollectorsDailyBonusMagicWandMultiplierScreen WandPanel(SceneObject parent, Vector3 at)
    {
        var panel = PanelPlate(parent, "MagicWandPanel", "MAGIC WAND", at, SceneArt.Hex("#b04fff"));
        var hat = SceneArt.Rounded(panel, "Hat", new Vector2(120f, 90f), 10f, SceneArt.Hex("#3a2a6e"), SceneArt.Hex("#140a30"), new Vector3(-110f, -10f, 0f), Order + 156);
        // Centred at y -55, exactly the hat's lower edge (-10 - 45), and drawn one order above to
        // cover it.
        SceneArt.Rounded(panel, "Brim", new Vector2(170f, 22f), 10f, SceneArt.Hex("#3a2a6e"), SceneArt.Hex("#140a30"), new Vector3(-110f, -55f, 0f), Order + 157);
        // The tilt is on the parent, so the stick and star are laid out upright in its own axes
        // and turn together. The star, centred at 70, caps the stick, whose end is at 65.
        var jump = new SceneObject("Jump", panel) { LocalPosition = new Vector3(80f, -10f, -1f), LocalEulerAngles = new Vector3(0f, 0f, 35f) };
        SceneArt.Glow(jump, new Vector2(160f, 160f), Gold, Vector3.Zero, Order + 158);
        SceneArt.Rounded(jump, "Stick", new Vector2(16f, 130f), 8f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8730f"), Vector3.Zero, Order + 159);
        SceneArt.Ball(jump, "Star", new Vector2(44f, 44f), Color.White, Gold, new Vector3(0f, 70f, 0f), Order + 160);
        // The caption is fixed text: the component receives the hat and the wand but not this
        // label, so another number of wands would need a change here.
        SceneArt.Label(panel, "Caption", "+1 GOLD WAND", 22f, Cream, new Vector3(80f, -95f, 0f), Order + 156);
        return panel.Add(new CollectorsDailyBonusMagicWandMultiplierScreen { IsSpecialMultiplier = true, m_HatSprite = hat, m_MultiplierJumpObject = jump, m_MoveTweenXValue = PanelSlide });
    }

    /// <summary>
    /// Indexes 0 to 3 have their own colours; the default arm serves the fifth tier and also any
    /// other number, negative ones included, so an unexpected index gives a colour instead of an
    /// exception.
    /// </summary>
    private static Color TierColour(int tier) => tier switch
    {
        0 => SceneArt.Hex("#d08a4a"),
        1 => SceneArt.Hex("#c8d0e0"),
        2 => SceneArt.Hex("#ffd23f"),
        3 => SceneArt.Hex("#9fe8ff"),
        _ => SceneArt.Hex("#ff9ff0"),
    };
}

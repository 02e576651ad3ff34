/*
 * Builds the scene tree of the hourly slot bonus, and of the pays page it can open, from shapes
 * and text made in code. One table lists the symbols, and a symbol's position in it links the
 * entries given to the slot screen, the rows of the pays page and the cases of DrawSymbol, so
 * these must change together. BuildFinalCollect lays out the cabinet and then hands its moving
 * parts to the screen component, along with BuildInfoScreen as a delegate. Choosing a result and
 * moving the reels are left to that component. Layering rests on offsets from Order: the slot's
 * own offsets stay below 300, where the pays page begins.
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
    /// Width and height of one reel's opening. With symbols 150 apart, a height of 300 shows the
    /// middle symbol whole and cuts its two neighbours through their centres, which lie on the
    /// edges at +150 and -150.
    /// </summary>
    private static readonly Vector2 ReelWindow = new(190f, 300f);

    // Ten symbols, the commonest first: entry i pays (i + 1) tenths of the hourly reward.
    private static readonly (string Name, int Weight)[] SymbolTable =
    [
        ("CHERRY", 20), ("LEMON", 18), ("ORANGE", 15), ("PLUM", 12), ("BELL", 10),
        ("BAR", 8), ("CLOVER", 6), ("DIAMOND", 5), ("SEVEN", 4), ("CROWN", 2),
    ];

    /// <summary>The final collect's symbol table (weights and drawings), in pay order.</summary>
    public static List<FinalCollectSymbolEntry> FinalCollectSymbols() =>
        [.. SymbolTable.Select((s, i) => new FinalCollectSymbolEntry(s.Weight, art => DrawSymbol(art, i)))];

    /// <summary>
    /// Returns the modal's root with the screen component attached. Most parts hang under the
    /// cabinet, which sits 120 left of the content's centre to leave room for the multiplier panels
    /// on the right.
    /// </summary>
    private static SceneObject BuildFinalCollect()
    {
        var (root, content, screen) = Modal(CollectorsHourlyCollectManager.FINAL_COLLECT_SCREEN, Order + 100, -45f, 0.88f);
        var halo = new SceneObject("Halo", content);
        SceneArt.Feathered(halo, "Glow", ShapeKind.Ellipse, new Vector2(1600f, 1200f), SceneArt.Hex("#3fb8ff").WithAlpha(0.25f), Vector3.Zero, Order + 101, 260f);
        SceneArt.Rays(halo, 18, 820f, 80f, 30f, SceneArt.Hex("#ffe27a"), 0.1f, 0.05f, Order + 102);
        var cabinet = new SceneObject("Cabinet", content) { LocalPosition = new Vector3(-120f, -10f, 0f) };
        SceneArt.Rimmed(cabinet, new Vector2(860f, 760f), 70f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a0600a"), new Vector2(820f, 720f), 56f, SceneArt.Hex("#d0203a"), SceneArt.Hex("#5a0818"), Order + 103);
        SceneArt.Shine(cabinet, new Vector2(560f, 60f), new Vector3(-80f, 320f, 0f), Order + 104, 0.2f, -2f);
        Ribbon(content, "HOURLY SLOT", new Vector3(-120f, 400f, 0f), 600f, SceneArt.Hex("#ff5a8a"), Order + 150);
        SceneArt.Rounded(cabinet, "ReelBay", new Vector2(680f, 340f), 26f, SceneArt.Hex("#1a0610"), SceneArt.Hex("#0a0205"), new Vector3(0f, 110f, 0f), Order + 105);
        var reels = new List<SceneObject>();
        // Reel centres fall at x = -215, 0 and 215. Each window is 190 wide, so 25 remains between
        // neighbours.
        for (var r = 0; r < 3; r++)
        {
            // The clip is in the reel's own space, centred on its origin, so strip symbols outside
            // the 190 by 300 window are cut off while the strip itself can be longer.
            var reel = new SceneObject("Reel" + r, cabinet) { LocalPosition = new Vector3(-215f + (r * 215f), 110f, 0f), LocalClip = ClipRect.Centred(Vector2.Zero, ReelWindow) };
            SceneArt.Rounded(reel, "Face", ReelWindow, 18f, Color.White, SceneArt.Hex("#d8dcef"), Vector3.Zero, Order + 106);
            // The strip's symbols stand 150 apart upwards from the window's centre; the last one stops there.
            new SceneObject("Strip", reel) { SortingOrder = Order + 107 };
            // The shades sit at +120, above the strip's +107, so symbols darken as they near the
            // window's top and bottom edges. A strip symbol drawn above +120 would lose that
            // effect.
            SceneArt.Feathered(reel, "TopShade", ShapeKind.Rectangle, new Vector2(ReelWindow.X, 70f), Color.Black.WithAlpha(0.35f), new Vector3(0f, (ReelWindow.Y / 2f) - 20f, -2f), Order + 120, 20f);
            SceneArt.Feathered(reel, "BottomShade", ShapeKind.Rectangle, new Vector2(ReelWindow.X, 70f), Color.Black.WithAlpha(0.35f), new Vector3(0f, (-ReelWindow.Y / 2f) + 20f, -2f), Order + 120, 20f);
            reels.Add(reel);
        }

        // The line runs at y = 110, the height of the reel centres, so it crosses the symbol that
        // stops in the middle. At +121 it lies over the shades as well.
        SceneArt.Line(cabinet, "PayLine", new Vector2(-330f, 110f), new Vector2(330f, 110f), 5f, SceneArt.Hex("#ff3d7f").WithAlpha(0.7f), Order + 121);
        var handle = new SceneObject("Handle", cabinet) { LocalPosition = new Vector3(460f, 40f, 0f) };
        SceneArt.Rounded(handle, "Base", new Vector2(60f, 140f), 24f, SceneArt.Hex("#c8d0e0"), SceneArt.Hex("#6a7080"), new Vector3(0f, -40f, 0f), Order + 106);
        // The arm's origin is the foot of the rod: the rod is 230 long and centred at 115, so it
        // spans 0 to 230, with the knob at 240. Turning the arm therefore swings it about its foot
        // while the base stays still, which is why the screen gets the arm and not the whole
        // handle.
        var arm = new SceneObject("Arm", handle) { LocalPosition = new Vector3(0f, -40f, 0f) };
        SceneArt.Rounded(arm, "Rod", new Vector2(18f, 230f), 9f, SceneArt.Hex("#f0f0f8"), SceneArt.Hex("#9098a8"), new Vector3(0f, 115f, 0f), Order + 107);
        SceneArt.Ball(arm, "Knob", new Vector2(74f, 74f), SceneArt.Hex("#ff6f6f"), SceneArt.Hex("#a01020"), new Vector3(0f, 240f, 0f), Order + 108);
        var spin = GreenButton(cabinet, "SpinButton", "PULL!", new Vector2(300f, 100f), new Vector3(0f, -150f, -2f), Order + 130);
        var goodLuck = SceneArt.Glyph(cabinet, "GoodLuck", "PULL THE HANDLE FOR YOUR BONUS", 30f, Cream, new Vector3(0f, -70f, -2f), Order + 130);
        var info = SceneArt.PillButton(cabinet, "InfoButton", "i", new Vector2(70f, 70f), new Vector3(340f, -300f, -2f), SceneArt.Hex("#3fb8ff"), SceneArt.Hex("#1b5fa8"), SceneArt.Hex("#c8f0ff"), SceneArt.Hex("#0e3a70"), Order + 130);
        // Shares the reels' centre height and covers them at +140 and +141. It is hidden once
        // built, so it stays out of sight until something activates it.
        var banner = new SceneObject("ThreeOfAKind", cabinet) { LocalPosition = new Vector3(0f, 110f, -6f) };
        SceneArt.Feathered(banner, "Glow", ShapeKind.RoundedRectangle, new Vector2(720f, 180f), Gold.WithAlpha(0.5f), Vector3.Zero, Order + 140, 40f).CornerRadius = 60f;
        SceneArt.Glyph(banner, "Text", "3 OF A KIND!", 80f, Gold, Vector3.Zero, Order + 141);
        banner.SetActive(false);
        var reward = RewardObject(content, new Vector3(-120f, -270f, -3f), 70f, Order + 160);
        reward.RewardAmount = 0;
        // The two panels stand in a column 290 apart and can be seen together, unlike the wheel
        // screen's panels, which share one spot. Both start PanelSlide away from x = 620.
        var panels = new List<CollectorsDailyBonusMultiplierScreenAbstract>
        {
            BetPanel(content, new Vector3(620f - PanelSlide, 120f, -2f)),
            LoyaltyPanel(content, new Vector3(620f - PanelSlide, -170f, -2f)),
        };
        // The initializer fills every reference before Add runs, so the component is complete when
        // it joins the root. BuildInfoScreen is passed and not called: the pays page comes into
        // being when the delegate is invoked with a parent, and each call builds a new one.
        root.Add(new CollectorsRewardsHourlyCollectFinalCollectScreen
        {
            m_SpinButton = spin,
            m_InfoButton = info,
            m_Reels = reels,
            m_Symbols = FinalCollectSymbols(),
            m_SlotHandle = arm,
            m_GoodLuckText = goodLuck,
            m_ThreeOfAKindBanner = banner,
            m_InfoScreenTemplate = BuildInfoScreen,
            m_Reward = reward,
            m_Multipliers = panels,
            m_Screen = screen,
        });
        return root;
    }

    /// <summary>
    /// Lays the pays page over its parent and returns the component, not the object. The pay texts
    /// are left empty here and handed over in SymbolTable order, so text i belongs to symbol i.
    /// </summary>
    private static CollectorsRewardsHourlyCollectFinalCollectInfoScreen BuildInfoScreen(SceneObject parent)
    {
        var root = new SceneObject("InfoScreen", parent) { LocalPosition = new Vector3(0f, 0f, -20f) };
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order + 300).Object.Add<ViewFill>();
        // The collider reaches far beyond the dimmed rectangle, so its area does not depend on the
        // size of the view.
        root.Add(new Frelvik.Platform.Input.BoxCollider { Size = new Vector2(100000f, 100000f) });
        SceneArt.Rimmed(root, new Vector2(760f, 760f), 50f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a0600a"), new Vector2(730f, 730f), 40f, SceneArt.Hex("#4a1f93"), DeepPurple, Order + 301);
        SceneArt.Glyph(root, "Title", "PAYS", 56f, Gold, new Vector3(0f, 320f, 0f), Order + 305);
        var texts = new List<TextLabel>();
        for (var i = 0; i < SymbolTable.Length; i++)
        {
            // Symbols 0 to 4 fill the left column and 5 to 9 the right, 110 apart downwards.
            // Symbol 7, for example, gets x = 170 and y = 210 - 2 × 110 = -10. The half scale
            // brings a symbol of about 130 down to 65, which fits that spacing; an eleventh symbol
            // would fall on the sixth one's place.
            var row = new SceneObject("Row" + i, root) { LocalPosition = new Vector3(i < 5 ? -180f : 170f, 210f - ((i % 5) * 110f), 0f), LocalScale = new Vector3(0.5f, 0.5f, 1f), SortingOrder = Order + 310 };
            // The sorting order must be set before the call, because DrawSymbol reads it. Left at
            // 0, the symbol would be drawn at +108, beneath this page's dimmer at +300.
            DrawSymbol(new SceneObject("Symbol", row) { SortingOrder = Order + 310 }, i);
            // Parented to the root and not to the row, so the row's half scale does not shrink the
            // text; the row's position is added by hand instead.
            var text = SceneArt.Label(root, "Pay" + i.ToString(CultureInfo.InvariantCulture), string.Empty, 32f, Cream, row.LocalPosition + new Vector3(110f, 0f, 0f), Order + 312);
            texts.Add(text);
        }

        var close = CloseButton(root, new Vector3(350f, 350f, -1f), Order + 320);
        return root.Add(new CollectorsRewardsHourlyCollectFinalCollectInfoScreen { m_CloseButton = close, m_RewardsText = texts });
    }

    // One reel symbol, about 130 units across, drawn in shapes.
    private static void DrawSymbol(SceneObject art, int index)
    {
        // A sorting order of 0 counts as unset and falls back to +108, between the reel face at
        // +106 and the shades at +120. Each symbol uses this order and at most the next one up.
        var order = art.SortingOrder == 0 ? Order + 108 : art.SortingOrder;
        switch (index)
        {
            case 0:
                // Both stems meet at (10, 50), and their lower ends lie inside the two balls,
                // which are drawn one order higher and hide them.
                SceneArt.Line(art, "Stem", new Vector2(-20f, -5f), new Vector2(10f, 50f), 6f, SceneArt.Hex("#3a8a20"), order);
                SceneArt.Line(art, "Stem2", new Vector2(25f, -10f), new Vector2(10f, 50f), 6f, SceneArt.Hex("#3a8a20"), order);
                SceneArt.Ball(art, "Left", new Vector2(60f, 60f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#a0001a"), new Vector3(-25f, -25f, 0f), order + 1);
                SceneArt.Ball(art, "Right", new Vector2(60f, 60f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#a0001a"), new Vector3(28f, -30f, 0f), order + 1);
                break;
            case 1:
                SceneArt.Ball(art, "Fruit", new Vector2(110f, 80f), SceneArt.Hex("#fff27a"), SceneArt.Hex("#c8a000"), Vector3.Zero, order);
                break;
            case 2:
                SceneArt.Ball(art, "Fruit", new Vector2(100f, 100f), SceneArt.Hex("#ffb84a"), SceneArt.Hex("#c85a00"), Vector3.Zero, order);
                SceneArt.Ball(art, "Leaf", new Vector2(30f, 18f), SceneArt.Hex("#6ad040"), SceneArt.Hex("#2a7010"), new Vector3(10f, 48f, 0f), order + 1);
                break;
            case 3:
                SceneArt.Ball(art, "Fruit", new Vector2(90f, 105f), SceneArt.Hex("#c070ff"), SceneArt.Hex("#5a10a0"), Vector3.Zero, order);
                break;
            case 4:
                SceneArt.Rounded(art, "Bell", new Vector2(90f, 90f), 40f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#d08a00"), new Vector3(0f, 8f, 0f), order);
                SceneArt.Rounded(art, "Lip", new Vector2(120f, 22f), 10f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a0600a"), new Vector3(0f, -40f, 0f), order + 1);
                break;
            case 5:
                SceneArt.Rounded(art, "Bar", new Vector2(130f, 60f), 12f, SceneArt.Hex("#404050"), SceneArt.Hex("#101018"), Vector3.Zero, order);
                SceneArt.Label(art, "Text", "BAR", 40f, Color.White, Vector3.Zero, order + 1);
                break;
            case 6:
                // Four leaves at 45, 135, 225 and 315 degrees. Each centre is about 17 from the
                // middle on both axes, so the 54-wide leaves overlap and leave no hole.
                for (var l = 0; l < 4; l++)
                {
                    var a = float.DegreesToRadians(45f + (l * 90f));
                    SceneArt.Ball(art, "Leaf" + l, new Vector2(54f, 54f), SceneArt.Hex("#6ad040"), SceneArt.Hex("#1a6010"), new Vector3(MathF.Cos(a) * 24f, MathF.Sin(a) * 24f, 0f), order);
                }

                break;
            case 7:
                // A rounded square of 80 turned by 45 degrees becomes the diamond, roughly 113
                // from corner to corner before rounding. The shine is a child of the gem, so its
                // offset and slant turn too.
                var gem = new SceneObject("Gem", art) { LocalEulerAngles = new Vector3(0f, 0f, 45f) };
                SceneArt.Rounded(gem, "Cut", new Vector2(80f, 80f), 10f, SceneArt.Hex("#c8fbff"), SceneArt.Hex("#1b8fd8"), Vector3.Zero, order);
                SceneArt.Shine(gem, new Vector2(36f, 12f), new Vector3(-10f, 14f, 0f), order + 1, 0.8f, 0f);
                break;
            case 8:
                SceneArt.Glyph(art, "Seven", "7", 120f, SceneArt.Hex("#ff3d3d"), Vector3.Zero, order);
                break;
            // Draws the table's last symbol, index 9, and also takes any index without a case of
            // its own, so a symbol added to the table without a case would look like the crown.
            default:
                SceneArt.Rounded(art, "Band", new Vector2(110f, 40f), 8f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a0600a"), new Vector3(0f, -25f, 0f), order);
                for (var p = 0; p < 3; p++)
                {
                    SceneArt.Ball(art, "Point" + p, new Vector2(34f, 34f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a0600a"), new Vector3(-40f + (p * 40f), 25f, 0f), order);
                }

                SceneArt.Ball(art, "Jewel", new Vector2(24f, 24f), SceneArt.Hex("#ff5a8a"), SceneArt.Hex("#a0103a"), new Vector3(0f, -25f, 0f), order + 1);
                break;
        }
    }
}

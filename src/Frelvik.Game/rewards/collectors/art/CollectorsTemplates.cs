/*
 * Registers the collectors' screens and reward cards as named builders under one tag, and supplies
 * the drawing pieces those builders share. Register passes builder methods, and each builder
 * creates a fresh object tree when it is called. A screen builder starts with Modal, hangs its art
 * on the returned content, and puts its own component on the root together with the Screen. The
 * helpers take a base order and stack their layers upwards from it, so a caller must leave enough
 * free orders before its next piece.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Collectors.Art;

/// <summary>
/// The collectors hub's built-in content under the request tag "fv_shared_collector": the hub screen
/// "CollectorsRewardsHubScreen", its cards "DailyBonus", "HourlyCollect" (five pips) and
/// "InstantGift", the gift screens "HourlyCollectRewardScreen" and "InstantGiftRewardScreen", the
/// final-collect slot "HourlyCollectFinalCollectRewardScreen" and the wheel "DailyBonusScreen";
/// drawn in shapes, with the collectors' sound names.
/// </summary>
public static partial class CollectorsTemplates
{
    /// <summary>
    /// Aliases the collector's own request tag, so the tag used for registering cannot drift from
    /// the one used for requesting.
    /// </summary>
    public const string TAG = CollectorAbstract.COLLECTOR_REQUEST_TAG;
    /// <summary>
    /// Base of the sorting orders; layers are written as offsets from it. The hub's own pieces stay
    /// below Order + 100, where the gift screens begin, so a gift screen covers the hub.
    /// </summary>
    internal const int Order = 1500;

    /// <summary>
    /// These colours are shared by the parts of this partial class. C# does not define the order in
    /// which static initialisers run across the parts, so keep each one independent of static
    /// fields declared in another part.
    /// </summary>
    internal static readonly Color Gold = SceneArt.Hex("#ffd23f");
    internal static readonly Color Cream = SceneArt.Hex("#fff4d6");
    internal static readonly Color Purple = SceneArt.Hex("#5b2aa6");
    internal static readonly Color DeepPurple = SceneArt.Hex("#22104a");
    internal static readonly Color Green = SceneArt.Hex("#8cf04a");
    internal static readonly Color DarkGreen = SceneArt.Hex("#2e9a18");

    /// <summary>Registers every template under <see cref="TAG"/> and the sound names.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(CollectorsHub.HUB_SCREEN, BuildHub, TAG);
        engine.Templates.Register(CollectorsHub.DAILY_BONUS, BuildDailyRow, TAG);
        engine.Templates.Register(CollectorsHub.HOURLY_COLLECT, BuildHourlyRow, TAG);
        engine.Templates.Register(CollectorsHub.INSTANT_GIFT, BuildInstantRow, TAG);
        // The gift screens share one builder, which needs arguments, hence the lambda. The name is
        // passed twice on purpose: once as the template's key and once as the name of the root
        // object it builds.
        engine.Templates.Register(CollectorsHourlyCollectManager.REWARD_SCREEN, () => BuildGiftScreen(CollectorsHourlyCollectManager.REWARD_SCREEN, "HOURLY BONUS", SceneArt.Hex("#3fb8ff")), TAG);
        engine.Templates.Register(CollectorsInstantGiftManager.REWARD_SCREEN, () => BuildGiftScreen(CollectorsInstantGiftManager.REWARD_SCREEN, "INSTANT GIFT", SceneArt.Hex("#ff5ab4")), TAG);
        engine.Templates.Register(CollectorsHourlyCollectManager.FINAL_COLLECT_SCREEN, BuildFinalCollect, TAG);
        engine.Templates.Register(CollectorsDailyBonusManager.REWARD_SCREEN, BuildWheelScreen, TAG);
        // The clips go to the audio service of the same engine as the templates, since
        // RewardObject refers to its jump sound through CollectorsSounds alone.
        CollectorsSounds.Register(AudioService.Of(engine).Clips);
    }

    /// <summary>A full-screen dimmer that takes every touch, with the screen component fading it.</summary>
    internal static (SceneObject Root, SceneObject Content, Screen Screen) Modal(string name, int order, float z, float dim = 0.72f)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, z), SortingOrder = order };
        // The shade hangs on the root, outside the content, so the opening scale animation does
        // not shrink it and bare its edges. ViewFill is added to the shape's own object for the
        // same reason: it concerns the shade and not the panel.
        var shade = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(dim), order: order);
        shade.Object.Add<ViewFill>();
        // Far larger than the shade's 3840 by 2160, so touches beside the panel land here whatever
        // the view's shape.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var content = new SceneObject("Content", root) { SortingOrder = order + 1 };
        // The fade amount repeats the alpha the shade was drawn with, so the faded-in state
        // matches the drawn one. Only the content is given as the object to animate.
        var screen = root.Add(new Screen { fadeLayer = shade, fadeAmount = dim, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
        return (root, content, screen);
    }

    /// <summary>A title ribbon with its text in gold.</summary>
    internal static SceneObject Ribbon(SceneObject parent, string text, Vector3 at, float width, Color band, int order)
    {
        var ribbon = new SceneObject("Ribbon", parent) { LocalPosition = at };
        // The glow reaches 30 beyond the band on either side and 15 above and below, so its corner
        // radius is raised from the band's 34 to 50 to keep the outlines alike.
        SceneArt.Feathered(ribbon, "Glow", ShapeKind.RoundedRectangle, new Vector2(width + 60f, 130f), band.WithAlpha(0.45f), Vector3.Zero, order, 30f).CornerRadius = 50f;
        SceneArt.Rounded(ribbon, "Band", new Vector2(width, 100f), 34f, SceneArt.Lighter(band, 0.15f), SceneArt.Darker(band, 0.45f), Vector3.Zero, order + 1);
        SceneArt.Outline(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(width, 100f), 5f, Gold, Vector3.Zero, order + 2, 34f);
        // The shine follows the ribbon's width: at 620 it is 372 wide and sits 74.4 left of the
        // centre.
        SceneArt.Shine(ribbon, new Vector2(width * 0.6f, 26f), new Vector3(-width * 0.12f, 26f, 0f), order + 3, 0.35f, -2f);
        SceneArt.Glyph(ribbon, "Title", text, 58f, Gold, Vector3.Zero, order + 4);
        return ribbon;
    }

    /// <summary>A round close button, top right of a panel.</summary>
    internal static UiButton CloseButton(SceneObject parent, Vector3 at, int order)
    {
        var button = new SceneObject("CloseButton", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Ball(button, "Rim", new Vector2(84f, 84f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b8730f"), Vector3.Zero, order);
        SceneArt.Ball(button, "Face", new Vector2(70f, 70f), SceneArt.Hex("#ff6f6f"), SceneArt.Hex("#b01c2c"), Vector3.Zero, order + 1);
        // Two diagonals through the centre form the cross, both on the order above the face.
        SceneArt.Line(button, "X1", new Vector2(-15f, -15f), new Vector2(15f, 15f), 8f, Color.White, order + 2);
        SceneArt.Line(button, "X2", new Vector2(-15f, 15f), new Vector2(15f, -15f), 8f, Color.White, order + 2);
        // A 90 square around a rim 84 across leaves 3 units of extra touch room on each side. The
        // button is returned without a click handler, so the caller has to connect it.
        button.Add(new BoxCollider { Size = new Vector2(90f, 90f) });
        return button.Add(new UiButton());
    }

    /// <summary>A green button with its caption.</summary>
    internal static UiButton GreenButton(SceneObject parent, string name, string text, Vector2 size, Vector3 at, int order) =>
        SceneArt.PillButton(parent, name, text, size, at, Green, DarkGreen, SceneArt.Hex("#e9ffb0"), SceneArt.Hex("#2f7a12"), order);

    /// <summary>A coin stack: three coins.</summary>
    internal static void Coins(SceneObject parent, Vector3 at, float size, int order)
    {
        var stack = new SceneObject("Coins", parent) { LocalPosition = at };
        // The coins form a low arch, the middle one raised and each later one drawn over the one
        // before. With size 36 they stand at x -16.2, 0 and 16.2 and at y 0, 9 and 0. The orders
        // passed on are order to order + 2.
        for (var i = 0; i < 3; i++)
        {
            var coin = new SceneObject("Coin" + i, stack) { LocalPosition = new Vector3((i - 1) * size * 0.45f, (i % 2) * size * 0.25f, 0f) };
            SceneArt.Coin(coin, size, size * 0.84f, size * 0.55f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8730f"), order + i);
        }
    }

    /// <summary>A wrapped gift box with its bow; the lid is a child of its own.</summary>
    internal static (SceneObject Box, SceneObject Lid) GiftBox(SceneObject parent, string name, Vector3 at, float scale, Color wrap, int order)
    {
        // Scales x and y but leaves z at 1. The parts use order to order + 7, so callers must keep
        // eight orders free.
        var gift = new SceneObject(name, parent) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        SceneArt.Glow(gift, new Vector2(440f, 440f), SceneArt.Hex("#fff1a8").WithAlpha(0.8f), Vector3.Zero, order);
        SceneArt.Rounded(gift, "Box", new Vector2(200f, 160f), 18f, SceneArt.Lighter(wrap, 0.2f), SceneArt.Darker(wrap, 0.4f), new Vector3(0f, -40f, 0f), order + 1);
        SceneArt.Shape(gift, "Strap", ShapeKind.Rectangle, new Vector2(40f, 160f), Gold, new Vector3(0f, -40f, 0f), order + 2);
        SceneArt.Shine(gift, new Vector2(120f, 26f), new Vector3(-30f, 10f, 0f), order + 3, 0.35f, -4f);
        // The strap and bow hang on the lid, so moving the lid takes them along and leaves the box
        // behind. Closed, the lid spans y 28 to 82 and overlaps the box, whose top is at 40, by
        // 12, which hides the seam.
        var lid = new SceneObject("Lid", gift) { LocalPosition = new Vector3(0f, 55f, 0f) };
        SceneArt.Rounded(lid, "Top", new Vector2(232f, 54f), 14f, SceneArt.Lighter(wrap, 0.35f), SceneArt.Darker(wrap, 0.25f), Vector3.Zero, order + 4);
        SceneArt.Shape(lid, "Strap", ShapeKind.Rectangle, new Vector2(40f, 54f), SceneArt.Lighter(Gold, 0.2f), Vector3.Zero, order + 5);
        SceneArt.Ball(lid, "BowLeft", new Vector2(96f, 64f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#e0a010"), new Vector3(-46f, 52f, 0f), order + 6);
        SceneArt.Ball(lid, "BowRight", new Vector2(96f, 64f), SceneArt.Hex("#fff0a0"), SceneArt.Hex("#e0a010"), new Vector3(46f, 52f, 0f), order + 6);
        SceneArt.Ball(lid, "Knot", new Vector2(46f, 46f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#d08a00"), new Vector3(0f, 44f, 0f), order + 7);
        return (gift, lid);
    }

    /// <summary>The reward object: a gold amount over a glowing coin pile, that jumps.</summary>
    internal static CollectorsDailyBonusRewardObject RewardObject(SceneObject parent, Vector3 at, float size, int order)
    {
        // Offsets and sizes are multiples of size, so the group keeps its proportions. At 96 the
        // glow is 672 wide, the coins of 67.2 stand at x -249.6 and the amount at x 28.8.
        var holder = new SceneObject("Reward", parent) { LocalPosition = at };
        SceneArt.Feathered(holder, "Glow", ShapeKind.Ellipse, new Vector2(size * 7f, size * 1.7f), SceneArt.Hex("#ffe27a").WithAlpha(0.3f), Vector3.Zero, order, size * 0.6f);
        Coins(holder, new Vector3(-size * 2.6f, 0f, 0f), size * 0.7f, order + 1);
        var amount = SceneArt.Glyph(holder, "Amount", "0", size, Gold, new Vector3(size * 0.3f, -size * 0.05f, 0f), order + 5);
        // The animation sits on the holder and not on the text, so the glow, coins and amount
        // belong to the object that jumps.
        var jump = holder.Add<RewardJumpAnimation>();
        jump.JumpSound = CollectorsSounds.JUMP;
        jump.ShouldScaleAfterJump = true;
        return holder.Add(new CollectorsDailyBonusRewardObject { m_RewardAmountText = amount, m_rewardAnimation = jump });
    }
}

/*
 * Draws the sprites of the first-time walk, its claim screen and its prize screen out of simple
 * shapes and text, and bakes them into one atlas group. Build lists each sprite as a name, a
 * canvas size and a drawing routine, and SpriteBakes works through that list. The routines lay
 * everything out around the canvas centre and rely on sort orders, where a higher number covers a
 * lower one. The templates refer to the sprites by name and reuse the size fields for their views
 * and colliders, so a changed name or size reaches the scenes too.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.FirstTime;

/// <summary>
/// The first-time walk's sprites, drawn once in code and baked into the atlas group
/// <see cref="GROUP"/>: the golden arrow that points at the tile, the bubble above it, the social
/// tutorial's tooltip, and the black-diamond claim screen's panel and button. Loop thread only; a
/// sprite already baked is not baked again.
/// </summary>
public static class LobbyFirstTimeArt
{
    public const string GROUP = "LobbyFirstTime";
    public const string ARROW = "FirstTimeArrow";
    public const string BUBBLE = "FirstTimeBubble";
    public const string TOOLTIP = "FirstTimeSocialTooltip";
    public const string PANEL = "FirstTimeClaimPanel";
    /// <summary>
    /// The claim screen and the premium prize screen both use this one sprite, so a change to its
    /// wording or shape shows on both.
    /// </summary>
    public const string BUTTON = "FirstTimeClaimButton";
    public const string PRIZE_PANEL = "FirstTimePrizePanel";
    /// <summary>
    /// Drawn at the tooltip's size, but its tail stays in the middle, while the tooltip's is
    /// shifted by TooltipTailX.
    /// </summary>
    public const string PREMIUM_INFO = "FirstTimePremiumInfo";

    public const string BUBBLE_TEXT = "TAP TO PLAY!";
    public const string BUBBLE_SUBTEXT = "Your first machine awaits";
    public const string TOOLTIP_TEXT = "MEET YOUR FRIENDS!";
    public const string TOOLTIP_SUBTEXT = "Gifts and clubs in the Social Hub";
    public const string PANEL_TITLE = "WELCOME BACK!";
    public const string BUTTON_TEXT = "CLAIM";
    public const string PRIZE_TITLE = "FREE PREMIUM COINS!";
    public const string PREMIUM_INFO_TEXT = "PREMIUM MACHINE";
    public const string PREMIUM_INFO_SUBTEXT = "Spin with premium coins for bigger wins";

    /// <summary>
    /// The arrow's tip and shaft end are derived from this width, and CoinWalkTemplates shifts the
    /// sprite by half the scaled width to bring its pointing edge to the anchor: 300 × 0.7 / 2 =
    /// 105.
    /// </summary>
    public static readonly Vector2 ArrowSize = new(300f, 180f);
    public static readonly Vector2 BubbleSize = new(460f, 200f);
    public static readonly Vector2 TooltipSize = new(480f, 170f);

    /// <summary>
    /// Where the social tooltip's tail hangs, right of its centre: the tutorial moves the tooltip
    /// left of the hub button by as much, so the tail points down at the button.
    /// </summary>
    public static readonly float TooltipTailX = -LobbyFirstTimeSocialExperience.TooltipOffset.X;
    /// <summary>
    /// Shared by the claim and prize panels. The templates place their buttons from its height:
    /// -(600 / 2) + 70 is 230 below the centre.
    /// </summary>
    public static readonly Vector2 PanelSize = new(920f, 600f);
    public static readonly Vector2 ButtonSize = new(340f, 112f);

    /// <summary>Bakes the sprites not baked yet; the names baked.</summary>
    public static IReadOnlyList<string> Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Bubble serves three of these sprites and Panel two, told apart by their arguments. A
        // bubble's size appears twice in its entry and both must agree, since the shapes are laid
        // out from the second and the canvas is the first.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (ARROW, ArrowSize, Arrow),
            (BUBBLE, BubbleSize, root => Bubble(root, BubbleSize, BUBBLE_TEXT, BUBBLE_SUBTEXT, SceneArt.Hex("#ff3d7f"))),
            (TOOLTIP, TooltipSize, root => Bubble(root, TooltipSize, TOOLTIP_TEXT, TOOLTIP_SUBTEXT, SceneArt.Hex("#2f7bff"), TooltipTailX)),
            (PANEL, PanelSize, root => Panel(root, PANEL_TITLE, conversion: true)),
            (PRIZE_PANEL, PanelSize, root => Panel(root, PRIZE_TITLE, conversion: false)),
            (PREMIUM_INFO, TooltipSize, root => Bubble(root, TooltipSize, PREMIUM_INFO_TEXT, PREMIUM_INFO_SUBTEXT, SceneArt.Hex("#8a3dff"))),
            (BUTTON, ButtonSize, Button),
        };
        // The lobby shows only some of these at first (the others wait for a scroll, a tab, a step of
        // the tutorial); its pages hold those first.
        engine.Atlas.PackOnFirstDraw(GROUP);
        // The joined string holds each text the jobs above draw, so a caption added to a drawing
        // belongs here too.
        return SpriteBakes.Bake(engine, GROUP, "LobbyFirstTimeBakes", jobs, BUBBLE_TEXT + BUBBLE_SUBTEXT + TOOLTIP_TEXT + TOOLTIP_SUBTEXT + PANEL_TITLE + BUTTON_TEXT + PRIZE_TITLE + PREMIUM_INFO_TEXT + PREMIUM_INFO_SUBTEXT);
    }

    // A fat golden arrow pointing left: a dark rim, the gold body, a shine along its top.
    private static void Arrow(SceneObject root)
    {
        // The tip stands 8 units inside the left edge, at x = -142. The rim needs that margin,
        // since its grow of 8 starts it at -150.
        var tip = new Vector2(-ArrowSize.X / 2f + 8f, 0f);
        const float headLength = 136f;
        const float headHalf = 78f;
        const float shaftHalf = 32f;
        var shaftEnd = (ArrowSize.X / 2f) - 14f;
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(ArrowSize.X * 0.95f, ArrowSize.Y * 0.8f), SceneArt.Hex("#ffe27a").WithAlpha(0.35f), Vector3.Zero, 0, 26f);
        Head(root, "HeadRim", tip, headLength, headHalf, SceneArt.Hex("#6b2a00"), 1, 8f);
        // From the head's base at -6 to the shaft's end at 136 is 142 units. The rim is 24 longer
        // and the shaft 10 longer, both centred at x = 65, so they span -18 to 148 and -11 to 141.
        // Each therefore runs under the head without a gap, and the rim shows as a border at the
        // right end.
        SceneArt.Rounded(root, "ShaftRim", new Vector2(shaftEnd - tip.X - headLength + 24f, (shaftHalf * 2f) + 16f), shaftHalf + 8f, SceneArt.Hex("#6b2a00"), SceneArt.Hex("#6b2a00"), new Vector3((shaftEnd + tip.X + headLength) / 2f, 0f, 0f), 1);
        SceneArt.Rounded(root, "Shaft", new Vector2(shaftEnd - tip.X - headLength + 10f, shaftHalf * 2f), shaftHalf, SceneArt.Hex("#fff3a0"), SceneArt.Hex("#e08a00"), new Vector3((shaftEnd + tip.X + headLength) / 2f, 0f, 0f), 2);
        Head(root, "Head", tip, headLength, headHalf, SceneArt.Hex("#ffd23a"), 3, 0f);
        Head(root, "HeadLight", tip + new Vector2(18f, 10f), headLength * 0.6f, headHalf * 0.45f, SceneArt.Hex("#fff6c2").WithAlpha(0.75f), 4, 0f);
        SceneArt.Shine(root, new Vector2(100f, 12f), new Vector3(60f, 15f, 0f), 5, 0.7f, 0f);
    }

    // A left-pointing triangle filled with vertical strokes; a positive grow widens it all round.
    private static void Head(SceneObject root, string name, Vector2 tip, float length, float half, Color color, int order, float grow)
    {
        var head = new SceneObject(name, root) { SortingOrder = order };
        // Slices are 2 apart and 2.6 thick, so they overlap and leave no gaps.
        for (var x = 0f; x <= length + grow; x += 2f)
        {
            // The half-height grows in proportion to the distance from the tip and stops growing
            // at the base. At x = 68 the head gets 78 × 68 / 136 = 39, and the rim with a grow of
            // 8 gets 39 + 5.6 = 44.6. The floor of 1 keeps the first slice from having no length
            // when grow is 0.
            var h = Math.Max(1f, (half * Math.Min(x, length) / length) + (grow * 0.7f));
            SceneArt.Line(head, "Slice", new Vector2(tip.X - grow + x, -h), new Vector2(tip.X - grow + x, h), 2.6f, color, order);
        }
    }

    // A speech bubble with a tail under its middle, a heading and a line of text.
    // The tail hangs below the body, <paramref name="tailX"/> right of its centre.
    private static void Bubble(SceneObject root, Vector2 size, string text, string subtext, Color accent, float tailX = 0f)
    {
        // The 56 units taken from the height leave room for the tail, and the centre is raised by
        // 18 to put most of it below. The 460 × 200 bubble gets a 440 × 144 body from y = -54 to
        // 90.
        var body = new Vector2(size.X - 20f, size.Y - 56f);
        var centre = new Vector3(0f, 18f, 0f);
        SceneArt.Rounded(root, "Shadow", body, 40f, Color.Black.WithAlpha(0.45f), Color.Black.WithAlpha(0.45f), centre + new Vector3(0f, -8f, 0f), 1);
        SceneArt.Rounded(root, "Rim", body, 40f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8700c"), centre, 2);
        var tail = new SceneObject("Tail", root) { LocalPosition = new Vector3(tailX, 0f, 0f), SortingOrder = 2 };
        // Horizontal slices narrow from a half-width of 36 to 6 over 34 units. The first lies 4
        // above the body's lower edge, so the tail joins the rim; on the 200-high bubble it runs
        // from y = -50 down to -84.
        for (var y = 0f; y <= 34f; y += 2f)
        {
            var w = 30f * (1f - (y / 34f));
            SceneArt.Line(tail, "Slice", new Vector2(-w - 6f, centre.Y - (body.Y / 2f) - y + 4f), new Vector2(w + 6f, centre.Y - (body.Y / 2f) - y + 4f), 2.6f, SceneArt.Hex("#b8700c"), 2);
        }

        // The face is 16 smaller each way, which leaves an 8-unit rim, and order 3 keeps it over
        // both the rim and the tail.
        SceneArt.Rounded(root, "Face", body - new Vector2(16f, 16f), 32f, Color.White, SceneArt.Hex("#fff2c9"), centre, 3);
        SceneArt.Shine(root, new Vector2(body.X * 0.6f, 16f), centre + new Vector3(-30f, (body.Y / 2f) - 26f, 0f), 4, 0.6f, 0f);
        var heading = SceneArt.Glyph(root, "Heading", text, 56f, accent, centre + new Vector3(0f, 20f, 0f), 5);
        heading.Box = new Vector2(body.X - 50f, 64f);
        heading.AutoSize = true;
        // The heading's shadow is a separate label. It needs the same box and auto-sizing, or a
        // heading resized to fit would no longer match its shadow.
        if (root.FindChild("HeadingShadow")?.Get<TextLabel>() is { } shadow)
        {
            shadow.Box = heading.Box;
            shadow.AutoSize = true;
        }

        var line = SceneArt.Label(root, "Line", subtext, 28f, SceneArt.Hex("#5a3a1a"), centre + new Vector3(0f, -30f, 0f), 7);
        line.Box = new Vector2(body.X - 60f, 34f);
        line.AutoSize = true;
    }

    // A framed purple panel with its title ribbon; the claim screen's shows the diamond-to-coin arrow, the prize's one big premium coin.
    private static void Panel(SceneObject root, string heading, bool conversion)
    {
        // The body is 896 × 530 and sits 24 below the canvas centre, so its top edge is at y =
        // 241. The ribbon is centred at 242 and straddles that edge.
        var body = PanelSize - new Vector2(24f, 70f);
        var centre = new Vector3(0f, -24f, 0f);
        SceneArt.Rounded(root, "Shadow", body, 48f, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0.55f), centre + new Vector3(0f, -10f, 0f), 1);
        SceneArt.Rounded(root, "Rim", body, 48f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), centre, 2);
        SceneArt.Rounded(root, "RimInner", body - new Vector2(14f, 14f), 42f, SceneArt.Hex("#c98a1a"), SceneArt.Hex("#ffe38a"), centre, 3);
        SceneArt.Rounded(root, "Body", body - new Vector2(26f, 26f), 36f, SceneArt.Hex("#5d2aa8"), SceneArt.Hex("#1c0838"), centre, 4);
        SceneArt.Glow(root, new Vector2(body.X * 0.9f, body.Y * 0.55f), SceneArt.Hex("#c27bff").WithAlpha(0.35f), centre + new Vector3(0f, 40f, 0f), 5);
        if (!conversion)
        {
            var big = centre + new Vector3(0f, 50f, 0f);
            SceneArt.Glow(root, new Vector2(360f, 300f), SceneArt.Hex("#9ff3ff").WithAlpha(0.5f), big, 6);
            SceneArt.Ball(root, "PrizeRim", new Vector2(170f, 170f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), big, 7);
            SceneArt.Ball(root, "PrizeFace", new Vector2(130f, 130f), SceneArt.Hex("#9ff3ff"), SceneArt.Hex("#1d6fc0"), big, 8);
            SceneArt.Shine(root, new Vector2(56f, 20f), big + new Vector3(-18f, 32f, 0f), 9, 0.8f);
            // This well is centred at y = -24 - 110 = -134, where BuildPremiumPrizeScreen puts the
            // amount label, so move the two together.
            SceneArt.Rounded(root, "AmountWell", new Vector2(420f, 96f), 30f, SceneArt.Hex("#1a0630"), SceneArt.Hex("#3b1266"), centre + new Vector3(0f, -110f, 0f), 6);
        }

        // The prize panel gets an empty list and so no wells. The claim panel's stand at x = -200
        // and 200, the columns that Conversion and the template's amount labels also use.
        foreach (var side in conversion ? new[] { -1f, 1f } : [])
        {
            var well = centre + new Vector3(side * 200f, 20f, 0f);
            SceneArt.Rounded(root, "Well" + side, new Vector2(300f, 230f), 30f, SceneArt.Hex("#1a0630"), SceneArt.Hex("#3b1266"), well, 6);
        }

        if (conversion)
        {
            Conversion(root, centre);
        }

        Ribbon(root, heading);
    }

    // The black diamond on the left, the premium coin on the right, a gold arrow between.
    private static void Conversion(SceneObject root, Vector3 centre)
    {
        var diamond = centre + new Vector3(-200f, 60f, 0f);
        SceneArt.Ball(root, "DiamondGlow", new Vector2(120f, 120f), SceneArt.Hex("#7f7fff").WithAlpha(0.5f), SceneArt.Hex("#000000").WithAlpha(0f), diamond, 7);
        // One unbroken stroke goes round the outline from the left shoulder and back to it, then
        // crosses to the right shoulder to draw the line under the crown.
        SceneArt.Stroke(root, "Diamond", [new(diamond.X - 44f, diamond.Y + 14f), new(diamond.X - 22f, diamond.Y + 40f), new(diamond.X + 22f, diamond.Y + 40f), new(diamond.X + 44f, diamond.Y + 14f), new(diamond.X, diamond.Y - 42f), new(diamond.X - 44f, diamond.Y + 14f), new(diamond.X + 44f, diamond.Y + 14f)], 8f, SceneArt.Hex("#c9d4ff"), 8);
        var coin = centre + new Vector3(200f, 60f, 0f);
        SceneArt.Ball(root, "CoinRim", new Vector2(96f, 96f), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), coin, 7);
        SceneArt.Ball(root, "CoinFace", new Vector2(72f, 72f), SceneArt.Hex("#9ff3ff"), SceneArt.Hex("#1d6fc0"), coin, 8);
        SceneArt.Shine(root, new Vector2(30f, 12f), coin + new Vector3(-10f, 18f, 0f), 9, 0.8f);
        // The wells end 50 units either side of the middle, so the shaft and its head, from -30 to
        // 38, have to fit in a gap of 100.
        SceneArt.Stroke(root, "Between", [new(centre.X - 30f, centre.Y + 60f), new(centre.X + 30f, centre.Y + 60f)], 14f, SceneArt.Hex("#ffd23a"), 8);
        SceneArt.Stroke(root, "BetweenHead", [new(centre.X + 10f, centre.Y + 84f), new(centre.X + 38f, centre.Y + 60f), new(centre.X + 10f, centre.Y + 36f)], 14f, SceneArt.Hex("#ffd23a"), 8);
    }

    private static void Ribbon(SceneObject root, string heading)
    {
        var ribbon = new Vector3(0f, (PanelSize.Y / 2f) - 58f, 0f);
        SceneArt.Rounded(root, "RibbonRim", new Vector2(640f, 96f), 48f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), ribbon, 10);
        SceneArt.Rounded(root, "Ribbon", new Vector2(620f, 78f), 39f, SceneArt.Hex("#ff5a7a"), SceneArt.Hex("#9c0f3a"), ribbon, 11);
        SceneArt.Shine(root, new Vector2(320f, 20f), ribbon + new Vector3(-40f, 22f, 0f), 12, 0.35f, 0f);
        var title = SceneArt.Glyph(root, "Title", heading, 54f, SceneArt.Hex("#ffd54a"), ribbon + new Vector3(0f, 2f, 0f), 13);
        title.Box = new Vector2(580f, 70f);
        title.AutoSize = true;
        if (root.FindChild("TitleShadow")?.Get<TextLabel>() is { } shadow)
        {
            shadow.Box = title.Box;
            shadow.AutoSize = true;
        }
    }

    private static void Button(SceneObject root)
    {
        SceneArt.Rounded(root, "Shadow", ButtonSize - new Vector2(8f, 8f), 46f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -6f, 0f), 1);
        // The rim is 16 larger than the face each way, which leaves an 8-unit border round the
        // green.
        SceneArt.Rounded(root, "Rim", ButtonSize - new Vector2(8f, 14f), 46f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), Vector3.Zero, 2);
        SceneArt.Rounded(root, "Face", ButtonSize - new Vector2(24f, 30f), 38f, SceneArt.Hex("#7dff6a"), SceneArt.Hex("#138a1f"), Vector3.Zero, 3);
        SceneArt.Shine(root, new Vector2(ButtonSize.X * 0.55f, 16f), new Vector3(-20f, 24f, 0f), 4, 0.55f, 0f);
        var label = SceneArt.Glyph(root, "Label", BUTTON_TEXT, 56f, SceneArt.Hex("#ffffff"), new Vector3(0f, 2f, 0f), 5);
        label.Box = new Vector2(ButtonSize.X - 60f, 64f);
        label.AutoSize = true;
    }
}

/*
 * Builds the progressive jackpot panel as a tree of scene objects and registers a builder for each
 * of the progressive views. Register ties template names to builders, so a tree is made when a
 * builder runs rather than at registration. BuildPanel takes the plaque builder as a delegate,
 * which lets the plain and the flaming panel share one layout, one tab and one wiring step. Widget
 * draws a plaque, hands its changing pieces to a ProgressiveJackpItem and returns the plaque's
 * root, and BuildPanel passes the three roots to ProgressiveJackpotsGUI. The metals, the colours,
 * Banner and Padlock are shared with the rest of the partial class.
 */
using System.Numerics;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Progressive;

/// <summary>
/// The built-in progressive views: the panel "ProgressiveJackpots" (bronze, silver and gold
/// plaques with their banners and the tab whose arrows "progressive_jackpot_arrow_up" and
/// "progressive_jackpot_arrow_down" are drawn in code; under <see cref="FLAMING_PANEL_MACHINE"/>'s
/// tag the plaques are flaming pots), the information screen
/// "ProgressiveJackpotsScreen" and the lock screen "ProgressiveJackpotsLockedScreen".
/// </summary>
public static partial class ProgressiveJackpotTemplates
{
    /// <summary>
    /// Base layer of the panel. A plaque uses Order up to Order + 16 (its banner text) and the tab
    /// Order + 30 to Order + 32, so a new plaque layer has to stay below 30 to remain under the
    /// tab.
    /// </summary>
    private const int Order = 40;
    private static readonly Color Night = SceneArt.Hex("#120724");
    private static readonly Color Cream = SceneArt.Hex("#fff7d6");

    /// <summary>A pot's metal: light and dark rim colours, its name and how many symbols win it on the built-in machines.</summary>
    private sealed record Metal(eJackpotType Kind, string Name, Color Light, Color Dark, int Symbols);

    /// <summary>
    /// The last argument sets how many symbol cells a card of the information screen draws and the
    /// number in its caption, so 3 here gives three cells and "3 OR MORE WIN". The name also goes
    /// into object names such as "BRONZEJackpot" and "BRONZECard".
    /// </summary>
    private static readonly Metal Bronze = new(eJackpotType.BRONZE, "BRONZE", SceneArt.Hex("#f3b27a"), SceneArt.Hex("#7c3a12"), 3);
    private static readonly Metal Silver = new(eJackpotType.SILVER, "SILVER", SceneArt.Hex("#f1f5f9"), SceneArt.Hex("#64748b"), 4);
    private static readonly Metal Gold = new(eJackpotType.GOLD, "GOLD", SceneArt.Hex("#ffe27a"), SceneArt.Hex("#b45309"), 5);

    /// <summary>Registers the panel and both screens; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(ProgressiveJackpotsGUI.TEMPLATE, () => BuildPanel(Widget));
        // Registered under the same template name as the line above but with a machine tag, so the
        // two differ only in that tag and in the plaque builder.
        engine.Templates.Register(ProgressiveJackpotsGUI.TEMPLATE, () => BuildPanel(FlamingWidget), FLAMING_PANEL_MACHINE);
        engine.Templates.Register(ProgressiveJackpotScreen.TEMPLATE, BuildInformationScreen);
        engine.Templates.Register(ProgressiveJackpotsLockScreen.TEMPLATE, BuildLockScreen);
    }

    /// <summary>
    /// The delegate receives the panel, the metal, the position and the scale, and must return a
    /// plaque already parented to the panel, because nothing here attaches it afterwards.
    /// </summary>
    private static SceneObject BuildPanel(Func<SceneObject, Metal, Vector3, float, SceneObject> widget)
    {
        var root = new SceneObject(ProgressiveJackpotsGUI.TEMPLATE);
        var bronze = widget(root, Bronze, new Vector3(-600f, -6f, 0f), 1f);
        // At scale 1.12 the 520-wide gold plaque spans about 582, so its edge is at 291 while its
        // neighbours begin at 600 - 260 = 340. Widening a plaque or raising this scale eats into
        // that gap of about 49.
        var gold = widget(root, Gold, new Vector3(0f, 0f, 0f), 1.12f);
        var silver = widget(root, Silver, new Vector3(600f, -6f, 0f), 1f);

        // The silver plaque ends at 860 and its glow at 895; the knob, 78 wide round 940, begins
        // at 901 and so clears both.
        var tab = new SceneObject("HideJackpot", root) { LocalPosition = new Vector3(940f, 0f, 0f), SortingOrder = Order + 30 };
        SceneArt.Ball(tab, "Knob", new Vector2(78f, 78f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#a16207"), Vector3.Zero, Order + 30);
        SceneArt.Ball(tab, "KnobFace", new Vector2(62f, 62f), SceneArt.Hex("#4c1d95"), SceneArt.Hex("#1e0b3d"), Vector3.Zero, Order + 31);
        // Both chevrons lie on the same spot and neither is hidden here; ProgressiveJackpotsGUI
        // receives them as separate objects.
        var up = Arrow(tab, ProgressiveJackpotsGUI.ARROW_UP, pointsUp: true);
        var down = Arrow(tab, ProgressiveJackpotsGUI.ARROW_DOWN, pointsUp: false);
        // The press radius of 44 is a little more than the knob's 39, so a press just outside the
        // rim still counts.
        tab.Add(new CircleCollider { Radius = 44f });
        tab.Add(new UiButton());

        // The initializer fills the references before Add attaches the component, so the children
        // have to be built first.
        root.Add(new ProgressiveJackpotsGUI
        {
            bronzeJackpotObject = bronze,
            silverJackpotObject = silver,
            goldJackpotObject = gold,
            hideJackpotObject = tab,
            arrowUp = up,
            arrowDown = down,
        });
        return root;
    }

    private static SceneObject Arrow(SceneObject tab, string name, bool pointsUp)
    {
        var arrow = new SceneObject(name, tab);
        // The sign mirrors the chevron vertically: with 1 the tip is at y = 8 and the ends at -8,
        // with -1 the tip is at -8 and the ends at 8.
        var sign = pointsUp ? 1f : -1f;
        SceneArt.Stroke(arrow, "Chevron", [new Vector2(-16f, -8f * sign), new Vector2(0f, 8f * sign), new Vector2(16f, -8f * sign)], 7f, Cream, Order + 32).Cap = LineCap.Round;
        return arrow;
    }

    private static SceneObject Widget(SceneObject panel, Metal metal, Vector3 position, float scale)
    {
        var size = new Vector2(520f, 150f);
        // The scale sits on the plaque's root, so sizes and offsets below are written unscaled and
        // the gold plaque grows as a whole, press area included.
        var widget = new SceneObject(metal.Name + "Jackpot", panel) { LocalPosition = position, LocalScale = new Vector3(scale, scale, 1f) };
        var glow = new SceneObject("Qualified", widget);
        // The glow is 590 by 210 and lies behind the face, so only the 35 units at each side and
        // 30 above and below show as a halo.
        SceneArt.Feathered(glow, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(70f, 60f), metal.Light.WithAlpha(0.45f), Vector3.Zero, Order, 40f).CornerRadius = 60f;
        SceneArt.Rimmed(widget, size, 46f, metal.Light, metal.Dark, size - new Vector2(14f, 14f), 40f, SceneArt.Hex("#3b0764"), Night, Order + 1);
        SceneArt.Shape(widget, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 60f, 40f), Color.White.WithAlpha(0.08f), new Vector3(0f, 40f, 0f), Order + 3).CornerRadius = 20f;

        // The name sits on a metal ribbon across the plaque's top edge.
        SceneArt.Rounded(widget, "NameRibbonRim", new Vector2(250f, 50f), 22f, Cream, metal.Dark, new Vector3(0f, 74f, 0f), Order + 4);
        SceneArt.Rounded(widget, "NameRibbon", new Vector2(240f, 40f), 18f, metal.Light, metal.Dark, new Vector3(0f, 74f, 0f), Order + 5);
        var name = SceneArt.Label(widget, "Name", metal.Name, 30f, Color.White, new Vector3(0f, 74f, 0f), Order + 6);
        name.OutlineWidth = 3f;
        name.OutlineColor = SceneArt.Darker(metal.Dark, 0.4f);

        // The amount has its own object because the component is given the holder, not the label.
        // Wrapping is off and the size is automatic so that a long amount stays on one line in the
        // 470-wide box.
        var amountHolder = new SceneObject("Amount", widget) { LocalPosition = new Vector3(0f, 8f, 0f), SortingOrder = Order + 6 };
        var amount = amountHolder.Add(new TextLabel { Text = "0", FontSize = 58f, Font = "bold", WordWrap = false, Box = new Vector2(470f, 70f), AutoSize = true });
        amount.Gradient = new TextGradient(Color.White, SceneArt.Lighter(metal.Light, 0.5f), metal.Light, SceneArt.Darker(metal.Light, 0.2f));
        amount.OutlineWidth = 3f;
        amount.OutlineColor = SceneArt.Darker(metal.Dark, 0.5f);

        SceneArt.Label(widget, "MinBetCaption", "MIN BET", 20f, SceneArt.Hex("#c4b5fd"), new Vector3(-60f, -46f, 0f), Order + 6);
        var minimum = SceneArt.Label(widget, "MinBet", "0", 24f, Cream, new Vector3(40f, -46f, 0f), Order + 6);

        // The shade at Order + 8 covers the name and amount at Order + 6, and the padlock lies
        // above it. It starts hidden while the glow starts visible, so a new plaque looks
        // qualified until its state is set.
        var dim = new SceneObject("Unqualified", widget);
        SceneArt.Shape(dim, "Shade", ShapeKind.RoundedRectangle, size, new Color(0.05f, 0.02f, 0.1f, 0.55f), Vector3.Zero, Order + 8).CornerRadius = 46f;
        Padlock(dim, new Vector3(-size.X / 2f + 44f, 0f, 0f), Order + 9);
        dim.SetActive(false);

        var qualified = Banner(widget, "QualifiedBanner", "QUALIFIED!", SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"));
        var unqualified = Banner(widget, "UnqualifiedBanner", "RAISE BET TO QUALIFY", SceneArt.Hex("#f87171"), SceneArt.Hex("#7f1d1d"));

        // Draws nothing itself; its collider makes the whole 520 by 150 plaque pressable.
        var press = new SceneObject("BannerButton", widget) { SortingOrder = Order + 12 };
        press.Add(new BoxCollider { Size = size });
        press.Add(new UiButton { PressScaleEnabled = false });
        widget.Add(new ProgressiveJackpItem
        {
            m_JackpotType = metal.Kind,
            indecation = glow,
            unqualified = dim,
            amountObject = amountHolder,
            qualifiedBanner = qualified,
            unqualifiedBanner = unqualified,
            minimalBet = minimum,
        });
        return widget;
    }

    /// <summary>
    /// Both banners are built at the plaque's centre, above the shade and the padlock, and start
    /// inactive, so showing one means activating the object returned here.
    /// </summary>
    private static SceneObject Banner(SceneObject widget, string name, string text, Color light, Color dark)
    {
        var banner = new SceneObject(name, widget) { SortingOrder = Order + 14 };
        SceneArt.Rounded(banner, "RibbonRim", new Vector2(430f, 62f), 28f, Cream, dark, Vector3.Zero, Order + 14);
        SceneArt.Rounded(banner, "Ribbon", new Vector2(418f, 50f), 24f, light, dark, Vector3.Zero, Order + 15);
        var label = SceneArt.Label(banner, "Text", text, 28f, Color.White, Vector3.Zero, Order + 16);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Darker(dark, 0.3f);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Uses three layers in a row, order to order + 2, which a caller must leave free. There is no
    /// size parameter; a larger padlock needs a scaled parent object.
    /// </summary>
    private static void Padlock(SceneObject parent, Vector3 position, int order)
    {
        var padlock = new SceneObject("Padlock", parent) { LocalPosition = position };
        SceneArt.Stroke(padlock, "Shackle", SceneArt.Arc(new Vector2(0f, 8f), new Vector2(13f, 15f), 0f, 180f), 6f, SceneArt.Hex("#e2e8f0"), order);
        SceneArt.Rounded(padlock, "Body", new Vector2(38f, 30f), 6f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#a16207"), new Vector3(0f, -8f, 0f), order + 1);
        SceneArt.Shape(padlock, "Keyhole", ShapeKind.Ellipse, new Vector2(8f, 10f), SceneArt.Hex("#451a03"), new Vector3(0f, -7f, 0f), order + 2);
    }
}

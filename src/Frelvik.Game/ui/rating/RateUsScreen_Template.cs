/*
 * Builds the rating window in code as a tree of scene objects and hands back its root. Build lays
 * down the dimmer, has one builder make each panel, and then adds the Screen and RateUsScreen
 * components that hold references to the parts. The panel builders return their buttons through
 * out parameters, because the click handlers are attached in the other half of the class, in
 * OnCreated. Small helpers draw the ribbon, stars and buttons from shapes and text labels.
 * Positions are local to the parent, and a lower z lies nearer the viewer.
 */
using System.Numerics;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Rating;

public sealed partial class RateUsScreen
{
    /// <summary>
    /// The greens and plums work as pairs: Button takes the light one as the face's top colour and
    /// the deep one for the gradient's bottom, the rim and the text outline.
    /// </summary>
    private static readonly Color Green = Color.FromBytes(88, 214, 62);
    private static readonly Color DeepGreen = Color.FromBytes(22, 120, 30);
    private static readonly Color Plum = Color.FromBytes(150, 84, 210);
    private static readonly Color DeepPlum = Color.FromBytes(70, 26, 120);
    private static readonly Color Cream = Color.FromBytes(255, 236, 200);

    /// <summary>
    /// The built-in "RateWindow": a dimmer over the stage, a velvet panel with a gold burst, five
    /// gold stars and the question, a green five-stars button, a plum fewer-stars button and a close
    /// button; above it, out of sight, the support panel that slides in after fewer stars.
    /// </summary>
    public static SceneObject Build()
    {
        // The star and envelope are drawn as text, so their glyphs are handed to the shared font
        // library before the labels using them are created.
        FontLibrary.Shared.AddGlyphs("★✉");
        var size = Engine.Current.Screen;
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -40f) };
        // With z 1 the shade lies behind both panels, which stand at z 0.
        var shade = new SceneObject("Shade", root) { LocalPosition = new Vector3(0f, 0f, 1f) };
        var dim = shade.Add(new ShapeView { Size = new Vector2(size.Width * 3f, size.Height * 3f), Color = new Color(0.03f, 0f, 0.07f, 1f) });
        // Matches the dimmer's extent of three screens each way; change the two sizes together.
        shade.Add(new BoxCollider { Size = new Vector2(size.Width * 3f, size.Height * 3f) });

        var rate = BuildRatePanel(root, out var fiveStars, out var fewerStars, out var closeRate);
        var contact = BuildContactPanel(root, out var contactUs, out var closeContact);
        // RateUsScreen fetches this component from the same object in OnCreated; without it the
        // answers would be reported but nothing would close. The animated object starts as the
        // rating panel, and onRateNot5Stars changes it to the contact panel, so closing moves the
        // one in view.
        root.Add(new Screen
        {
            isTopScreen = true,
            fadeLayer = dim,
            fadeAmount = 0.75f,
            fadeDuration = 0.25f,
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -1200f, 0f),
            slideOutEase = Ease.SineIn,
            objectToAnimate = rate,
        });
        // OnCreated subscribes to these buttons, so they must be set here. It wires the contact
        // panel's buttons and lifts that panel only if m_RateNot5Stars is present.
        root.Add(new RateUsScreen
        {
            m_RateScreen = rate,
            m_ContactUsScreen = contact,
            m_Rate5Stars = fiveStars,
            m_RateNot5Stars = fewerStars,
            m_CloseRateScreen = closeRate,
            m_ContactUs = contactUs,
            m_CloseContactUsScreen = closeContact,
        });
        // The window is not ready for a player yet: init has not been called, so m_Player and
        // m_RequestTag are still null.
        return root;
    }

    private static SceneObject BuildRatePanel(SceneObject root, out UiButton fiveStars, out UiButton fewerStars, out UiButton close)
    {
        var panel = ToolkitArt.Panel(root, "RatePanel", new Vector2(960f, 640f), Vector3.Zero);
        var burst = new SceneObject("Burst", panel) { LocalPosition = new Vector3(0f, 90f, 0.2f) };
        burst.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(760f, 380f), Color = ToolkitArt.Gold.WithAlpha(0.22f), Feather = 160f });
        // Half of the panel's 640 height is 320, so the ribbon's centre sits on the top edge.
        Ribbon(panel, "ENJOYING FRELVIK?", new Vector3(0f, 320f, -1f));
        ToolkitArt.Label(panel, "Question", "Spinning with us is more fun when you love it!\nHow many stars would you give us?", 34f, new Vector3(0f, 190f, -1f), Cream, new Vector2(820f, 110f));
        var stars = new SceneObject("Stars", panel) { LocalPosition = new Vector3(0f, 40f, -1f) };
        float[] heights = [-14f, 6f, 20f, 6f, -14f];
        for (var i = 0; i < 5; i++)
        {
            // The middle star is largest: with the base of 120 the sizes run 120, 132, 150, 132,
            // 120.
            var big = i == 2 ? 1.25f : i is 1 or 3 ? 1.1f : 1f;
            // Centres run from x -300 to 300 in steps of 150. Each star is 0.1 nearer than the one
            // to its left, which keeps its glow (0.2 back) behind that neighbour's face where they
            // overlap.
            Star(stars, "Star" + i, 120f * big, new Vector3((i - 2) * 150f, heights[i], -0.1f * i));
        }

        fiveStars = Button(panel, "Rate5Stars", "★★★★★  5 STARS", new Vector2(560f, 112f), new Vector3(0f, -130f, -2f), Green, DeepGreen, Color.White);
        fewerStars = Button(panel, "RateNot5Stars", "1–4 STARS", new Vector2(360f, 80f), new Vector3(0f, -255f, -2f), Plum, DeepPlum, Cream);
        // The button's radius is 42, so at (440, 280) it reaches 2 units past the panel's right
        // and top edges.
        close = CloseButton(panel, new Vector3(440f, 280f, -3f));
        panel.Add<DialogPop>();
        return panel;
    }

    // Where the fewer-stars answer leads: a kind word and the way to the support form.
    private static SceneObject BuildContactPanel(SceneObject root, out UiButton contactUs, out UiButton close)
    {
        // Built in the rating panel's own place and size. OnCreated then raises it by
        // SLIDE_DISTANCE, and the later slide of -900 brings it back to exactly zero, so an offset
        // given here would remain after the slide.
        var panel = ToolkitArt.Panel(root, "ContactUsPanel", new Vector2(960f, 640f), Vector3.Zero);
        Ribbon(panel, "WE'RE ALL EARS!", new Vector3(0f, 320f, -1f));
        var badge = new SceneObject("Envelope", panel) { LocalPosition = new Vector3(0f, 120f, -1f) };
        badge.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(190f, 190f), Color = ToolkitArt.Gold, GradientBottom = ToolkitArt.DeepGold, Gradient = ShapeGradient.Radial });
        var mark = new SceneObject("Mark", badge) { LocalPosition = new Vector3(0f, 4f, -0.1f) };
        mark.Add(new TextLabel { Text = "✉", FontSize = 120f, Color = ToolkitArt.Ink });
        ToolkitArt.Label(panel, "Message", "Sorry we fell short of five stars.\nTell our support team what we can do better!", 36f, new Vector3(0f, -40f, -1f), Cream, new Vector2(840f, 120f));
        contactUs = Button(panel, "ContactSupport", "CONTACT US", new Vector2(520f, 112f), new Vector3(0f, -190f, -2f), Green, DeepGreen, Color.White);
        close = CloseButton(panel, new Vector3(440f, 280f, -3f));
        return panel;
    }

    private static void Ribbon(SceneObject panel, string text, Vector3 position)
    {
        var ribbon = ToolkitArt.Panel(panel, "Ribbon", new Vector2(600f, 96f), position, ToolkitArt.Gold, ToolkitArt.DeepGold);
        var title = ToolkitArt.Label(ribbon, "Title", text, 50f, new Vector3(0f, 0f, -1f), Color.White);
        title.OutlineColor = Color.FromBytes(120, 40, 0);
        title.OutlineWidth = 3f;
    }

    // A gold star glyph on a warm glow, with a darker copy behind as its rim.
    private static void Star(SceneObject parent, string name, float size, Vector3 position)
    {
        var star = new SceneObject(name, parent) { LocalPosition = position };
        var glow = new SceneObject("Glow", star) { LocalPosition = new Vector3(0f, 0f, 0.2f) };
        glow.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size * 1.3f, size * 1.3f), Color = ToolkitArt.Gold.WithAlpha(0.2f), Feather = size * 0.45f });
        var rim = new SceneObject("Rim", star) { LocalPosition = new Vector3(0f, -4f, 0.1f) };
        rim.Add(new TextLabel { Text = "★", FontSize = size * 1.12f, Color = ToolkitArt.DeepGold });
        var face = new SceneObject("Face", star);
        face.Add(new TextLabel { Text = "★", FontSize = size, Color = ToolkitArt.Gold, Gradient = new TextGradient(Color.FromBytes(255, 250, 200), Color.FromBytes(255, 232, 120), ToolkitArt.Gold, Color.FromBytes(240, 150, 30)) });
    }

    /// <summary>
    /// Sizes follow from the height: a 112 high button gets a corner radius of 56, which makes its
    /// ends round, and text of about 47.
    /// </summary>
    private static UiButton Button(SceneObject parent, string name, string text, Vector2 size, Vector3 position, Color top, Color bottom, Color ink)
    {
        var button = new SceneObject(name, parent) { LocalPosition = position };
        // The rim is 5 units larger on each side but 6 lower, so 11 units show below the face and
        // none above, like a thick lower edge.
        var rim = new SceneObject("Rim", button) { LocalPosition = new Vector3(0f, -6f, 0.1f) };
        rim.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size + new Vector2(10f, 10f), CornerRadius = (size.Y + 10f) / 2f, Color = bottom });
        button.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = size.Y / 2f, Color = top, GradientBottom = bottom });
        // The gloss stays inside the face: at height 112 its top edge is about 44 above the
        // centre, where the face reaches 56.
        var shine = new SceneObject("Shine", button) { LocalPosition = new Vector3(0f, size.Y * 0.22f, -0.1f) };
        shine.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(size.X - 40f, size.Y * 0.34f), CornerRadius = size.Y * 0.17f, Color = new Color(1f, 1f, 1f, 0.3f) });
        var label = new SceneObject("Label", button) { LocalPosition = new Vector3(0f, 0f, -0.2f) };
        label.Add(new TextLabel { Text = text, FontSize = size.Y * 0.42f, Color = ink, Font = FontLibrary.BoldFont, OutlineWidth = 2f, OutlineColor = bottom });
        // Covers the face only; the rim's extra units do not take part.
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    private static UiButton CloseButton(SceneObject parent, Vector3 position)
    {
        var button = new SceneObject("Close", parent) { LocalPosition = position };
        button.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(84f, 84f), Color = Color.FromBytes(240, 80, 90), GradientBottom = Color.FromBytes(150, 20, 40), Gradient = ShapeGradient.Radial });
        var ring = new SceneObject("Ring", button) { LocalPosition = new Vector3(0f, 0f, -0.1f) };
        ring.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(84f, 84f), Color = ToolkitArt.Gold, Filled = false, LineWidth = 5f });
        var cross = new SceneObject("X", button) { LocalPosition = new Vector3(0f, 2f, -0.2f) };
        cross.Add(new TextLabel { Text = "X", FontSize = 46f, Color = Color.White, Font = FontLibrary.BoldFont });
        // The hit area is a square around the round disc, so its corners count as well.
        button.Add(new BoxCollider { Size = new Vector2(84f, 84f) });
        return button.Add(new UiButton());
    }
}

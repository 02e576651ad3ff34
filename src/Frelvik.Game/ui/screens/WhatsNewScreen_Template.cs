/*
 * Builds the page in code from shapes, labels and colliders. Build makes the root, dimmer and
 * panel, lets NewsRow add a row for each entry of News, then attaches Screen and WhatsNewScreen.
 * Those come late because they take the finished dimmer and buttons. Positions are relative to the
 * parent object, and a smaller z is nearer the viewer.
 */
using System.Numerics;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Screens;

public sealed partial class WhatsNewScreen
{
    private static readonly (string Badge, string Title, string Text, Color Tone)[] News =
    [
        ("7", "NEW MACHINES", "Fresh reels every week, straight from the lobby.", Color.FromBytes(255, 120, 60)),
        ("$", "BIGGER BONUSES", "Hourly collects and the bonus wheel pay out more.", Color.FromBytes(80, 200, 110)),
        ("!", "SMOOTHER SPINS", "Faster reels and quicker big-win celebrations.", Color.FromBytes(90, 170, 255)),
    ];

    /// <summary>The built-in what's-new page: a dimmer, a velvet panel with three news rows, a close button and "CHECK IT OUT".</summary>
    public static SceneObject Build()
    {
        var size = Engine.Current.Screen;
        // This depth holds only until the screen starts: as a top screen it is then moved to z
        // -190 by pushScreen.
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var shade = new SceneObject("Shade", root) { LocalPosition = new Vector3(0f, 0f, 1f) };
        var dim = shade.Add(new ShapeView { Size = new Vector2(size.Width * 3f, size.Height * 3f), Color = new Color(0.03f, 0f, 0.07f, 1f) });
        shade.Add(new BoxCollider { Size = new Vector2(size.Width * 3f, size.Height * 3f) });
        var panel = ToolkitArt.Panel(root, "Panel", new Vector2(1000f, 700f), Vector3.Zero);
        var ribbon = ToolkitArt.Panel(panel, "Ribbon", new Vector2(560f, 96f), new Vector3(0f, 350f, -1f), ToolkitArt.Gold, ToolkitArt.DeepGold);
        ToolkitArt.Label(ribbon, "Title", "WHAT'S NEW", 54f, new Vector3(0f, 0f, -1f));
        // Row centres fall at y 200, 50 and -100, which leaves 24 between rows 126 high. A fourth
        // entry would sit at -250 and overlap the button centred at -270.
        for (var i = 0; i < News.Length; i++)
        {
            NewsRow(panel, i, new Vector3(0f, 200f - (i * 150f), -1f));
        }

        var check = ToolkitArt.Pill(panel, "CheckItOut", "CHECK IT OUT", new Vector2(460f, 110f), new Vector3(0f, -270f, -2f));
        var close = new SceneObject("Close", panel) { LocalPosition = new Vector3(465f, 310f, -3f) };
        close.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(84f, 84f), Color = Color.FromBytes(240, 80, 90), GradientBottom = Color.FromBytes(150, 20, 40), Gradient = ShapeGradient.Radial });
        var ring = new SceneObject("Ring", close) { LocalPosition = new Vector3(0f, 0f, -0.1f) };
        ring.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(84f, 84f), Color = ToolkitArt.Gold, Filled = false, LineWidth = 5f });
        ToolkitArt.Label(close, "X", "X", 46f, new Vector3(0f, 2f, -0.2f));
        close.Add(new BoxCollider { Size = new Vector2(84f, 84f) });
        panel.Add<DialogPop>();
        // On start the dimmer is made transparent and fades to 0.75 within 0.25 s. Neither
        // slidesOut nor fadesOut is set, so closing finishes at once, without an animation.
        var screen = root.Add(new Screen { isTopScreen = true, fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f });
        // The initialiser adds both UiButtons before the component itself joins the root, so
        // OnCreated can hook them and the Get below finds the close button.
        root.Add(new WhatsNewScreen { closeButton = close.Add(new UiButton()), checkItOutButton = check.Add(new UiButton()), screen = screen });
        BackKeyButton.On(root, close.Get<UiButton>()!);
        return root;
    }

    private static void NewsRow(SceneObject panel, int index, Vector3 position)
    {
        var (badge, title, text, tone) = News[index];
        var row = new SceneObject("News" + index, panel) { LocalPosition = position };
        row.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(860f, 126f), CornerRadius = 28f, Color = new Color(1f, 1f, 1f, 0.08f) });
        var icon = new SceneObject("Icon", row) { LocalPosition = new Vector3(-350f, 0f, -0.1f) };
        icon.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(100f, 100f), Color = tone, GradientBottom = new Color(tone.R * 0.45f, tone.G * 0.45f, tone.B * 0.45f), Gradient = ShapeGradient.Radial });
        ToolkitArt.Label(icon, "Badge", badge, 60f, new Vector3(0f, 2f, -0.1f));
        // Both text boxes are 640 wide around x 60, so they begin at -260, 40 to the right of the
        // icon's edge at -300. Left alignment starts heading and text there whatever their length.
        var heading = ToolkitArt.Label(row, "Heading", title, 40f, new Vector3(60f, 24f, -0.1f), ToolkitArt.Gold, new Vector2(640f, 50f));
        heading.Alignment = TextAlignment.Left;
        var line = ToolkitArt.Label(row, "Text", text, 28f, new Vector3(60f, -26f, -0.1f), Color.FromBytes(255, 236, 200), new Vector2(640f, 40f));
        line.Alignment = TextAlignment.Left;
    }
}

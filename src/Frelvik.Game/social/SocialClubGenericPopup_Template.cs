using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class SocialClubGenericPopup
{
    private const int Order = 1500;
    private const float BodyScale = 10f;

    /// <summary>
    /// The built-in "SocialClubGenericPopup": a gold-rimmed window with the body text (its style tags on:
    /// the bodies are the game's own) and a green and a red pill button side by side.
    /// </summary>
    public static SceneObject BuildGeneric()
    {
        var (root, panel) = SocialArt.Window(SocialClubManager.CLUB_GENERIC_POPUP, "CLUBS", new Vector2(900f, 520f), -46f, Order);
        var body = Body(panel, new Vector3(0f, 50f, 0f), new Vector2(780f, 240f));
        var (green, greenText) = Pill(panel, "green_button", "OK", new Vector3(-200f, -160f, 0f), SceneArt.Hex("#5ff08a"), SceneArt.Hex("#0f8a3a"));
        var (red, redText) = Pill(panel, "red_button", "CANCEL", new Vector3(200f, -160f, 0f), SceneArt.Hex("#ff6a7a"), SceneArt.Hex("#a0101e"));
        root.Add(new SocialClubGenericPopup { text = body, green_button = green, red_button = red, m_green_button_text = greenText, m_red_button_text = redText });
        return root;
    }

    /// <summary>
    /// The built-in "SocialFirstClubCreationPopup": the reward window with rays, a coin and the amount as
    /// its body, and the one green "COLLECT" button (no red one).
    /// </summary>
    public static SceneObject BuildFirstClubCreation()
    {
        var (root, panel) = SocialArt.Window(SocialClubManager.FIRST_CLUB_CREATION_POPUP, "YOUR FIRST CLUB", new Vector2(900f, 600f), -46f, Order);
        var rays = new SceneObject("Rays", panel) { LocalPosition = new Vector3(0f, 70f, 0f), SortingOrder = Order + 4 };
        SceneArt.Rays(rays, 14, 260f, 60f, 8f, SocialArt.Gold, 0.22f, 0.05f, Order + 4);
        var caption = SocialArt.Text(panel, "Caption", "Club created! Here is a gift for you", 34f, SocialArt.Lilac, new Vector3(0f, 180f, 0f), new Vector2(760f, 46f), Order + 10);
        caption.RichText = false;
        SocialArt.Coin(panel, new Vector3(-190f, 60f, 0f), 120f, Order + 10);
        var body = Body(panel, new Vector3(60f, 60f, 0f), new Vector2(460f, 110f));
        body.FontSize = 800f;
        body.Color = SocialArt.Gold;
        var (green, greenText) = Pill(panel, "green_button", "COLLECT", new Vector3(0f, -170f, 0f), SceneArt.Hex("#5ff08a"), SceneArt.Hex("#0f8a3a"));
        root.Add(new SocialClubGenericPopup { text = body, green_button = green, m_green_button_text = greenText });
        return root;
    }

    private static TextLabel Body(SceneObject panel, Vector3 at, Vector2 box)
    {
        SocialArt.Well(panel, "BodyWell", box + new Vector2(40f, 30f), at, Order + 8);
        // The bodies size their lines in tens of the base size (<size=400> is the main line, <size=250> the
        // footnote), so the label is laid out ten times larger and drawn at a tenth.
        var body = SocialArt.Text(panel, "text", string.Empty, 400f, Color.White, at, box * BodyScale, Order + 10);
        body.Object.LocalScale = new Vector3(1f / BodyScale, 1f / BodyScale, 1f);
        body.OutlineWidth *= BodyScale;
        body.WordWrap = true;
        return body;
    }

    private static (UiButton Button, TextLabel Label) Pill(SceneObject panel, string name, string caption, Vector3 at, Color light, Color dark)
    {
        var button = SceneArt.PillButton(panel, name, caption, new Vector2(320f, 100f), at, light, dark, SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, Order + 20);
        var label = button.Object.FindChild("Label")?.Get<TextLabel>() ?? SceneArt.Label(button.Object, "Label", caption, 46f, Color.White, Vector3.Zero, Order + 24);
        label.Box = new Vector2(280f, 70f);
        label.AutoSize = true;
        return (button, label);
    }
}

using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The built-in "premiumspinprefab": a dimmer, a panel asking whether to spin with diamonds, an OK
/// pill and a Cancel pill. A machine's content may bring its own under the same name.
/// </summary>
public static class PremiumSpinIndicationTemplates
{
    // least form: a plain question panel; the diamond art and the one-time explanation of refresh coins come with the premium machines' content
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(PremiumCoinSpinIndicationScript.TEMPLATE_NAME, Build);
    }

    private static SceneObject Build()
    {
        var size = Engine.Current.Screen;
        var root = new SceneObject(PremiumCoinSpinIndicationScript.TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var shade = new SceneObject("Shade", root) { LocalPosition = new Vector3(0f, 0f, 1f) };
        var dim = shade.Add(new ShapeView { Size = new Vector2(size.Width * 3f, size.Height * 3f), Color = new Color(0.03f, 0f, 0.07f, 1f) });
        shade.Add(new BoxCollider { Size = new Vector2(size.Width * 3f, size.Height * 3f) });
        var panel = ToolkitArt.Panel(root, "Panel", new Vector2(820f, 460f), Vector3.Zero);
        var title = ToolkitArt.Label(panel, "Title", "SPIN WITH DIAMONDS?", 52f, new Vector3(0f, 150f, -1f), ToolkitArt.Gold);
        title.Font = FontLibrary.BoldFont;
        title.OutlineColor = ToolkitArt.Ink;
        title.OutlineWidth = 3f;
        ToolkitArt.Label(panel, "Message", "This machine takes diamonds for every spin.\nDo you want to spin?", 32f, new Vector3(0f, 40f, -1f), Color.White, new Vector2(720f, 110f));
        var ok = ToolkitArt.Pill(panel, "OkButton", "OK", new Vector2(260f, 96f), new Vector3(-160f, -130f, -2f)).Add(new UiButton());
        var cancelPill = ToolkitArt.Pill(panel, "CancelButton", "NOT NOW", new Vector2(260f, 96f), new Vector3(160f, -130f, -2f));
        cancelPill.Get<ShapeView>()!.Color = Color.FromBytes(150, 84, 210);
        cancelPill.Get<ShapeView>()!.GradientBottom = Color.FromBytes(70, 26, 120);
        var cancel = cancelPill.Add(new UiButton());
        foreach (var label in panel.GetAllInChildren<TextLabel>().Where(l => l.Object.Name == "Label"))
        {
            label.Font = FontLibrary.BoldFont;
            label.Color = label.Object.Parent == cancelPill ? Color.White : ToolkitArt.Ink;
        }

        root.Add(new Screen { isTopScreen = true, fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.25f, objectToAnimate = panel });
        root.Add(new PremiumCoinSpinIndicationScript { m_OkButton = ok, m_CancelButton = cancel });
        BackKeyButton.On(root, cancel);
        return root;
    }
}

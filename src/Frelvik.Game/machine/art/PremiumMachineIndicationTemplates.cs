/*
 * Builds a one-button notice over a dimmed, tap-blocking backdrop. Register stores Build as a
 * factory; Build lays out the shade and the panel, has Diamond draw the gem, then wires the OK
 * button into the indication script and the back key. Depth is set by local z: the shade at 1, the
 * panel at 0, its contents at -1 and the button at -2.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The built-in "premiumindicationprefab": a dimmer, a panel with a diamond that tells the player
/// the machine spins with diamonds, and an OK pill. A machine's content may bring its own under the
/// same name.
/// </summary>
public static class PremiumMachineIndicationTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(PremiumCoinMachineIndicationScript.TEMPLATE_NAME, Build);
    }

    private static SceneObject Build()
    {
        // Read when the template is built, so Engine.Current must be set by then, and a later
        // change of screen size does not resize the shade.
        var size = Engine.Current.Screen;
        var root = new SceneObject(PremiumCoinMachineIndicationScript.TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var shade = new SceneObject("Shade", root) { LocalPosition = new Vector3(0f, 0f, 1f) };
        // Three times the screen each way, so a 1000 by 600 screen gets 3000 by 1800 and no edge
        // shows. The colour is opaque because the dimming strength is given to the Screen below as
        // fadeAmount.
        var dim = shade.Add(new ShapeView { Size = new Vector2(size.Width * 3f, size.Height * 3f), Color = new Color(0.03f, 0f, 0.07f, 1f) });
        // Same size as the shade, so taps beside the panel land here and not on what lies behind.
        shade.Add(new BoxCollider { Size = new Vector2(size.Width * 3f, size.Height * 3f) });
        var panel = ToolkitArt.Panel(root, "Panel", new Vector2(860f, 560f), Vector3.Zero);
        Diamond(panel, new Vector3(0f, 170f, -1f));
        var title = ToolkitArt.Label(panel, "Title", "DIAMOND MACHINE", 56f, new Vector3(0f, 60f, -1f), ToolkitArt.Gold);
        title.Font = FontLibrary.BoldFont;
        title.OutlineColor = ToolkitArt.Ink;
        title.OutlineWidth = 3f;
        ToolkitArt.Label(panel, "Message", "This machine spins with diamonds:\nevery spin takes its bet from your diamonds.", 32f, new Vector3(0f, -50f, -1f), Color.White, new Vector2(760f, 110f));
        var ok = ToolkitArt.Pill(panel, "OkButton", "OK", new Vector2(300f, 100f), new Vector3(0f, -190f, -2f)).Add(new UiButton());
        // The search starts at the pill, so only its own caption turns to ink and the panel's
        // title stays gold.
        foreach (var label in ok.Object.GetAllInChildren<TextLabel>())
        {
            label.Font = FontLibrary.BoldFont;
            label.Color = ToolkitArt.Ink;
        }

        root.Add(new Screen { isTopScreen = true, fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.25f, objectToAnimate = panel });
        root.Add(new PremiumCoinMachineIndicationScript { m_OkButton = ok });
        // OK is the panel's one button, so the back key is tied to it too.
        BackKeyButton.On(root, ok);
        return root;
    }

    // A cut gem turned on its corner, with a lighter table and a glint.
    private static void Diamond(SceneObject panel, Vector3 at)
    {
        var gem = new SceneObject("Diamond", panel) { LocalPosition = at };
        SceneArt.Feathered(gem, "Glow", ShapeKind.Ellipse, new Vector2(230f, 190f), SceneArt.Hex("#7fe8ff").WithAlpha(0.35f), Vector3.Zero, 2, 60f);
        // Only this child is turned. A 104-unit square on its corner spans about 147 across, a
        // little less with rounded corners; glow and shine hang on the gem and keep their own
        // angles.
        var cut = new SceneObject("Cut", gem) { LocalEulerAngles = new Vector3(0f, 0f, 45f) };
        SceneArt.Rounded(cut, "Edge", new Vector2(104f, 104f), 14f, SceneArt.Hex("#c8f7ff"), SceneArt.Hex("#0b6fa8"), Vector3.Zero, 3);
        SceneArt.Rounded(cut, "Face", new Vector2(70f, 70f), 8f, SceneArt.Hex("#8ff0ff"), SceneArt.Hex("#1aa0e0"), new Vector3(0f, 0f, -0.1f), 4);
        SceneArt.Shine(gem, new Vector2(22f, 60f), new Vector3(-22f, 22f, -0.2f), 5, 0.8f);
    }
}

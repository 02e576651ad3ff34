/*
 * Registers the dialog and alert templates, all made by one builder that varies the title, the
 * number of buttons and an optional badge. The builder assembles the visuals first and adds the
 * behaviour components last, because the screen needs the backdrop shape and the back key needs a
 * finished button. Message and button texts start empty.
 */
using System.Numerics;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Helpers;

public static partial class ToolkitTemplates
{
    /// <summary>
    /// The lambdas capture only constants; the screen size is read inside BuildDialog, so each
    /// build uses the size current at that moment.
    /// </summary>
    private static void RegisterDialogs(Engine engine)
    {
        engine.Templates.Register(DialogManager.DIALOG_TEMPLATE, () => BuildDialog("Dialog", "Notice", twoButtons: true, null));
        engine.Templates.Register("Alert", () => BuildDialog("Alert", "Notice", twoButtons: false, null));
        engine.Templates.Register("NoInternetConnectionAlert", () => BuildDialog("NoInternetConnectionAlert", "No Connection", twoButtons: false, Color.FromBytes(240, 80, 90)));
        engine.Templates.Register("NoInternetConnectionAlertRetry", () => BuildDialog("NoInternetConnectionAlertRetry", "No Connection", twoButtons: false, Color.FromBytes(80, 200, 255)));
    }

    // A top screen: a dim backdrop that swallows presses, a gold-rimmed panel with a title ribbon, the message and gold buttons.
    private static SceneObject BuildDialog(string name, string title, bool twoButtons, Color? signal)
    {
        var screen = Engine.Current.Screen;
        var root = new SceneObject(name);
        var shade = new SceneObject("Shade", root) { LocalPosition = new Vector3(0, 0, 1) };
        // The shape itself is opaque; it is handed to the Screen below as fadeLayer, together with
        // a fadeAmount of 0.7.
        var dim = shade.Add(new ShapeView { Size = new Vector2(screen.Width * 3f, screen.Height * 3f), Color = new Color(0.02f, 0f, 0.05f, 1f) });
        shade.Add(new BoxCollider { Size = new Vector2(screen.Width * 3f, screen.Height * 3f) });
        var panel = ToolkitArt.Panel(root, "Panel", new Vector2(820, 460), new Vector3(0, 0, -1));
        // At y 230, half the panel's height of 460, the ribbon is centred on the panel's top edge.
        var ribbon = ToolkitArt.Panel(panel, "Ribbon", new Vector2(420, 84), new Vector3(0, 230, -1), ToolkitArt.Gold, ToolkitArt.DeepGold);
        ToolkitArt.Label(ribbon, "Title", title, 44, new Vector3(0, 0, -1), ToolkitArt.Ink);
        // A null signal means no badge, as for the plain dialog and alert.
        if (signal is { } tone)
        {
            var badge = new SceneObject("Signal", panel) { LocalPosition = new Vector3(-330, 120, -1) };
            // Halving the channels darkens the outer colour: (240, 80, 90) runs out to about (120,
            // 40, 45).
            badge.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(90, 90), Color = tone, GradientBottom = new Color(tone.R * 0.5f, tone.G * 0.5f, tone.B * 0.5f), Gradient = ShapeGradient.Radial });
            ToolkitArt.Label(badge, "Mark", "!", 64, new Vector3(0, 0, -1));
        }

        ToolkitArt.Label(panel, "Message", string.Empty, 40, new Vector3(0, 50, -1), box: new Vector2(680, 200));
        // The back key gives the second answer ("No", "Cancel"), or an alert's only one.
        UiButton backKeyAnswer;
        // Two buttons, 300 wide at x -180 and 180, span -330 to -30 and 30 to 330, leaving a gap
        // of 60. A single one is centred and keeps the name "Button1".
        if (twoButtons)
        {
            AddDialogButton(panel, "Button1", -180f);
            backKeyAnswer = AddDialogButton(panel, "Button2", 180f);
        }
        else
        {
            backKeyAnswer = AddDialogButton(panel, "Button1", 0f);
        }

        root.Add(new Screen { isTopScreen = true, fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.25f, scalesIn = false });
        root.Add<Dialog>();
        root.Add<DialogLifetime>();
        BackKeyButton.On(root, backKeyAnswer);
        // The pop goes on the panel rather than the root, which also holds the shade.
        panel.Add<DialogPop>();
        return root;
    }

    /// <summary>
    /// Gives the pill its button behaviour; the pill already brings the collider and an empty
    /// "Label" child. At y -140 and 100 high it ends 40 units above the panel's lower edge.
    /// </summary>
    private static UiButton AddDialogButton(SceneObject panel, string name, float x)
    {
        var button = ToolkitArt.Pill(panel, name, string.Empty, new Vector2(300, 100), new Vector3(x, -140, -2));
        return button.Add<UiButton>();
    }
}

/*
 * Builds the notice for a locked machine: a dimmed backdrop, and a body with padlock, requirement
 * text and two buttons. The parts are handed to a LockedMachinePopup on the root, which closes the
 * Screen beside it when either button is clicked.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.Lobbies.Unlock;

public static partial class StageUnlockTemplates
{
    public const string LOCKED_MACHINE_POPUP = "LockedMachinePopup";

    /// <summary>The locked machine's notice: a padlock over a small gold-rimmed panel, the requirement, OK and close.</summary>
    public static SceneObject BuildLockedPopup()
    {
        var root = new SceneObject(LOCKED_MACHINE_POPUP) { SortingOrder = Order };
        var dim = Dim(root, Order, 0.6f);
        var body = new SceneObject("Body", root) { SortingOrder = Order + 1 };
        Panel(body, "Panel", new Vector2(680f, 420f), SceneArt.Hex("#5b1fa6"), SceneArt.Hex("#1a0638"), Vector3.Zero, Order + 1, Gold);
        var padlock = new SceneObject("Padlock", body) { LocalPosition = new Vector3(0f, 130f, 0f), SortingOrder = Order + 6 };
        // Half an ellipse whose ends lie at height 20. The padlock's body reaches up to 26 and is
        // sorted above it, so the open ends are hidden.
        SceneArt.Stroke(padlock, "Shackle", SceneArt.Arc(new Vector2(0f, 20f), new Vector2(38f, 44f), 0f, 180f), 14f, SceneArt.Hex("#d9d9e8"), Order + 6);
        SceneArt.Rounded(padlock, "Body", new Vector2(110f, 84f), 16f, Gold, Bronze, new Vector3(0f, -16f, 0f), Order + 7);
        SceneArt.Ball(padlock, "Keyhole", new Vector2(20f, 20f), SceneArt.Hex("#3a1a00"), SceneArt.Hex("#1a0a00"), new Vector3(0f, -10f, 0f), Order + 8);
        // LockedMachinePopup.configure replaces this text; it stays when the requirements name
        // neither a level nor a balance.
        var header = Word(body, "Header", "REACH LEVEL 1", 46f, new Vector3(0f, 10f, 0f), Order + 8);
        header.Box = new Vector2(600f, 60f);
        header.AutoSize = true;
        Text(body, "Caption", "TO UNLOCK THIS MACHINE", 28f, new Vector3(0f, -46f, 0f), Order + 8, Cream);
        var ok = Pill(body, "OkButton", "OK", new Vector2(240f, 84f), SceneArt.Hex("#7ee04a"), SceneArt.Hex("#1f7a12"), new Vector3(0f, -140f, 0f), Order + 9);
        var close = CloseCross(body, new Vector3(318f, 188f, 0f), Order + 10);
        // The fade amount repeats the 0.6 given to Dim above, so change the two together.
        root.Add(new Screen { scalesIn = true, scaleTime = 0.3f, objectToAnimate = body, fadeLayer = dim, fadeAmount = 0.6f, fadeDuration = 0.25f });
        root.Add(new LockedMachinePopup { header = header, okButton = ok, closeButton = close });
        // Tied to the close button, so the back key ends in the same Close as a click.
        BackKeyButton.On(root, close);
        return root;
    }
}

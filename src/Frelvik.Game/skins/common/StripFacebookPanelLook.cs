/*
 * Builds the panel as two sibling states under one root, a logged-in plate and a CONNECT pill with
 * its ribbon, then attaches the skin's own component type, which receives references to all the
 * parts. Skins differ only in that type and in the three ribbon colours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The look of a strip lobby's Facebook panel at the left of the bottom bar: the player's plate
/// with picture and name (shown once logged in), else CONNECT with the reward ribbon in the skin's
/// colours.
/// </summary>
public static class StripFacebookPanelLook
{
    public static T Build<T>(SceneObject bottom, Color ribbonLight, Color ribbonDark, Color ribbonText)
        where T : StripFBGuiComponent, new()
    {
        var panel = new SceneObject("Facebook", bottom) { LocalPosition = new Vector3(-720f, 0f, 0f), SortingOrder = 33 };
        var connected = new SceneObject("Connected", panel) { SortingOrder = 33 };
        SceneArt.Rounded(connected, "Plate", new Vector2(330f, 90f), 40f, SceneArt.Hex("#3b5fb8"), SceneArt.Hex("#1a2f6a"), Vector3.Zero, 33);
        var picture = SceneArt.Ball(connected, "Picture", new Vector2(70f, 70f), SceneArt.Hex("#c9d6ff"), SceneArt.Hex("#5a6ea8"), new Vector3(-115f, 0f, 0f), 34);
        var name = SceneArt.Label(connected, "Name", string.Empty, 28f, Color.White, new Vector3(40f, 0f, 0f), 35);
        name.Box = new Vector2(210f, 40f);
        name.AutoSize = true;
        // Both states are centred on the panel, so one must start hidden or they would overlap.
        connected.SetActive(false);
        var notConnected = new SceneObject("NotConnected", panel) { SortingOrder = 33 };
        var login = SceneArt.PillButton(notConnected, "LogIn", "CONNECT", new Vector2(300f, 86f), Vector3.Zero, SceneArt.Hex("#5b84e8"), SceneArt.Hex("#1f3f9a"), SceneArt.Hex("#e6eeff"), SceneArt.Hex("#0f2358"), 34);
        // The pill's top is at 43 and the ribbon spans 30 to 70, so it needs the higher order to
        // lie over the pill.
        var ribbon = SceneArt.Pill(notConnected, "Reward", "FREE COINS!", new Vector2(200f, 40f), new Vector3(70f, 50f, 0f), ribbonLight, ribbonDark, Color.White, ribbonText, 38);
        // The initializer fills the references before Add receives the component.
        return panel.Add(new T
        {
            m_ConnectedStateObj = connected,
            m_NotConnectedStateObj = notConnected,
            m_UserNameTextObj = name.Object,
            m_UserPicture = picture,
            m_LogInBtn = login,
            m_FBRewardRibbon = ribbon,
        });
    }
}

/*
 * Builds the loyalty points panel under a profile screen and returns its LoyaltyDebug with the
 * input, button and hint already set. Nothing is subscribed here; that happens in
 * LoyaltyDebug.Init.
 */
using System.Numerics;
using Frelvik.Game.Debug.Machines;
using Frelvik.Game.PlayerScreens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Players;

/// <summary>Puts a <see cref="LoyaltyDebug"/> panel (a points field and a submit button) on each loyalty profile.</summary>
public sealed class LoyaltyDebugPanels : ILoyaltyDebugPanels
{
    public ILoyaltyDebugPanel? CreatePanel(LoyaltyProfileScreen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        // The panel gets an object of its own because Init destroys the object its component sits
        // on; on the screen's object that would take the profile with it.
        var root = new SceneObject("LoyaltyDebug", screen.Object) { LocalPosition = new Vector3(0f, -330f, -8f) };
        var field = new SceneObject("Points", root) { LocalPosition = new Vector3(-90f, 0f, 0f) };
        field.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(260f, 48f), CornerRadius = 12f, Color = Color.White.WithAlpha(0.5f) });
        field.Add(new BoxCollider { Size = new Vector2(260f, 48f) });
        var text = new SceneObject("Text", field) { LocalPosition = new Vector3(0f, 0f, -0.1f) }
            .Add(new TextLabel { FontSize = 24f, Color = Color.FromBytes(10, 12, 24), Box = new Vector2(240f, 40f), WordWrap = false });
        // 19 characters hold the longest positive long, 9223372036854775807, while a minus sign
        // leaves room for 18 digits. A larger entry such as 9999999999999999999 still fits but
        // fails to parse, so Submit adds nothing.
        var input = field.Add(new UiTextInput { Label = text, MaxLength = 19 });
        var hint = new SceneObject("PlaceHolder", field) { LocalPosition = new Vector3(0f, 0f, -0.2f) };
        hint.Add(new TextLabel { Text = "loyalty points", FontSize = 22f, Color = Color.FromBytes(60, 66, 90) });
        var submit = DebugMenuTemplate.Chip(root, "Submit", "Add", new Vector3(110f, 0f, 0f), new Vector2(120f, 44f)).Add<UiButton>();
        return root.Add(new LoyaltyDebug { m_textInput = input, m_submitButton = submit, m_placeHolder = hint });
    }
}

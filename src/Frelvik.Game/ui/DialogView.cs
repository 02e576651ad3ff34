/*
 * Assembles a complete dialog in code, with no template: Build makes a root object with the
 * backdrop, hangs the panel, rim and message below it, and returns the Dialog component it put on
 * the root. The Dialog is added before the buttons because AddButton hooks each click to one of
 * its press methods. Nothing is kept between calls, but the backdrop's size is read from the
 * current engine's screen at build time.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI;

/// <summary>Builds a dialog's look: a dimmed backdrop that takes every press, a panel, the message and its buttons.</summary>
internal static class DialogView
{
    /// <summary>
    /// Child depths add to this one: panel -501, message -502, buttons -503, captions -504.
    /// ScreenManager's input blocker, at -1000, lies beyond them all.
    /// </summary>
    private const float DialogDepth = -500f;
    private static readonly Color PanelTop = Color.FromBytes(92, 38, 140);
    private static readonly Color PanelBottom = Color.FromBytes(38, 12, 70);
    private static readonly Color Gold = Color.FromBytes(255, 204, 64);

    public static Dialog Build(string name, string message, string button1Text, string? button2Text)
    {
        var screen = Engine.Current.Screen;
        var root = new SceneObject("Dialog_" + name) { LocalPosition = new Vector3(0, 0, DialogDepth) };
        root.Add(new ShapeView { Size = new Vector2(screen.Width * 2f, screen.Height * 2f), Color = new Color(0f, 0f, 0f, 0.65f) });
        root.Add(new BoxCollider { Size = new Vector2(screen.Width * 2f, screen.Height * 2f) });
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(0, 0, -1) };
        panel.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(800, 440), CornerRadius = 36, Color = PanelTop, GradientBottom = PanelBottom });
        var rim = new SceneObject("Rim", panel);
        rim.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(800, 440), CornerRadius = 36, Color = Gold, Filled = false, LineWidth = 6 });
        // With sizes centred on their positions, the message box spans y -50 to 170 and the
        // buttons -178 to -82, leaving 32 units between them.
        var text = new SceneObject("Message", panel) { LocalPosition = new Vector3(0, 60, -1) };
        text.Add(new TextLabel { Text = message, FontSize = 40, Box = new Vector2(700, 220) });
        var dialog = root.Add(new Dialog { dialogName = name, message = message, button1Text = button1Text, button2Text = button2Text });
        // Only null gives the single centred button; an empty string still builds two.
        if (button2Text == null)
        {
            AddButton(panel, "Button1", button1Text, 0f, dialog.PressButton1);
        }
        else
        {
            // Buttons 280 wide at -170 and 170 span -310 to -30 and 30 to 310, a gap of 60 inside
            // the 800-wide panel.
            AddButton(panel, "Button1", button1Text, -170f, dialog.PressButton1);
            AddButton(panel, "Button2", button2Text, 170f, dialog.PressButton2);
        }

        root.Add<Screen>();
        return dialog;
    }

    private static void AddButton(SceneObject panel, string name, string label, float x, Action onClick)
    {
        var button = new SceneObject(name, panel) { LocalPosition = new Vector3(x, -130, -2) };
        button.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(280, 96), CornerRadius = 48, Color = Gold, GradientBottom = Color.FromBytes(214, 120, 20) });
        // Matches the drawn shape's size, so change both together or the pressable area will
        // differ from what is seen.
        button.Add(new BoxCollider { Size = new Vector2(280, 96) });
        var caption = new SceneObject("Label", button) { LocalPosition = new Vector3(0, 0, -1) };
        caption.Add(new TextLabel { Text = label, FontSize = 40, Color = Color.FromBytes(60, 20, 0) });
        button.Add<UiButton>().Clicked += _ => onClick();
    }
}

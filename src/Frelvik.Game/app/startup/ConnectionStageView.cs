/*
 * Builds the login stage's scene in code. Build takes the picture from Look, adds the
 * ConnectionStage component and hands it the status text's object and the ring, which the stage
 * shows while connecting and hides when the server refuses the login. Look makes the picture
 * alone, so it can also stand under a root without the stage's logic.
 */
using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Startup;

/// <summary>The built-in look of the login stage: a deep casino gradient, the gold title, the status text and a turning ring of lights.</summary>
internal static class ConnectionStageView
{
    private static readonly Color Gold = Color.FromBytes(255, 204, 64);
    private static readonly Color DeepGold = Color.FromBytes(214, 120, 20);

    public static SceneObject Build()
    {
        var (root, status, busy) = Look("ConnectionStage");
        var stage = root.Add<ConnectionStage>();
        // Without these two references the stage would still connect but could not show or hide
        // its busy state, as it skips null objects.
        stage.m_TextObject = status.Object;
        stage.m_BufferObject = busy;
        root.Add<ConnectionStageSettings>();
        return root;
    }

    /// <summary>The stage's look alone, with the status text and the turning ring, under a new root of that name.</summary>
    public static (SceneObject Root, TextLabel Status, SceneObject Busy) Look(string name)
    {
        var root = new SceneObject(name);
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        // Depth sets the layering: background at 100, glow at 90, title shadow at 1, title at 0 in
        // front.
        var background = new SceneObject("Background", root) { LocalPosition = new Vector3(0, 0, 100) };
        background.Add(new ShapeView { Size = new Vector2(4000, 2400), Color = Color.FromBytes(58, 16, 96), GradientBottom = Color.FromBytes(8, 2, 24) });
        background.Add<ViewFill>();
        var glow = new SceneObject("Glow", root) { LocalPosition = new Vector3(0, 120, 90) };
        glow.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1300, 620), Color = Color.FromBytes(150, 60, 200, 70) });
        // The title's text again, moved 6 right and 6 down (174 against 180) and one step back.
        AddText(root, "TitleShadow", "FRELVIK", 150, new Vector3(6, 174, 1), Color.FromBytes(20, 0, 30, 200));
        AddText(root, "Title", "FRELVIK", 150, new Vector3(0, 180, 0), Gold);
        AddText(root, "Subtitle", "CASINO  SLOTS", 44, new Vector3(0, 70, 0), Color.FromBytes(250, 232, 190));
        var rule = new SceneObject("Rule", root) { LocalPosition = new Vector3(0, 30, 0) };
        rule.Add(new ShapeView { Kind = ShapeKind.Line, From = new Vector2(-300, 0), To = new Vector2(300, 0), Color = DeepGold, LineWidth = 3 });
        var status = AddText(root, "Status", ConnectionStage.CONNECTING_TEXT, 40, new Vector3(0, -250, 0), Color.White);
        var busy = new SceneObject("Busy", root) { LocalPosition = new Vector3(0, -120, 0) };
        busy.Add<BusyIndicator>();
        const int Lights = 12;
        for (var i = 0; i < Lights; i++)
        {
            // Twelve lights stand 30 degrees apart on a circle of radius 56: light 0 at (56, 0),
            // light 3 at (0, 56).
            var angle = i * MathF.Tau / Lights;
            var light = new SceneObject("Light" + i, busy) { LocalPosition = new Vector3(MathF.Cos(angle) * 56, MathF.Sin(angle) * 56, 0) };
            // Size and opacity grow around the ring, so its turning can be seen: light 0 is 10
            // wide at alpha 0.25, light 11 is 23.2 wide at about 0.94.
            var size = 10f + (i * 1.2f);
            light.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size, size), Color = Color.Lerp(DeepGold, Gold, i / (float)Lights).WithAlpha(0.25f + (0.75f * i / Lights)) });
        }

        return (root, status, busy);
    }

    private static TextLabel AddText(SceneObject parent, string name, string text, float size, Vector3 position, Color color)
    {
        // A text gets its own object, so the status can be hidden without touching the titles.
        var holder = new SceneObject(name, parent) { LocalPosition = position };
        return holder.Add(new TextLabel { Text = text, FontSize = size, Color = color });
    }
}

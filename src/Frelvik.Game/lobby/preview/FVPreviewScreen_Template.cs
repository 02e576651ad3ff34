/*
 * Builds in code the object trees for the preview screen and for a plain machine description.
 * Build puts the screen component on the root and hands it the description holder and both
 * buttons; create later fills that holder and subscribes to the buttons' clicks, so these
 * references must be set by then. The pieces share one run of draw orders, 1200 to 1205, from the
 * dimmer up to the button texts.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Preview;

public sealed partial class FVPreviewScreen
{
    public const string DESCRIPTION_TEMPLATE_NAME = "MachineDescription";

    /// <summary>The built-in "PreviewScreen": a dimmer that takes every touch, a panel with the description's place, "PLAY" and a close button.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(PREFAB_NAME) { LocalPosition = new Vector3(0, 0, -30) };
        SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.6f), order: 1200).Object.Add<ViewFill>();
        // The collider sits on the root and is far larger than the 3840 by 2160 dimmer, so its
        // touch area does not depend on the drawn size.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var panel = new SceneObject("Panel", root);
        // The frame is 12 units larger than the body both ways, which leaves a 6-unit border; its
        // radius of 46 is the body's 40 plus that border.
        SceneArt.Rounded(panel, "Frame", new Vector2(812f, 552f), 46f, SceneArt.Hex("#ffd54a"), SceneArt.Hex("#b8860b"), order: 1201);
        SceneArt.Rounded(panel, "Body", new Vector2(800f, 540f), 40f, SceneArt.Hex("#5b1a8a"), SceneArt.Hex("#2a0845"), order: 1202);
        var holder = new SceneObject("Description", panel) { LocalPosition = new Vector3(0, 60, 0) };
        var play = Button(panel, "PlayButton", "PLAY", new Vector2(300f, 90f), new Vector3(0, -190, 0), "#6ee7b7", "#047857");
        var close = Button(panel, "CloseButton", "X", new Vector2(70f, 70f), new Vector3(370, 240, 0), "#ff6b81", "#a4133c");
        var screen = root.Add<FVPreviewScreen>();
        screen.descriptionHolder = holder;
        screen.playButton = play;
        screen.closeButton = close;
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>The least "MachineDescription": a title for machines whose content brings no description of their own.</summary>
    public static SceneObject BuildDescription()
    {
        // least form: each machine's content describes it with its own art and texts
        var root = new SceneObject(DESCRIPTION_TEMPLATE_NAME);
        // Order 1203 puts the title above the panel body (1202) and below the button plates
        // (1204).
        var title = SceneArt.Label(root, "Title", "CHOOSE YOUR BET AND PLAY", 44f, SceneArt.Hex("#ffd54a"), order: 1203);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#2a0845");
        return root;
    }

    private static UiButton Button(SceneObject parent, string name, string text, Vector2 size, Vector3 position, string top, string bottom)
    {
        var button = new SceneObject(name, parent) { LocalPosition = position };
        // Half the height as radius rounds the ends fully: 45 for the 300 by 90 play button, and
        // 35 for the 70 by 70 close button, which becomes a circle.
        SceneArt.Rounded(button, name + "Plate", size, size.Y / 2f, SceneArt.Hex(top), SceneArt.Hex(bottom), order: 1204);
        var label = SceneArt.Label(button, name + "Text", text, size.Y * 0.5f, Color.White, order: 1205);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Darker(SceneArt.Hex(bottom), 0.5f);
        button.Add(new BoxCollider { Size = size });
        return button.Add<UiButton>();
    }
}

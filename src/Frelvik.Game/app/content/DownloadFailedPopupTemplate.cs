/*
 * Builds the download-failed notice in code as an object tree: a root at z -40 and, under it, one
 * plate that holds the frame, body, title and description. The popup component sits on the root
 * and reaches both texts and the plate through references set just before the root is returned.
 */
using System.Numerics;
using Frelvik.Game.App.Network;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Content;

/// <summary>The built-in download-failed notice: a rounded plate with a title and the reason, above the lobby, taking no touch.</summary>
public static class DownloadFailedPopupTemplate
{
    public const string TEMPLATE_NAME = "DownloadFailedPopup";
    public const string DEFAULT_TITLE = "DOWNLOAD FAILED";

    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0, 0, -40) };
        var plate = new SceneObject("Plate", root);
        var size = new Vector2(760f, 250f);
        // 12 units larger than the body on both axes, so a 6-unit rim shows on each side; the
        // corner radius grows by the same 6, from 34 to 40.
        SceneArt.Rounded(plate, "Frame", size + new Vector2(12f, 12f), 40f, SceneArt.Hex("#ffd54a"), SceneArt.Hex("#b8860b"), order: 1500);
        SceneArt.Rounded(plate, "Body", size, 34f, SceneArt.Hex("#5b1a8a"), SceneArt.Hex("#2a0845"), order: 1501);
        var title = SceneArt.Label(plate, "Title", DEFAULT_TITLE, 52f, SceneArt.Hex("#ffd54a"), new Vector3(0, 55, 0), 1502);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#2a0845");
        var description = SceneArt.Label(plate, "Description", string.Empty, 30f, Color.White, new Vector3(0, -35, 0), 1502);
        description.Box = new Vector2(size.X - 60f, 110f);
        description.AutoSize = true;
        var popup = root.Add<TweenDownloadFailedPopup>();
        popup.titleTextObject = title.Object;
        popup.descriptionTexObject = description.Object;
        popup.popupGraphics = plate;
        return root;
    }
}

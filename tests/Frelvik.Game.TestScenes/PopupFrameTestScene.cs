/*
 * Places three popup frames of different inner sizes side by side and checks the vertex count of
 * each mesh. The Popup helper builds an object with the mesh and, when there is a title, a label
 * as its child.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>The popup frame mesh at three inner sizes, down to none: the same 43-unit gilded frame around a plum fill.</summary>
public sealed class PopupFrameTestScene : TestScene
{
    public override string Name => "PopupFrame";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Popup Frame", "one atlas picture cut into corners, edges and fill for any size");
        Popup(root, "WELCOME BACK!", new Vector2(-360f, -30f), 560u, 360u);
        Popup(root, "NEW TASK", new Vector2(420f, 120f), 300u, 120u);
        // The smallest case: no inner area, and an empty title so that no label is made.
        Popup(root, string.Empty, new Vector2(420f, -240f), 0u, 0u);
        // A mesh that was not built gives null, which is not equal to 24, so it fails the check
        // too.
        AddAssert("every popup has its 24 corners", () => root.GetAllInChildren<CasinoFrelvikPopupScreenMesh>().All(p => p.mesh?.Vertices.Count == 24));
    }

    private static void Popup(SceneObject root, string title, Vector2 at, uint width, uint height)
    {
        var popup = new SceneObject("Popup " + width + "x" + height, root) { LocalPosition = new Vector3(at, 0f) };
        popup.Add(new CasinoFrelvikPopupScreenMesh { width = width, height = height, order = 3 });
        if (title.Length > 0)
        {
            // The title sits 40 units below the inner top edge: a height of 360 gives y = 140, a
            // height of 120 gives y = 20. Order 4 puts it above the mesh's 3.
            new SceneObject("Title", popup) { SortingOrder = 4, LocalPosition = new Vector3(0f, (height / 2f) - 40f, 0f) }
                .Add(new TextLabel { Text = title, Font = "bold", FontSize = 44f, Color = Color.FromBytes(255, 214, 90), OutlineWidth = 2f, OutlineColor = Color.FromBytes(60, 20, 10) });
        }
    }
}

/*
 * Sets up the stage on which the package scenes put their tiles. Strip creates the scroll area and
 * its container, wires them into a SceneStrip and initializes it; the caller then fills it with
 * BuildView.
 */
using System.Numerics;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>What the package scenes share: a strip of the store's tiles in a sideways scroll area on a dark stage.</summary>
internal static class PackageSceneRig
{
    /// <summary>The world position of the strip's first slot.</summary>
    public static readonly Vector3 FirstSlot = new(-620f, -20f, 0f);

    public static SceneStrip Strip(SceneObject root, string title, string caption)
    {
        WinSceneServices.Install(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, title, caption);
        var viewport = new SceneObject("Viewport", root) { LocalPosition = new Vector3(0f, -20f, 0f) };
        var container = new SceneObject("Items", viewport);
        var point = new SceneObject("FirstSlot", root) { Position = FirstSlot };
        // The content starts with no width; the strip widens it as columns are added.
        var area = viewport.Add(new UiScrollArea { Content = container, ViewportSize = new Vector2(1860f, 560f), Horizontal = true, Vertical = false, ContentSize = new Vector2(0f, 560f) });
        var strip = root.Add(new SceneStrip { m_ItemsContainer = container, m_ItemsInstantiationPoint = point, m_ItemsScrollArea = area, m_MinPackagesAmount = 3 });
        strip.UseStoreTiles(root.Engine);
        // Comes after the references and tiles are set. The time is a constant, the same on each
        // run.
        strip.Initialize(SceneStrip.TAG, null, new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc), null);
        return strip;
    }

    /// <summary>
    /// Gives null both when the path finds no object and when that object has no SpriteView.
    /// </summary>
    public static SpriteView? Sprite(BundledPackage tile, string path) => tile.Object.FindDescendant(path)?.Get<SpriteView>();
}

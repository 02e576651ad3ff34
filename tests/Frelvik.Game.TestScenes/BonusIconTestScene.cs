using System.Numerics;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A selectable bonus game's icon alone in the middle of the screen, 256 pixels across in a 1280 × 720
/// window, so the scene viewer's cropped screenshot gives the icon the server serves
/// (the built-in hi-lo game's).
/// </summary>
public sealed class BonusIconTestScene : TestScene
{
    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        SceneSetup.CameraAndBackdrop(root);
        HiLoArt.Ensure(root.Engine);
        var sprite = HiLoArt.ICON;
        var icon = new SceneObject("Icon", root) { SortingOrder = 100 };
        icon.Add(new SpriteView { Sprite = sprite, Size = new Vector2(384f, 384f) });
        AddAssert("the icon is shown", () => icon.ActiveInHierarchy);
    }
}

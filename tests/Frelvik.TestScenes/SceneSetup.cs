using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>What every test scene starts with: a main camera over 1920 × 1080 world units and a plain backdrop.</summary>
internal static class SceneSetup
{
    public static Camera CameraAndBackdrop(SceneObject root)
    {
        var camera = new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(24, 20, 38) });
        var backdrop = new SceneObject("Backdrop", root) { SortingOrder = -100 };
        backdrop.Add(new ShapeView { Size = new Vector2(1920f, 1080f), Color = Color.FromBytes(40, 34, 64), GradientBottom = Color.FromBytes(14, 12, 26) });
        return camera;
    }

    public static T At<T>(SceneObject root, string name, Vector2 position, T component)
        where T : Component
    {
        var obj = new SceneObject(name, root);
        obj.LocalPosition = new Vector3(position, 0f);
        return obj.Add(component);
    }
}

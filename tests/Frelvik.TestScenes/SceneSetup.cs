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

    /// <summary>The scene's heading across the top and a line under it saying what it shows.</summary>
    public static void Heading(SceneObject root, string title, string caption)
    {
        At(root, "Title", new Vector2(0f, 440f), new TextLabel { Text = title, Font = "bold", FontSize = 72f, Color = ScenePalette.Gold, OutlineWidth = 3f, OutlineColor = ScenePalette.DeepGold });
        At(root, "Caption", new Vector2(0f, 370f), new TextLabel { Text = caption, FontSize = 30f, Color = ScenePalette.Muted });
    }

    /// <summary>A soft halo of <paramref name="color"/> behind a piece, drawn below it.</summary>
    public static ShapeView Glow(SceneObject parent, Vector2 size, Color color, float feather = 80f)
    {
        var glow = new SceneObject("Glow", parent) { SortingOrder = -1 };
        return glow.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = size, Color = color, Feather = feather });
    }
}

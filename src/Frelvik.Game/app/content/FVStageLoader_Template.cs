using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Content;

public sealed partial class FVStageLoader
{
    /// <summary>The built-in "StageLoader": a full-screen backdrop over a dimmer that takes every touch, in front of every stage.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(LoadingManager.STAGE_LOADER_TEMPLATE_NAME) { LocalPosition = new Vector3(0, 0, -80) };
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var dark = SceneArt.Shape(root, "DarkLayer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.35f), order: 1900);
        dark.Object.Add<ViewFill>();
        var background = SceneArt.Shape(root, "Background", ShapeKind.Rectangle, new Vector2(3840f, 2160f), SceneArt.Hex("#2a0845"), order: 1901);
        background.Object.Add<ViewFill>();
        var loader = root.Add<FVStageLoader>();
        loader.darkLayer = dark;
        loader.backgroundSprite = background;
        return root;
    }
}

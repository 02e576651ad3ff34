using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Content;

public sealed partial class FVStageLoader
{
    /// <summary>Dots of the loading progress and how much their holder scales them (their bounce is in its local units).</summary>
    private const int DotCount = 3;
    private const float DotScale = 12f;

    /// <summary>
    /// The built-in "StageLoader": a full-screen backdrop over a dimmer that takes every touch, in
    /// front of every stage, and on it the word "LOADING" over three bouncing dots.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(LoadingManager.STAGE_LOADER_TEMPLATE_NAME) { LocalPosition = new Vector3(0, 0, -80) };
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var dark = SceneArt.Shape(root, "DarkLayer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.35f), order: 1900);
        dark.Object.Add<ViewFill>();
        var background = SceneArt.Shape(root, "Background", ShapeKind.Rectangle, new Vector2(3840f, 2160f), SceneArt.Hex("#2a0845"), order: 1901);
        background.Object.Add<ViewFill>();
        var progress = new SceneObject("LoadingProgress", root) { LocalPosition = new Vector3(0, -20, 0) };
        var title = SceneArt.Label(progress, "LoadingText", "LOADING", 56f, SceneArt.Hex("#ffe08a"), new Vector3(0, 50, 0), 1902);
        title.OutlineWidth = 3f;
        title.OutlineColor = SceneArt.Hex("#1a0530");
        var holder = new SceneObject("Dots", progress) { LocalPosition = new Vector3(0, -40, 0), LocalScale = new Vector3(DotScale, DotScale, 1f) };
        var dots = new List<SceneObject>();
        for (var i = 0; i < DotCount; i++)
        {
            var x = (i - ((DotCount - 1) / 2f)) * 3.2f;
            dots.Add(SceneArt.Ball(holder, "Dot" + (i + 1), new Vector2(2f, 2f), SceneArt.Hex("#fff3c4"), SceneArt.Hex("#f5a524"), new Vector3(x, 0, 0), 1903).Object);
        }

        holder.Add(new LoadingDotsAnimation { dots = dots });
        var loader = root.Add<FVStageLoader>();
        loader.darkLayer = dark;
        loader.backgroundSprite = background;
        loader.loadingProgress = progress;
        return root;
    }
}

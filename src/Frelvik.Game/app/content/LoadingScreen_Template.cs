using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Content;

public sealed partial class LoadingScreen
{
    public const string TEMPLATE_NAME = "LoadingScreen";

    /// <summary>The built-in template: a dimmer that takes every touch, a ring spinner with a bright head, the text below.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0, 0, -50) };
        SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.6f), order: 900).Object.Add<ViewFill>();

        // Far larger than any window shows, so it takes every touch however the camera fits.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var spinner = new SceneObject("Spinner", root) { LocalPosition = new Vector3(0, 40, 0) };
        var ring = SceneArt.Shape(spinner, "Ring", ShapeKind.Ellipse, new Vector2(120f, 120f), SceneArt.Hex("#ffd54a").WithAlpha(0.35f), order: 901);
        ring.Filled = false;
        ring.LineWidth = 10f;
        SceneArt.Shape(spinner, "Head", ShapeKind.Ellipse, new Vector2(26f, 26f), SceneArt.Hex("#ffd54a"), new Vector3(0, 55, 0), 902);
        var label = SceneArt.Label(root, "Text", DEFAULT_LOADING_TEXT, 40f, Color.White, new Vector3(0, -70, 0), 903);
        root.Add<Screen>();
        var screen = root.Add<LoadingScreen>();
        screen.loadingBarSprite = spinner;
        screen.loadingLabel = label;
        return root;
    }
}

using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The helpers of <see cref="Tools"/> that read the screen's edges in world units.</summary>
public static class ToolsScreen
{
    extension(Tools)
    {
        /// <summary>Always false: the game has no tablet layout.</summary>
        public static bool IS_IPad => false;

        public static float GetScreenLeftXValue() => ViewportToWorld(Vector2.Zero).X;

        public static float GetScreenRightXValue() => ViewportToWorld(Vector2.One).X;

        public static float GetScreenTopYValue() => ViewportToWorld(Vector2.One).Y;

        public static float GetScreenBottomYValue() => ViewportToWorld(Vector2.Zero).Y;

        public static float getScreenWidth() => GetScreenRightXValue() - GetScreenLeftXValue();

        public static float getScreenHeight() => GetScreenTopYValue() - GetScreenBottomYValue();

        public static float getScreenRatio() => getScreenWidth() / getScreenHeight();

        /// <summary>The world point of a viewport point ((0, 0) bottom left, (1, 1) top right).</summary>
        public static Vector2 viewportToWorldPoint(Vector2 viewport) => ViewportToWorld(viewport);

        public static Vector3 getScreenCenter() => new(GetScreenRightXValue() - (getScreenWidth() / 2), GetScreenTopYValue() - (getScreenHeight() / 2), 0);

        /// <summary>
        /// Moves a full-window screen to the view's centre, whatever its parent, so its panel and
        /// its dimmer cover the window; its depth stays.
        /// </summary>
        public static void placeAtScreenCenter(SceneObject target)
        {
            ArgumentNullException.ThrowIfNull(target);
            var centre = getScreenCenter();
            target.Position = target.Position with { X = centre.X, Y = centre.Y };
        }

        /// <summary>Linear in the screen's aspect ratio: the minimum at 4:3, the maximum at 2436 × 1125, not clamped.</summary>
        public static float getValueByScreenRatioInRange(float minimum, float maximum) =>
            minimum + ((maximum - minimum) * (getScreenRatio() - 1.3333334f) / 0.8319999f);
    }

    // The main camera's view, or the plain screen when the scene has no camera (world units are pixels).
    private static Vector2 ViewportToWorld(Vector2 viewport)
    {
        var engine = Engine.Current;
        if (engine.MainCamera is { } camera)
        {
            return camera.ViewportToWorld(viewport);
        }

        return new Vector2((viewport.X - 0.5f) * engine.Screen.Width, (viewport.Y - 0.5f) * engine.Screen.Height);
    }
}

/*
 * Builds a complete screen under a holder object and returns it with the Screen component
 * attached. The holder carries the offset, the panel is the part that gets animated, and the dim
 * layer is handed to Screen for fading. The caller chooses the animation through a callback.
 * ShowcaseScreenCloser on the same holder finds the Screen when the back key arrives.
 */
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>The three showcase screens: a dimmed layer, a rimmed panel with a ribbon title, a prize line and a gold button.</summary>
internal static class ShowcaseScreens
{
    public static Screen Open(SceneObject root, string title, string prize, Color tone, Vector3 offset, Action<Screen> animate)
    {
        var holder = new SceneObject("Screen_" + title, root) { LocalPosition = offset };
        // Cancels the holder's offset so the dimming still covers the whole view: an offset of
        // (100, 50) puts the layer at (-100, -50) inside the holder.
        var dim = new SceneObject("Dim", holder) { LocalPosition = new Vector3(-offset.X, -offset.Y, 1) };
        var layer = dim.Add(new ShapeView { Size = new Vector2(1920, 1080), Color = Color.Black.WithAlpha(1f) });
        var panel = ToolkitArt.Panel(holder, "Panel", new Vector2(640, 520), new Vector3(0, 0, -1), tone, tone * new Color(0.25f, 0.2f, 0.35f));
        var ribbon = ToolkitArt.Panel(panel, "Ribbon", new Vector2(440, 90), new Vector3(0, 260, -1), ToolkitArt.Gold, ToolkitArt.DeepGold);
        ToolkitArt.Label(ribbon, "Title", title, 46, new Vector3(0, 0, -1), ToolkitArt.Ink);
        var burst = new SceneObject("Burst", panel) { LocalPosition = new Vector3(0, 40, -0.5f) };
        burst.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(360, 240), Color = ToolkitArt.Gold.WithAlpha(0.5f), Feather = 90 });
        ToolkitArt.Label(panel, "Prize", prize, 72, new Vector3(0, 40, -1), ToolkitArt.Gold);
        ToolkitArt.Label(panel, "Hint", "Press Esc to close", 26, new Vector3(0, -80, -1), Color.White.WithAlpha(0.8f));
        ToolkitArt.Pill(panel, "Collect", "COLLECT", new Vector2(280, 84), new Vector3(0, -180, -1));
        holder.Add<ShowcaseScreenCloser>();
        var screen = new Screen { fadeLayer = layer, fadeAmount = 0.35f, fadeDuration = 0.3f, objectToAnimate = panel };
        // Runs before the screen is attached, so the animation settings are in place when the
        // component joins the holder.
        animate(screen);
        return holder.Add(screen);
    }
}

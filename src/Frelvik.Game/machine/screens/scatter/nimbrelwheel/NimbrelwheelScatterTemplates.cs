/*
 * Draws the prize wheel's free-spins popup in code and registers the factory for it. Build makes a
 * root with a dim layer and a collider, hangs the marquee under a separate content object, then
 * adds two components to the root: a Screen that takes the pieces to fade and animate, and a
 * NimbrelwheelWinScatterScreen that takes the button and both number labels. Perimeter supplies
 * the positions for the ring of bulbs. Register has to run before the template is requested.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Screens.Scatter.NimbrelWheel;

/// <summary>
/// The prize-wheel machine's free-spins screen, "NimbrelwheelWinScatterScreen" under its tag: a
/// royal-purple marquee in a gold frame of bulbs, "FREE SPINS WON!", the free spins in big gold
/// figures, the burning frames that come with them and a SPIN button.
/// </summary>
public static class NimbrelwheelScatterTemplates
{
    public const string TAG = "fv_nimbrelwheel";

    private const int Order = 900;

    private static readonly Color Gold = SceneArt.Hex("#ffd86b");
    private static readonly Color DeepGold = SceneArt.Hex("#a8650f");
    private static readonly Color Cream = SceneArt.Hex("#fff4d0");
    private static readonly Color Night = SceneArt.Hex("#160524");
    private static readonly Color Flame = SceneArt.Hex("#ff7a1a");

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(NimbrelwheelWinScatterScreen.TEMPLATE, Build, TAG);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(NimbrelwheelWinScatterScreen.TEMPLATE) { SortingOrder = Order };
        // Starts at alpha 0 because the Screen below takes it as its fade layer, with a fadeAmount
        // of 0.8.
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(3840f, 2160f), new Color(0f, 0f, 0f, 0f), Vector3.Zero, Order);
        root.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        // The marquee hangs here rather than on the root, so animating it leaves the dim layer and
        // the collider in place.
        var content = new SceneObject("Content", root) { LocalPosition = new Vector3(0f, 0f, -5f), SortingOrder = Order + 1 };
        SceneArt.Rays(content, 20, 900f, 90f, 14f, Gold, 0.2f, 0.12f, Order + 1);
        SceneArt.Feathered(content, "Glow", ShapeKind.RoundedRectangle, new Vector2(1040f, 720f), Flame.WithAlpha(0.5f), Vector3.Zero, Order + 2, 70f).CornerRadius = 80f;
        SceneArt.Rounded(content, "Rim", new Vector2(960f, 640f), 60f, Gold, DeepGold, Vector3.Zero, Order + 3);
        var face = SceneArt.Rounded(content, "Face", new Vector2(910f, 590f), 46f, SceneArt.Hex("#5b1a80"), Night, Vector3.Zero, Order + 4);
        _ = face;
        for (var k = 0; k < 28; k++)
        {
            // Dividing by 28 keeps t below 1, so the last bulb (27/28) stops one step short of the
            // first. The 935 by 615 path runs midway between the rim (960 by 640) and the face
            // (910 by 590), with 3100 / 28, about 110.7 units, between bulbs.
            var t = k / 28f;
            var at = Perimeter(t, 935f, 615f);
            SceneArt.Feathered(content, "BulbGlow" + k, ShapeKind.Ellipse, new Vector2(30f, 30f), Gold.WithAlpha(0.6f), new Vector3(at, 0f), Order + 5, 8f);
            SceneArt.Ball(content, "Bulb" + k, new Vector2(16f, 16f), Cream, Gold, new Vector3(at, 0f), Order + 6);
        }

        var title = SceneArt.Glyph(content, "Title", "FREE SPINS WON!", 72f, Gold, new Vector3(0f, 205f, 0f), Order + 8);
        title.OutlineWidth = 6f;
        title.OutlineColor = Night;
        // The screen component reads its count back out of this label, so the text has to stay a
        // bare integer.
        var spins = SceneArt.Glyph(content, "FreeSpins", "10", 190f, Gold, new Vector3(0f, 40f, 0f), Order + 8);
        spins.OutlineWidth = 10f;
        spins.OutlineColor = SceneArt.Hex("#5d2a00");
        var frameRow = new SceneObject("FramesRow", content) { LocalPosition = new Vector3(0f, -110f, 0f), SortingOrder = Order + 8 };
        SceneArt.Outline(frameRow, "FrameIcon", ShapeKind.RoundedRectangle, new Vector2(70f, 70f), 9f, Flame, new Vector3(-190f, 0f, 0f), Order + 8, 10f);
        SceneArt.Feathered(frameRow, "FrameHeat", ShapeKind.RoundedRectangle, new Vector2(96f, 96f), Flame.WithAlpha(0.45f), new Vector3(-190f, 0f, 0f), Order + 7, 20f);
        var frames = SceneArt.Glyph(frameRow, "Frames", "3", 64f, Cream, new Vector3(-105f, 0f, 0f), Order + 9);
        frames.OutlineWidth = 4f;
        frames.OutlineColor = Night;
        SceneArt.Glyph(frameRow, "FramesLabel", "BURNING FRAMES", 44f, Cream, new Vector3(110f, 0f, 0f), Order + 9).OutlineColor = Night;
        var button = SceneArt.PillButton(content, "SpinButton", "SPIN", new Vector2(300f, 96f), new Vector3(0f, -220f, -1f), SceneArt.Hex("#43a047"), SceneArt.Hex("#1b5e20"), Gold, DeepGold, Order + 10);
        // Has to sit on the same object as the component added next, which finds it with
        // Object.Get and closes through it.
        root.Add(new Screen
        {
            fadeLayer = dim,
            fadeAmount = 0.8f,
            fadeDuration = 0.3f,
            objectToAnimate = content,
        });
        root.Add(new NimbrelwheelWinScatterScreen { spinButton = button, m_TextFreeSpins = spins, m_TextFrames = frames });
        return root;
    }

    // A point at fraction t round a rectangle's edge, clockwise from its top-left corner.
    private static Vector2 Perimeter(float t, float width, float height)
    {
        var total = 2f * (width + height);
        var d = t * total;
        var (hw, hh) = (width / 2f, height / 2f);
        // The arms depend on their order, each assuming the earlier edges are used up. With 935 by
        // 615 and t = 9/28, d is about 996.4, which is 61.4 past the top edge and gives (467.5,
        // 246.1). At t = 1 the last arm is back at the starting corner.
        return d switch
        {
            _ when d < width => new Vector2(-hw + d, hh),
            _ when d < width + height => new Vector2(hw, hh - (d - width)),
            _ when d < (2f * width) + height => new Vector2(hw - (d - width - height), -hh),
            _ => new Vector2(-hw, -hh + (d - (2f * width) - height)),
        };
    }
}

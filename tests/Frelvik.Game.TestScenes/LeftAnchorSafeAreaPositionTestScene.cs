/*
 * Checks that a menu placed by LeftAnchorSafeAreaPosition follows the safe area as it is when the
 * menu starts, and does not move later. A SimulatedNotch added as an engine system supplies the
 * inset, which begins without a notch and is set to 120 halfway through. One menu is built before
 * that change and one after it, and their world x values are compared with positions worked out
 * from the window's width. Title, tiles, shade and lens are there for the viewer, and no check
 * reads them.
 */
using System.Numerics;
using Frelvik.Game.UI.Layout;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A lobby's side menu placed against the left edge of the safe area when it starts: on a plain
/// screen it stands its offset from the window's edge; with a notch on the left a menu opened then
/// stands clear of it, while the menu placed before stays where it started. The camera draws one
/// world unit per pixel, the scale the placement's pixel inset assumes.
/// </summary>
public sealed class LeftAnchorSafeAreaPositionTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// The distance passed to the menu's component and also used in the checks, so both sides
    /// change together.
    /// </summary>
    private const float Offset = 90f;
    private const float MenuY = -40f;
    private const float Notch = 120f;
    private readonly SimulatedNotch notch = new();

    protected override void Create(SceneObject root)
    {
        var camera = SceneSetup.CameraAndBackdrop(root);
        camera.ScaleMode = CameraScaleMode.Fixed;
        // The notch has to be an engine system before the first menu is built, so that both menus
        // are placed under the same simulated screen.
        Engine.AddSystem(FramePhase.Input, notch);
        Pinned(root, "Title", ScreenAnchor.Top, new Vector2(0f, -70f), new TextLabel { Text = "Left safe-area anchor", Font = "bold", FontSize = 60f, Color = ScenePalette.Gold, OutlineWidth = 3f, OutlineColor = ScenePalette.DeepGold });
        Pinned(root, "Caption", ScreenAnchor.Top, new Vector2(0f, -125f), new TextLabel { Text = "the side menu starts on the safe area's left edge, clear of the notch", FontSize = 26f, Color = ScenePalette.Muted });
        Machines(root);
        // The shade starts with no width, so it shows nothing until the notch step gives it one.
        var notchShade = Pinned(root, "Notch", ScreenAnchor.Left, Vector2.Zero, new ShapeView { Size = new Vector2(0f, 3000f), Color = Color.Black });
        notchShade.Object.LocalPosition = new Vector3(0f, 0f, -2f);
        var lens = Pinned(root, "NotchLens", ScreenAnchor.Left, Vector2.Zero, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(26f), Color = Color.FromBytes(30, 34, 60), GradientBottom = Color.FromBytes(80, 90, 150), Gradient = ShapeGradient.Radial });
        lens.Object.LocalPosition = new Vector3(0f, 0f, -2f);
        lens.Object.SortingOrder = 6;
        SceneObject before = Menu(root, "MenuBefore");
        // Assigned inside the notch step, which is why the check that follows tests it for null
        // first.
        SceneObject after = null!;

        AddUntilStep("on a plain screen the menu stands its offset from the left edge", () => At(before, Left() + Offset));
        AddStep("a notch takes the left 120 pixels; open the menu again", () =>
        {
            // The inset is set before the second menu is built in this same step, because the menu
            // takes its place from the safe area it finds when it starts.
            notch.Inset = Notch;
            notchShade.Size = new Vector2(Notch, 3000f);
            // Half the notch's width moves the centred shade inward: at 120 wide and 60 from the
            // edge, it covers pixels 0 to 120.
            notchShade.Object.Get<CameraAnchor>()!.Offset = new Vector2(Notch / 2f, 0f);
            lens.Object.Get<CameraAnchor>()!.Offset = new Vector2(Notch / 2f, 0f);
            // The first menu is dimmed and not removed, since the last check still needs its
            // position.
            Fade(before, 0.35f);
            after = Menu(root, "MenuAfter");
        });
        // On a window 1920 wide the left edge is at -960, so this menu is expected at -960 + 120 +
        // 90 = -750, and the earlier one at -870.
        AddUntilStep("the new menu stands its offset from the notch", () => after is not null && At(after, Notch + Left() + Offset));
        AddAssert("the menu placed before stayed where it started", () => At(before, Left() + Offset));
    }

    /// <summary>The world x of the window's left edge: the camera looks at the origin, one unit a pixel.</summary>
    private float Left() => -Engine.Screen.Width / 2f;

    /// <summary>
    /// The x may differ by less than half a unit, but y and z must equal the values set in Menu
    /// exactly: the placement may change x alone.
    /// </summary>
    private static bool At(SceneObject menu, float x) => MathF.Abs(menu.Position.X - x) < 0.5f && menu.Position.Y == MenuY && menu.Position.Z == -1f;

    private static SceneObject Menu(SceneObject root, string name)
    {
        // The x of 0 is a starting value that the component replaces; at 0 the menu would stand in
        // the middle of the window.
        var menu = new SceneObject(name, root) { LocalPosition = new Vector3(0f, MenuY, -1f) };
        string[] labels = ["LOBBY", "SHOP", "GIFTS"];
        Color[] tones = [ScenePalette.Sapphire, ScenePalette.Emerald, ScenePalette.Ruby];
        for (var i = 0; i < labels.Length; i++)
        {
            // Gives rows at 150, 0 and -150, so the first label is at the top and the second is
            // level with the menu's own origin.
            var y = (1 - i) * 150f;
            Part(menu, new Vector2(0f, y + 10f), 6, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(112f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
            Part(menu, new Vector2(0f, y + 10f), 7, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(96f), Color = tones[i], GradientBottom = ScenePalette.PanelDark });
            Part(menu, new Vector2(0f, y - 62f), 7, new TextLabel { Text = labels[i], Font = "bold", FontSize = 24f, Color = ScenePalette.Ink });
        }

        menu.Add(new LeftAnchorSafeAreaPosition { xOffset = Offset });
        return menu;
    }

    private static void Machines(SceneObject root)
    {
        string[] names = ["GOLDEN LINES", "RUBY RUSH", "LUCKY 7s"];
        Color[] tones = [ScenePalette.Gold, ScenePalette.Ruby, ScenePalette.Violet];
        for (var i = 0; i < names.Length; i++)
        {
            // Tiles stand 300 apart and 80 right of centre, at x -220, 80 and 380, which leaves
            // more room on the menu's side.
            var tile = new SceneObject(names[i], root) { LocalPosition = new Vector3(((i - 1) * 300f) + 80f, -40f, 0f) };
            Part(tile, Vector2.Zero, 1, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(260f, 340f), CornerRadius = 30f, Color = tones[i], GradientBottom = ScenePalette.PanelDark });
            Part(tile, new Vector2(0f, 40f), 2, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(140f), Color = Color.White, GradientBottom = tones[i], Gradient = ShapeGradient.Radial });
            Part(tile, new Vector2(0f, -110f), 2, new TextLabel { Text = names[i], Font = "bold", FontSize = 28f, Color = ScenePalette.Ink });
        }
    }

    private static void Fade(SceneObject menu, float alpha)
    {
        // The tint is set on each view found below the menu, as its discs and labels are separate
        // child objects.
        foreach (var view in menu.GetAllInChildren<Renderable>())
        {
            view.Tint = view.Tint.WithAlpha(alpha);
        }
    }

    /// <summary>
    /// Returns the view and not its holder, so a caller can resize it later and still reach the
    /// anchor through the view's Object.
    /// </summary>
    private static T Pinned<T>(SceneObject root, string name, ScreenAnchor anchor, Vector2 offset, T view)
        where T : Renderable
    {
        var holder = new SceneObject(name, root) { SortingOrder = 5 };
        holder.Add(new CameraAnchor { Anchor = anchor, Offset = offset });
        return holder.Add(view);
    }

    private static void Part(SceneObject parent, Vector2 at, int order, Renderable view)
    {
        var part = new SceneObject(parent.Name + "Part", parent) { LocalPosition = new Vector3(at, 0f), SortingOrder = order };
        part.Add(view);
    }
}

using System.Drawing;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The lobby screen at window sizes from 640 × 480 to 2560 × 1440, lying and standing: at each size
/// the level, its progress, the balance, the coin and premium store buttons, the settings button, the tabs and the bottom
/// bar's inbox button lie wholly on screen and the backdrop covers it. Each step sets the screen size and places the anchored parts at once, so the window's own
/// size shows in the picture and every size is checked in either host.
/// </summary>
public sealed class WindowSizesTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>Sizes checked, in pixels.</summary>
    public static readonly (int Width, int Height)[] Sizes =
    [
        (640, 480), (900, 700), (1280, 480), (1280, 720), (1920, 1080), (2560, 1440), (2560, 1080),
        (480, 640), (700, 900), (720, 1280), (1080, 1920), (1440, 2560),
    ];

    /// <summary>The parts that must stay in view: a shape or label on each.</summary>
    public static readonly string[] Parts = ["Level", "Score", "BalanceText", "StoreButton", "PremiumStoreButton", "SettingsButton", "AllTab", "FavoritesTab", "InboxButton"];

    protected override void Create(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        var gui = FVLobbyGUI.Build(root, "lobby");
        AddUntilStep("the lobby's intro has finished", () => gui.isLobbyIntroAnimationFinished);
        foreach (var (width, height) in Sizes)
        {
            var size = width.ToString(CultureInfo.InvariantCulture) + " × " + height.ToString(CultureInfo.InvariantCulture);
            AddAssert($"at {size} every part is on screen and the backdrop covers it", () => FitsAt(width, height));
        }
    }

    /// <summary>Whether every part lies inside a screen of that size, the backdrop covering it.</summary>
    public bool FitsAt(int width, int height) => Fits(Root, width, height, "Backdrop", Parts);

    /// <summary>
    /// Sets the screen to <paramref name="width"/> × <paramref name="height"/>, places the anchored
    /// and view-filling objects under <paramref name="root"/> at once and answers whether every one of
    /// <paramref name="parts"/> lies wholly on screen under the main camera, <paramref name="backdrop"/> covering it.
    /// </summary>
    public static bool Fits(SceneObject root, int width, int height, string backdrop, IEnumerable<string> parts)
    {
        ArgumentNullException.ThrowIfNull(root);
        var engine = root.Engine;
        engine.Screen.Resize(width, height);
        foreach (var anchor in root.GetAllInChildren<CameraAnchor>())
        {
            anchor.Refresh();
        }

        foreach (var fill in root.GetAllInChildren<ViewFill>())
        {
            fill.Refresh();
        }

        var camera = engine.MainCamera!;
        var screen = new RectangleF(0, 0, width, height);
        if (!ScreenRect(camera, root.FindDescendant(backdrop)!).Contains(screen))
        {
            return false;
        }

        return parts.All(name => root.FindDescendant(name) is { } part && Inside(screen, ScreenRect(camera, part)));
    }
    private static bool Inside(RectangleF screen, RectangleF part) =>
        part.Left >= screen.Left - 0.5f && part.Top >= screen.Top - 0.5f && part.Right <= screen.Right + 0.5f && part.Bottom <= screen.Bottom + 0.5f;

    /// <summary>The part's shape, text block or touch area (circle or box) in screen pixels (y down).</summary>
    private static RectangleF ScreenRect(Camera camera, SceneObject part)
    {
        RectangleF local;
        if (part.Get<ShapeView>() is { } shape)
        {
            local = new RectangleF(-shape.Size.X / 2f, -shape.Size.Y / 2f, shape.Size.X, shape.Size.Y);
        }
        else if (part.Get<TextLabel>() is { } text)
        {
            local = text.MeasuredBounds;
        }
        else if (part.Get<Frelvik.Platform.Input.CircleCollider>() is { } circle)
        {
            local = new RectangleF(-circle.Radius, -circle.Radius, circle.Radius * 2f, circle.Radius * 2f);
        }
        else
        {
            var box = part.Get<Frelvik.Platform.Input.BoxCollider>()!.Size;
            local = new RectangleF(-box.X / 2f, -box.Y / 2f, box.X, box.Y);
        }

        var scale = part.LossyScale;
        var centre = new Vector2(part.Position.X, part.Position.Y);
        var a = camera.WorldToScreen(centre + (new Vector2(local.Left, local.Top) * new Vector2(scale.X, scale.Y)));
        var b = camera.WorldToScreen(centre + (new Vector2(local.Right, local.Bottom) * new Vector2(scale.X, scale.Y)));
        return RectangleF.FromLTRB(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}

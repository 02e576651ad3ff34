using System.Numerics;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services;

/// <summary>
/// The built-in pre-permission screens and the notification icons, under the social bundle's tag
/// ("fv_shared_social"): the notifications screen (a ringing gold bell over a coin burst), the
/// tracking screen (a gold shield with a gift) and "notification_small" / "notification_big"
/// (a bell on a coin: the icons the device's notifications name).
/// </summary>
public static class PermissionPromptTemplates
{
    public const string REQUEST_TAG = "fv_shared_social";
    public const string SMALL_ICON = NotificationManager.SmallIcon;
    public const string LARGE_ICON = NotificationManager.LargeIcon;

    private static readonly Color Green = Color.FromBytes(88, 214, 62);
    private static readonly Color DeepGreen = Color.FromBytes(22, 120, 30);
    private static readonly Color Plum = Color.FromBytes(150, 84, 210);
    private static readonly Color DeepPlum = Color.FromBytes(70, 26, 120);
    private static readonly Color Cream = Color.FromBytes(255, 236, 200);
    private static readonly Color Ruby = Color.FromBytes(236, 52, 70);
    private static readonly Color DeepRuby = Color.FromBytes(130, 12, 32);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(AllowNotificationsOnIOSScreen.TEMPLATE_NAME, BuildNotificationsScreen, REQUEST_TAG);
        engine.Templates.Register(AllowIOSATTScreen.TEMPLATE_NAME, BuildTrackingScreen, REQUEST_TAG);
        engine.Templates.Register(SMALL_ICON, () => BuildIcon(SMALL_ICON, 96f), REQUEST_TAG);
        engine.Templates.Register(LARGE_ICON, () => BuildIcon(LARGE_ICON, 256f), REQUEST_TAG);
    }

    /// <summary>"AllowNotificationsOnIOSScreen": the bell, the offer and the allow and later buttons.</summary>
    public static SceneObject BuildNotificationsScreen()
    {
        var root = Frame(AllowNotificationsOnIOSScreen.TEMPLATE_NAME, "DON'T MISS A COIN!", out var panel, out var dim);
        var bell = Bell(panel, 250f, new Vector3(0f, 130f, -1f));
        bell.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        ToolkitArt.Label(panel, "Offer", "Turn on notifications and we'll tell you\nwhen your FREE COINS and bonuses are ready!", 34f, new Vector3(0f, -70f, -1f), Cream, new Vector2(820f, 110f));
        var allow = Button(panel, "ShowButton", "ALLOW", new Vector2(420f, 104f), new Vector3(0f, -185f, -2f), Green, DeepGreen, Color.White);
        var later = Button(panel, "LaterButton", "MAYBE LATER", new Vector2(300f, 70f), new Vector3(0f, -292f, -2f), Plum, DeepPlum, Cream);
        root.Add(new AllowNotificationsOnIOSScreen { showButton = allow, laterButton = later });
        AddScreen(root, panel, dim);
        return root;
    }

    /// <summary>"AllowIOSATTScreen": the shield, the request and the continue and not-now buttons.</summary>
    public static SceneObject BuildTrackingScreen()
    {
        var root = Frame(AllowIOSATTScreen.TEMPLATE_NAME, "OFFERS JUST FOR YOU", out var panel, out var dim);
        Shield(panel, 230f, new Vector3(0f, 130f, -1f));
        ToolkitArt.Label(panel, "Offer", "Allow tracking on the next screen so we can\npick the bonuses and deals you love most!", 34f, new Vector3(0f, -70f, -1f), Cream, new Vector2(820f, 110f));
        var allow = Button(panel, "ShowButton", "CONTINUE", new Vector2(420f, 104f), new Vector3(0f, -185f, -2f), Green, DeepGreen, Color.White);
        var later = Button(panel, "LaterButton", "NOT NOW", new Vector2(300f, 70f), new Vector3(0f, -292f, -2f), Plum, DeepPlum, Cream);
        root.Add(new AllowIOSATTScreen { showButton = allow, laterButton = later });
        AddScreen(root, panel, dim);
        return root;
    }

    /// <summary>A notification icon: a gold bell on a ruby coin of <paramref name="size"/> units.</summary>
    public static SceneObject BuildIcon(string name, float size)
    {
        var root = new SceneObject(name);
        var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(0f, 0f, 0.2f) };
        coin.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size, size), Color = Ruby, GradientBottom = DeepRuby, Gradient = ShapeGradient.Radial });
        var rim = new SceneObject("Rim", coin) { LocalPosition = new Vector3(0f, 0f, -0.05f) };
        rim.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size, size) * 0.94f, Color = ToolkitArt.Gold, Filled = false, LineWidth = size * 0.05f });
        Bell(root, size * 0.62f, new Vector3(0f, size * 0.02f, -0.1f));
        return root;
    }

    private static SceneObject Frame(string name, string title, out SceneObject panel, out ShapeView dim)
    {
        var size = Engine.Current.Screen;
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var shade = new SceneObject("Shade", root) { LocalPosition = new Vector3(0f, 0f, 1f) };
        dim = shade.Add(new ShapeView { Size = new Vector2(size.Width * 3f, size.Height * 3f), Color = new Color(0.03f, 0f, 0.07f, 1f) });
        shade.Add(new BoxCollider { Size = new Vector2(size.Width * 3f, size.Height * 3f) });
        panel = ToolkitArt.Panel(root, "Panel", new Vector2(940f, 700f), Vector3.Zero);
        var burst = new SceneObject("Burst", panel) { LocalPosition = new Vector3(0f, 120f, 0.2f) };
        burst.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(720f, 380f), Color = ToolkitArt.Gold.WithAlpha(0.24f), Feather = 160f });
        Rays(burst, 12, 300f);
        var ribbon = ToolkitArt.Panel(panel, "Ribbon", new Vector2(640f, 96f), new Vector3(0f, 350f, -1f), ToolkitArt.Gold, ToolkitArt.DeepGold);
        var heading = ToolkitArt.Label(ribbon, "Title", title, 48f, new Vector3(0f, 0f, -1f), Color.White);
        heading.OutlineColor = Color.FromBytes(120, 40, 0);
        heading.OutlineWidth = 3f;
        return root;
    }

    private static void AddScreen(SceneObject root, SceneObject panel, ShapeView dim)
    {
        panel.Add<DialogPop>();
        root.Add(new Screen
        {
            isTopScreen = true,
            fadeLayer = dim,
            fadeAmount = 0.75f,
            fadeDuration = 0.25f,
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -1200f, 0f),
            slideOutEase = Ease.SineIn,
            objectToAnimate = panel,
        });
    }

    // Soft gold rays fanning out behind the badge.
    private static void Rays(SceneObject parent, int count, float length)
    {
        for (var i = 0; i < count; i++)
        {
            var ray = new SceneObject("Ray" + i, parent) { LocalEulerAngles = new Vector3(0f, 0f, i * 360f / count) };
            var beam = new SceneObject("Beam", ray) { LocalPosition = new Vector3(0f, length / 2f, 0.05f) };
            beam.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(26f, length), CornerRadius = 13f, Color = ToolkitArt.Gold.WithAlpha(0.16f), Feather = 12f });
        }
    }

    // A gold bell: dome, flared body, lip, clapper and knob, with ringing arcs beside it.
    private static SceneObject Bell(SceneObject parent, float size, Vector3 position)
    {
        var bell = new SceneObject("Bell", parent) { LocalPosition = position };
        var light = Color.FromBytes(255, 244, 170);
        void Part(string name, ShapeKind kind, Vector2 partSize, Vector2 at, float z, float corner = 0f)
        {
            var part = new SceneObject(name, bell) { LocalPosition = new Vector3(at.X * size, at.Y * size, z) };
            part.Add(new ShapeView { Kind = kind, Size = partSize * size, CornerRadius = corner * size, Color = light, GradientBottom = ToolkitArt.DeepGold });
        }

        var glow = new SceneObject("Glow", bell) { LocalPosition = new Vector3(0f, 0f, 0.1f) };
        glow.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size * 1.25f, size * 1.25f), Color = ToolkitArt.Gold.WithAlpha(0.3f), Feather = size * 0.35f });
        Part("Knob", ShapeKind.Ellipse, new Vector2(0.16f, 0.16f), new Vector2(0f, 0.42f), -0.01f);
        Part("Dome", ShapeKind.Ellipse, new Vector2(0.56f, 0.5f), new Vector2(0f, 0.18f), -0.02f);
        Part("Body", ShapeKind.RoundedRectangle, new Vector2(0.62f, 0.42f), new Vector2(0f, -0.05f), -0.03f, 0.12f);
        Part("Flare", ShapeKind.RoundedRectangle, new Vector2(0.86f, 0.14f), new Vector2(0f, -0.27f), -0.04f, 0.07f);
        Part("Clapper", ShapeKind.Ellipse, new Vector2(0.18f, 0.18f), new Vector2(0f, -0.39f), -0.005f);
        var shine = new SceneObject("Shine", bell) { LocalPosition = new Vector3(-0.14f * size, 0.12f * size, -0.05f) };
        shine.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(0.08f, 0.34f) * size, CornerRadius = 0.04f * size, Color = new Color(1f, 1f, 1f, 0.45f) });
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var ring = 0; ring < 2; ring++)
            {
                var arc = new SceneObject("Ring", bell) { LocalPosition = new Vector3(0f, 0.05f * size, -0.06f) };
                var view = arc.Add(new ShapeView { Kind = ShapeKind.Polyline, Color = ToolkitArt.Gold, LineWidth = size * 0.035f, Cap = LineCap.Round, Join = LineJoin.Round });
                var radius = size * (0.55f + ring * 0.14f);
                for (var step = -3; step <= 3; step++)
                {
                    var angle = step * 0.16f;
                    view.Points.Add(new Vector2(side * MathF.Cos(angle) * radius, MathF.Sin(angle) * radius));
                }
            }
        }

        return bell;
    }

    // A gold shield with a ruby gift box on it.
    private static void Shield(SceneObject parent, float size, Vector3 position)
    {
        var shield = new SceneObject("Shield", parent) { LocalPosition = position };
        var glow = new SceneObject("Glow", shield) { LocalPosition = new Vector3(0f, 0f, 0.1f) };
        glow.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(size * 1.3f, size * 1.3f), Color = ToolkitArt.Gold.WithAlpha(0.3f), Feather = size * 0.35f });
        var outline = new SceneObject("Face", shield) { LocalPosition = new Vector3(0f, 0f, -0.01f) };
        var face = outline.Add(new ShapeView { Kind = ShapeKind.Polyline, Closed = true, Color = ToolkitArt.Gold, LineWidth = size * 0.07f, Join = LineJoin.Round, Feather = size * 0.05f });
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.42f, 0.4f), (0f, 0.5f), (0.42f, 0.4f), (0.38f, -0.08f), (0f, -0.5f), (-0.38f, -0.08f)])
        {
            face.Points.Add(new Vector2(x * size, y * size));
        }

        var fill = new SceneObject("Fill", shield) { LocalPosition = new Vector3(0f, 0.1f * size, 0f) };
        fill.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(0.68f, 0.66f) * size, CornerRadius = 0.24f * size, Color = DeepPlum, GradientBottom = Color.FromBytes(30, 8, 60) });
        var box = new SceneObject("Gift", shield) { LocalPosition = new Vector3(0f, -0.04f * size, -0.02f) };
        box.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(0.4f, 0.3f) * size, CornerRadius = 0.04f * size, Color = Ruby, GradientBottom = DeepRuby });
        var lid = new SceneObject("Lid", box) { LocalPosition = new Vector3(0f, 0.18f * size, -0.01f) };
        lid.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(0.46f, 0.09f) * size, CornerRadius = 0.03f * size, Color = Ruby, GradientBottom = DeepRuby });
        var ribbon = new SceneObject("Ribbon", box) { LocalPosition = new Vector3(0f, 0.04f * size, -0.02f) };
        ribbon.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(0.07f, 0.4f) * size, Color = ToolkitArt.Gold, GradientBottom = ToolkitArt.DeepGold });
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var loop = new SceneObject("Bow", box) { LocalPosition = new Vector3(side * 0.08f * size, 0.27f * size, -0.03f), LocalEulerAngles = new Vector3(0f, 0f, side * -30f) };
            loop.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(0.16f, 0.1f) * size, Color = ToolkitArt.Gold, GradientBottom = ToolkitArt.DeepGold });
        }
    }

    private static UiButton Button(SceneObject parent, string name, string text, Vector2 size, Vector3 position, Color top, Color bottom, Color ink)
    {
        var button = new SceneObject(name, parent) { LocalPosition = position };
        var rim = new SceneObject("Rim", button) { LocalPosition = new Vector3(0f, -6f, 0.1f) };
        rim.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size + new Vector2(10f, 10f), CornerRadius = (size.Y + 10f) / 2f, Color = bottom });
        button.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = size.Y / 2f, Color = top, GradientBottom = bottom });
        var shine = new SceneObject("Shine", button) { LocalPosition = new Vector3(0f, size.Y * 0.22f, -0.1f) };
        shine.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(size.X - 40f, size.Y * 0.34f), CornerRadius = size.Y * 0.17f, Color = new Color(1f, 1f, 1f, 0.3f) });
        var label = new SceneObject("Label", button) { LocalPosition = new Vector3(0f, 0f, -0.2f) };
        label.Add(new TextLabel { Text = text, FontSize = size.Y * 0.42f, Color = ink, Font = FontLibrary.BoldFont, OutlineWidth = 2f, OutlineColor = bottom });
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }
}

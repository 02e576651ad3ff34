using System.Numerics;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.PlayerScreens.Art;

/// <summary>
/// The built-in settings and support templates, drawn in code: the machine's "SettingsScreen", the
/// lobby's "LobbySettingsScreen", the contact form "ContactUs" with its "ContactUsConfirmation",
/// and the frame-rate counter "FPSCounter". Their toggle pictures are <see cref="SettingsArt"/>'s.
/// </summary>
public static partial class SettingsTemplates
{
    private const int Order = 800;

    /// <summary>Registers the templates; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(SettingsScreen.TEMPLATE_NAME, () => MachineSettings(engine));
        engine.Templates.Register(SettingsScreen.LOBBY_TEMPLATE_NAME, () => LobbySettings(engine));
        engine.Templates.Register(ContactUsScreen.TEMPLATE_NAME, () => ContactUs(engine));
        engine.Templates.Register(ContactUsScreen.CONFIRMATION_TEMPLATE_NAME, Confirmation);
        engine.Templates.Register(FPSCounter.TEMPLATE_NAME, Counter);
    }

    // The counter: a small dark pill at the top left of the window, over everything.
    private static SceneObject Counter()
    {
        var root = new SceneObject(FPSCounter.TEMPLATE_NAME) { LocalPosition = new Vector3(-840f, 500f, 0f), SortingOrder = 5000 };
        SceneArt.Rounded(root, "Back", new Vector2(180f, 54f), 27f, SceneArt.Hex("#111827").WithAlpha(0.85f), SceneArt.Hex("#000000").WithAlpha(0.85f), Vector3.Zero, 5000);
        var label = SceneArt.Label(root, "Rate", "-- FPS", 30f, SceneArt.Hex("#4ade80"), Vector3.Zero, 5001);
        root.Add(new FPSCounter { label = label });
        return root;
    }

    // The window's dimmer, the screen on the root with its scale-in body, and the body's panel and ribbon.
    private static (SceneObject Root, SceneObject Body) Frame(string name, string title, Vector2 size, Color top, Color bottom, Color glow)
    {
        var root = new SceneObject(name) { SortingOrder = Order };
        var dim = Dim(root, Order);
        var body = new SceneObject("Body", root) { SortingOrder = Order + 1 };
        Panel(body, "Panel", size, top, bottom, Vector3.Zero, Order + 1, glow);
        Ribbon(body, title, new Vector2(Math.Min(560f, size.X - 200f), 96f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#c27803"), new Vector3(0f, (size.Y / 2f) - 4f, 0f), Order + 8);
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.8f, fadeDuration = 0.3f, scalesIn = true, scaleTime = 0.3f, objectToAnimate = body, fadesOut = true, timeToFade = 0.2f });
        return (root, body);
    }

    // A sprite of the settings sheet on its own tappable object.
    private static UiButton SpriteButton(SceneObject parent, string name, SpriteCollection sheet, string sprite, Vector2 size, Vector3 at, int order)
    {
        var holder = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        holder.Add(new SpriteView { Collection = sheet, Sprite = sprite, Size = size });
        holder.Add(new BoxCollider { Size = size });
        return holder.Add(new UiButton());
    }

    // A row's caption on the left of the panel.
    private static TextLabel Caption(SceneObject parent, string name, string text, Vector3 at, int order)
    {
        var label = Word(parent, name, text, 40f, at, order);
        label.Alignment = TextAlignment.Left;
        label.Box = new Vector2(360f, 60f);
        return label;
    }

    // A thin gold divider between rows.
    private static void Divider(SceneObject parent, float width, float y, int order)
    {
        var line = SceneArt.Shape(parent, "Divider", ShapeKind.Rectangle, new Vector2(width, 3f), Gold.WithAlpha(0.35f), new Vector3(0f, y, 0f), order);
        line.GradientBottom = Gold.WithAlpha(0.1f);
    }

    // The small version text at the bottom of a settings panel.
    private static TextLabel Version(SceneObject parent, string name, Vector3 at, int order)
    {
        var label = Text(parent, name, "Version", 26f, at, order, SceneArt.Hex("#c4b5fd"));
        label.Box = new Vector2(320f, 40f);
        return label;
    }
}

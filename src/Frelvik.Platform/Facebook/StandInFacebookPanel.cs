using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Platform.Facebook;

/// <summary>
/// The stand-in's own log-in panel, drawn in front of the game: a dimmer that takes every touch, a
/// white card in the network's blue with its "f" badge, the line naming what the game asks for, and
/// the Continue and Cancel buttons. It answers once and goes away. Loop thread only.
/// </summary>
public sealed class StandInFacebookPanel : IFacebookLoginPanel
{
    private static readonly Color Blue = Color.FromBytes(24, 119, 242);
    private static readonly Color Ink = Color.FromBytes(28, 30, 33);
    private static readonly Color Grey = Color.FromBytes(101, 103, 107);

    private readonly Func<string> appName;
    private SceneObject? shown;
    private Action<bool>? answer;

    /// <param name="appName">The name the panel says the log-in is for (the build's app name).</param>
    public StandInFacebookPanel(Func<string>? appName = null)
    {
        this.appName = appName ?? (static () => "Frelvik Slots");
    }

    public bool IsShown => shown is { IsAlive: true };

    /// <summary>The Continue button of the shown panel, or null (tests and scripts press it).</summary>
    public UiButton? ContinueButton { get; private set; }

    /// <summary>The Cancel button of the shown panel, or null.</summary>
    public UiButton? CancelButton { get; private set; }

    public void Show(IReadOnlyList<string> permissions, Action<bool> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        answer = onAnswer;
        var root = new SceneObject("FacebookStandInPanel") { LocalPosition = new Vector3(0f, 0f, -900f), SortingOrder = 32000 };
        var dim = Shape(root, "Dimmer", new Vector2(7680f, 4320f), Color.Black.WithAlpha(0.6f), Vector3.Zero, 0);
        dim.Object.Add<ViewFill>();
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        Shape(root, "Shadow", new Vector2(860f, 560f), Color.Black.WithAlpha(0.35f), new Vector3(8f, -12f, 0f), 1, 28f);
        Shape(root, "Card", new Vector2(840f, 540f), Color.White, Vector3.Zero, 2, 26f);
        Shape(root, "Band", new Vector2(840f, 120f), Blue, new Vector3(0f, 210f, 0f), 3, 26f);
        Shape(root, "BandFoot", new Vector2(840f, 40f), Blue, new Vector3(0f, 170f, 0f), 3);
        Label(root, "Brand", "facebook", 56f, Color.White, new Vector3(0f, 212f, 0f), 4);
        var badge = new SceneObject("Badge", root) { LocalPosition = new Vector3(0f, 70f, 0f), SortingOrder = 5 };
        Shape(badge, "Disc", new Vector2(120f, 120f), Blue, Vector3.Zero, 5, 60f);
        Label(badge, "F", "f", 104f, Color.White, new Vector3(8f, -10f, 0f), 6);
        Label(root, "Title", "Log in to " + appName(), 40f, Ink, new Vector3(0f, -30f, 0f), 6);
        var asked = permissions.Count == 0 ? "your public profile" : "your public profile, " + string.Join(" and ", permissions.Select(Describe).Distinct());
        Label(root, "Asks", appName() + " will receive " + asked + ".", 24f, Grey, new Vector3(0f, -88f, 0f), 6, new Vector2(720f, 80f));
        ContinueButton = Button(root, "Continue", "Continue", new Vector3(140f, -180f, 0f), Blue, Color.White, proceed: true);
        CancelButton = Button(root, "Cancel", "Cancel", new Vector3(-140f, -180f, 0f), Color.FromBytes(228, 230, 235), Ink, proceed: false);
        shown = root;
    }

    public void Press(bool? proceed)
    {
        var onAnswer = answer;
        answer = null;
        if (shown is { IsAlive: true } panel)
        {
            panel.Destroy();
        }

        shown = null;
        ContinueButton = null;
        CancelButton = null;
        if (proceed is { } value)
        {
            onAnswer?.Invoke(value);
        }
    }

    private static string Describe(string permission) => permission switch
    {
        "email" => "email address",
        "user_friends" => "friend list",
        "publish_actions" => "permission to post for you",
        _ => permission.Replace('_', ' '),
    };

    private UiButton Button(SceneObject parent, string name, string text, Vector3 at, Color face, Color ink, bool proceed)
    {
        // A step nearer than the panel's full-screen blocker, which would otherwise take the tap:
        // hits go to the smallest depth first and only then to the highest sorting order.
        var button = new SceneObject(name, parent) { LocalPosition = at + new Vector3(0f, 0f, -1f), SortingOrder = 7 };
        Shape(button, "Face", new Vector2(240f, 76f), face, Vector3.Zero, 7, 14f);
        Label(button, "Text", text, 32f, ink, new Vector3(0f, 1f, 0f), 8);
        button.Add(new BoxCollider { Size = new Vector2(240f, 76f) });
        var ui = button.Add(new UiButton());
        ui.Clicked += _ => Press(proceed);
        return ui;
    }

    private static ShapeView Shape(SceneObject parent, string name, Vector2 size, Color color, Vector3 at, int order, float radius = 0f)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        return obj.Add(new ShapeView
        {
            Kind = radius > 0f ? ShapeKind.RoundedRectangle : ShapeKind.Rectangle,
            Size = size,
            Color = color,
            CornerRadius = radius,
        });
    }

    // A label on one line, or wrapped inside <paramref name="box"/> when one is given.
    private static void Label(SceneObject parent, string name, string text, float size, Color color, Vector3 at, int order, Vector2? box = null)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        var label = obj.Add(new TextLabel { Text = text, FontSize = size, Color = color, Font = "bold", WordWrap = box is not null });
        if (box is { } area)
        {
            label.Box = area;
        }
    }
}

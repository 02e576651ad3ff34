using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

public sealed partial class InboxServiceUser
{
    private const int Order = 1350;
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8620c");

    /// <summary>The built-in "Inbox": a dimmer that takes every touch, a gold-rimmed panel with its title, an envelope and the message count, the empty notice and a close button.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -38f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black, order: Order);
        dim.Object.Add<ViewFill>();
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var panel = new SceneObject("Panel", root) { SortingOrder = Order + 1 };
        SceneArt.Feathered(panel, "Halo", ShapeKind.RoundedRectangle, new Vector2(1160f, 760f), Gold.WithAlpha(0.12f), Vector3.Zero, Order + 1, 50f).CornerRadius = 70f;
        SceneArt.Rounded(panel, "Rim", new Vector2(1040f, 660f), 50f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, Order + 2);
        SceneArt.Rounded(panel, "Face", new Vector2(1008f, 628f), 40f, SceneArt.Hex("#5a2390"), SceneArt.Hex("#1d0838"), Vector3.Zero, Order + 3);
        SceneArt.Rounded(panel, "List", new Vector2(900f, 380f), 26f, SceneArt.Hex("#12042a"), SceneArt.Hex("#250a48"), new Vector3(0f, -60f, 0f), Order + 4);
        var title = SceneArt.Label(panel, "Title", "INBOX", 64f, Color.White, new Vector3(0f, 250f, 0f), Order + 6);
        title.OutlineWidth = 3.5f;
        title.OutlineColor = SceneArt.Hex("#3a0b6e");
        title.Gradient = new TextGradient(Color.White, Color.White, Gold, SceneArt.Hex("#ff9a1a"));
        var envelope = new SceneObject("Envelope", panel) { LocalPosition = new Vector3(-370f, 250f, 0f) };
        SceneArt.Rounded(envelope, "Body", new Vector2(96f, 66f), 8f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#c8d0ea"), Vector3.Zero, Order + 6);
        SceneArt.Stroke(envelope, "Flap", [new Vector2(-44f, 28f), new Vector2(0f, -6f), new Vector2(44f, 28f)], 6f, SceneArt.Hex("#8a4de0"), Order + 7);
        var badge = new SceneObject("Count", envelope) { LocalPosition = new Vector3(44f, 30f, 0f) };
        SceneArt.Ball(badge, "Dot", new Vector2(44f, 44f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#b0101a"), Vector3.Zero, Order + 8);
        var count = SceneArt.Label(badge, "CountText", "0", 26f, Color.White, Vector3.Zero, Order + 9);
        var letter = new SceneObject("ListEnvelope", panel) { LocalPosition = new Vector3(0f, 10f, 0f) };
        SceneArt.Feathered(letter, "Glow", ShapeKind.Ellipse, new Vector2(260f, 180f), Gold.WithAlpha(0.18f), Vector3.Zero, Order + 5, 40f);
        SceneArt.Rounded(letter, "Body", new Vector2(150f, 100f), 12f, SceneArt.Hex("#fff8e0"), SceneArt.Hex("#d8c89a"), Vector3.Zero, Order + 6);
        SceneArt.Stroke(letter, "Flap", [new Vector2(-68f, 42f), new Vector2(0f, -8f), new Vector2(68f, 42f)], 8f, SceneArt.Hex("#c0a060"), Order + 7);
        SceneArt.Ball(letter, "Seal", new Vector2(34f, 34f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a0101e"), new Vector3(0f, -6f, 0f), Order + 8);
        var empty = SceneArt.Label(panel, "EmptyText", EMPTY_TEXT, 40f, SceneArt.Hex("#d8c8ff"), new Vector3(0f, -130f, 0f), Order + 6);
        empty.OutlineWidth = 2f;
        empty.OutlineColor = SceneArt.Hex("#12042a");
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3(490f, 300f, 0f), SortingOrder = Order + 10 };
        SceneArt.Ball(close, "Rim", new Vector2(82f, 82f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, Order + 10);
        SceneArt.Ball(close, "Face", new Vector2(66f, 66f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#a0101e"), Vector3.Zero, Order + 11);
        SceneArt.Label(close, "X", "X", 40f, Color.White, new Vector3(0f, 1f, 0f), Order + 12).OutlineWidth = 2.5f;
        close.Add(new CircleCollider { Radius = 41f });
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.35f });
        root.Add(new InboxServiceUser { countText = count, emptyText = empty, closeButton = close.Add(new UiButton()) });
        BackKeyButton.On(root, close.Get<UiButton>()!);
        return root;
    }
}

using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The social screens' pieces, drawn in code in the lobby's look (gold rims on deep violet, as the
/// inbox and the video offer): the dimmed window with its ribbon title, the close button, avatar
/// discs with the player's initial, and the wells that hold values.
/// </summary>
public static class SocialArt
{
    public static readonly Color Gold = SceneArt.Hex("#ffd54a");
    public static readonly Color DeepGold = SceneArt.Hex("#a8620c");
    public static readonly Color Lilac = SceneArt.Hex("#d8c8ff");
    public static readonly Color Ink = SceneArt.Hex("#12042a");

    /// <summary>The tint of a disabled button's pieces.</summary>
    public static readonly Color DisabledTint = new(0.5f, 0.5f, 0.55f, 1f);

    /// <summary>
    /// A screen's root at depth <paramref name="z"/>: a dimmer that takes every touch, a gold-rimmed
    /// violet panel of <paramref name="size"/> with a pink ribbon carrying <paramref name="title"/>,
    /// and the <see cref="Screen"/> that scales the panel in. Returns the root and the panel.
    /// </summary>
    public static (SceneObject Root, SceneObject Panel) Window(string name, string title, Vector2 size, float z, int order)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, z) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black, order: order);
        dim.Object.Add<ViewFill>();
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var panel = new SceneObject("Panel", root) { SortingOrder = order + 1 };
        SceneArt.Feathered(panel, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(120f, 110f), Gold.WithAlpha(0.12f), Vector3.Zero, order + 1, 50f).CornerRadius = 70f;
        SceneArt.Rounded(panel, "Rim", size, 50f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, order + 2);
        SceneArt.Rounded(panel, "Face", size - new Vector2(32f, 32f), 40f, SceneArt.Hex("#5a2390"), SceneArt.Hex("#1d0838"), Vector3.Zero, order + 3);
        SceneArt.Shine(panel, new Vector2(size.X * 0.6f, 24f), new Vector3(-size.X * 0.1f, (size.Y / 2f) - 60f, 0f), order + 4, 0.16f, 0f);
        var ribbon = new SceneObject("Ribbon", panel) { LocalPosition = new Vector3(0f, size.Y / 2f, 0f) };
        SceneArt.Rounded(ribbon, "Tail", new Vector2(560f, 66f), 18f, SceneArt.Hex("#c01860"), SceneArt.Hex("#6a0030"), new Vector3(0f, -8f, 0f), order + 5);
        SceneArt.Rounded(ribbon, "Band", new Vector2(480f, 90f), 30f, SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#a0105a"), Vector3.Zero, order + 6);
        SceneArt.Outline(ribbon, "Edge", ShapeKind.RoundedRectangle, new Vector2(480f, 90f), 4f, SceneArt.Hex("#ffe08a"), Vector3.Zero, order + 7, 30f);
        var caption = SceneArt.Label(ribbon, "Title", title, 52f, Color.White, new Vector3(0f, 2f, 0f), order + 8);
        caption.OutlineWidth = 3.5f;
        caption.OutlineColor = SceneArt.Hex("#5a0030");
        caption.Gradient = new TextGradient(Color.White, Color.White, Gold, SceneArt.Hex("#ff9a1a"));
        caption.Box = new Vector2(440f, 70f);
        caption.AutoSize = true;
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.35f });
        return (root, panel);
    }

    /// <summary>The round red close button with its cross.</summary>
    public static UiButton CloseButton(SceneObject parent, Vector3 at, int order)
    {
        var close = new SceneObject("CloseButton", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Ball(close, "Rim", new Vector2(82f, 82f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, order);
        SceneArt.Ball(close, "Face", new Vector2(66f, 66f), SceneArt.Hex("#ff5a6a"), SceneArt.Hex("#a0101e"), Vector3.Zero, order + 1);
        SceneArt.Label(close, "X", "X", 40f, Color.White, new Vector3(0f, 1f, 0f), order + 2).OutlineWidth = 2.5f;
        close.Add(new CircleCollider { Radius = 41f });
        return close.Add(new UiButton());
    }

    /// <summary>A round avatar of <paramref name="diameter"/>: gold rim, violet face and the label that carries the player's initial.</summary>
    public static TextLabel Avatar(SceneObject parent, string name, float diameter, Vector3 at, int order)
    {
        var avatar = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Glow(avatar, new Vector2(diameter * 1.5f, diameter * 1.5f), Gold.WithAlpha(0.35f), Vector3.Zero, order);
        SceneArt.Ball(avatar, "Rim", new Vector2(diameter, diameter), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, order + 1);
        SceneArt.Ball(avatar, "Face", new Vector2(diameter * 0.86f, diameter * 0.86f), SceneArt.Hex("#8a4de0"), SceneArt.Hex("#2e0b58"), Vector3.Zero, order + 2);
        SceneArt.Shine(avatar, new Vector2(diameter * 0.4f, diameter * 0.12f), new Vector3(-diameter * 0.12f, diameter * 0.24f, 0f), order + 3, 0.35f);
        var initial = SceneArt.Label(avatar, "Initial", "?", diameter * 0.5f, Color.White, new Vector3(0f, 2f, 0f), order + 4);
        initial.OutlineWidth = 3f;
        initial.OutlineColor = SceneArt.Hex("#2e0b58");
        return initial;
    }

    /// <summary>A dark rounded well of <paramref name="size"/> with its gold edge.</summary>
    public static SceneObject Well(SceneObject parent, string name, Vector2 size, Vector3 at, int order)
    {
        var well = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(well, "Plate", size, Math.Min(size.Y / 2f, 30f), Ink, SceneArt.Hex("#2e0b58"), Vector3.Zero, order);
        SceneArt.Outline(well, "Edge", ShapeKind.RoundedRectangle, size, 3f, Gold.WithAlpha(0.8f), Vector3.Zero, order + 1, Math.Min(size.Y / 2f, 30f));
        return well;
    }

    /// <summary>A centred text fitted into <paramref name="box"/>, outlined in ink.</summary>
    public static TextLabel Text(SceneObject parent, string name, string text, float size, Color color, Vector3 at, Vector2 box, int order)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, order);
        label.OutlineWidth = 2.5f;
        label.OutlineColor = Ink;
        label.Box = box;
        label.AutoSize = true;
        return label;
    }

    /// <summary>The coin beside an amount.</summary>
    public static void Coin(SceneObject parent, Vector3 at, float size, int order)
    {
        var coin = new SceneObject("Coin", parent) { LocalPosition = at };
        SceneArt.Coin(coin, size, size * 0.8f, size * 0.5f, SceneArt.Hex("#fff1a8"), DeepGold, order);
    }

    /// <summary>The initial a player's avatar shows: the first letter of the name, upper case, or "?".</summary>
    public static string Initial(string? name)
    {
        var trimmed = name?.Trim();
        return string.IsNullOrEmpty(trimmed) ? "?" : char.ToUpperInvariant(trimmed[0]).ToString();
    }

    /// <summary>Greys a button's pieces and switches its presses off, or gives both back.</summary>
    public static void SetButtonEnabled(UiButton button, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Enabled = enabled;
        foreach (var piece in button.Object.GetAllInChildren<Renderable>())
        {
            piece.Tint = enabled ? Color.White : DisabledTint;
        }
    }
}

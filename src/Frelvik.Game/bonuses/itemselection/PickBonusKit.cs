using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.ItemSelection;

/// <summary>
/// The pieces the built-in picking games' templates share, drawn in code: sprite baking, the
/// full-screen backdrop, the title ribbon, the score panel (its text under the panel), the
/// instructions panel with its button, the floating "+value" text and the pickable item.
/// </summary>
public static class PickBonusKit
{
    /// <summary>Half the design screen.</summary>
    public static readonly Vector2 HalfScreen = new(960f, 540f);

    /// <summary>Bakes <paramref name="name"/> from the shapes <paramref name="draw"/> puts under a root, unless it is there.</summary>
    public static void Bake(Engine engine, SceneObject holder, string group, string name, Vector2 size, Action<SceneObject> draw)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(draw);
        if (engine.Atlas.Contains(name))
        {
            return;
        }

        var tree = new SceneObject(name, holder);
        tree.SetActive(false);
        draw(tree);
        engine.Atlas.Bake(name, group, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    /// <summary>A holder for the trees of pending bakes; it removes itself once they are drawn.</summary>
    public static SceneObject BakeHolder(string name)
    {
        var holder = new SceneObject(name);
        holder.Add<BakeSources>();
        return holder;
    }

    /// <summary>A root with the bonus screen (when <paramref name="withScreen"/>) and a collider that keeps touches off the machine.</summary>
    public static SceneObject Root(string name, int order, bool withScreen)
    {
        var root = new SceneObject(name) { SortingOrder = order, LocalPosition = new Vector3(0f, 0f, -15f) };
        if (withScreen)
        {
            root.Add(new Screen { fadesOut = true, timeToFade = 0.4f });
        }

        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        return root;
    }

    /// <summary>A full-screen gradient with a soft light in the middle and darkened corners.</summary>
    public static SceneObject Backdrop(SceneObject root, Color top, Color bottom, Color light, int order)
    {
        var back = new SceneObject("Backdrop", root);
        SceneArt.Rounded(back, "Fill", new Vector2(2200f, 1300f), 0f, top, bottom, Vector3.Zero, order);
        SceneArt.Feathered(back, "Light", ShapeKind.Ellipse, new Vector2(1500f, 900f), light.WithAlpha(0.35f), new Vector3(0f, 80f, 0f), order + 1, 300f);
        foreach (var (x, y) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            SceneArt.Feathered(back, "Corner", ShapeKind.Ellipse, new Vector2(900f, 700f), new Color(0f, 0f, 0f, 0.35f), new Vector3(x * 1000f, y * 600f, 0f), order + 2, 260f);
        }

        return back;
    }

    /// <summary>The title ribbon at the top of the screen.</summary>
    public static SceneObject Title(SceneObject root, string text, Color light, Color dark, int order)
    {
        var title = new SceneObject("Title", root) { LocalPosition = new Vector3(0f, HalfScreen.Y - 80f, 0f) };
        var size = new Vector2(820f, 104f);
        SceneArt.Feathered(title, "Shadow", ShapeKind.RoundedRectangle, size + new Vector2(30f, 30f), new Color(0f, 0f, 0f, 0.4f), new Vector3(0f, -12f, 0f), order, 18f).CornerRadius = 50f;
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(title, "Tail", new Vector2(140f, 76f), 14f, SceneArt.Darker(light, 0.2f), SceneArt.Darker(dark, 0.3f), new Vector3(side * 440f, -18f, 0f), order + 1);
        }

        SceneArt.Rimmed(title, size + new Vector2(14f, 14f), 52f, SceneArt.Hex("#fff4c2"), SceneArt.Hex("#a16207"), size, 46f, light, dark, order + 2);
        SceneArt.Shape(title, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 60f, 30f), Color.White.WithAlpha(0.22f), new Vector3(0f, 26f, 0f), order + 4).CornerRadius = 15f;
        var label = SceneArt.Label(title, "Text", text, 54f, SceneArt.Hex("#fff7d6"), Vector3.Zero, order + 5);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Darker(dark, 0.5f);
        return title;
    }

    /// <summary>The score panel; returns the object holding the score text (the panel is its parent).</summary>
    public static SceneObject ScorePanel(SceneObject root, string caption, Vector3 at, Color face, int order)
    {
        var panel = SceneArt.GoldPanel(root, new Vector2(420f, 150f), face, at, SceneArt.Hex("#fff1b8"), SceneArt.Hex("#92400e"), order);
        panel.Name = "ScorePanel";
        var label = SceneArt.Label(panel, "Caption", caption, 30f, SceneArt.Hex("#fde68a"), new Vector3(0f, 38f, 0f), order + 4);
        label.OutlineWidth = 2f;
        label.OutlineColor = SceneArt.Darker(face, 0.6f);
        var holder = new SceneObject("ScoreText", panel) { LocalPosition = new Vector3(0f, -18f, 0f) };
        var score = SceneArt.Label(holder, "Score", "0", 64f, SceneArt.Hex("#facc15"), Vector3.Zero, order + 5);
        score.OutlineWidth = 3f;
        score.OutlineColor = SceneArt.Hex("#78350f");
        return holder;
    }

    /// <summary>An instructions panel with a start button; hidden until the game shows it.</summary>
    public static SceneObject Instructions(SceneObject root, string heading, string text, Color face, int order)
    {
        var holder = new SceneObject("Instructions", root) { LocalPosition = new Vector3(0f, 0f, -4f) };
        SceneArt.Shape(holder, "Dim", ShapeKind.Rectangle, new Vector2(2200f, 1300f), new Color(0f, 0f, 0f, 0.55f), Vector3.Zero, order);
        var panel = SceneArt.GoldPanel(holder, new Vector2(900f, 460f), face, Vector3.Zero, SceneArt.Hex("#fff1b8"), SceneArt.Hex("#92400e"), order + 1);
        var title = SceneArt.Label(panel, "Heading", heading, 62f, SceneArt.Hex("#fde68a"), new Vector3(0f, 140f, 0f), order + 5);
        title.OutlineWidth = 4f;
        title.OutlineColor = SceneArt.Darker(face, 0.6f);
        SceneArt.Label(panel, "Text", text, 36f, Color.White, new Vector3(0f, 30f, 0f), order + 5);
        SceneArt.PillButton(panel, "StartButton", "START", new Vector2(300f, 96f), new Vector3(0f, -130f, -1f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), SceneArt.Hex("#dcfce7"), SceneArt.Hex("#14532d"), order + 6);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The floating "+value" text a pick shows; an inactive template under <paramref name="templates"/>.</summary>
    public static SceneObject FloatingText(SceneObject templates, int order)
    {
        var text = new SceneObject("AddedScoreText", templates) { SortingOrder = order };
        var label = SceneArt.Glyph(text, "Value", "+0", 56f, SceneArt.Hex("#fde047"), Vector3.Zero, order);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#7c2d12");
        text.SetActive(false);
        return text;
    }

    /// <summary>A pickable item: its sprite, a touch area, its button and the item component.</summary>
    public static ItemSelectionBonusItem Item(SceneObject parent, string name, Vector3 at, string sprite, Vector2 size, int order)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        var view = obj.Add(new SpriteView { Sprite = sprite, Size = size });
        obj.Add(new BoxCollider { Size = size * 0.9f });
        var button = obj.Add(new UiButton());
        return obj.Add(new ItemSelectionBonusItem { button = button, sprite = view });
    }
}

using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The pieces the built-in hub is made of: counter badges, the daily gift mark, sub-tab buttons,
/// notices with their art, and the hub's four pages. Built once per template, outside the scene.
/// </summary>
internal static partial class SocialHubPieces
{
    /// <summary>A red counter badge with its number (hidden until counted).</summary>
    public static SceneObject Badge(SceneObject parent, Vector3 at, int order)
    {
        var badge = new SceneObject("Badge", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Ball(badge, "Rim", new Vector2(48f, 48f), Color.White, SceneArt.Hex("#ffd6dc"), Vector3.Zero, order);
        SceneArt.Ball(badge, "Face", new Vector2(40f, 40f), SceneArt.Hex("#ff4a5a"), SceneArt.Hex("#b0101e"), Vector3.Zero, order + 1);
        var count = SocialArt.Text(badge, "Count", "0", 26f, Color.White, new Vector3(0f, 1f, 0f), new Vector2(34f, 30f), order + 2);
        count.OutlineColor = SceneArt.Hex("#6a0010");
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The small gift that marks a daily club gift waiting (hidden until the gift is there).</summary>
    public static SceneObject GiftMark(SceneObject parent, Vector3 at, int order)
    {
        var mark = new SceneObject("DailyGiftMark", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Glow(mark, new Vector2(70f, 70f), SocialArt.Gold.WithAlpha(0.5f), Vector3.Zero, order);
        GiftBox(mark, 34f, Vector3.Zero, order + 1);
        mark.SetActive(false);
        return mark;
    }

    /// <summary>A wrapped gift box of width <paramref name="size"/>: green box, pink ribbon and bow.</summary>
    public static void GiftBox(SceneObject parent, float size, Vector3 at, int order)
    {
        var box = new SceneObject("GiftBox", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(box, "Box", new Vector2(size, size * 0.72f), size * 0.08f, SceneArt.Hex("#6ee05a"), SceneArt.Hex("#1e8a22"), new Vector3(0f, -size * 0.14f, 0f), order);
        SceneArt.Rounded(box, "Lid", new Vector2(size * 1.14f, size * 0.26f), size * 0.06f, SceneArt.Hex("#8ef07a"), SceneArt.Hex("#2aa02e"), new Vector3(0f, size * 0.3f, 0f), order + 1);
        SceneArt.Shape(box, "RibbonV", ShapeKind.Rectangle, new Vector2(size * 0.18f, size * 0.98f), SceneArt.Hex("#ff4f9a"), new Vector3(0f, 0f, 0f), order + 2);
        SceneArt.Shape(box, "BowL", ShapeKind.Ellipse, new Vector2(size * 0.4f, size * 0.26f), SceneArt.Hex("#ff4f9a"), new Vector3(-size * 0.18f, size * 0.52f, 0f), order + 3);
        SceneArt.Shape(box, "BowR", ShapeKind.Ellipse, new Vector2(size * 0.4f, size * 0.26f), SceneArt.Hex("#ff4f9a"), new Vector3(size * 0.18f, size * 0.52f, 0f), order + 3);
        SceneArt.Ball(box, "Knot", new Vector2(size * 0.2f, size * 0.2f), SceneArt.Hex("#ff9ac4"), SceneArt.Hex("#c0105a"), new Vector3(0f, size * 0.46f, 0f), order + 4);
        SceneArt.Shine(box, new Vector2(size * 0.5f, size * 0.08f), new Vector3(-size * 0.2f, size * 0.05f, 0f), order + 5, 0.4f, 0f);
    }

    /// <summary>A sub-tab button: its face sprite from the tab sheet (the name shows the state) and its label.</summary>
    public static UiButton SubTab(SceneObject parent, SpriteCollection sheet, string sprite, string label, Vector3 at, bool selected, int order)
    {
        // Drawn a unit in front of the page, so a sub-tab sent back 0.1 stays in front of it.
        var tab = new SceneObject(label.Replace(" ", string.Empty, StringComparison.Ordinal) + "Tab", parent) { LocalPosition = at + new Vector3(0f, 0f, -1f), SortingOrder = order };
        tab.Add(new SpriteView { Collection = sheet, Sprite = selected ? sprite + "_selected" : sprite, Size = SocialHubArt.SubTabSize });
        var text = SocialArt.Text(tab, "Label", label, 28f, Color.White, new Vector3(0f, 1f, 0f), new Vector2(200f, 36f), order + 2);
        text.OutlineColor = SceneArt.Hex("#2e0b58");
        tab.Add(new BoxCollider { Size = SocialHubArt.SubTabSize });
        return tab.Add(new UiButton());
    }

    /// <summary>A notice: a title and a hint under it, centred at <paramref name="at"/>.</summary>
    public static SceneObject Notice(SceneObject parent, string name, string title, string hint, Vector3 at, float width, int order)
    {
        var notice = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SocialArt.Text(notice, "Title", title, 40f, SocialArt.Gold, new Vector3(0f, 22f, 0f), new Vector2(width, 52f), order + 1);
        SocialArt.Text(notice, "Hint", hint, 26f, SocialArt.Lilac, new Vector3(0f, -26f, 0f), new Vector2(width, 40f), order + 1);
        return notice;
    }

    /// <summary>A green pill button.</summary>
    public static UiButton GreenButton(SceneObject parent, string name, string text, Vector2 size, Vector3 at, int order) =>
        SceneArt.PillButton(parent, name, text, size, at, SceneArt.Hex("#8ef04a"), SceneArt.Hex("#248a10"), SceneArt.Hex("#fff1a8"), SocialArt.DeepGold, order);

    /// <summary>A counter well: an icon's place on the left and the number.</summary>
    public static TextLabel Counter(SceneObject parent, string name, Vector3 at, Vector2 size, Action<SceneObject> icon, int order)
    {
        var holder = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Rounded(holder, "Plate", size, size.Y / 2f, SocialArt.Ink, SceneArt.Hex("#2e0b58"), Vector3.Zero, order);
        SceneArt.Outline(holder, "Edge", ShapeKind.RoundedRectangle, size, 2.5f, SocialArt.Gold.WithAlpha(0.7f), Vector3.Zero, order + 1, size.Y / 2f);
        var iconAt = new SceneObject("Icon", holder) { LocalPosition = new Vector3((-size.X / 2f) + (size.Y / 2f), 0f, 0f), SortingOrder = order + 2 };
        icon(iconAt);
        return SocialArt.Text(holder, "Count", "0", 28f, Color.White, new Vector3(size.Y / 2f * 0.6f, 1f, 0f), new Vector2(size.X - size.Y - 10f, size.Y - 12f), order + 3);
    }

    /// <summary>Two friends' heads, the friends counter's icon.</summary>
    public static void FriendsIcon(SceneObject at)
    {
        var order = at.SortingOrder;
        SceneArt.Shape(at, "BackHead", ShapeKind.Ellipse, new Vector2(14f, 14f), SceneArt.Hex("#b28cf0"), new Vector3(8f, 6f, 0f), order);
        SceneArt.Shape(at, "BackBody", ShapeKind.Ellipse, new Vector2(22f, 12f), SceneArt.Hex("#b28cf0"), new Vector3(8f, -8f, 0f), order);
        SceneArt.Shape(at, "Head", ShapeKind.Ellipse, new Vector2(16f, 16f), Color.White, new Vector3(-4f, 5f, 0f), order + 1);
        SceneArt.Shape(at, "Body", ShapeKind.Ellipse, new Vector2(26f, 14f), Color.White, new Vector3(-4f, -10f, 0f), order + 1);
    }

    /// <summary>The blue round mark of the Facebook friends counter.</summary>
    public static void FacebookIcon(SceneObject at)
    {
        var order = at.SortingOrder;
        SceneArt.Ball(at, "Disc", new Vector2(34f, 34f), SceneArt.Hex("#5b8cff"), SceneArt.Hex("#1a3fa0"), Vector3.Zero, order);
        SceneArt.Label(at, "F", "f", 30f, Color.White, new Vector3(2f, -2f, 0f), order + 1);
    }
}

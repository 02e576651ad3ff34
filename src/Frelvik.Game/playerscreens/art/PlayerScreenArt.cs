/*
 * Builds the common pieces of the player's screens as scene nodes under a parent the caller passes
 * in. SceneArt makes the single shapes, and the methods here choose their sizes, colours and
 * stacking. Sorting orders are absolute, so a piece with several layers starts at the order it is
 * given and puts the others at fixed steps above it; callers must leave room for those steps. Each
 * builder hands back the part a caller goes on to use, such as a label or button, and the class
 * keeps no state beyond its fixed colours.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.PlayerScreens.Art;

/// <summary>The pieces the player's screens are drawn from, in the house style: dimmers, rimmed panels, ribbons, gold words and pill buttons.</summary>
public static class PlayerScreenArt
{
    /// <summary>
    /// The default accent: Panel uses it for the halo and Word for the gradient when the caller
    /// passes no colour.
    /// </summary>
    public static readonly Color Gold = SceneArt.Hex("#ffd54a");
    public static readonly Color Cream = SceneArt.Hex("#fff6c8");
    /// <summary>
    /// Paired with Cream as the two colours of the rims on panels, ribbons, pills and the close
    /// button, so changing either one alters them together.
    /// </summary>
    public static readonly Color Bronze = SceneArt.Hex("#9a5a06");
    public static readonly Color Night = SceneArt.Hex("#1b0630");

    /// <summary>A dimming layer over the whole window that takes the taps behind it.</summary>
    public static ShapeView Dim(SceneObject root, int order, float alpha = 0.78f)
    {
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), new Color(0.03f, 0f, 0.07f, alpha), Vector3.Zero, order);
        // The collider has the same size as the shape, because a smaller one would leave dimmed
        // places where taps still reach what lies behind.
        dim.Object.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        return dim;
    }

    /// <summary>A gold-rimmed panel with a soft halo and a sheen; its face in the two colours.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 size, Color top, Color bottom, Vector3 at, int order, Color? glow = null)
    {
        var panel = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        // The halo is 80 units larger than the face on each side, so it shows well past the rim,
        // which stands out by only 11.
        SceneArt.Feathered(panel, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(160f, 160f), (glow ?? Gold).WithAlpha(0.22f), Vector3.Zero, order, 90f).CornerRadius = 80f;
        SceneArt.Rimmed(panel, size + new Vector2(22f, 22f), 52f, Cream, Bronze, size, 44f, top, bottom, order + 1);
        // The sheen starts at order + 3, above the rim and face. It covers 30% of the height,
        // centred 30% above the middle: on a panel 900 high it runs from 135 to 405, just short of
        // the top edge at 450. The width needs size.X above 80 to stay positive.
        var sheen = SceneArt.Shape(panel, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 80f, size.Y * 0.3f), Color.White.WithAlpha(0.05f), new Vector3(0f, size.Y * 0.3f, 0f), order + 3);
        sheen.CornerRadius = 30f;
        sheen.GradientBottom = Color.White.WithAlpha(0f);
        return panel;
    }

    /// <summary>A title ribbon with its word.</summary>
    public static TextLabel Ribbon(SceneObject parent, string text, Vector2 size, Color light, Color dark, Vector3 at, int order)
    {
        // The rim is 7 units larger on each side and its corner radius grows by the same 7, which
        // keeps both outlines parallel. A ribbon 96 high gets radii of 55 and 48. Rim, face, shine
        // and word are all direct children of the parent, so moving the returned label moves only
        // the word.
        SceneArt.Rounded(parent, "RibbonRim", size + new Vector2(14f, 14f), (size.Y / 2f) + 7f, Cream, Bronze, at, order);
        SceneArt.Rounded(parent, "Ribbon", size, size.Y / 2f, light, dark, at, order + 1);
        SceneArt.Shine(parent, new Vector2(size.X * 0.8f, 14f), at + new Vector3(0f, size.Y * 0.26f, 0f), order + 2, 0.45f, 0f);
        var word = Word(parent, "Title", text, size.Y * 0.62f, at, order + 3);
        word.Box = new Vector2(size.X - 40f, size.Y - 10f);
        word.AutoSize = true;
        return word;
    }

    /// <summary>A word in white to gold with a dark outline.</summary>
    public static TextLabel Word(SceneObject parent, string name, string text, float size, Vector3 at, int order, Color? color = null)
    {
        var main = color ?? Gold;
        var label = SceneArt.Label(parent, name, text, size, Color.White, at, order);
        // Only the last two gradient colours follow the accent; the first two stay white whatever
        // the caller passes.
        label.Gradient = new TextGradient(Color.White, Color.White, SceneArt.Lighter(main, 0.25f), main);
        // The outline grows with the text but is never thinner than 3: size 40 would give 2.86 and
        // gets 3, while size 70 gets 5.
        label.OutlineWidth = Math.Max(3f, size / 14f);
        label.OutlineColor = SceneArt.Hex("#3a0a00");
        return label;
    }

    /// <summary>A plain label in cream with a thin dark outline.</summary>
    public static TextLabel Text(SceneObject parent, string name, string text, float size, Vector3 at, int order, Color? color = null)
    {
        var label = SceneArt.Label(parent, name, text, size, color ?? SceneArt.Hex("#fff6d8"), at, order);
        label.OutlineWidth = 2.5f;
        label.OutlineColor = Night;
        return label;
    }

    /// <summary>A rimmed pill button named <paramref name="name"/> with its caption.</summary>
    public static UiButton Pill(SceneObject parent, string name, string caption, Vector2 size, Color top, Color bottom, Vector3 at, int order)
    {
        var holder = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        // Taps are taken on the face size only; the rim, 5 units wider on each side, and the glow
        // lie outside the collider.
        holder.Add(new BoxCollider { Size = size });
        var button = holder.Add(new UiButton());
        SceneArt.Feathered(holder, "Glow", ShapeKind.Ellipse, new Vector2(size.X * 1.25f, size.Y * 1.8f), SceneArt.Lighter(top, 0.3f).WithAlpha(0.28f), Vector3.Zero, order, size.Y * 0.4f);
        SceneArt.Rimmed(holder, size + new Vector2(10f, 10f), (size.Y / 2f) + 5f, Cream, Bronze, size, size.Y / 2f, top, bottom, order + 1);
        SceneArt.Shine(holder, new Vector2(size.X * 0.78f, 12f), new Vector3(0f, size.Y * 0.27f, 0f), order + 3, 0.45f, 0f);
        var label = SceneArt.Label(holder, "Label", caption, size.Y * 0.48f, Color.White, new Vector3(0f, -2f, 0f), order + 4);
        label.Box = new Vector2(size.X - 30f, size.Y - 12f);
        label.AutoSize = true;
        label.OutlineWidth = 4f;
        // The outline is derived from the button's own bottom colour, so a caption matches its
        // pill without another parameter.
        label.OutlineColor = SceneArt.Darker(bottom, 0.5f);
        return button;
    }

    /// <summary>A round close button ("X") named "CloseButton".</summary>
    public static UiButton CloseCross(SceneObject parent, Vector3 at, int order, string name = "CloseButton")
    {
        var holder = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        // The tap circle, 80 across, reaches 2 units past the rim of 76 all round.
        holder.Add(new CircleCollider { Radius = 40f });
        var button = holder.Add(new UiButton());
        SceneArt.Ball(holder, "Rim", new Vector2(76f, 76f), Cream, Bronze, Vector3.Zero, order);
        SceneArt.Ball(holder, "Face", new Vector2(62f, 62f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#9b1020"), Vector3.Zero, order + 1);
        SceneArt.Line(holder, "CrossA", new Vector2(-14f, 14f), new Vector2(14f, -14f), 8f, Color.White, order + 2);
        SceneArt.Line(holder, "CrossB", new Vector2(-14f, -14f), new Vector2(14f, 14f), 8f, Color.White, order + 2);
        return button;
    }

    /// <summary>A gold coin with its mark.</summary>
    public static SceneObject Coin(SceneObject parent, string name, float size, Vector3 at, int order)
    {
        var coin = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        // Face and mark are fractions of the given size, so a coin keeps its proportions: size 100
        // gives an edge of 100, a face of 76 and a mark of 48.
        SceneArt.Ball(coin, "Edge", new Vector2(size, size), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86b0a"), Vector3.Zero, order);
        SceneArt.Ball(coin, "Face", new Vector2(size * 0.76f, size * 0.76f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d98c12"), Vector3.Zero, order + 1);
        SceneArt.Label(coin, "Mark", "$", size * 0.48f, SceneArt.Hex("#9a5200"), Vector3.Zero, order + 2);
        return coin;
    }

    /// <summary>Raises the sorting order of every node under <paramref name="node"/> by <paramref name="by"/> (orders are not relative to the parent).</summary>
    public static void RaiseOrder(SceneObject node, int by)
    {
        // The node itself keeps its order; a caller who wants it raised too must do that
        // separately. Each descendant is raised once, by the call on its parent, so the layers
        // below the node keep their order among themselves. Calling again adds the amount again.
        foreach (var child in node.Children)
        {
            child.SortingOrder += by;
            RaiseOrder(child, by);
        }
    }
}

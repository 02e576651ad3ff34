using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.SceneScripts;

/// <summary>The drawn pieces that carry the scene scripts: a speech bubble with its three dots and a soft far-off cloud.</summary>
public static class SceneScriptArt
{
    public static readonly Vector2 BubbleSize = new(150f, 96f);

    /// <summary>
    /// A white speech bubble centred at <paramref name="at"/> with three dark dots and a tail of two
    /// small puffs leaning down to the side of <paramref name="tailSide"/> (−1 left, +1 right), its
    /// <see cref="SpeechBubbleScript"/> set on the dots.
    /// </summary>
    public static SpeechBubbleScript SpeechBubble(SceneObject parent, string name, Vector3 at, int order, float tailSide = -1f, Color? dotColor = null)
    {
        var bubble = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        var ink = SceneArt.Hex("#1f2937");
        SceneArt.Rounded(bubble, "Shadow", BubbleSize + new Vector2(10f, 10f), 46f, ink.WithAlpha(0.25f), ink.WithAlpha(0.25f), new Vector3(4f, -7f, 0f), order);
        SceneArt.Rounded(bubble, "Rim", BubbleSize + new Vector2(8f, 8f), 46f, ink, ink, Vector3.Zero, order + 1);
        SceneArt.Rounded(bubble, "Face", BubbleSize, 42f, Color.White, SceneArt.Hex("#e5edf5"), Vector3.Zero, order + 2);
        var side = Math.Sign(tailSide) == 0 ? -1f : Math.Sign(tailSide);
        SceneArt.Ball(bubble, "TailBig", new Vector2(30f, 30f), Color.White, SceneArt.Hex("#cfd9e4"), new Vector3(side * 58f, -62f, 0f), order + 2);
        SceneArt.Outline(bubble, "TailBigRim", ShapeKind.Ellipse, new Vector2(34f, 34f), 3f, ink, new Vector3(side * 58f, -62f, 0f), order + 1);
        SceneArt.Ball(bubble, "TailSmall", new Vector2(16f, 16f), Color.White, SceneArt.Hex("#cfd9e4"), new Vector3(side * 80f, -86f, 0f), order + 2);
        SceneArt.Outline(bubble, "TailSmallRim", ShapeKind.Ellipse, new Vector2(20f, 20f), 3f, ink, new Vector3(side * 80f, -86f, 0f), order + 1);
        var dots = new SceneObject[3];
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i] = new SceneObject("Dot" + (i + 1), bubble) { LocalPosition = new Vector3((i - 1) * 36f, -6f, 0f) };
            SceneArt.Ball(dots[i], "Ink", new Vector2(22f, 22f), SceneArt.Lighter(dotColor ?? ink, 0.35f), dotColor ?? ink, Vector3.Zero, order + 3);
        }

        return bubble.Add(new SpeechBubbleScript { dot_1 = dots[0], dot_2 = dots[1], dot_3 = dots[2] });
    }

    /// <summary>A thin, pale cloud of overlapping soft puffs, for the far sky behind nearer clouds.</summary>
    public static SceneObject FarCloud(SceneObject parent, string name, Vector3 at, float scale, int order, float alpha = 0.75f, Color? tint = null)
    {
        var colour = (tint ?? Color.White).WithAlpha(alpha);
        var cloud = new SceneObject(name, parent) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        (Vector2 Offset, Vector2 Size)[] puffs = [(new(-90f, -4f), new(150f, 70f)), (new(-10f, 14f), new(190f, 96f)), (new(90f, 0f), new(160f, 76f)), (new(0f, -18f), new(330f, 54f))];
        foreach (var (offset, size) in puffs)
        {
            SceneArt.Feathered(cloud, "Puff", ShapeKind.Ellipse, size, colour, new Vector3(offset, 0f), order, 16f);
        }

        return cloud;
    }
}

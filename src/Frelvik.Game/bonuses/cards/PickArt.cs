using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Cards;

/// <summary>The drawing helpers the card, cookie and multi-selection boards share: sprite bakes, the score bar and the title banner.</summary>
public static class PickArt
{
    /// <summary>Half the design screen.</summary>
    public static readonly Vector2 HalfScreen = new(960f, 540f);

    /// <summary>An object that holds the shape trees of one set of bakes until the draw phase has taken them.</summary>
    public static SceneObject BakeHolder(string name)
    {
        var holder = new SceneObject(name);
        holder.Add<BakeSources>();
        return holder;
    }

    /// <summary>Draws <paramref name="draw"/> into the sprite <paramref name="name"/> of <paramref name="group"/>, centred in <paramref name="size"/>.</summary>
    public static void Bake(Engine engine, SceneObject holder, string group, string name, Vector2 size, Action<SceneObject> draw)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(draw);
        var tree = new SceneObject(name, holder);
        tree.SetActive(false);
        draw(tree);
        engine.Atlas.Bake(name, group, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    /// <summary>A plain label with an outline (one object, so its text can change).</summary>
    public static TextLabel Text(SceneObject parent, string name, string text, float size, Color color, Color outline, Vector3 at, int order)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, order);
        label.OutlineWidth = MathF.Max(2f, size * 0.06f);
        label.OutlineColor = outline;
        return label;
    }

    /// <summary>The running total's bar: a rimmed plate with a caption and the total's text.</summary>
    public static (SceneObject Bar, TextLabel Score) ScoreBar(SceneObject parent, string caption, Vector3 at, Color face, Color rimLight, Color rimDark, int order)
    {
        var bar = new SceneObject("ScoreBar", parent) { LocalPosition = at };
        var size = new Vector2(520f, 116f);
        SceneArt.Feathered(bar, "Shadow", ShapeKind.RoundedRectangle, size + new Vector2(20f, 20f), new Color(0f, 0f, 0f, 0.45f), new Vector3(6f, -12f, 0f), order, 18f).CornerRadius = 44f;
        SceneArt.Rounded(bar, "Rim", size + new Vector2(16f, 16f), 44f, rimLight, rimDark, Vector3.Zero, order + 1);
        SceneArt.Rounded(bar, "Face", size, 38f, SceneArt.Lighter(face, 0.15f), SceneArt.Darker(face, 0.55f), Vector3.Zero, order + 2);
        SceneArt.Shape(bar, "Sheen", ShapeKind.RoundedRectangle, new Vector2(size.X - 36f, 40f), Color.White.WithAlpha(0.12f), new Vector3(0f, 28f, 0f), order + 3).CornerRadius = 18f;
        Text(bar, "Caption", caption, 26f, rimLight, SceneArt.Darker(face, 0.7f), new Vector3(0f, 32f, 0f), order + 4);
        var score = Text(bar, "Score", "0", 56f, SceneArt.Hex("#fff3b0"), SceneArt.Darker(rimDark, 0.5f), new Vector3(0f, -16f, 0f), order + 4);
        return (bar, score);
    }

    /// <summary>A title banner with ribbon ends behind it.</summary>
    public static SceneObject Banner(SceneObject parent, string title, Vector3 at, Color face, Color rimLight, Color rimDark, int order)
    {
        var banner = new SceneObject("Title", parent) { LocalPosition = at };
        foreach (var side in new[] { -1f, 1f })
        {
            var tail = SceneArt.Shape(banner, "Tail", ShapeKind.RoundedRectangle, new Vector2(150f, 70f), SceneArt.Darker(face, 0.35f), new Vector3(side * 330f, -14f, 0f), order);
            tail.CornerRadius = 10f;
        }

        SceneArt.Rounded(banner, "Rim", new Vector2(620f, 96f), 20f, rimLight, rimDark, Vector3.Zero, order + 1);
        SceneArt.Rounded(banner, "Face", new Vector2(600f, 78f), 16f, SceneArt.Lighter(face, 0.2f), SceneArt.Darker(face, 0.35f), Vector3.Zero, order + 2);
        Text(banner, "Caption", title, 46f, SceneArt.Hex("#fff7d6"), SceneArt.Darker(face, 0.7f), new Vector3(0f, -2f, 0f), order + 3);
        return banner;
    }

    /// <summary>A burst of sparks played when a value shows (not looping; the owner plays it).</summary>
    public static ParticleSystem Burst(SceneObject parent, string name, Color colour, int order)
    {
        var sparks = SceneArt.Sparkles(parent, name, new Vector2(120f, 120f), colour, order, playOnStart: false);
        sparks.Looping = false;
        sparks.EmissionRate = 0f;
        sparks.BurstOnPlay = 40;
        sparks.StartSpeed = new FloatRange(120f, 320f);
        sparks.Lifetime = new FloatRange(0.5f, 0.9f);
        sparks.StartSize = new FloatRange(10f, 18f);
        return sparks;
    }
}

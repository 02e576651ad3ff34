using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Presentation.Art;

internal static partial class SceneArt
{
    /// <summary>
    /// A sunburst: <paramref name="count"/> lines from the centre out to <paramref name="reach"/>, the even
    /// ones wide and brighter, the odd ones narrow and fainter, named "Ray0", "Ray1", ….
    /// </summary>
    public static void Rays(SceneObject parent, int count, float reach, float wide, float narrow, Color color, float wideAlpha, float narrowAlpha, int order)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            var tip = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            var even = i % 2 == 0;
            Line(parent, "Ray" + i, Vector2.Zero, tip, even ? wide : narrow, color.WithAlpha(even ? wideAlpha : narrowAlpha), order);
        }
    }

    /// <summary>A rounded rim with the face inside it, both centred: "Rim" at <paramref name="order"/>, "Face" one above.</summary>
    public static void Rimmed(SceneObject parent, Vector2 rimSize, float rimRadius, Color rimTop, Color rimBottom, Vector2 faceSize, float faceRadius, Color faceTop, Color faceBottom, int order, string prefix = "")
    {
        Rounded(parent, prefix + "Rim", rimSize, rimRadius, rimTop, rimBottom, Vector3.Zero, order);
        Rounded(parent, prefix + "Face", faceSize, faceRadius, faceTop, faceBottom, Vector3.Zero, order + 1);
    }

    /// <summary>A gold coin, centred: its "Edge" in the rim colours, the gold "Face" and the "$" "Mark", one order above another.</summary>
    public static void Coin(SceneObject parent, float edge, float face, float mark, Color rimLight, Color rimDark, int order)
    {
        Ball(parent, "Edge", new Vector2(edge, edge), rimLight, rimDark, Vector3.Zero, order);
        Ball(parent, "Face", new Vector2(face, face), Hex("#ffe27a"), Hex("#d98c12"), Vector3.Zero, order + 1);
        Label(parent, "Mark", "$", mark, Hex("#9a5200"), Vector3.Zero, order + 2);
    }

    /// <summary>
    /// A celebration's stage: the dim it fades in (it swallows presses), and the content group it
    /// grows in, with a soft halo and a sunburst in <paramref name="glow"/> (both scaled by <paramref name="rays"/>).
    /// </summary>
    public static (SceneObject Root, SceneObject Content, ShapeView Dim) DimStage(string name, Color glow, int order, float rays = 1f)
    {
        var root = new SceneObject(name) { SortingOrder = order };
        var dim = Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), new Color(0.02f, 0f, 0.07f, 1f), Vector3.Zero, order);
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var content = new SceneObject("Content", root);
        Feathered(content, "Halo", ShapeKind.Ellipse, new Vector2(1500f, 1000f) * rays, glow.WithAlpha(0.3f), Vector3.Zero, order + 1, 260f);
        var burst = new SceneObject("Sunburst", content) { SortingOrder = order + 1 };
        Rays(burst, 18, 820f * rays, 70f, 38f, glow, 0.16f, 0.1f, order + 1);
        return (root, content, dim);
    }

    /// <summary>A rounded panel with a drop shadow at <paramref name="order"/>, its rim and deep face one above.</summary>
    public static SceneObject GoldPanel(SceneObject parent, Vector2 size, Color face, Vector3 at, Color rimLight, Color rimDark, int order)
    {
        var panel = new SceneObject("Panel", parent) { LocalPosition = at };
        Feathered(panel, "Shadow", ShapeKind.RoundedRectangle, size, new Color(0f, 0f, 0f, 0.35f), new Vector3(0f, -16f, 0f), order, 22f).CornerRadius = 52f;
        Rimmed(panel, size + new Vector2(24f, 24f), 52f, rimLight, rimDark, size, 44f, Lighter(face, 0.12f), Darker(face, 0.7f), order + 1);
        return panel;
    }

    /// <summary>A glossy pill's look alone: glow, rim, glossy face and caption.</summary>
    public static SceneObject Pill(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color light, Color dark, Color rimLight, Color rimDark, int order)
    {
        var button = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        Feathered(button, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(40f, 40f), light.WithAlpha(0.45f), Vector3.Zero, order, 26f).CornerRadius = size.Y / 2f;
        Rimmed(button, size + new Vector2(10f, 10f), (size.Y + 10f) / 2f, rimLight, rimDark, size, size.Y / 2f, light, dark, order + 1);
        Shape(button, "Shine", ShapeKind.RoundedRectangle, new Vector2(size.X - 34f, size.Y * 0.34f), Color.White.WithAlpha(0.32f), new Vector3(0f, size.Y * 0.2f, 0f), order + 3).CornerRadius = size.Y * 0.17f;
        var caption = Label(button, "Label", text, size.Y * 0.46f, Color.White, Vector3.Zero, order + 4);
        caption.OutlineWidth = 4f;
        caption.OutlineColor = Darker(dark, 0.55f);
        return button;
    }

    /// <summary>A glossy pill button: the pill, a touch area and the button behaviour.</summary>
    public static UiButton PillButton(SceneObject parent, string name, string text, Vector2 size, Vector3 at, Color light, Color dark, Color rimLight, Color rimDark, int order)
    {
        var button = Pill(parent, name, text, size, at, light, dark, rimLight, rimDark, order);
        button.Add(new BoxCollider { Size = size });
        return button.Add(new UiButton());
    }

    /// <summary>Sparks rising through <paramref name="area"/> round a panel, fading in and out.</summary>
    public static ParticleSystem Sparkles(SceneObject parent, string name, Vector2 area, Color colour, int order, bool playOnStart = true)
    {
        var holder = new SceneObject(name, parent) { SortingOrder = order };
        return holder.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = playOnStart,
            EmissionRate = 26f,
            MaxParticles = 90,
            Lifetime = new FloatRange(1.1f, 2.2f),
            StartSpeed = new FloatRange(30f, 110f),
            Direction = 90f,
            Spread = 120f,
            StartSize = new FloatRange(8f, 22f),
            StartColor = new ColorRange(colour, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.2f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Box,
            ShapeSize = area,
        });
    }
}

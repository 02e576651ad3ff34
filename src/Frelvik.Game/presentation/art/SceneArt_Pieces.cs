using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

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
}

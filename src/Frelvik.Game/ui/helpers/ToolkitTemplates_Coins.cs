/*
 * Registers the two coin templates under the names that Tools defines. Both go through one builder
 * and differ only in name, two colours and the mark, so a change to the shape of one changes the
 * other.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Helpers;

public static partial class ToolkitTemplates
{
    private static void RegisterCoins(Engine engine)
    {
        engine.Templates.Register(Tools.COIN_TEMPLATE, () => BuildCoin(Tools.COIN_TEMPLATE, Color.FromBytes(255, 214, 70), Color.FromBytes(196, 110, 10), "$"));
        engine.Templates.Register(Tools.PREMIUM_COIN_TEMPLATE, () => BuildCoin(Tools.PREMIUM_COIN_TEMPLATE, Color.FromBytes(120, 230, 255), Color.FromBytes(60, 60, 210), "♦"));
    }

    // A round coin: soft glow, rim, gradient face and a mark.
    private static SceneObject BuildCoin(string name, Color face, Color edge, string mark)
    {
        var coin = new SceneObject(name);
        var glow = new SceneObject("Glow", coin) { LocalPosition = new Vector3(0, 0, 0.2f) };
        // The with expression copies the colour, so only the glow is translucent and the face
        // keeps its own alpha.
        glow.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(90, 90), Color = face with { A = 0.45f }, Feather = 24 });
        // The 56-unit disc under the 46-unit face leaves a 5-unit ring visible, which forms the
        // rim.
        coin.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(56, 56), Color = edge });
        var inner = new SceneObject("Face", coin) { LocalPosition = new Vector3(0, 0, -0.1f) };
        inner.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(46, 46), Color = face, GradientBottom = edge, Gradient = ShapeGradient.Radial });
        // The z steps 0.2, 0, -0.1 and -0.2 order the layers from glow to mark.
        var label = new SceneObject("Mark", coin) { LocalPosition = new Vector3(0, 0, -0.2f) };
        label.Add(new TextLabel { Text = mark, FontSize = 30, Color = edge });
        return coin;
    }
}

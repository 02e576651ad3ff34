using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// The built-in "LineWinAmountText": a win amount in a dark gold-rimmed box, its text kept inside
/// the box by a <see cref="WinBoxTextAlignment"/>; it flies as a <see cref="LineWinScaleDown"/>, so the
/// amount settles at the box's own size before it flies. Machine content may carry its own under its tag.
/// </summary>
public static class LineWinAmountTemplate
{
    public const string TEMPLATE = "LineWinAmountText";

    /// <summary>The box, in world units.</summary>
    public static readonly Vector2 BoxSize = new(260f, 72f);

    public const float FONT_SIZE = 44f;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE) { SortingOrder = 60 };
        root.Add<LineWinScaleDown>();
        root.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = BoxSize, CornerRadius = 16f, Color = Color.FromBytes(30, 18, 40, 230), GradientBottom = Color.FromBytes(12, 8, 20, 230) });
        new SceneObject("Rim", root) { SortingOrder = 61 }.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = BoxSize, CornerRadius = 16f, Filled = false, LineWidth = 4f, Color = Color.FromBytes(255, 206, 70) });
        var text = new SceneObject("Amount", root) { SortingOrder = 62, LocalPosition = new Vector3(0f, 0f, -0.1f) };
        text.Add(new TextLabel { Box = BoxSize, FontSize = FONT_SIZE, WordWrap = false, Color = Color.FromBytes(255, 236, 160), OutlineWidth = 2f, OutlineColor = Color.FromBytes(90, 40, 0) });
        text.Add<WinBoxTextAlignment>();
        return root;
    }
}

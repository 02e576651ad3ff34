using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Layout;

/// <summary>
/// Keeps its object beside a text: each frame its local position is the text's plus half the
/// laid-out first line × <see cref="alignment"/> (−1 left edge, +1 right edge) plus the offsets.
/// </summary>
public sealed class TextSpriteAnchor : Component
{
    public TextLabel? anchorText { get; set; }

    public float xOffSet { get; set; } = -100f;

    public float yOffSet { get; set; }

    public bool alignToRightEdge { get; set; }

    public float alignment { get; set; } = -1f;

    public void PositionSprite()
    {
        if (anchorText == null)
        {
            return;
        }

        if (alignToRightEdge)
        {
            alignment = 1f;
        }

        var line = anchorText.FirstLineWidth;
        Object.LocalPosition = anchorText.Object.LocalPosition + new Vector3((line * 0.5f * alignment) + xOffSet, yOffSet, 0);
    }

    protected override void OnUpdate() => PositionSprite();
}

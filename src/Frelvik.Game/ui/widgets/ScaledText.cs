using System.Numerics;
using Frelvik.Game.Content.Localisation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// Keeps a text within the width of its box: when the text changes and is wider than
/// <see cref="BoxSize"/>, its object shrinks by box width ÷ text width (x and y); height alone never shrinks it.
/// </summary>
public sealed class ScaledText : Component, IScaledText
{
    public TextLabel? textToScale { get; set; }

    /// <summary>The box the text must fit, in local units.</summary>
    public Vector2 BoxSize { get; set; }

    public string OriginalText { get; private set; } = string.Empty;

    public Vector3 OriginalScale { get; private set; } = Vector3.One;

    public void ScaleText()
    {
        var text = textToScale;
        if (text == null || text.Text == OriginalText)
        {
            return;
        }

        text.Object.LocalScale = OriginalScale;
        OriginalText = text.Text;
        var size = text.MeasuredBounds;
        if (size.Width <= BoxSize.X && size.Height <= BoxSize.Y)
        {
            return;
        }

        var factor = size.Width > 0 ? BoxSize.X / size.Width : 1f;
        if (factor <= 1f)
        {
            text.Object.LocalScale = new Vector3(factor * OriginalScale.X, factor * OriginalScale.Y, 0f);
        }
    }

    protected override void OnCreated()
    {
        textToScale ??= Object.Get<TextLabel>();
        OriginalScale = textToScale?.Object.LocalScale ?? Vector3.One;
    }

    protected override void OnUpdate() => ScaleText();
}

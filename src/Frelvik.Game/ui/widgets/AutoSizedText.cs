using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>
/// Fits a text by its font size instead of its scale: <see cref="ScaleText"/> turns on the text's
/// automatic sizing inside a box of <see cref="BoxSize"/>. Called by texts that set a translation.
/// </summary>
public sealed class AutoSizedText : Component
{
    public TextLabel? textToScale { get; set; }

    /// <summary>The box the text must fit, in local units.</summary>
    public Vector2 BoxSize { get; set; }

    public float originalFontSize { get; private set; }

    public void ScaleText()
    {
        if (textToScale == null)
        {
            return;
        }

        textToScale.AutoSize = true;
        textToScale.Box = BoxSize;
    }

    protected override void OnCreated()
    {
        textToScale ??= Object.Get<TextLabel>();
        originalFontSize = textToScale?.FontSize ?? 0f;
    }
}

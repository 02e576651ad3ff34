using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Each frame every text of <see cref="textMeshes"/> takes the font size of <see cref="textMeshToSync"/>.</summary>
public sealed class TextSizeSync : Component
{
    public TextLabel? textMeshToSync { get; set; }

    public List<TextLabel> textMeshes { get; set; } = [];

    protected override void OnUpdate()
    {
        if (textMeshToSync == null)
        {
            return;
        }

        foreach (var text in textMeshes)
        {
            text.FontSize = textMeshToSync.FontSize;
        }
    }
}

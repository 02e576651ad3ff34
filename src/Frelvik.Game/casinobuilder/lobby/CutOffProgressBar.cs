using System.Drawing;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// A bar that shows a progress by a material cut-off: <see cref="SetProgress"/> writes the value into
/// the float "_FadeOut" of the bar renderer's own material (made on first use, then reused). A sprite
/// bar also shows that much of its width from the left (its clip), which is how the casino's fill bar
/// cuts. A value that is not above 0 (or not a number) leaves the bar as it was; values above 1 are
/// written as they come and the clip stops at the full width. Loop thread only.
/// </summary>
public sealed class CutOffProgressBar : Component
{
    public const string FADEOUT_STRING = Shaders.FadeOut;

    /// <summary>The bar (template data).</summary>
    public Renderable? progressBarRenderer { get; set; }

    /// <summary>The renderer's own material instance, taken on the first shown value.</summary>
    public Material? progressMaterial { get; private set; }

    /// <summary>The last value written (0 before any).</summary>
    public float Progress { get; private set; }

    public void SetProgress(float progress)
    {
        if (!(progress > 0f) || progressBarRenderer is not { } bar)
        {
            return;
        }

        progressMaterial ??= bar.Material;
        progressMaterial.SetFloat(FADEOUT_STRING, progress);
        Progress = progress;
        if (bar is SpriteView sprite)
        {
            sprite.Clip = new RectangleF(0f, 0f, Math.Min(progress, 1f), 1f);
        }
    }
}

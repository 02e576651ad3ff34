using System.Drawing;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// A lobby machine's download display: the directions its caption fades and its button scales,
/// and the bar that fills from the bottom as its clip height (Ostvale, Vaskor, the paged lobby).
/// </summary>
public abstract class StageDownloadDisplay : Component
{
    public enum FadeDirection
    {
        FadeIn = 0,
        FadeOut = 1,
    }

    public enum ScaleDirection
    {
        ScaleUp = 0,
        ScaleDown = 1,
    }

    /// <summary>Shows <paramref name="progress"/>, clamped to 0..1, as <paramref name="bar"/>'s clip height.</summary>
    protected static void FillFromBottom(SpriteView? bar, float progress)
    {
        if (bar is null)
        {
            return;
        }

        var clip = bar.Clip ?? new RectangleF(0f, 0f, 1f, 1f);
        bar.Clip = clip with { Height = Math.Clamp(progress, 0f, 1f) };
    }
}

using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The lock layer of a trail machine lock: a text shown as it stands, with its rich-text size
/// markup. The lobby's tile overlays put their own words before a requirement, which the trail's
/// complete texts already say, so the trail's panels carry this one.
/// </summary>
public sealed class TrailLockLayer : Component
{
    public TextLabel? lockText { get; set; }

    public string? shownText => lockText?.Text;

    public void SetLockLayerCompleteString(string text)
    {
        lockText?.Text = text;
    }
}

using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The glowing tip that rides the end of a clipped progress fill: shown at its start position plus
/// the fill's full width times the clip's width, hidden while the fill is exactly empty or exactly full.
/// </summary>
public sealed class GarvenholtMenuProgressBarComponent : Component
{
    public SceneObject? progressBarIndicator { get; set; }

    /// <summary>The clipped fill.</summary>
    public ProgressBar? progressClippedSprite { get; set; }

    public float distanceLength { get; private set; }

    public Vector3 originalPosition { get; private set; }

    protected override void OnCreated()
    {
        distanceLength = progressClippedSprite?.FullSize.X ?? 0f;
        originalPosition = progressBarIndicator?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnUpdate() => Place();

    /// <summary>Puts the tip where the fill ends (also done each frame).</summary>
    public void Place()
    {
        if (progressBarIndicator is null || progressClippedSprite is null)
        {
            return;
        }

        var width = progressClippedSprite.ClipRect.Width;
        if (width is 1f or 0f)
        {
            progressBarIndicator.SetActive(false);
            return;
        }

        progressBarIndicator.SetActive(true);
        progressBarIndicator.LocalPosition = originalPosition + new Vector3(distanceLength * width, 0f, 0f);
    }
}

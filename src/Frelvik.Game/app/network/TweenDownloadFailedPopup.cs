/*
 * Plays a timed notice through one tween chain. Creation shrinks the graphics to nothing, SetText
 * fills whichever labels are present, and Show runs the chain, about 4 s in all, whose end removes
 * the object.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.App.Network;

/// <summary>The download-failed notice: scales in (0.5 s), stays 3 s, scales out (0.5 s), then destroys itself and calls back.</summary>
public sealed class TweenDownloadFailedPopup : Component, IDownloadFailedPopup
{
    private TweenChain? chain;

    public SceneObject? titleTextObject { get; set; }

    public SceneObject? descriptionTexObject { get; set; }

    /// <summary>The part that is scaled in and out; its own object when not set.</summary>
    public SceneObject? popupGraphics { get; set; }

    public void SetText(string titleText, string descriptionText)
    {
        if (titleTextObject?.Get<TextLabel>() is { } title)
        {
            title.Text = titleText;
        }

        if (descriptionTexObject?.Get<TextLabel>() is { } description)
        {
            description.Text = descriptionText;
        }
    }

    public void Show(Action? onPopupClose)
    {
        var graphics = popupGraphics ?? Object;
        chain = new TweenChain()
            .Append(new Tween(graphics, 0.5f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)))
            .AppendDelay(3f)
            .Append(new Tween(graphics, 0.5f) { Ease = Ease.BackIn }.Add(new ScaleProperty(Vector3.Zero)));
        // The callback runs only if the object is still alive at the end, and after Destroy has
        // been called on it.
        chain.OnComplete = _ =>
        {
            if (Object.IsAlive)
            {
                Object.Destroy();
                onPopupClose?.Invoke();
            }
        };
        chain.Play();
    }

    /// <summary>
    /// Show picks its target anew, so popupGraphics must be set before this runs; otherwise the
    /// part shrunk here is not the one scaled up.
    /// </summary>
    protected override void OnCreated() => (popupGraphics ?? Object).LocalScale = Vector3.Zero;

    /// <summary>
    /// Ends a chain still running when the object goes early; null if Show never ran.
    /// </summary>
    protected override void OnDestroyed() => chain?.Destroy();
}

/*
 * Fades the drawn parts together through one tween flow kept in running: in on show, out once the
 * show time is over. The end of the fade-out calls the inherited close, which comes back into
 * onClose. There the alphas are reset before the object is deactivated.
 */
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Screens;

/// <summary>An info bubble that fades in and out; hidden, everything it draws is fully transparent.</summary>
public sealed class PopupItemWithFade : PopupItemAbstract
{
    private TweenFlow? running;

    public float m_FadeInDuration { get; set; } = 0.1f;

    public float m_FadeOutDuration { get; set; } = 1f;

    public override void startShowAnimation() => Run(m_FadeInDuration, 1f, m_darkLayerAlpha, close: false);

    public override void startCloseAnimation() => Run(m_FadeOutDuration, 0f, 0f, close: true);

    public override void onClose()
    {
        // Cleared before completing, so if CompleteNow raises a fade-out's callback, the
        // comparison in it fails and close is not entered a second time.
        var flow = running;
        running = null;
        flow?.CompleteNow();
        // Must follow the completion, since a fade-in brought to its end would leave the parts
        // visible.
        foreach (var part in Parts())
        {
            GoKitExtensions.SetTransparancy(part, 0f);
        }
    }

    private IEnumerable<Renderable> Parts()
    {
        Renderable?[] parts = [m_Background, m_Text, m_Title, m_darkLayer];
        return parts.OfType<Renderable>();
    }

    private void Run(float duration, float alpha, float darkAlpha, bool close)
    {
        var flow = new TweenFlow();
        foreach (var part in Parts())
        {
            flow.Insert(0, part.Fade(duration, part == m_darkLayer ? darkAlpha : alpha));
        }

        if (close)
        {
            flow.OnComplete = _ =>
            {
                if (running == flow)
                {
                    running = null;
                    this.close();
                }
            };
        }

        running = flow;
        flow.Play();
    }
}

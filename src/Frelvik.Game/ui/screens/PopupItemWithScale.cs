/*
 * Drives the bubble's size with a tween: the inherited show steps start the grow and later the
 * shrink, whose completion calls close and through it onClose.
 */
using System.Numerics;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Screens;

/// <summary>An info bubble that grows in with an elastic ease and shrinks out along its close curve; hidden at scale (0, 0, 1).</summary>
public sealed class PopupItemWithScale : PopupItemAbstract
{
    private Tween? m_Tween;

    public float m_ScaleInDuration { get; set; } = 0.7f;

    public float m_ScaleOutDuration { get; set; } = 0.3f;

    public AnimationCurve? m_CloseEaseCurve { get; set; }

    public override void startShowAnimation() => startAnimation(true);

    public override void startCloseAnimation() => startAnimation(false);

    /// <summary>
    /// Puts z back to 1, because the shrink ends at (0, 0, 0); the next grow then changes only x
    /// and y.
    /// </summary>
    public override void onClose() => Object.LocalScale = new Vector3(0, 0, 1);

    private void startAnimation(bool shouldDisplay)
    {
        var previous = m_Tween;
        // Emptied first, so if completing a shrink raises its callback, the comparison there fails
        // and the bubble now being started is not closed.
        m_Tween = null;
        previous?.CompleteNow();
        var tween = shouldDisplay
            ? new Tween(Object, m_ScaleInDuration) { Ease = Ease.ElasticOut }.Add(new ScaleProperty(Vector3.One))
            : new Tween(Object, m_ScaleOutDuration) { Curve = m_CloseEaseCurve }.Add(new ScaleProperty(Vector3.Zero));
        if (!shouldDisplay)
        {
            tween.OnComplete = _ =>
            {
                if (m_Tween == tween)
                {
                    m_Tween = null;
                    close();
                }
            };
        }

        m_Tween = tween;
        tween.Play();
    }
}

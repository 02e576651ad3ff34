using System.Globalization;
using System.Numerics;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.PlayerScreens;

public sealed partial class LevelProgressBar
{
    /// <summary>
    /// Shows <paramref name="score"/> as the fraction of the XP <paramref name="currentLevel"/>
    /// needs (at most 1). A fraction equal to the shown one changes nothing. Otherwise a running
    /// animation is completed first; then the text shows the percentage and the bar slides there
    /// over <see cref="m_tweenDuration"/> (quadratic ease in and out, with the shine), or jumps
    /// there at once. Either way it ends on the level's number, or, when the level is full, on
    /// the next level's number with the bar empty again.
    /// </summary>
    public void SetScore(long score, int currentLevel, bool shouldAnimate)
    {
        var ratio = Ratio(score, LevelComponent.getLevelUpNeededScore(currentLevel));
        var full = ratio >= 1;
        var fraction = full ? 1f : (float)ratio;
        if (fraction == m_progress)
        {
            return;
        }

        m_moveProgressBarFlow?.CompleteNow();
        if (fraction == m_progress)
        {
            return;
        }

        SetText(((int)(ratio * 100)).ToString(CultureInfo.InvariantCulture) + "%");
        m_progress = fraction;
        if (!shouldAnimate || m_progressBar is null)
        {
            MoveBar(fraction);
            Finish(full, currentLevel);
            return;
        }

        var flow = new TweenFlow();
        if (m_progressBarShineSprite is { } shine)
        {
            flow.Insert(0f, new Tween(shine, m_shineDuration).Add(ColorProperty.Fade(1f)));
            flow.Insert(m_shineDuration, new Tween(shine, Math.Max(0f, m_tweenDuration - m_shineDuration)).Add(ColorProperty.Fade(0f)));
        }

        flow.Insert(0f, new Tween(m_progressBar.Object, m_tweenDuration) { Ease = Ease.QuadInOut }.Add(new LocalPositionProperty(BarPosition(fraction))));
        flow.OnComplete = completed =>
        {
            if (m_moveProgressBarFlow == completed)
            {
                m_moveProgressBarFlow = null;
            }

            Finish(full, currentLevel);
        };
        m_moveProgressBarFlow = flow;
        Engine.Tweens().Play(flow);
    }

    /// <summary>Score over need in [0, 1]; a need that is not positive counts as reached once the score reaches it.</summary>
    private static double Ratio(long score, double need)
    {
        if (!(need > 0))
        {
            return score >= need ? 1 : 0;
        }

        return Math.Clamp(score / need, 0, 1);
    }

    private Vector3 BarPosition(float fraction) => m_progressBarStartPosition + new Vector3(fraction * m_progressBarWidth, 0f, 0f);

    private void MoveBar(float fraction)
    {
        if (m_progressBar is not null)
        {
            m_progressBar.Object.LocalPosition = BarPosition(fraction);
        }
    }

    /// <summary>The end of a change: the level's number, or after a full level the next one's number on an empty bar.</summary>
    private void Finish(bool full, int currentLevel)
    {
        if (!full)
        {
            SetLevel(currentLevel);
            return;
        }

        m_progress = 0f;
        MoveBar(0f);
        SetLevel(currentLevel + 1);
    }
}

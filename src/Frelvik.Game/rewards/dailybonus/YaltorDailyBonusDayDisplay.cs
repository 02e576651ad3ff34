using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>One day marker of the Yaltor wheel screen: a plain and a highlighted look.</summary>
public sealed class YaltorDailyBonusDayDisplay : Component
{
    public SceneObject? m_HighlightedDaySprite { get; set; }

    public SceneObject? m_DaySprite { get; set; }

    /// <summary>True while the highlighted look shows.</summary>
    public bool IsHighlighted => m_HighlightedDaySprite?.ActiveSelf == true;

    /// <summary>Shows the highlighted look exactly when <paramref name="isHighLighted"/>, the plain one otherwise.</summary>
    public void ChangeDayStatus(bool isHighLighted)
    {
        m_HighlightedDaySprite?.SetActive(isHighLighted);
        m_DaySprite?.SetActive(!isHighLighted);
        if (isHighLighted && m_HighlightedDaySprite is { } lit)
        {
            DailyBonusFade.SetAlpha(lit, 1f);
        }
    }

    /// <summary>Fades the highlighted look in (then hides the plain one) or out (then hides it) over <paramref name="duration"/>.</summary>
    public void ChangeDayStatusAnimation(bool toHighLight, float duration)
    {
        m_HighlightedDaySprite?.SetActive(true);
        m_DaySprite?.SetActive(true);
        StartRoutine(Animate(toHighLight, Math.Max(0.01f, duration)));
    }

    private IEnumerator Animate(bool toHighLight, float duration)
    {
        if (m_HighlightedDaySprite is not { } lit)
        {
            yield break;
        }

        for (var t = 0f; t < duration; t += Engine.Time.DeltaTime)
        {
            DailyBonusFade.SetAlpha(lit, toHighLight ? t / duration : 1f - (t / duration));
            yield return null;
        }

        DailyBonusFade.SetAlpha(lit, toHighLight ? 1f : 0f);
        if (toHighLight)
        {
            m_DaySprite?.SetActive(false);
        }
        else
        {
            lit.SetActive(false);
        }
    }
}

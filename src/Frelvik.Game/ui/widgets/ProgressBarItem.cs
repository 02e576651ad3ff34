using System.Collections;
using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>How a <see cref="ProgressBarItem"/> moves as its count grows.</summary>
public enum eProgressChangeType
{
    Increment = 0,
    Dicrement = 1,
}

/// <summary>
/// A progress bar with a "count/target" text that fills in <see cref="m_Smoothness"/> steps over
/// <see cref="m_ProgressFillDuration"/>. A target of 0 counts as reached: the bar shows full and
/// nothing divides by it.
/// </summary>
public sealed class ProgressBarItem : Component
{
    private const float MIN_SLEEP_TIME = 0.01f;
    private long m_Accumulated;
    private long m_Target;
    private Routine? m_RunCoroutine;
    private Action? m_OnAnimationCompleted;

    public TextLabel? m_ProgressText { get; set; }

    public string m_ProgressTextFormat { get; set; } = "{0}/{1}";

    /// <summary>Writes the count and the target in the text (a narrow bar shortens them); null writes them whole.</summary>
    public Func<long, string>? m_NumberFormat { get; set; }

    public ProgressBar? m_ProgressBar { get; set; }

    public float m_Smoothness { get; set; } = 10f;

    public float m_ProgressFillDuration { get; set; } = 1f;

    public eProgressChangeType m_ProgressChangeType { get; set; }

    public void Initialize(long accumulated, long target)
    {
        m_Accumulated = accumulated;
        m_Target = target;
        updateProgressText();
        m_ProgressBar?.progress = getExpectedProgress();
    }

    /// <summary>Fills from the bar's level to the new count, then runs <paramref name="onComplete"/>; at once when already finished.</summary>
    public void Run(long accumulated, Action? onComplete)
    {
        m_OnAnimationCompleted = onComplete;
        if (m_Accumulated >= m_Target || isProgressBarFinished())
        {
            onComplete?.Invoke();
            return;
        }

        if (m_RunCoroutine != null)
        {
            StopRoutine(m_RunCoroutine);
            m_RunCoroutine = null;
            m_ProgressBar?.progress = getExpectedProgress();
            if (isProgressBarFinished())
            {
                onComplete?.Invoke();
                return;
            }
        }

        m_Accumulated = accumulated;
        m_RunCoroutine = StartRoutine(Fill());
    }

    public float getDefaultExpectedProgress() => 1f;

    public float getExpectedProgress() => m_Target > 0 ? (float)m_Accumulated / m_Target : getDefaultExpectedProgress();

    public bool isProgressBarFinished() => m_ProgressBar != null && (m_ProgressChangeType == eProgressChangeType.Increment
        ? m_ProgressBar.progress >= 1f
        : m_ProgressBar.progress <= 0f);

    public void updateProgressText() =>
        m_ProgressText?.Text = m_NumberFormat is { } format
            ? string.Format(CultureInfo.InvariantCulture, m_ProgressTextFormat, format(m_Accumulated), format(m_Target))
            : string.Format(CultureInfo.InvariantCulture, m_ProgressTextFormat, m_Accumulated, m_Target);

    protected override void OnCreated()
    {
        if (m_Smoothness <= 0)
        {
            m_Smoothness = 1;
        }
    }

    private IEnumerator Fill()
    {
        var bar = m_ProgressBar;
        var step = bar == null ? 0f : (getExpectedProgress() - bar.progress) / m_Smoothness;
        if (m_ProgressChangeType == eProgressChangeType.Dicrement)
        {
            step = -step;
        }

        var pause = Math.Max(m_ProgressFillDuration / m_Smoothness, MIN_SLEEP_TIME);
        for (var i = 0; i < m_Smoothness; i++)
        {
            bar?.progress += step;
            yield return Wait.Seconds(pause);
        }

        m_OnAnimationCompleted?.Invoke();
        updateProgressText();
        m_RunCoroutine = null;
    }
}

using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// The countdown of a timed offer: whole seconds shown as "1d 1h", "1h 0m", "1m 1s" (yellow) or
/// "59s" (magenta), and a progress ring that turns while it runs. Its countdown routine runs on
/// this component, so it stops with the tile.
/// </summary>
public sealed class BundledStoreOfferTimer : BundledStoreOfferIcon
{
    public const float TIMER_PROGRESS_ROTATION_MAX_ANGLE_Z = -360f;
    public const float TIMER_PROGRESS_ANIMATION_DURATION = 3f;
    public const string TIMER_FORMAT_DAYS = "{0}d {1}h";
    public const string TIMER_FORMAT_HOURS = "{0}h {1}m";
    public const string TIMER_FORMAT_MINUTES = "{0}m {1}s";
    public const string TIMER_FORMAT_SECONDS = "{0}s";

    public static readonly Color TIMER_FORMAT_MINUTES_COLOR = new(1f, 235f / 255f, 4f / 255f, 1f);
    public static readonly Color TIMER_FORMAT_SECONDS_COLOR = new(1f, 0f, 1f, 1f);

    private Tween? progressSpin;

    /// <summary>The ring that turns while the countdown runs.</summary>
    public SpriteView? m_ProgressBar { get; set; }

    public TextLabel? m_Text { get; set; }

    public TimerItem? m_Timer { get; private set; }

    public TextLabel? Text => m_Text;

    /// <summary>Seconds left; setting it shows the new figure at once.</summary>
    public long DurationInSeconds
    {
        get => m_Timer?.DurationInSeconds ?? 0;
        set => m_Timer?.DurationInSeconds = value;
    }

    /// <summary>A countdown of <paramref name="duration"/> seconds, 1 a second, that calls <paramref name="onTimerEnd"/> at 0.</summary>
    public void Initialize(long duration, Action? onTimerEnd)
    {
        m_Timer?.Stop();
        m_Timer = new TimerItem(duration, this, TimerItem.DEFAULT_ID, updateTimerText, onTimerEnd);
        updateTimerText(duration);
    }

    /// <summary>Turns the ring (a full turn every 3 s, for ever) and starts the countdown afresh.</summary>
    public void Run()
    {
        if (m_ProgressBar != null && progressSpin is not { State: MotionState.Running })
        {
            progressSpin = new Tween(m_ProgressBar.Object, TIMER_PROGRESS_ANIMATION_DURATION) { Iterations = Motion.Endless }
                .Add(new RotationProperty(new Vector3(0f, 0f, TIMER_PROGRESS_ROTATION_MAX_ANGLE_Z), isRelative: true));
            progressSpin.Play();
        }

        m_Timer?.Run();
    }

    /// <summary>The figure for <paramref name="seconds"/> left; the minute and second forms set the text's colour (its alpha kept).</summary>
    public void updateTimerText(long seconds)
    {
        if (m_Text == null)
        {
            return;
        }

        var (text, color) = Format(seconds);
        m_Text.Text = text;
        if (color is { } shade)
        {
            m_Text.Color = shade with { A = m_Text.Color.A };
        }
    }

    /// <summary>The text for <paramref name="seconds"/> left and the colour it takes (none for days and hours).</summary>
    public static (string Text, Color? Color) Format(long seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        var days = (long)span.TotalDays;
        if (days >= 1)
        {
            return (string.Format(CultureInfo.InvariantCulture, TIMER_FORMAT_DAYS, days, span.Hours), null);
        }

        if (span.Hours >= 1)
        {
            return (string.Format(CultureInfo.InvariantCulture, TIMER_FORMAT_HOURS, span.Hours, span.Minutes), null);
        }

        return span.Minutes >= 1
            ? (string.Format(CultureInfo.InvariantCulture, TIMER_FORMAT_MINUTES, span.Minutes, span.Seconds), TIMER_FORMAT_MINUTES_COLOR)
            : (string.Format(CultureInfo.InvariantCulture, TIMER_FORMAT_SECONDS, span.Seconds), TIMER_FORMAT_SECONDS_COLOR);
    }

    protected override void OnDestroyed()
    {
        progressSpin?.Destroy();
        progressSpin = null;
        m_Timer?.Stop();
        base.OnDestroyed();
    }
}

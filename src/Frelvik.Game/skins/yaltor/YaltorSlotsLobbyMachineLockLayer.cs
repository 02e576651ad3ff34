using System.Collections;
using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The lock overlay of a Yaltor tile: the requirement text, a tooltip that a press on the locked
/// tile fades in for 4 s (not for balance locks), and the timed-unlock countdown.
/// </summary>
public sealed class YaltorSlotsLobbyMachineLockLayer : LobbyMachineLockLayerBase
{
    public const string TIMED_UNLOCK_TEMPLATE = "TimedUnlockIndication";
    public const float FADE_IN_SECONDS = 0.1f;
    public const float SHOWN_SECONDS = 4f;
    public const float FADE_OUT_SECONDS = 1f;

    private Routine? tooltipRoutine;
    private Tween? backgroundFade;
    private Tween? textFade;

    public Renderable? unlockBackground { get; set; }

    public TextLabel? textComponent { get; set; }

    public eLobbyLockType lockType { get; set; }

    /// <summary>The resource tag the countdown template is loaded with (the lobby's).</summary>
    public string? RequestTag { get; set; }

    public SceneObject? m_ActiveTimedUnlockIndication { get; private set; }

    public bool IsTooltipRunning => tooltipRoutine is { IsRunning: true };

    /// <summary>Level and balance locks show the requirement; a combined lock keeps its text.</summary>
    public void SetLockLayer(string? requirement)
    {
        if (lockType is eLobbyLockType.LEVEL or eLobbyLockType.BALANCE)
        {
            SetLockLayerCompleteString(requirement ?? string.Empty);
        }
    }

    public override void SetLockLayerCompleteString(string lockText) => textComponent?.Text = lockText;

    /// <summary>A press on the locked tile: restarts the tooltip; balance locks show none.</summary>
    public void Show()
    {
        if (lockType == eLobbyLockType.BALANCE)
        {
            return;
        }

        StopRoutine(tooltipRoutine);
        tooltipRoutine = StartRoutine(Tooltip());
    }

    /// <summary>Shows the countdown of <paramref name="timeLeft"/> seconds, or removes it.</summary>
    public void SetTimedUnlockIndication(bool active, double timeLeft)
    {
        if (!active)
        {
            m_ActiveTimedUnlockIndication?.Destroy();
            m_ActiveTimedUnlockIndication = null;
            return;
        }

        if (m_ActiveTimedUnlockIndication is not { IsAlive: true })
        {
            var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TIMED_UNLOCK_TEMPLATE, RequestTag ?? string.Empty);
            if (template == null)
            {
                return;
            }

            m_ActiveTimedUnlockIndication = Engine.Instantiate(template, Object.Parent ?? Object);
        }

        ApplyCountdown(m_ActiveTimedUnlockIndication, timeLeft);
    }

    /// <summary>The days text of a countdown: none under a day, else "1 Day" or "N Days".</summary>
    public static string? DaysText(double timeLeft)
    {
        var days = (long)Math.Floor(Math.Max(0d, timeLeft) / 86400d);
        return days < 1 ? null : days.ToString(CultureInfo.InvariantCulture) + (days == 1 ? " Day" : " Days");
    }

    /// <summary>The time text of a countdown: hours within the day, then two-digit minutes and seconds.</summary>
    public static string TimeText(double timeLeft)
    {
        var total = (long)Math.Floor(Math.Max(0d, timeLeft));
        var hours = total % 86400 / 3600;
        var minutes = total % 3600 / 60;
        var seconds = total % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", hours, TwoDigits(minutes), TwoDigits(seconds));
    }

    protected override void OnDestroyed()
    {
        StopRoutine(tooltipRoutine);
        backgroundFade?.Destroy();
        textFade?.Destroy();
    }

    private static string TwoDigits(long value) => (value <= 9 ? "0" : string.Empty) + value.ToString(CultureInfo.InvariantCulture);

    private static void ApplyCountdown(SceneObject indication, double timeLeft)
    {
        var days = DaysText(timeLeft);
        Child(indication, "sprite")?.SetActive(days == null);
        Child(indication, "sprite_days")?.SetActive(days != null);
        var daysObject = Child(indication, "days");
        daysObject?.SetActive(days != null);
        if (days != null && daysObject?.Get<TextLabel>() is { } daysLabel)
        {
            daysLabel.Text = days;
        }

        if (Child(indication, "time")?.Get<TextLabel>() is { } time)
        {
            time.Text = TimeText(timeLeft);
        }
    }

    private static SceneObject? Child(SceneObject root, string name) => root.FindDescendant(name);

    private IEnumerator Tooltip()
    {
        backgroundFade?.CompleteNow();
        textFade?.CompleteNow();
        backgroundFade = Fade(unlockBackground, 1f, FADE_IN_SECONDS);
        textFade = Fade(textComponent, 1f, FADE_IN_SECONDS);
        yield return Wait.Seconds(SHOWN_SECONDS);
        backgroundFade = Fade(unlockBackground, 0f, FADE_OUT_SECONDS);
        textFade = Fade(textComponent, 0f, FADE_OUT_SECONDS);
        yield return Wait.Seconds(FADE_OUT_SECONDS);
    }

    private static Tween? Fade(Renderable? target, float alpha, float seconds)
    {
        if (target == null)
        {
            return null;
        }

        var tween = new Tween(target, seconds) { Ease = Ease.Linear };
        tween.Add(ColorProperty.Fade(alpha));
        tween.Play();
        return tween;
    }
}

using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Tiles;

public sealed partial class FVLobbyMachineLockLayer
{
    /// <summary>The timed-unlock indication on the tile, while one is shown.</summary>
    public SceneObject? m_ActiveTimedUnlockIndication { get; private set; }

    /// <summary>
    /// Shows or removes the countdown of a timed unlock: days apart once a day or more is left,
    /// then the rest as hours:minutes:seconds.
    /// </summary>
    public void SetTimedUnlockIndication(bool active, double timeLeft)
    {
        if (!active)
        {
            m_ActiveTimedUnlockIndication?.Destroy();
            m_ActiveTimedUnlockIndication = null;
            return;
        }

        if (m_ActiveTimedUnlockIndication == null)
        {
            var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TIMED_UNLOCK_TEMPLATE);
            if (template == null)
            {
                return;
            }

            m_ActiveTimedUnlockIndication = Engine.Instantiate(template, Object.Parent ?? Object);
        }

        var (days, time) = TimedUnlockTexts(timeLeft);
        var indication = m_ActiveTimedUnlockIndication;
        indication.FindChild("sprite")?.SetActive(days == null);
        indication.FindChild("sprite_days")?.SetActive(days != null);
        var daysChild = indication.FindChild("days");
        daysChild?.SetActive(days != null);
        if (days != null && daysChild?.Get<TextLabel>() is { } daysText)
        {
            daysText.Text = days;
        }

        if (indication.FindChild("time")?.Get<TextLabel>() is { } timeText)
        {
            timeText.Text = time;
        }
    }

    /// <summary>The days text (null under a day) and the "h:mm:ss" text of <paramref name="timeLeft"/> seconds; a negative or unreadable time counts as none left.</summary>
    public static (string? Days, string Time) TimedUnlockTexts(double timeLeft)
    {
        var span = double.IsFinite(timeLeft) && timeLeft > 0 ? TimeSpan.FromSeconds(Math.Min(timeLeft, TimeSpan.MaxValue.TotalSeconds / 2)) : TimeSpan.Zero;
        var days = span.Days >= 1 ? span.Days.ToString(CultureInfo.InvariantCulture) + (span.Days == 1 ? " Day" : " Days") : null;
        var time = string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", span.Hours, span.Minutes, span.Seconds);
        return (days, time);
    }
}

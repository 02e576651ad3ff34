using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Social;

/// <summary>The unread badge of a chat partner's row: a red disc with the number of messages the partner sent that wait unread. Loop thread only.</summary>
public sealed class PlayerUnreadMessageAlertScript : Component
{
    /// <summary>Writes <paramref name="notifications"/> in decimal into the badge's first text, when it has one.</summary>
    public void SetNotifications(int notifications)
    {
        if (Object.GetInChildren<TextLabel>(includeInactive: true) is { } text)
        {
            text.Text = notifications.ToString(CultureInfo.InvariantCulture);
        }
    }
}

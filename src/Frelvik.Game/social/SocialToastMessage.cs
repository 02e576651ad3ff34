using System.Globalization;
using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Social;

// stub: records each toast; the sliding toast itself comes with the social hub
/// <summary>The one social toast: a player's message (with the player's name and picture) or a titled one, shown for a number of seconds.</summary>
public static class SocialToastMessage
{
    /// <summary>Shows <paramref name="message"/> under <paramref name="socialPlayer"/>'s name; no player shows nothing.</summary>
    public static void Show(SocialPlayer? socialPlayer, string message, float duration)
    {
        if (socialPlayer is null)
        {
            return;
        }

        StubCalls.Record(string.Create(CultureInfo.InvariantCulture, $"SocialToastMessage.Show({socialPlayer.Name},{message},{duration})"));
    }

    /// <summary>Shows <paramref name="message"/> under <paramref name="title"/>.</summary>
    public static void Show(string title, string message, float duration) =>
        StubCalls.Record(string.Create(CultureInfo.InvariantCulture, $"SocialToastMessage.Show({title},{message},{duration})"));
}

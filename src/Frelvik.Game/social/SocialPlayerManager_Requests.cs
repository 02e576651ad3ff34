using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

public sealed partial class SocialPlayerManager
{
    public const string PLAYER_DATA_URL = "Social/SocialPlayerData.php";
    public const string FRIENDS_URL = "Social/SocialFriends.php";
    public const string GIFTS_URL = "Social/SocialGifts.php";

    /// <summary>
    /// Posts one social request: the standard fields, then <paramref name="fields"/> in order (null
    /// values left out), then "accessToken" while the player is logged in to Facebook when
    /// <paramref name="withAccessToken"/>, then "action". Without a bound player (or off the loop thread) nothing is sent and
    /// <paramref name="onFailure"/> runs at once. The token is never logged.
    /// </summary>
    private void Post(string url, string action, IEnumerable<KeyValuePair<string, string?>>? fields, bool withAccessToken, Action<string?> onReply, Action onFailure)
    {
        if (player is not { } owner || Engine.CurrentOrNull is null)
        {
            // A build without the social service binds no player; its callers' asks go unanswered.
            LogManager.sharedManager.LogWarnning($"SocialPlayerManager - {action}: " + (player is null ? "no player is bound" : "no engine runs on this thread") + "; nothing is sent");
            onFailure();
            return;
        }

        var own = (fields ?? []).Where(f => f.Value != null).ToList();
        if (withAccessToken && FacebookManager.Slot.ValueOrNull is { } facebook && facebook.isLoggedIn())
        {
            own.Add(new("accessToken", facebook.getAccessToken()));
        }

        own.Add(new("action", action));
        var request = Reporter.getStandardServerRequestWithParameters(owner, own);
        request.sendRequest(url, response => onReply(response.text), _ => onFailure());
    }

    private static KeyValuePair<string, string?> Field(string name, string? value) => new(name, value);

    private static KeyValuePair<string, string?> Field(string name, long value) => new(name, value.ToString(CultureInfo.InvariantCulture));

    private static bool IsLoggedInToFacebook() => FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true;
}

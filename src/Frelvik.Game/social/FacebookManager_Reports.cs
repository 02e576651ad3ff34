using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

public sealed partial class FacebookManager
{
    /// <summary>Reports a log-in from <paramref name="placement"/> ("FACEBOOK_LOGIN" with the Facebook id); each caller reports its own.</summary>
    public void reportFBLogin(IPlayer? owner, string placement) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters("FACEBOOK_LOGIN", [new("fbid", getFacebookId()), new("placement", placement)]);

    public void reportFBLogout(IPlayer? owner) => GameAnalytics.Reporter?.reportEventWithStandardParameters("FACEBOOK_LOGOUT");

    /// <summary>"FACEBOOK_SHARE_INTERACTION": the placement, whether publishing is permitted and whether the share was accepted.</summary>
    public void reportShareInteraction(string placement, bool sharePermitted) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters("FACEBOOK_SHARE_INTERACTION",
        [
            new("placement", placement),
            new("is_share_permitted", hasPublishPermissions() ? "True" : "False"),
            new("is_share_accepted", sharePermitted ? "True" : "False"),
        ]);
}

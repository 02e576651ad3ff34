using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Social;

// stub: records the social events; their reports to the social service come with the social hub
/// <summary>The social hub's analytics events.</summary>
public static class FVSocialReporter
{
    public const string OPEN_PROFILE_CARD = "OPEN_PROFILE_CARD";

    /// <summary>A player card was opened ("placement", "type").</summary>
    public static void rep_OPEN_PROFILE_CARD(string placement, string type) =>
        StubCalls.Record($"FVSocialReporter.rep_OPEN_PROFILE_CARD({placement},{type})");

    /// <summary>A tab of the social hub was clicked (its placement).</summary>
    public static void rep_SOCIAL_CILCKED_TAB(string placement) => StubCalls.Record($"FVSocialReporter.rep_SOCIAL_CILCKED_TAB({placement})");
}

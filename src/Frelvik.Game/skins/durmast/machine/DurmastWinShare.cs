using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Social;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast.Machines;

/// <summary>What the Durmast win screens share about Facebook: proposing a share, and sharing (or not) at collect.</summary>
internal static class DurmastWinShare
{
    public static bool IsLoggedIn => FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true;

    public static void ReportProposed(string placement) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters(Reporter.FACEBOOK_SHARE_PROPOSED, [new KeyValuePair<string, string?>("placement", placement)]);

    /// <summary>At collect, with the toggle showing and usable: shares when it is on, and reports the choice either way.</summary>
    public static void OnCollect(UiToggle? toggle, string placement)
    {
        if (toggle is not { IsActiveAndEnabled: true } || FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            return;
        }

        if (toggle.IsOn)
        {
            facebook.AutoShare(placement, null, null);
        }

        facebook.reportShareInteraction(placement, toggle.IsOn);
    }
}

/*
 * Fetches the player's purchase history once a connection is announced and passes its totals on as
 * OneSignal tags. The periodic connectivity probe calls OnConnectionChanged on its first result
 * and on each change.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    private bool m_didFetchPlayerPurchasesHistory;

    /// <summary>The root's own reaction to an announced connection: the purchase history, while the player has none.</summary>
    private void OnConnectionChanged(eInternetConnectionState state)
    {
        // The history stays null until a reply fills it, so a later reconnection asks again.
        if (state != eInternetConnectionState.Connected || player == null || player.PurchasesHistory != null)
        {
            return;
        }

        // Captured so the reply is stored on the player it was requested for, even if the field
        // changes meanwhile.
        var owner = player;
        Tools.getPurchasesHistory(owner, history =>
        {
            owner.PurchasesHistory = history;
            m_didFetchPlayerPurchasesHistory = true;
            OneSignalHelper.SendTag("ltv", history.PurchasesTotalSpent.ToString(CultureInfo.InvariantCulture));
            OneSignalHelper.SendTag("number_of_purchases_global", history.NumberOfPurchasesGlobal.ToString(CultureInfo.InvariantCulture));
            OneSignalHelper.SendTag("number_of_purchases_daily", history.NumberOfPurchasesDaily.ToString(CultureInfo.InvariantCulture));
        }, null);
    }
}

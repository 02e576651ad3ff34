using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Store.Bundled;

public sealed partial class BundledStore
{
    public const float RELOAD_LOADING_SECONDS = 10f;
    public const string RELOAD_LOADING_TEXT = "Please Wait";

    /// <summary>The app's connection came back: the store takes the server's clock anew.</summary>
    public void OnConnectionStateChanged(eInternetConnectionState state)
    {
        if (state == eInternetConnectionState.Connected && IsAlive)
        {
            reloadData();
        }
    }

    /// <summary>
    /// Asks the server for its clock behind a loading screen (10 s at most): on an answer the clock is
    /// taken anew and every tile on view is brought up to it (a timed tile shows its end less the new
    /// time); a failure is logged and the old clock kept. The loading screen stops either way.
    /// </summary>
    public void reloadData()
    {
        var loading = CoinStoreLoading.Slot.ValueOrNull;
        loading?.stopLoading();
        loading?.startLoading(RELOAD_LOADING_SECONDS, RELOAD_LOADING_TEXT, null);
        Tools.getServerDateTime(
            serverTime =>
            {
                if (IsAlive)
                {
                    TakeServerTime(serverTime);
                    foreach (var tile in GetPackagesOnView().ToList())
                    {
                        updatePackage(tile, null);
                    }
                }

                loading?.stopLoading();
            },
            error =>
            {
                LogManager.sharedManager.LogError("failed get server time " + error);
                loading?.stopLoading();
            });
    }
}

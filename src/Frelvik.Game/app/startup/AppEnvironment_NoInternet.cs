using Frelvik.Game.App.Content;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.UI.Dialogs;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    public const string NO_INTERNET_DIALOG_NAME = "No Internet Connection";
    public const float NO_INTERNET_LOADING_TIMEOUT_SECONDS = 10f;

    /// <summary>
    /// Shows the no-internet alert (once per name) over a loading screen with a 10-second time-out
    /// that restarts the mechanism; "Retry" probes, and a connection runs
    /// <see cref="onRetryClickedWithInternetBck"/>, anything else starts over.
    /// </summary>
    public void RunNoInternetConnectionMechanism(string tag)
    {
        var loading = LoadingManager.sharedManager;
        loading.stopLoading();
        loading.startLoading(NO_INTERNET_LOADING_TIMEOUT_SECONDS, null, () => RunNoInternetConnectionMechanism(tag));
        DialogManager.sharedManager.displayAlert(
            NO_INTERNET_DIALOG_NAME,
            "Please connect to the internet in order to claim your daily reward",
            "Retry",
            tag,
            AlertType.NO_INTERNET_CONNECTION_RETRY,
            () => GetCurrentInternetConnectionState(state =>
            {
                if (state == eInternetConnectionState.Connected)
                {
                    LoadingManager.sharedManager.stopLoading();
                    onRetryClickedWithInternetBck?.Invoke();
                }
                else
                {
                    RunNoInternetConnectionMechanism(tag);
                }
            }));
    }
}

using System.Collections;
using Frelvik.Game.App.Network;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Economy;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    private InternetReconnectionReporter? probeReporter;

    /// <summary>Run when the player pressed "Retry" in the no-internet alert and the connection is back.</summary>
    public event Action? onRetryClickedWithInternetBck;

    /// <summary>The result of the last probe; <see cref="eInternetConnectionState.Undefined"/> until one ran.</summary>
    public eInternetConnectionState LastInternetConnectionState { get; private set; }

    public eInternetConnectionState InternetConnectedPrevState { get; private set; }

    public bool isFirstRunningCheckInternetConnection { get; private set; }

    /// <summary>
    /// The build's probe address: an absolute address as it stands, a relative one (this build's
    /// "probe") under the game server's address; null when there is none (offline, or not set).
    /// </summary>
    public static string? ProbeAddress()
    {
        var configured = GameConfig.data?.HOST_ADRESS_FOR_INTERNET_CONNECTION_CHECK;
        if (string.IsNullOrEmpty(configured))
        {
            return null;
        }

        if (configured.Contains("://", StringComparison.Ordinal))
        {
            return configured;
        }

        return AppSettingsManager.Instance.HOST is { } host ? host + "/" + configured : null;
    }

    /// <summary>Start-up, the connectivity watch: with the build's switch on, the probe every 5 seconds and the reconnection reporter.</summary>
    public void setupCheckInternetConnection()
    {
        if (!GameConfig.Required.HAS_INTERNET_CONNECTION_CHECK_MECHANISM)
        {
            return;
        }

        probeReporter = new InternetReconnectionReporter(this);
        StartRoutine(PeriodicProbe());
    }

    /// <summary>One probe; the callback gets Connected or Disconnected (Connected at once when there is no probe address).</summary>
    public void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var address = ProbeAddress();
        if (address == null)
        {
            callback(eInternetConnectionState.Connected);
            return;
        }

        StartRoutine(ProbeOnce(address, callback));
    }

    private IEnumerator PeriodicProbe()
    {
        isFirstRunningCheckInternetConnection = true;
        var address = ProbeAddress();
        if (address == null)
        {
            yield break;
        }

        while (true)
        {
            var result = eInternetConnectionState.Undefined;
            yield return ProbeOnce(address, r => result = r);
            LastInternetConnectionState = result;
            if (result != InternetConnectedPrevState || isFirstRunningCheckInternetConnection)
            {
                isFirstRunningCheckInternetConnection = false;
                OnInternetConnectionStateChanged?.Invoke(result);
                OnConnectionChanged(result);
            }

            InternetConnectedPrevState = result;
            yield return Wait.Seconds(WAIT_TIME_BETWEEN_CHECK_INTERNET_CONNECTION_IN_SECONDS);
        }
    }

    private static IEnumerator ProbeOnce(string address, Action<eInternetConnectionState> callback)
    {
        NetResult? reply = null;
        if (ServerConnection.Instance?.Transport is { } transport)
        {
            transport.Send(NetRequest.Get(address), r => reply = r);
            yield return Wait.Until(() => reply != null);
        }

        callback(reply is { IsSuccessStatus: true } ? eInternetConnectionState.Connected : eInternetConnectionState.Disconnected);
    }
}

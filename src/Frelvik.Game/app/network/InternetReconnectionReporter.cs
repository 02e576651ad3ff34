/*
 * Listens to the root's connection state from construction until Detach, and turns each Connected
 * after the first into an analytics event. The root's event holds a reference to this object, so
 * Detach has to run for the listening to end.
 */
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;

namespace Frelvik.Game.App.Network;

/// <summary>Reports "RECONNECTED_TO_THE_INTERNET" for every announced connection after the first of the run.</summary>
public sealed class InternetReconnectionReporter
{
    private readonly AppEnvironment root;

    public InternetReconnectionReporter(AppEnvironment root)
    {
        this.root = root ?? throw new ArgumentNullException(nameof(root));
        root.OnInternetConnectionStateChanged += OnStateChanged;
    }

    public bool m_isDuringFirstConnection { get; private set; } = true;

    /// <summary>Stops listening (the root is going away).</summary>
    public void Detach() => root.OnInternetConnectionStateChanged -= OnStateChanged;

    private void OnStateChanged(eInternetConnectionState state)
    {
        if (state != eInternetConnectionState.Connected)
        {
            return;
        }

        // Tested before it is cleared below, so the first Connected passes silently. Only
        // Connected counts: two in a row, with no loss between them, still report the second.
        if (!m_isDuringFirstConnection)
        {
            AnalyticsManager.sharedManager.reportEventWithStandardParameters(Reporter.RECONNECTED_TO_THE_INTERNET);
        }

        m_isDuringFirstConnection = false;
    }
}

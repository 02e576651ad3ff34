/*
 * Turns calls to the services around the machine into short journal lines, mostly a fixed word
 * followed by the placement or event. Since the journal is shared with the view and the spin
 * service, a test can check that a promotion comes between a pause and its continue.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>The services around the machine, writing each call into a shared journal.</summary>
internal sealed class RecordingNeighbours(List<string> journal) : IMachineNeighbours
{
    /// <summary>
    /// The callback is not called, so a caller gets no answer about video ads.
    /// </summary>
    public void getVideoAdInfoForUser(Action<bool, long, long> callback) => journal.Add("video ad info");

    public void showPromotion(string placement) => journal.Add("promotion " + placement);

    public void ShowInterstitial(string placement) => journal.Add("interstitial " + placement);

    public void startTransition() => journal.Add("ads transition");

    public void endTransition() => journal.Add("ads transition end");

    public void PauseShowingSlidingOffers() => journal.Add("sliding offers paused");

    public void ContinueShowingSlidingOffers() => journal.Add("sliding offers resumed");

    public void LogRatingEvent(eRateUsEvents rateEvent) => journal.Add("rating " + rateEvent);

    /// <summary>
    /// Only the event name is written; the machine tag is left out of the entry.
    /// </summary>
    public void SendRoomEvent(string machineTag, string eventName) => journal.Add("room " + eventName);
}

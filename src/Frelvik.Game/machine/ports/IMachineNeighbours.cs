using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.Machines.Ports;

/// <summary>
/// The services around the machines that the machine stage calls (ads and promotions, the rating
/// prompt, the shared machine room). They live above the machine floor; the
/// app installs their forwarder in <see cref="MachinePorts.Neighbours"/>.
/// </summary>
public interface IMachineNeighbours
{
    /// <summary>The rewarded-video offer for this player: (show, coins, premium coins).</summary>
    void getVideoAdInfoForUser(Action<bool, long, long> callback);

    void showPromotion(string placement);

    void ShowInterstitial(string placement);

    void startTransition();

    void endTransition();

    void PauseShowingSlidingOffers();

    void ContinueShowingSlidingOffers();

    /// <summary>Logs a moment the rating prompt may ask after (big win, bonus win, jackpot win).</summary>
    void LogRatingEvent(eRateUsEvents rateEvent);

    /// <summary>Sends an event to the player's shared machine room when the machine has one ("JACKPOT_WIN", "LEVEL_UP", a big-win type name).</summary>
    void SendRoomEvent(string machineTag, string eventName);
}

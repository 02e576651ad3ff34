using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the no-more-coins offer, the collect bonuses and the premium-currency refill; the app installs it in <see cref="MachinePorts.Offers"/>.</summary>
public interface IMachineOffers
{
    /// <summary>Subscribes the machine's collect and refill handlers; the returned action undoes exactly that.</summary>
    Action Wire(Machine machine);

    /// <summary>The machine finished its set-up: the dynamic offer asks the server, and with the refill component its timer reports.</summary>
    void Start(Machine machine);

    /// <summary>
    /// The app came back: a dynamic offer that is not ready to show asks the server again; a machine
    /// without one logs "Tried to poll null dynamic no more coins!".
    /// </summary>
    void PollDynamicOfferOnResume(Machine machine);

    /// <summary>The dynamic offer polled for this machine has packs and its picture.</summary>
    bool isDynamicOfferReady(Machine machine);

    /// <summary>Opens the dynamic offer over the machine at once (not through the pause queue); false (logged) when its screen could not be made.</summary>
    bool OpenDynamicOffer(Machine machine);

    /// <summary>The player's video-ads segment allows a video at <paramref name="placement"/> and one is ready.</summary>
    bool canOfferVideo(string placement);

    /// <summary>Sets the opened video screen up with the machine's video reward.</summary>
    void SetUpVideoOffer(Machine machine, Screen screen);

    /// <summary>The store's data is ready to show.</summary>
    bool canStoreBeDisplayed { get; }

    bool canCollect();

    /// <summary>Takes the hourly collect: the collect extension credits it.</summary>
    void Collect();

    bool canCollectCoinStoreBonus();

    /// <summary>Takes the store's collect bonus: the collect extension credits it.</summary>
    void CollectCoinStoreBonus();

    /// <summary>The coins the store's collect bonus gives now, as the store's collect button shows them.</summary>
    long getCollectCoinStoreAmount();
}

using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the promotion screens and their actions; the app installs it in <see cref="MachinePorts.Promotions"/>.</summary>
public interface IMachinePromotions
{
    /// <summary>The machine is on screen: the ad manager's promotions, sale promotions and (with <paramref name="interstitials"/>) house interstitials go to its handlers.</summary>
    void Attach(Machine machine, bool interstitials);

    void Detach(Machine machine);

    /// <summary>What the machine needs to know of a raised promotion record; null when it is no promotion record.</summary>
    MachinePromotion? Read(object? promotion);

    /// <summary>The deal the deal button offers now, or null.</summary>
    object? dealPackData { get; }

    /// <summary>Shows the deal on the HUD's deal button.</summary>
    void DisplayDealButton(Machine machine, MachinePromotion deal);

    /// <summary>Gives an information promotion's store button its action.</summary>
    void SetOpenStore(MachinePromotion promotion, Action openStore);

    /// <summary>Sets up a queued promotion screen that just opened: its picture, its record and the action of its kind.</summary>
    void SetUpPromotionScreen(Machine machine, Screen screen, MachinePromotion promotion, string placement);

    /// <summary>Makes the sliding offer of <paramref name="promotion"/> under the machine at once; null (logged) when it cannot be made.</summary>
    ISlidingOfferScreen? CreateSlidingOffer(Machine machine, MachinePromotion promotion, string placement);

    /// <summary>Shows a rewarded video paying <paramref name="coinReward"/> and <paramref name="gemReward"/>; exactly one of the two actions runs.</summary>
    void showVideoAd(long coinReward, long gemReward, Action onWatched, Action onDismissed);

    /// <summary>Sets up the house interstitial that just opened with its picture and record.</summary>
    void SetUpInterstitial(Machine machine, Screen screen, object? image, object? interstitial);

    /// <summary>True while the coin store is open.</summary>
    bool isCoinStoreOpen { get; }

    /// <summary>Sets up the sale promotion that just opened: its picture and its buy button.</summary>
    void SetUpSalePromo(Machine machine, Screen screen, object? image);

    /// <summary>What the timed collect pays at <paramref name="level"/>.</summary>
    long getCollectAmountForLevel(int level);

    /// <summary>Opens the free-coins screen of the machine's tag; false (logged) when it cannot be made.</summary>
    bool CreateFreeCoinsScreen(Machine machine, FreeCoinsOffer offer);
}

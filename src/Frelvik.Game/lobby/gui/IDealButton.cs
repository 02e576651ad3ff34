using Frelvik.Game.Store;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>A bar button that shows a running single-pack deal beside the store button.</summary>
public interface IDealButton
{
    /// <summary>Shows the deal and its countdown; nothing while a deal is already shown.</summary>
    void Init(SinglePackDealData data);

    void SetButtonEnable(bool shouldEnable);

    /// <summary>Raised when the store half is pressed.</summary>
    Action? OnStoreClick { get; set; }

    /// <summary>Raised when the deal half is pressed.</summary>
    Action? OnDealClick { get; set; }

    /// <summary>Raised when the deal is taken down (bought, ended or removed).</summary>
    Action? OnDealFinished { get; set; }

    /// <summary>The deal was bought: the countdown stops and the deal is taken down.</summary>
    void OnPurchase();
}

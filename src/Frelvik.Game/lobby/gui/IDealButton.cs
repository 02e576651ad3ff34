using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.Store;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>A bar button that shows a running single-pack deal beside the store button (the lobby's bar and the machine HUD's).</summary>
public interface IDealButton : IHudDealButton<SinglePackDealData>
{
    /// <summary>The deal was bought: the countdown stops and the deal is taken down.</summary>
    void OnPurchase();
}

using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Hud.Panels;

/// <summary>What the HUD's store panel reads of the coin store, which stands above the machines.</summary>
public interface IHudStoreInfo
{
    /// <summary>Whether the coin store may be shown now.</summary>
    bool canStoreBeDisplayed { get; }

    /// <summary>The store's pack list once it is known and not empty, else null.</summary>
    HudStorePacks? getStorePacks();
}

/// <summary>The store's pack list as the gift indicator reads it: the start date of its first bundle-offer gift pack written as text, or null without one.</summary>
public sealed record HudStorePacks(string? FirstGiftStartDate);

/// <summary>What the HUD's player card reads and writes of the social player service.</summary>
public interface IHudSocialInfo
{
    /// <summary>The social service's player, or null.</summary>
    Player? Player { get; }

    /// <summary>The player's own social profile takes this balance.</summary>
    void SetOwnBalance(long balance);

    /// <summary>The player's own avatar on the card's two pictures.</summary>
    void SetOwnAvatar(SpriteView? profilePhoto, SpriteView? facebookPhoto);
}

/// <summary>The HUD panels' ways up; the app installs them. Unset, the store is not shown, its packs stay unknown and no card reward is credited.</summary>
public static class HudPanelPorts
{
    public static ServiceSlot<IHudStoreInfo> Store { get; } = new("HudPanelPorts.Store");

    public static ServiceSlot<IHudSocialInfo> Social { get; } = new("HudPanelPorts.Social");
}

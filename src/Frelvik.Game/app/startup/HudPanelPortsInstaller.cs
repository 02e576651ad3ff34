using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.Startup;

/// <summary>Installs the machine HUD panels' ways up to the coin store and the social player service, and the maker of the built-in HUD's pieces that stand above the machines.</summary>
public static class HudPanelPortsInstaller
{
    public static void Install()
    {
        HudPanelPorts.Store.Install(new StoreInfo());
        HudPanelPorts.Social.Install(new SocialInfo());
        HudPanelParts.Slot.Install(new HudTemplateParts());
    }

    /// <summary>The store's pack list as the gift indicator reads it: null while missing or empty, else the start date of its first gift pack (packs after it are not looked at).</summary>
    public static HudStorePacks? PacksOf(IReadOnlyList<CoinPackData>? packs)
    {
        if (packs is not { Count: > 0 })
        {
            return null;
        }

        var gift = packs.OfType<BundledPackGiftData>().FirstOrDefault();
        return new HudStorePacks(gift?.StartDateText);
    }

    /// <summary>The built-in HUD's deal pair (the lobby bar's), the store's collect indication, the social player card and the timed collect's button (template "CollectButton").</summary>
    public sealed class HudTemplateParts : IHudPanelParts
    {
        public void AddDealButton(SceneObject topBar, Vector3 at) => FVLobbyGUI.DealPair(topBar, at);

        public void AddCollectIndication(SceneObject indication) =>
            indication.Add(new CoinStoreCollectIndicationAnimation { indication = indication.Children.FirstOrDefault(c => c.Name == StoreCollectCueArt.BADGE) });

        /// <summary>The own-avatar button with its treat holder on the avatar's upper right.</summary>
        public void AddPlayerCard(SceneObject card, SpriteView profilePhoto, SpriteView facebookPhoto)
        {
            var holder = new SceneObject("StickyTreat", card) { LocalPosition = new Vector3(40f, 36f, -1f), SortingOrder = card.SortingOrder + 20 }.Add(new FVSocialStickyTreat());
            card.Add(new OpenSocialPlayerCardComponent { profile_photo = profilePhoto, FB_profile_photo = facebookPhoto, stickyTreat = holder });
        }

        public SceneObject AddCollectButton(SceneObject parent, Vector3 at)
        {
            var button = CollectButtonTemplates.Build(Engine.Current);
            button.SetParent(parent, keepWorldPosition: false);
            button.LocalPosition = at;
            return button;
        }
    }

    // The store of the run, read at each call (it is made after the ports are installed).
    private sealed class StoreInfo : IHudStoreInfo
    {
        public bool canStoreBeDisplayed => CoinStoreManager.Slot.ValueOrNull?.canStoreBeDsiplayed ?? false;

        public HudStorePacks? getStorePacks() => PacksOf(CoinStoreManager.Slot.ValueOrNull?.getCoinPacks());
    }

    private sealed class SocialInfo : IHudSocialInfo
    {
        public Player? Player => SocialPlayerManager.Slot.ValueOrNull?.Player;

        public void SetOwnBalance(long balance) => SocialPlayerManager.Instance().Me.Balance = balance;

        public void SetOwnAvatar(SpriteView? profilePhoto, SpriteView? facebookPhoto) =>
            SocialPlayerManager.Instance().SetAvatarSprite(SocialPlayerManager.Instance().Me, profilePhoto, facebookPhoto);
    }
}

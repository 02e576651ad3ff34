using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The lobby's balance-tier bar: the tier follows the balance, a rise shows the tier-up gift (its
/// coins credited once, in one commit), and a tap on the bar opens the tier popup whose claim
/// credits the whole premium coins gathered.
/// </summary>
public sealed partial class YaltorLobby
{
    private bool tiersWired;
    private Player? tierPlayer;

    /// <summary>The skin's tier logic on the lobby's object.</summary>
    public YaltorBalanceTierComponent? balanceTierComponent { get; private set; }

    /// <summary>A tier rise is waiting to be shown.</summary>
    public bool didTierUp { get; private set; }

    /// <summary>The tier-up gift on show, if any.</summary>
    public BalanceTierUpScreen? tierUpScreen { get; private set; }

    /// <summary>The tier popup a tap on the bar opened last, if any.</summary>
    public BalanceTierSystemPopup? tierPopup { get; private set; }

    /// <summary>The tier logic's report: the bar follows; with <paramref name="shouldShowTierUp"/> a rise shows its gift.</summary>
    public void onBalanceTierChange(int tier, int minBetIndex, int maxBetIndex, bool shouldShowTierUp)
    {
        if (m_Player is not { } player)
        {
            return;
        }

        var playerTier = player.getBalanceTier();
        if (!didTierUp && shouldShowTierUp && playerTier != -1)
        {
            didTierUp = playerTier < tier;
        }

        player.setBalanceTier(tier);
        ShowTier();
        if (shouldShowTierUp && didTierUp)
        {
            didTierUp = false;
            ShowTierUp(tier);
        }
    }

    /// <summary>A tap on the tier bar: the popup with a copy of the bar, the tier, the gathered premium coins and where they fly.</summary>
    public void onBalanceTierClick(SceneObject tierBarObject)
    {
        ArgumentNullException.ThrowIfNull(tierBarObject);
        if (m_Player is not { } player || balanceTierComponent is not { } tiers)
        {
            return;
        }

        var popup = OpenTierScreen<BalanceTierSystemPopup>(BalanceTierSystemPopup.TEMPLATE);
        if (popup == null)
        {
            return;
        }

        tierPopup = popup;
        popup.onClaimAction += () => ClaimTierPremium();
        var target = m_GUI?.premiumBalanceText?.Object.Position ?? Object.Position;
        popup.setupScreen(Engine.Instantiate(tierBarObject, null), tiers.getCurrentTier(), player.getTierPremiumCurrencyAccumulated(), target);
    }

    /// <summary>A server sync of the player: the tier is taken again for the balance.</summary>
    public void OnSyncFromServer()
    {
        if (tiersWired && m_Player != null)
        {
            balanceTierComponent?.setupTierSystem(m_Player.getBalance());
        }
    }

    // On start: the tier for the next session when the remote settings are not in yet; the bar
    // hidden for a player without tiers, otherwise wired to the balance.
    private void StartTiers()
    {
        if (tiersWired)
        {
            return;
        }

        if (AppSettingsManager.Slot.ValueOrNull is { wereAppSettingsFetched: false } remote)
        {
            remote.setTierForNextSession = true;
        }

        if (m_Player is not { } player || m_GUI is not { } gui)
        {
            return;
        }

        gui.setTierSystemCollectedPremiumAmount(WholePremium(player.getTierPremiumCurrencyAccumulated()));
        if (!player.getBalanceTierSystemState() || balanceTierComponent is not { } tiers)
        {
            gui.disableTierSystem();
            return;
        }

        tiers.setupTierSystem(player.getBalance());
        tiersWired = true;
        tierPlayer = player;
        tiers.onTierChange += onBalanceTierChange;
        player.setBalanceTier(tiers.getCurrentTier());
        ShowTier();
        gui.onBalanceTierClicked += onBalanceTierClick;
        player.onBalanceChanged += OnPlayerBalanceChanged;
        LobbyPorts.App.ValueOrNull?.onSyncedFromServer += OnSyncFromServer;
    }

    private void StopTiers()
    {
        if (!tiersWired)
        {
            return;
        }

        tiersWired = false;
        balanceTierComponent?.onTierChange -= onBalanceTierChange;
        m_GUI?.onBalanceTierClicked -= onBalanceTierClick;
        tierPlayer?.onBalanceChanged -= OnPlayerBalanceChanged;
        LobbyPorts.App.ValueOrNull?.onSyncedFromServer -= OnSyncFromServer;
    }

    private void OnPlayerBalanceChanged()
    {
        if (m_Player != null)
        {
            balanceTierComponent?.onplayerBalanceChange(m_Player.getBalance());
        }
    }

    private void ShowTier()
    {
        if (m_GUI is not { } gui || m_Player is not { } player || balanceTierComponent is not { } tiers)
        {
            return;
        }

        gui.setBalanceTier(player.getBalanceTier(), tiers.isMaxTier(), tiers.getCurrentProgress(player.getBalance()));
    }

    // The gift: the shown balance counts up with what it reports; its completion credits the coins once.
    private void ShowTierUp(int tier)
    {
        var screen = OpenTierScreen<BalanceTierUpScreen>(BalanceTierUpScreen.TEMPLATE);
        if (screen == null)
        {
            return;
        }

        tierUpScreen = screen;
        var gui = m_GUI;
        var credited = false;
        screen.onCoinsCount += coins => gui?.addToDisplayedBalance(coins, 1f);
        screen.startAnimation(tier, gui?.getTierButtonPosition() ?? Object.Position, coins =>
        {
            if (credited || coins <= 0 || m_Player is not { } player)
            {
                return;
            }

            credited = true;
            PlayerCommit.Run(player, () => player.addBalance(coins));
        });
    }

    private T? OpenTierScreen<T>(string template)
        where T : Component
    {
        var tag = m_LobbySettings?.lobbyTag;
        var original = (tag != null ? ResourceManager.Slot.ValueOrNull?.LoadPrefab(template, tag) : null) ?? Engine.Templates.Get(template);
        var root = original != null ? Engine.Instantiate(original, Object) : null;
        if (root?.Get<T>() is not { } screen)
        {
            LogManager.sharedManager.LogError($"YaltorLobby: no \"{template}\" with a {typeof(T).Name}; it is not shown");
            root?.Destroy();
            return null;
        }

        Tools.placeAtScreenCenter(root);
        return screen;
    }

    private static long WholePremium(float accumulated) => (long)Math.Floor(Math.Max(0f, accumulated));
}

using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>The bars' social pieces: the Facebook connection box, the player card button and the Facebook connect reward.</summary>
public sealed partial class FVLobbyGUI
{
    public const string FACEBOOK_CONNECT_REWARD_SUCCESS = "FACEBOOK_CONNECT_REWARD_SUCCESS";

    public FVFBGuiComponent? m_FacecookConnectComponent { get; set; }

    /// <summary>The player card button was pressed (with this screen's reward effects).</summary>
    public event Action<Frelvik.Game.Machines.Hud.IGUIExtension?>? onPlayerCardButtonClicked;

    /// <summary>The social hub button was pressed.</summary>
    public event Action? onSocialHubButtonClicked;

    public void UpdateFacebookConnectState(bool isActive, Player? player)
    {
        m_FacecookConnectComponent?.UpdateState(isActive, player);
        if (m_SocialPlayerCardComponent != null)
        {
            UpdateSocialAvatarPic();
        }
    }

    public Vector3 getFacebookConnectPosition() => m_FacecookConnectComponent?.Object.Position ?? Vector3.Zero;

    public Vector3 getVideoButtonPosition() => m_VideoPromotionBtn?.Object.Position ?? Vector3.Zero;

    /// <summary>
    /// Credits a Facebook connect reward, reports it and counts the shown balance up by it over a
    /// second; nothing below one coin, and nothing for a player who connected before (the reward and
    /// the connected mark are stored together, so no other road pays it again).
    /// </summary>
    public override void OnSocialFacebookConnectReward(long reward)
    {
        if (reward < 1)
        {
            return;
        }

        if (SocialPlayerManager.Slot.ValueOrNull?.Player is { } player)
        {
            if (player.didConnectToFB())
            {
                Engine.Log.Warning("FVLobbyGUI: a connect reward of " + reward + " for a player who connected before; nothing is credited");
                return;
            }

            // The reward and the connected mark in one commit, as on every road (a second road finds the mark).
            if (!FacebookConnectRewards.Credit(player, reward))
            {
                return;
            }

            SocialPlayerManager.Instance().Me.Balance = player.getBalance();
        }

        GameAnalytics.Reporter?.reportEventWithStandardParameters(
            FACEBOOK_CONNECT_REWARD_SUCCESS,
            [new("coin_reward", reward.ToString(CultureInfo.InvariantCulture)), new("premium_coins_reward", "0")]);
        addToDisplayedBalance(reward, 1f);
    }

    /// <summary>The social hub collected every waiting gift: the hub's own coin shoot counts the shown balance up, so nothing more is shown here.</summary>
    public void OnAllSocialGiftsCollected(long coinsAmount)
    {
    }

    private void WireSocial()
    {
        m_FacecookConnectComponent?.Create(raiseFacebookPress);
        m_SocialHubButton?.Clicked += SocialHubPressed;
        if (m_SocialPlayerCardComponent != null)
        {
            m_SocialPlayerCardComponent.connectToFBReward = OnSocialFacebookConnectReward;
            m_SocialPlayerCardComponent.onOpenCardBtnClicked = PlayerCardPressed;
        }
    }

    private void UnwireSocial()
    {
        m_SocialHubButton?.Clicked -= SocialHubPressed;
        if (m_SocialPlayerCardComponent != null)
        {
            m_SocialPlayerCardComponent.connectToFBReward = null;
            m_SocialPlayerCardComponent.onOpenCardBtnClicked = null;
        }
    }

    private void SocialHubPressed(Frelvik.Platform.Ui.UiButton pressed) => onSocialHubButtonClicked?.Invoke();

    private void PlayerCardPressed() => onPlayerCardButtonClicked?.Invoke(getGuiExtension());
}

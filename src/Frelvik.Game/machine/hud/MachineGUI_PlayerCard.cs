using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The social player card: its open button, the player's own avatar and the Facebook connect reward it passes on.</summary>
public partial class MachineGUI
{
    public const string FACEBOOK_CONNECT_REWARD_SUCCESS = "FACEBOOK_CONNECT_REWARD_SUCCESS";

    /// <summary>The card's object (its card component found on it).</summary>
    public SceneObject? socialPlayerCardObject { get; set; }

    public IHudPlayerCard? m_SocialPlayerCardComponent { get; private set; }

    /// <summary>The card's open button was pressed, with the HUD's effects.</summary>
    public event Action<IGUIExtension?>? OnSocialPlayerCardButtonClicked;

    /// <summary>
    /// A Facebook connect reward: nothing below one coin. It is credited only to a player who never
    /// connected, together with the connected mark in one commit, so it pays once; then the own
    /// profile takes the balance, it is reported and the shown balance counts up by it over a second.
    /// Without the social player, or for one who connected before, nothing is credited (logged).
    /// </summary>
    public void OnSocialFacebookConnectReward(long reward)
    {
        if (reward < 1)
        {
            return;
        }

        var social = HudPanelPorts.Social.ValueOrNull;
        if (social?.Player is not { } player)
        {
            Engine.Log.Warning($"MachineGUI: a connect reward of {reward} without the social player; nothing is credited");
            return;
        }

        if (player.didConnectToFB())
        {
            Engine.Log.Warning($"MachineGUI: a connect reward of {reward} for a player who connected before; nothing is credited");
            return;
        }

        PlayerCommit.Run(player, () =>
        {
            player.addBalance(reward);
            player.setDidConnectToFB(true);
        });
        social.SetOwnBalance(player.getBalance());
        GameAnalytics.Reporter?.reportEventWithStandardParameters(
            FACEBOOK_CONNECT_REWARD_SUCCESS,
            [new("coin_reward", reward.ToString(CultureInfo.InvariantCulture)), new("premium_coins_reward", "0")]);
        addToDisplayedBalance(reward, 1f);
    }

    /// <summary>The player's own avatar on the card's two pictures.</summary>
    public void UpdateSocialAvatarPic()
    {
        if (m_SocialPlayerCardComponent is { } card)
        {
            HudPanelPorts.Social.ValueOrNull?.SetOwnAvatar(card.profile_photo, card.FB_profile_photo);
        }
    }

    private void CreatePlayerCard()
    {
        m_SocialPlayerCardComponent = socialPlayerCardObject?.Components.OfType<IHudPlayerCard>().FirstOrDefault();
        if (m_SocialPlayerCardComponent is { } card)
        {
            card.connectToFBReward = OnSocialFacebookConnectReward;
            card.onOpenCardBtnClicked = OnOpenPlayerCardButtonClicked;
        }
    }

    private void UnwirePlayerCard()
    {
        if (m_SocialPlayerCardComponent is { } card)
        {
            card.connectToFBReward = null;
            card.onOpenCardBtnClicked = null;
        }
    }

    private void OnOpenPlayerCardButtonClicked() => OnSocialPlayerCardButtonClicked?.Invoke(getGuiExtension());
}

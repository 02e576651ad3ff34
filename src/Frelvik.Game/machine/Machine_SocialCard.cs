using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Machines;

// Player cards opened from the machine (the player's own from the HUD's card button, a race
// player's from the race), and Facebook from the HUD's toggle or after a trail challenge's connect.
public sealed partial class Machine
{
    public const string PLAYER_CARD_TEMPLATE = "PlayerCardScreen";

    /// <summary>Set by the last opened player card: runs when the player's own picture changes.</summary>
    public Action? m_OnUpdatePicForMachineSocialPlayerBubble;

    /// <summary>The HUD's card button: opens the player's own card.</summary>
    public void OnSocialPlayerCardComponentButtonClicked(IGUIExtension? guiExtension)
    {
        if (MachinePorts.Social.ValueOrNull is not { } social)
        {
            StubCalls.Record("Machine.OnSocialPlayerCardComponentButtonClicked");
            return;
        }

        OpenSocialPlayerCardViaPauseLauncher(guiExtension, social.Me);
    }

    /// <summary>
    /// Queues <paramref name="socialPlayer"/>'s card on the pause queue and reports it opened. When
    /// it opens it is set up for the player (the player's own card also refreshes the HUD's picture),
    /// <paramref name="onOwnPictureUpdate"/> is kept for a change of the player's picture and
    /// <paramref name="onScreenOpen"/> runs; <paramref name="onScreenClose"/> runs when it closes.
    /// A card that cannot be made or opened is logged and counts as closed at once, so no caller waits.
    /// </summary>
    public void OpenSocialPlayerCardViaPauseLauncher(
        IGUIExtension? guiExtension, IMachineRoomPlayer socialPlayer, Action? onScreenOpen = null, Action? onOwnPictureUpdate = null, Action? onScreenClose = null)
    {
        ArgumentNullException.ThrowIfNull(socialPlayer);
        var template = PrefabLoader.Instance?.LoadPrefab(PLAYER_CARD_TEMPLATE, SOCIAL_BUNDLE_TAG);
        if (template == null)
        {
            LogManager.sharedManager.LogError($"{machineTag}: the player card \"{PLAYER_CARD_TEMPLATE}\" of \"{SOCIAL_BUNDLE_TAG}\" is missing; it counts as closed");
            onScreenClose?.Invoke();
            return;
        }

        var opened = false;
        var launcher = new ScreenLauncher(template, screen =>
        {
            opened = true;
            OnPlayerCardOpened(screen, guiExtension, socialPlayer, onScreenOpen, onOwnPictureUpdate, onScreenClose);
        }, Object);

        // A card whose screen could not be opened closes with its launcher; an opened one closes with the card.
        launcher.onScreenLauncherClose += () =>
        {
            if (!opened)
            {
                onScreenClose?.Invoke();
            }
        };
        Queue(launcher);
        if (MachinePorts.Social.ValueOrNull is { } social)
        {
            social.ReportPlayerCardOpened(socialPlayer);
        }
        else
        {
            StubCalls.Record("Machine.ReportPlayerCardOpened");
        }
    }

    /// <summary>The player's own picture changed: the HUD's card button shows it, then the last card's picture callback runs.</summary>
    public void OnSocialPicUpdate()
    {
        if (MachinePorts.Social.ValueOrNull is { } social)
        {
            social.RefreshCardButtonPicture(this);
        }
        else
        {
            StubCalls.Record("Machine.OnSocialPicUpdate");
        }

        m_OnUpdatePicForMachineSocialPlayerBubble?.Invoke();
    }

    /// <summary>The HUD's Facebook toggle: logs out when logged in, else logs in.</summary>
    public void onFacebookConnectToggleClick()
    {
        if (MachinePorts.Social.ValueOrNull is not { } social)
        {
            StubCalls.Record("Machine.onFacebookConnectToggleClick");
            return;
        }

        social.ToggleFacebook(this);
    }

    /// <summary>
    /// A Facebook connect started by a trail challenge finished, with its reward (0 and 0 for a player
    /// who connected before). The reward is credited once per player; the log-in is reported.
    /// </summary>
    public void onFacebookConnectFB(long coins, long premiumCoins)
    {
        if (MachinePorts.Social.ValueOrNull is not { } social)
        {
            StubCalls.Record($"Machine.onFacebookConnectFB({coins},{premiumCoins})");
            return;
        }

        social.OnFacebookConnected(this, coins, premiumCoins);
    }

    /// <summary>Shows a credited Facebook connect reward: the collect sound, the HUD's balance, and the premium coins counted up over a second.</summary>
    public void ShowFacebookConnectReward(long coins, long premiumCoins)
    {
        if (coins <= 0 && premiumCoins <= 0)
        {
            return;
        }

        SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, machineTag);
        if (coins > 0 && player != null)
        {
            machineGUI?.setBalance(player.getBalance());
        }

        if (premiumCoins > 0)
        {
            machineGUI?.addToDisplayedPremiumBalance(premiumCoins, 1f);
        }
    }

    private void OnPlayerCardOpened(
        Screen screen, IGUIExtension? guiExtension, IMachineRoomPlayer socialPlayer, Action? onScreenOpen, Action? onOwnPictureUpdate, Action? onScreenClose)
    {
        m_OnUpdatePicForMachineSocialPlayerBubble = onOwnPictureUpdate;
        if (MachinePorts.Social.ValueOrNull is { } social)
        {
            social.SetUpPlayerCard(this, screen, guiExtension, socialPlayer, onScreenClose);
        }
        else if (onScreenClose != null)
        {
            screen.onClose += _ => onScreenClose();
        }

        onScreenOpen?.Invoke();
    }
}

/*
 * Carries a machine's social requests to the room service, the avatar menu, the player card and
 * Facebook. The class holds no state of its own: the room, its players and its waiting events hang
 * on the local social player, and the invitation flag is static in the room manager. Services are
 * looked up at each call, so a missing one is met by a fallback or by doing nothing.
 * ToggleFacebook starts a login, while OnFacebookConnected separately handles the reward, the
 * login report and the analytics event.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Social;
using Frelvik.Game.Store;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.MachineHub.Social;

/// <summary>
/// The machine's room, player cards and Facebook connect: the machine's requests go to the room
/// service, its avatar menu and cards are the social hub's, and the connect reward is paid once per
/// player through <see cref="FacebookConnectRewards"/>.
/// </summary>
public sealed class MachineSocialRoad : IMachineSocial
{
    public const string FACEBOOK_CONNECT_REWARD_SUCCESS = "FACEBOOK_CONNECT_REWARD_SUCCESS";

    private static readonly string[] LoginPermissions = ["email", "user_friends"];

    public IMachineRoomPlayer Me => SocialPlayerManager.Instance().Me;

    public bool IsEnabled(string machineTag) => SocialRoomManager.IsEnabled(machineTag);

    /// <summary>
    /// Reads and clears the flag in one step: after an invitation the first call gives true and the
    /// next gives false. The flag is static, so whichever machine asks first consumes it.
    /// </summary>
    public bool TakeJoinFromInvitation()
    {
        if (!SocialRoomManager.isJoinRoomFromInvitation)
        {
            return false;
        }

        SocialRoomManager.isJoinRoomFromInvitation = false;
        return true;
    }

    /// <summary>
    /// Without a room service onDone(false) runs at once, before this method returns, so the caller
    /// must be ready for an immediate answer.
    /// </summary>
    public void JoinRoom(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        if (SocialRoomManager.Slot.ValueOrNull is not { } rooms)
        {
            LogManager.sharedManager.LogWarnning("no rooms service; the machine is played without a room");
            onDone(false);
            return;
        }

        // A join whose reply seats the player nowhere is no join: the machine shows no avatars and polls nothing.
        rooms.JoinRoom_ServerRequest(onDone);
    }

    /// <summary>
    /// No callback is passed, so the caller cannot learn when or whether the leave completed.
    /// </summary>
    public void LeaveRoom() => SocialRoomManager.Slot.ValueOrNull?.LeaveRoom_ServerRequest(null);

    /// <summary>
    /// Null means the room is played without avatars: either the template is missing or it lacks
    /// the menu component.
    /// </summary>
    public IMachineRoomMenu? CreateMenu(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var template = PrefabLoader.Instance?.LoadPrefab(Machine.SOCIAL_MACHINE_MENU_TEMPLATE, Machine.SOCIAL_BUNDLE_TAG);
        if (template == null)
        {
            LogManager.sharedManager.LogError($"{machine.machineTag}: the room's avatar menu \"{Machine.SOCIAL_MACHINE_MENU_TEMPLATE}\" of \"{Machine.SOCIAL_BUNDLE_TAG}\" is missing; the room shows no avatars");
            return null;
        }

        // Placed under the HUD where there is one, otherwise directly under the machine.
        var menuObject = machine.Engine.Instantiate(template, machine.machineGUI?.Object ?? machine.Object);
        if (menuObject.Get<FVSocialMachineMenu>() is not { } menu)
        {
            LogManager.sharedManager.LogError($"{machine.machineTag}: \"{Machine.SOCIAL_MACHINE_MENU_TEMPLATE}\" carries no avatar menu; the room shows no avatars");
            // The instance is already in the scene at this point and has to be removed before
            // giving up.
            menuObject.Destroy();
            return null;
        }

        // Without a joined room the menu is built from a blank one, which is not stored on the
        // player and so does not count as being in a room.
        var room = SocialPlayerManager.Instance().Me.SocialRoom ?? new SocialRoom();
        menu.Construct(room.PlayersInRoom, room.can_send_like_list);
        return menu;
    }

    /// <summary>
    /// Drains the room's waiting events: the caller gets them once and must handle them all,
    /// because they are gone from the room afterwards.
    /// </summary>
    public IReadOnlyList<MachineRoomEvent> TakeRoomEvents()
    {
        if (SocialPlayerManager.Instance().Me.SocialRoom is not { } room)
        {
            return [];
        }

        // The machine shows an event on its sender: the seated player's name, else the sender's id.
        var seated = room.PlayersInRoom;
        var events = room.room_events_list.Select(e => new MachineRoomEvent(
            e.room_event_type.ToString(),
            seated.FirstOrDefault(p => p is not null && p.social_player_id == e.sender_social_id)?.Name ?? e.sender_social_id.ToString(CultureInfo.InvariantCulture),
            e.treat_id,
            e.sender_social_id,
            e.receiver_social_id)).ToList();
        // Has to follow the ToList above. The Select runs lazily, so clearing the list before it
        // was copied would lose the events.
        room.room_events_list.Clear();
        return events;
    }

    public void GetRoomData(Action onDone, Action<IReadOnlyList<int>> onPlayersChanged)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        ArgumentNullException.ThrowIfNull(onPlayersChanged);
        // A null list of changed players reaches the caller as an empty one. Without a room
        // service neither callback runs.
        SocialRoomManager.Slot.ValueOrNull?.GetRoomData_ServerRequest(onDone, changed => onPlayersChanged(changed ?? []));
    }

    public void GetRoomInvite(Action<string, string> onJoin, Action<string> onDecline) =>
        SocialRoomManager.Slot.ValueOrNull?.GetRoomInviteRequest_ServerRequest(onJoin, onDecline);

    /// <summary>
    /// Without a room service no answer is sent and onDone is not called.
    /// </summary>
    public void AnswerInvite(string roomId, bool approve, Action? onDone) =>
        SocialRoomManager.Slot.ValueOrNull?.ResponseOnRoomInviteRequest_ServerRequest(roomId, approve ? SocialRoomManager.APPROVE : SocialRoomManager.DENY, onDone);

    public void StopLoading() => CoinStoreLoading.Slot.ValueOrNull?.stopLoading();

    /// <summary>
    /// A player that is null or not a SocialPlayer is reported as PLAYER_NON_FRIEND.
    /// </summary>
    public void ReportPlayerCardOpened(IMachineRoomPlayer player) =>
        FVSocialReporter.Instance.rep_OPEN_PROFILE_CARD(SocialReport.GetPlayerProfileType((player as SocialPlayer)?.SocialPlayerType ?? SocialPlayerType.PLAYER_NON_FRIEND), SocialReport.Machine);

    /// <summary>
    /// Prepares an opened card for the given player. The closing, picture and reward handlers are
    /// attached before the card is handed to the social player manager at the end.
    /// </summary>
    public void SetUpPlayerCard(Machine machine, Screen card, IGUIExtension? guiExtension, IMachineRoomPlayer player, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(machine);
        ArgumentNullException.ThrowIfNull(card);
        var gui = machine.machineGUI;
        if (gui != null)
        {
            // Moves the card under the HUD while it keeps its place in the world; without the flag
            // it would shift by the HUD's own position.
            card.Object.SetParent(gui.Object, keepWorldPosition: true);
        }

        if (card.Object.GetInChildren<PlayerCardScreen>() is not { } playerCard)
        {
            LogManager.sharedManager.LogError($"{machine.machineTag}: \"{Machine.PLAYER_CARD_TEMPLATE}\" carries no player card; it shows nobody");
            // With no player card inside, the caller's onClose is hooked to the outer screen
            // instead, so it is still told when the screen closes.
            if (onClose != null)
            {
                card.onClose += _ => onClose();
            }

            return;
        }

        // Another implementation of the interface is not filled in, yet the card still gets its
        // closing handler and the steps after it.
        if (player is SocialPlayer shown)
        {
            playerCard.Construct(shown, PlayerCardTab.PROFILE, localPlayer: machine.player);
        }

        playerCard.m_guiExtension = guiExtension;
        if (onClose != null)
        {
            playerCard.onCloseScreen += onClose;
        }

        // Compared by reference: the picture and connect-reward handlers belong to the local
        // player's own card, and cards of others in the room go without them.
        if (ReferenceEquals(player, SocialPlayerManager.Instance().Me))
        {
            playerCard.onUpdatePic += machine.OnSocialPicUpdate;
            if (gui?.m_SocialPlayerCardComponent is OpenSocialPlayerCardComponent button)
            {
                playerCard.connectToFBReward += button.OnConnectToFBReward;
            }
        }

        SocialPlayerManager.Instance().UpdatePlayerCardOpenedFromExternalSource(playerCard);
    }

    /// <summary>
    /// Does nothing when there is no HUD or its card button is of another type.
    /// </summary>
    public void RefreshCardButtonPicture(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        (machine.machineGUI?.m_SocialPlayerCardComponent as OpenSocialPlayerCardComponent)?.OnPicUpdate();
    }

    /// <summary>
    /// The current login state picks the direction: logged in means log out, otherwise a login
    /// starts. Both login callbacks are empty, so this method does not act on the outcome.
    /// </summary>
    public void ToggleFacebook(Machine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            LogManager.sharedManager.LogWarnning($"{machine.machineTag}: no Facebook to connect to");
            return;
        }

        if (facebook.isLoggedIn())
        {
            facebook.logout();
            return;
        }

        facebook.login(machine.player?.facebookData, LoginPermissions, static () => { }, static _ => { }, true);
    }

    public void OnFacebookConnected(Machine machine, long coins, long premiumCoins)
    {
        ArgumentNullException.ThrowIfNull(machine);
        // Runs before the player check, so the preferences are synced even when nothing can be
        // credited.
        LobbyPorts.App.ValueOrNull?.syncPlayerPrefs();
        if (machine.player is not { } player)
        {
            LogManager.sharedManager.LogError($"{machine.machineTag}: a Facebook connect without a player; nothing is credited");
            return;
        }

        // These stay 0 unless the credit below succeeds, and the analytics event at the end reads
        // them, so it shows what was paid and not what was offered.
        long creditedCoins = 0, creditedPremium = 0;
        if (coins > 0 || premiumCoins > 0)
        {
            // An earlier connect is ruled out before Credit is called, and Credit can still refuse
            // by returning false. In either case no reward is shown and both amounts stay 0.
            if (player.didConnectToFB())
            {
                LogManager.sharedManager.LogWarnning($"{machine.machineTag}: a connect reward of {coins} and {premiumCoins} for a player who connected before; nothing is credited");
            }
            else if (FacebookConnectRewards.Credit(player, coins, premiumCoins))
            {
                // One positive amount is enough to get here, so the other may be negative and is
                // cut to 0: 5000 coins with -1 premium coins is shown and reported as 5000 and 0.
                creditedCoins = Math.Max(0, coins);
                creditedPremium = Math.Max(0, premiumCoins);
                machine.ShowFacebookConnectReward(creditedCoins, creditedPremium);
            }
        }

        // From here on the steps run whether or not a reward was paid, so a repeated connect is
        // reported as a login too.
        var facebook = FacebookManager.Slot.ValueOrNull;
        facebook?.reportFBLogin(player, FacebookLoginSource.Machine);
        facebook?.getFacebookDetails(player, null, null);
        // Sent with the credited amounts, so a refused or empty reward appears as 0 and 0. The
        // invariant culture keeps the digits the same on every device.
        GameAnalytics.Reporter?.reportEventWithStandardParameters(
            FACEBOOK_CONNECT_REWARD_SUCCESS,
            [
                new("coin_reward", creditedCoins.ToString(CultureInfo.InvariantCulture)),
                new("premium_coins_reward", creditedPremium.ToString(CultureInfo.InvariantCulture)),
            ]);
    }
}

using Frelvik.Game.Kernel;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialMachineMenu
{
    public const string NOT_ENOUGH_COINS_TEXT = "Oops, not enough coins to buy a treat!";
    public const float NOT_ENOUGH_COINS_SECONDS = 4f;

    /// <summary>How long the shown balance takes to count a treat's price down.</summary>
    public const float TREAT_PAY_SECONDS = 1.5f;

    /// <summary>
    /// Plays one room event: a like sent to the player flies from its sender to the player's HUD
    /// avatar (others' likes and the echo of the player's own are not shown); a treat between two
    /// others flies from one to the other, one sent to the player to the HUD avatar (the player's
    /// own was shown when sent); any other event animates the first avatar of its sender. An event
    /// whose avatars are missing is skipped.
    /// </summary>
    public void ShowEvent(RoomEvent roomEvent)
    {
        var direction = GetShootDirection(roomEvent);
        switch (roomEvent.room_event_type)
        {
            case RoomEventType.SEND_LIKE:
                SocialLog.Info("SEND_LIKE event received from server - " + direction);
                if (direction == ShootDirection.OTHER_TO_ME && GetMenuAvatarObject(roomEvent.sender_social_id) is { } liker)
                {
                    ShootLike(false, liker);
                }

                break;
            case RoomEventType.SEND_TREAT:
                SocialLog.Info("SEND_TREAT event received from server - " + direction);
                if (direction != ShootDirection.ME_TO_OTHER)
                {
                    ShootTreat(roomEvent.sender_social_id, roomEvent.receiver_social_id, roomEvent.treat_id, FVSocialTreat.GetStickyDuration(roomEvent.treat_id), direction);
                }

                break;
            default:
                if (GetMenuAvatarObject(roomEvent.sender_social_id) is { } sender)
                {
                    StartRoutine(sender.EventAnimationRoutine(roomEvent));
                }

                break;
        }
    }

    /// <summary>From the player when the player sent it, else to the player when the player receives it, else between two others.</summary>
    public static ShootDirection GetShootDirection(RoomEvent roomEvent, int myId) =>
        roomEvent.sender_social_id == myId ? ShootDirection.ME_TO_OTHER
        : roomEvent.receiver_social_id == myId ? ShootDirection.OTHER_TO_ME
        : ShootDirection.OTHER_TO_OTHER;

    public ShootDirection GetShootDirection(RoomEvent roomEvent) => GetShootDirection(roomEvent, MyId);

    /// <summary>The avatar's like button locked itself: the like is sent; when the server took it, the menus close and a like flies from the player to the avatar. A failed or refused like flies nothing.</summary>
    public void OnAvatarActionSendLike(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (avatar.SocialPlayerData is not { } receiver)
        {
            return;
        }

        SocialRoomRequests.Current.SendEvent(RoomEventType.SEND_LIKE, -1, Decimal(receiver.social_player_id), () =>
        {
            if (!Object.IsAlive)
            {
                return;
            }

            FVSocialReporter.Instance.rep_LIKE_SENT(receiver.fbid, receiver.Unique_device_id, receiver.Level);
            HideOpenedAvatarsMenus();
            if (GetMenuAvatarObject(receiver.social_player_id) is { } target)
            {
                ShootLike(true, target);
            }
        }, null);
    }

    /// <summary>The avatar's treat button: the menus close and the treats screen opens under the bar for the avatar's player.</summary>
    public void OnAvatarActionOpenTreatsScreen(FVSocialPlayerAvatar avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        HideOpenedAvatarsMenus();
        if (RoomTemplates.Instantiate(Engine, FVSocialTreatsScreen.TemplateName, Object) is not { } screenObject)
        {
            SocialLog.Error($"FVSocialMachineMenu: \"{FVSocialTreatsScreen.TemplateName}\" of \"{SocialTemplates.REQUEST_TAG}\" is missing; no treat can be sent");
            return;
        }

        if (screenObject.GetInChildren<FVSocialTreatsScreen>() is not { } screen)
        {
            SocialLog.Error($"FVSocialMachineMenu: \"{FVSocialTreatsScreen.TemplateName}\" carries no treats screen");
            screenObject.Destroy();
            return;
        }

        screen.socialPlayer = avatar.SocialPlayerData;
        screen.playerLevel = PayingPlayer?.getLevel();
        screen.OnTreatSend += OnSendTreatToPlayer;
    }

    /// <summary>
    /// A treat was chosen for <paramref name="socialPlayer"/>: below its price the player sees
    /// "Oops, not enough coins to buy a treat!" and nothing is sent. Otherwise it flies, the shown
    /// balance counts down by the price over 1.5 s, the price is taken (saved at once) and the treat
    /// is sent; when the request fails or the server refuses it, the price is given back, once.
    /// </summary>
    public void OnSendTreatToPlayer(SocialPlayer? socialPlayer, FVSocialTreat treat)
    {
        ArgumentNullException.ThrowIfNull(treat);
        var player = PayingPlayer;
        var price = Math.Max(0L, treat.price);
        if (socialPlayer == null || player == null)
        {
            SocialLog.Error("FVSocialMachineMenu: a treat without its receiver or the paying player; nothing is sent");
            return;
        }

        if (player.getBalance() < price)
        {
            SocialLog.Info("Not enough coins to send treat: " + treat.treatType);
            SocialToastMessage.Show(SocialPlayerManager.Slot.ValueOrNull?.Me, NOT_ENOUGH_COINS_TEXT, NOT_ENOUGH_COINS_SECONDS);
            return;
        }

        ShootTreat(MyId, socialPlayer.social_player_id, (int)treat.treatType, treat.stickyDurationInSeconds, ShootDirection.ME_TO_OTHER);
        machineGUI?.addToDisplayedBalance(-price, TREAT_PAY_SECONDS);
        PlayerCommit.Run(player, () => player.addBalance(-price));
        SocialPlayerManager.Slot.ValueOrNull?.Me.Balance = player.getBalance();
        var settled = false;
        SocialRoomRequests.Current.SendEvent(RoomEventType.SEND_TREAT, (int)treat.treatType, Decimal(socialPlayer.social_player_id), () => settled = true, () =>
        {
            if (settled)
            {
                return;
            }

            settled = true;
            SocialLog.Info($"The treat {treat.treatType} to {socialPlayer.social_player_id} was not sent; its {price} coins are given back");
            PlayerCommit.Run(player, () => player.addBalance(price));
            SocialPlayerManager.Slot.ValueOrNull?.Me.Balance = player.getBalance();
            if (Object.IsAlive)
            {
                machineGUI?.addToDisplayedBalance(price, TREAT_PAY_SECONDS);
            }
        });
        FVSocialReporter.Instance.rep_TREAT_SENT(socialPlayer.fbid, socialPlayer.Unique_device_id, AppEnvironmentHook.root?.getStageName(), socialPlayer.Level, (int)treat.treatType, price);
    }

    /// <summary>An avatar's hide button: every open menu closes and the groups slide out.</summary>
    public void OnAvatarActionHideMenu()
    {
        HideOpenedAvatarsMenus();
        ShowAvatarsMenu(false);
    }

    private static RoomEventType TypeOf(string? name) =>
        Enum.TryParse<RoomEventType>(name, ignoreCase: false, out var type) && Enum.IsDefined(type) ? type : RoomEventType.LEVEL_UP;

    private static string Decimal(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

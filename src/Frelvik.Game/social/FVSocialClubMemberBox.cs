using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// A row of the player's club: a member (rank, avatar, owner label, own-row highlight, add friend,
/// and in the owner's view a settings panel with remove and make owner) or a player asking to join
/// (approve and decline). The row only raises events; the hub sends the requests. Loop thread only.
/// </summary>
public sealed class FVSocialClubMemberBox : FVSocialClubScrollerBoxBase
{
    /// <summary>How far a plain member's name drops (no owner label above it).</summary>
    public const float MEMBER_NAME_DROP = -40f;

    public const float ANSWERED_TEXT_ALPHA = 0.7f;

    private bool ownerButtonsBound;
    private bool requestButtonsBound;
    private bool addFriendBound;

    public FVSocialPlayerAvatar? playerAvatar { get; set; }

    public Renderable? strip_bg { get; set; }

    public Renderable? strip_bg_me { get; set; }

    public TextLabel? rank_text { get; set; }

    public SceneObject? club_owner_text { get; set; }

    public UiButton? add_friend_button { get; set; }

    public UiButton? settings_button { get; set; }

    public UiButton? settings_close_button { get; set; }

    public SceneObject? settings_obj { get; set; }

    public UiButton? remove_button { get; set; }

    public UiButton? make_owner_button { get; set; }

    public SceneObject? join_request_obj { get; set; }

    /// <summary>The join-request panel's line.</summary>
    public TextLabel? join_request_text { get; set; }

    public UiButton? approve_button { get; set; }

    public UiButton? decline_button { get; set; }

    /// <summary>Whether the row's player is the local player.</summary>
    public static bool IsMe(SocialPlayer? player)
    {
        if (player is null)
        {
            return false;
        }

        if (player.SocialPlayerType == SocialPlayerType.PLAYER_ME)
        {
            return true;
        }

        var me = SocialPlayerManager.Slot.ValueOrNull?.Me;
        return me is not null && (ReferenceEquals(me, player) || (me.social_player_id != 0 && me.social_player_id == player.social_player_id));
    }

    public override FVSocialPlayerAvatar? GetPlayerAvatar() => playerAvatar;

    public override void Construct(SocialPlayer? member, SocialPlayerAvatarType scrollerAvatarType, SocialClub? club)
    {
        var role = member?.SocialClubPlayerType ?? SocialClubPlayerType.NO_CLUB;
        var relation = member?.SocialPlayerType ?? SocialPlayerType.PLAYER_NON_FRIEND;
        var me = IsMe(member);
        join_request_obj?.SetActive(role == SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB);
        club_owner_text?.SetActive(role == SocialClubPlayerType.CLUB_OWNER);
        strip_bg?.Object.SetActive(!me);
        strip_bg_me?.Object.SetActive(me);
        settings_button?.Object.SetActive(false);
        settings_close_button?.Object.SetActive(false);
        settings_obj?.SetActive(false);
        BuildAvatar(playerAvatar, scrollerAvatarType, member);

        var offersFriendship = role is SocialClubPlayerType.CLUB_OWNER or SocialClubPlayerType.CLUB_MEMBER
            && relation is SocialPlayerType.PLAYER_NON_FRIEND or SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL && !me;
        add_friend_button?.Object.SetActive(offersFriendship);
        if (offersFriendship && add_friend_button != null && !addFriendBound)
        {
            add_friend_button.Clicked += AddFriendPressed;
            addFriendBound = true;
        }

        if (role == SocialClubPlayerType.CLUB_MEMBER)
        {
            playerAvatar?.AdjustNameTextPositionBy(0f, MEMBER_NAME_DROP);
        }

        if (role == SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB && !requestButtonsBound)
        {
            approve_button?.Clicked += ApprovePressed;
            decline_button?.Clicked += DeclinePressed;
            requestButtonsBound = true;
        }
    }

    /// <summary>Shows the row's rank.</summary>
    public void SetRankText(int rank)
    {
        if (rank_text != null)
        {
            rank_text.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The owner's view: the settings button on every row but the viewer's own, with its panel of remove and make owner.</summary>
    public void SetClubOwnerMode()
    {
        settings_button?.Object.SetActive(!IsMe(playerAvatar?.SocialPlayerData));
        if (ownerButtonsBound)
        {
            return;
        }

        settings_button?.Clicked += SettingsPressed;
        settings_close_button?.Clicked += SettingsClosePressed;
        remove_button?.Clicked += RemovePressed;
        make_owner_button?.Clicked += MakeOwnerPressed;
        ownerButtonsBound = true;
    }

    /// <summary>
    /// The answered look: a shown add-friend button turns off and grey and nothing else changes;
    /// otherwise shown approve and decline buttons turn off and grey, the request line fades to 0.7
    /// and the avatar shows disabled.
    /// </summary>
    public override void DisableActionButtons()
    {
        if (add_friend_button is { } addFriend && addFriend.Object.ActiveInHierarchy)
        {
            GreyOut(addFriend);
            return;
        }

        if (approve_button is not { } approve || !approve.Object.ActiveInHierarchy)
        {
            return;
        }

        GreyOut(approve);
        GreyOut(decline_button);
        if (join_request_text != null)
        {
            join_request_text.Color = join_request_text.Color.WithAlpha(ANSWERED_TEXT_ALPHA);
        }

        playerAvatar?.UpdateAvatarActiveState(false);
    }

    protected override void OnDisabled() => CloseSettings();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (requestButtonsBound)
        {
            approve_button?.Clicked -= ApprovePressed;
            decline_button?.Clicked -= DeclinePressed;
            requestButtonsBound = false;
        }
    }

    private void CloseSettings()
    {
        settings_close_button?.Object.SetActive(false);
        settings_obj?.SetActive(false);
    }

    private void SettingsPressed(UiButton pressed)
    {
        settings_close_button?.Object.SetActive(true);
        settings_obj?.SetActive(!settings_obj.ActiveSelf);
    }

    private void SettingsClosePressed(UiButton pressed) => CloseSettings();

    private void RemovePressed(UiButton pressed) => WithAvatar(RaiseRemoveMember);

    private void MakeOwnerPressed(UiButton pressed) => WithAvatar(RaiseMakeOwner);

    private void AddFriendPressed(UiButton pressed)
    {
        GreyOut(add_friend_button);
        WithAvatar(RaiseAddFriend);
    }

    private void ApprovePressed(UiButton pressed)
    {
        DisableActionButtons();
        WithAvatar(RaiseJoinRequestApproved);
    }

    private void DeclinePressed(UiButton pressed)
    {
        DisableActionButtons();
        WithAvatar(RaiseJoinRequestDeclined);
    }

    private void WithAvatar(Action<FVSocialPlayerAvatar> raise)
    {
        if (playerAvatar != null)
        {
            raise(playerAvatar);
        }
    }
}

using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// One box of the hub's requests list: a friend request waiting for the player's answer, or an
/// invitation to a club (the inviting owner's avatar, the club's name and icon). Its confirm and
/// decline buttons answer once: the box then takes its answered look (buttons off and grey, texts
/// at 0.7, avatar greyed) and stays so until the hub closes. The box only raises callbacks; the hub
/// sends the answers. Loop thread only.
/// </summary>
public sealed partial class FVSocialFriendRequest : Component
{
    public const string CLUB_INVITE_MESSAGE = " has sent you a club invite!";

    /// <summary>How far the name line moves right when the club icon shows beside it.</summary>
    public const float CLUB_NAME_OFFSET = 30f;

    public const float ANSWERED_TEXT_ALPHA = 0.7f;

    public static readonly Color AnsweredButtonTint = new(0.5f, 0.5f, 0.5f, 1f);

    private bool isClubInvite;
    private bool buttonsBound;
    private bool avatarBound;

    public FVSocialPlayerAvatar? playerAvatar { get; set; }

    public TextLabel? playerNameText { get; set; }

    /// <summary>The message line; a friend request keeps the template's text.</summary>
    public TextLabel? MessageText { get; set; }

    public UiButton? confirmButton { get; set; }

    public UiButton? declineButton { get; set; }

    public Renderable? bgSprite { get; set; }

    /// <summary>Shown on a club invitation's box.</summary>
    public SceneObject? clubIcon { get; set; }

    /// <summary>The box was answered; its buttons do nothing more.</summary>
    public bool IsAnswered { get; private set; }

    /// <summary>The box shows a club invitation.</summary>
    public bool IsClubInvite => isClubInvite;

    public event Action<FVSocialPlayerAvatar>? OnRequestApproveButtonClicked;

    public event Action<FVSocialPlayerAvatar>? OnRequestDeclineButtonClicked;

    public event Action<SocialClub?>? OnClubInviteApproveButtonClicked;

    public event Action<SocialClub?>? OnClubInviteDeclineButtonClicked;

    public event Action<FVSocialPlayerAvatar>? OnAvatarClicked;

    /// <summary>Shows the friend request of <paramref name="socialPlayer"/>.</summary>
    public void Construct(SocialPlayerAvatarType scrollerAvatarType, SocialPlayer? socialPlayer)
    {
        isClubInvite = false;
        BindButtons();
        PrepareAvatar(scrollerAvatarType, socialPlayer);
        LoadPlayerData(socialPlayer);
    }

    /// <summary>Shows the invitation of <paramref name="clubOwner"/>'s club: its name (beside the club icon) and "NAME has sent you a club invite!".</summary>
    public void ConstructAsClubInvite(SocialPlayerAvatarType scrollerAvatarType, SocialPlayer? clubOwner)
    {
        isClubInvite = true;
        BindButtons();
        PrepareAvatar(scrollerAvatarType, clubOwner);
        if (playerNameText != null)
        {
            playerNameText.Text = clubOwner?.SocialClub?.club_name ?? string.Empty;
        }

        if (MessageText != null)
        {
            MessageText.Text = (clubOwner?.Name ?? string.Empty) + CLUB_INVITE_MESSAGE;
        }

        if (clubIcon != null)
        {
            clubIcon.SetActive(true);
            playerNameText?.Object.LocalPosition += new System.Numerics.Vector3(CLUB_NAME_OFFSET, 0f, 0f);
        }

        playerAvatar?.LoadPlayerData();
    }

    /// <summary>The name line shows the player's name and the avatar refreshes from the player.</summary>
    public void LoadPlayerData(SocialPlayer? socialPlayer)
    {
        if (playerNameText != null)
        {
            playerNameText.Text = socialPlayer?.Name ?? string.Empty;
        }

        if (playerAvatar != null)
        {
            playerAvatar.SocialPlayerData = socialPlayer;
            playerAvatar.LoadPlayerData();
        }
    }

    /// <summary>The answered look: both buttons off and turning grey over 0.5 s, the texts at 0.7, the avatar disabled.</summary>
    public void DisableActionButtons()
    {
        IsAnswered = true;
        foreach (var button in new[] { confirmButton, declineButton })
        {
            if (button is null)
            {
                continue;
            }

            button.Enabled = false;
            SocialTintFade.FadeButton(button, AnsweredButtonTint, 0.5f);
        }

        foreach (var text in new[] { playerNameText, MessageText })
        {
            if (text != null)
            {
                text.Color = text.Color.WithAlpha(ANSWERED_TEXT_ALPHA);
            }
        }

        playerAvatar?.UpdateAvatarActiveState(false);
    }

    /// <summary>Sets the backdrop's alpha, keeping its colour.</summary>
    public void SetBgAlpha(float alpha)
    {
        if (bgSprite != null)
        {
            bgSprite.Tint = bgSprite.Tint.WithAlpha(alpha);
        }
    }

    protected override void OnCreated()
    {
        if (playerAvatar != null && !avatarBound)
        {
            playerAvatar.OnAvatarButtonClicked += AvatarPressed;
            avatarBound = true;
        }
    }

    protected override void OnDestroyed()
    {
        UnbindButtons();
        if (playerAvatar != null && avatarBound)
        {
            playerAvatar.OnAvatarButtonClicked -= AvatarPressed;
        }
    }

    private void PrepareAvatar(SocialPlayerAvatarType kind, SocialPlayer? player)
    {
        if (playerAvatar is null)
        {
            return;
        }

        playerAvatar.SetAvatarType(kind);
        playerAvatar.SocialPlayerData = player;
        playerAvatar.UpdateAvatarActiveState(true);
        if (kind <= SocialPlayerAvatarType.SEND_GIFT || kind == SocialPlayerAvatarType.IN_MACHINE)
        {
            playerAvatar.SetupAvatarGraphicalStateByType();
        }
    }

    private void BindButtons()
    {
        UnbindButtons();
        confirmButton?.Clicked += ConfirmPressed;
        declineButton?.Clicked += DeclinePressed;
        buttonsBound = true;
    }

    private void UnbindButtons()
    {
        if (!buttonsBound)
        {
            return;
        }

        confirmButton?.Clicked -= ConfirmPressed;
        declineButton?.Clicked -= DeclinePressed;
        buttonsBound = false;
    }

    private void ConfirmPressed(UiButton pressed) => Answer(approved: true);

    private void DeclinePressed(UiButton pressed) => Answer(approved: false);

    private void Answer(bool approved)
    {
        if (IsAnswered || playerAvatar is null)
        {
            return;
        }

        DisableActionButtons();
        if (isClubInvite)
        {
            var club = playerAvatar.SocialPlayerData?.SocialClub;
            if (approved)
            {
                OnClubInviteApproveButtonClicked?.Invoke(club);
            }
            else
            {
                OnClubInviteDeclineButtonClicked?.Invoke(club);
            }

            return;
        }

        var requester = playerAvatar.SocialPlayerData;
        FVSocialReporter.Instance.rep_ANSWER_FRIEND_REQUEST(requester?.fbid, requester?.Unique_device_id, approved ? SocialReport.Approved : SocialReport.Denied);
        if (approved)
        {
            OnRequestApproveButtonClicked?.Invoke(playerAvatar);
        }
        else
        {
            OnRequestDeclineButtonClicked?.Invoke(playerAvatar);
        }
    }

    private void AvatarPressed(FVSocialPlayerAvatar avatar) => OnAvatarClicked?.Invoke(avatar);
}

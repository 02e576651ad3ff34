using System.Globalization;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// A row of the clubs list: the club's picture, name, members against the limit and privacy, with a
/// join button (public), a request button (private) or the greyed request-sent button, and the
/// picture as a button that opens the club's card. It raises events only. Loop thread only.
/// </summary>
public sealed class FVSocialClubBox : FVSocialClubScrollerBoxBase
{
    public const string PRIVATE_TEXT = "Private";
    public const string PUBLIC_TEXT = "Public";

    private bool pictureBound;
    private bool actionBound;

    public SpriteView? club_avatar { get; set; }

    public TextLabel? club_name_text { get; set; }

    public TextLabel? members_amount_text { get; set; }

    public TextLabel? club_privacy_text { get; set; }

    public UiButton? action_button { get; set; }

    /// <summary>The picture the action button shows ("join_btn", "request_btn" or "request_send_btn").</summary>
    public SpriteView? action_button_sprite { get; set; }

    public UiButton? club_avatar_button { get; set; }

    /// <summary>The padlock beside the privacy text, shown for a private club.</summary>
    public Frelvik.Platform.Core.SceneObject? club_privacy_icon { get; set; }

    public SocialClub? m_club { get; private set; }

    public SocialClubManager? ClubManager { get; private set; }

    public override FVSocialPlayerAvatar? GetPlayerAvatar() => null;

    public override void Construct(SocialPlayer? member, SocialPlayerAvatarType scrollerAvatarType, SocialClub? club)
    {
        m_club = club;
        ClubManager = SocialClubManager.Slot.ValueOrNull;
        if (club_name_text != null)
        {
            club_name_text.Text = club?.club_name ?? string.Empty;
        }

        if (members_amount_text != null)
        {
            members_amount_text.Text = (club?.club_members_count ?? 0).ToString(CultureInfo.InvariantCulture) + "/" + SocialClubManager.CLUB_MAX_MEMBERS.ToString(CultureInfo.InvariantCulture);
        }

        if (club_privacy_text != null)
        {
            club_privacy_text.Text = club?.is_private == true ? PRIVATE_TEXT : PUBLIC_TEXT;
        }

        club_privacy_icon?.SetActive(club?.is_private == true);

        if (club_avatar != null)
        {
            club_avatar.Sprite = ClubArt.PictureOf(club_avatar.Collection, club?.club_image_id ?? 0);
        }
    }

    /// <summary>A pending request shows "request_send_btn" and does nothing; otherwise a private club asks ("request_btn") and a public one joins ("join_btn").</summary>
    public void SetActionButton(bool hasJoinClubPendingRequest)
    {
        UnbindAction();
        if (hasJoinClubPendingRequest)
        {
            SetActionSprite(ClubArt.REQUEST_SENT_BUTTON);
            action_button?.Enabled = false;
            return;
        }

        SetActionSprite(m_club?.is_private == true ? ClubArt.REQUEST_BUTTON : ClubArt.JOIN_BUTTON);
        if (action_button != null)
        {
            action_button.Enabled = true;
            action_button.Clicked += ActionPressed;
            actionBound = true;
        }
    }

    /// <summary>Whether the club has reached the member limit (the row itself offers its button regardless).</summary>
    public bool IsMaxMembers() => (m_club?.club_members_count ?? 0) >= SocialClubManager.CLUB_MAX_MEMBERS;

    public override void DisableActionButtons() => GreyOut(action_button);

    protected override void OnCreated()
    {
        if (club_avatar_button != null && !pictureBound)
        {
            club_avatar_button.Clicked += PicturePressed;
            pictureBound = true;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UnbindAction();
        if (pictureBound)
        {
            club_avatar_button?.Clicked -= PicturePressed;
        }
    }

    private void SetActionSprite(string sprite)
    {
        if (action_button_sprite != null)
        {
            action_button_sprite.Sprite = sprite;
        }
    }

    private void UnbindAction()
    {
        if (actionBound)
        {
            action_button?.Clicked -= ActionPressed;
            actionBound = false;
        }
    }

    private void PicturePressed(UiButton pressed)
    {
        if (m_club != null)
        {
            RaiseClubAvatarClicked(m_club);
        }
    }

    private void ActionPressed(UiButton pressed)
    {
        if (m_club is not { } club)
        {
            return;
        }

        GreyOut(action_button);
        if (club.is_private)
        {
            RaisePrivateClubJoinClicked(club);
        }
        else
        {
            RaisePublicClubJoinClicked(club);
        }
    }
}

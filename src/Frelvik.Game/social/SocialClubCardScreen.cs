/*
 * Fills a set of optional views from one SocialClub and turns presses on them into events.
 * Construct is the entry: it stores the club, writes the texts and picture, hooks the handlers on
 * its first call and hands the members to the scroller. A join press reads the stored club again
 * and passes it to one of two events, while an avatar press goes to SocialPlayerManager. The views
 * must be assigned before the first Construct, because a view that is null then is skipped and its
 * handler is not hooked later.
 */
using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The card of another club: its picture, name, motto, members against the limit, privacy and member
/// list (the owner first), with a join button while the player has no club. The join is pressed once
/// and raised as <see cref="OnPublicClubJoined"/> or <see cref="OnPrivateClubJoined"/>; the opener
/// sends it. Loop thread only.
/// </summary>
public sealed partial class SocialClubCardScreen : Component, ISocialClubCardScreen
{
    /// <summary>
    /// Set once the first Construct has hooked the handlers, so that a later Construct only
    /// refreshes the views; hooking again would make one press run its handler twice.
    /// </summary>
    private bool wired;

    public SpriteView? clubIcon { get; set; }

    public TextLabel? clubNameText { get; set; }

    public TextLabel? clubDescriptionText { get; set; }

    public TextLabel? clubMembersAmountText { get; set; }

    public TextLabel? clubPrivacyText { get; set; }

    public UiButton? joinClubButton { get; set; }

    public UiButton? closeButton { get; set; }

    public FVSocialClubVerticalScroller? clubMembersScroller { get; set; }

    public SocialClub? m_socialClub { get; private set; }

    public bool IsClosed { get; private set; }

    public event Action? onCloseScreen;

    public event Action<SocialClub>? OnPublicClubJoined;

    public event Action<SocialClub>? OnPrivateClubJoined;

    public void Construct(SocialClub socialClub)
    {
        m_socialClub = socialClub;
        if (clubNameText != null)
        {
            clubNameText.Text = socialClub?.club_name ?? string.Empty;
        }

        if (clubDescriptionText != null)
        {
            clubDescriptionText.Text = socialClub?.club_description ?? string.Empty;
        }

        if (clubMembersAmountText != null)
        {
            // The number is the server's count, not the length of the member list, so the two can
            // differ; a null club shows 0 against the limit.
            clubMembersAmountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", socialClub?.club_members_count ?? 0, SocialClubManager.CLUB_MAX_MEMBERS);
        }

        if (clubPrivacyText != null)
        {
            clubPrivacyText.Text = socialClub?.is_private == true ? FVSocialClubBox.PRIVATE_TEXT : FVSocialClubBox.PUBLIC_TEXT;
        }

        if (clubIcon != null)
        {
            clubIcon.Sprite = ClubArt.PictureOf(clubIcon.Collection, socialClub?.club_image_id ?? 0);
        }

        // Null entries are dropped and the list's order is kept; a club whose members have not
        // been read gives an empty list.
        var members = (socialClub?.club_members_list ?? []).Where(p => p != null).Select(p => new FVSocialOtherClubMemberScrollerBoxDataPack(p)).ToList();
        if (!wired)
        {
            clubMembersScroller?.OnAvatarClicked += AvatarPressed;
            joinClubButton?.Clicked += JoinPressed;
            closeButton?.Clicked += ClosePressed;
            wired = true;
        }

        clubMembersScroller?.PopulateOtherClubMembersVerticalScroller(members);
        // Without a social player manager the pattern does not match, so the player counts as
        // clubless and the button shows.
        var hasClub = SocialPlayerManager.Slot.ValueOrNull?.Me.SocialClubPlayerType is { } role && role != SocialClubPlayerType.NO_CLUB;
        joinClubButton?.Object.SetActive(!hasClub);
    }

    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        // Marked before the event is raised, so a listener that calls Close again returns at once.
        IsClosed = true;
        onCloseScreen?.Invoke();
        if (Object.Get<Frelvik.Game.UI.Screens.Screen>() is { IsAlive: true, isClosing: false } screen)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    private void AvatarPressed(FVSocialPlayerAvatar avatar)
    {
        if (avatar.SocialPlayerData is not { } player)
        {
            return;
        }

        SocialPlayerManager.Slot.ValueOrNull?.ShowPlayerCard(player, PlayerCardTab.PROFILE, true);
        FVSocialReporter.Instance.rep_OPEN_PROFILE_CARD(SocialReport.GetPlayerProfileType(player.SocialPlayerType), SocialReport.ClubCard);
    }

    private void JoinPressed(UiButton pressed)
    {
        if (m_socialClub is not { } club)
        {
            return;
        }

        FVSocialClubScrollerBoxBase.GreyOut(joinClubButton);
        var hasClub = SocialPlayerManager.Slot.ValueOrNull?.Me.SocialClubPlayerType is { } role && role != SocialClubPlayerType.NO_CLUB;
        // Having a club outranks privacy in the report only: a member of some club pressing join
        // on a private one is reported as HasClub, yet OnPrivateClubJoined is still raised.
        var type = hasClub ? SocialReport.HasClub : club.is_private ? SocialReport.Private : SocialReport.Public;
        FVSocialReporter.Instance.rep_REQUEST_JOIN_CLUB(SocialReport.ClubCard, club.club_members_count, type, club.club_id);
        if (club.is_private)
        {
            OnPrivateClubJoined?.Invoke(club);
        }
        else
        {
            OnPublicClubJoined?.Invoke(club);
        }
    }

    private void ClosePressed(UiButton pressed) => Close();
}

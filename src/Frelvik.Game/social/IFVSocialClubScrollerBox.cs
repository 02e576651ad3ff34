using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Social;

/// <summary>
/// One row of a club list. Every box carries all nine events and raises only those its kind has
/// reason to; the list forwards them. Loop thread only.
/// </summary>
public interface IFVSocialClubScrollerBox
{
    event Action<FVSocialPlayerAvatar>? OnJoinRequestApproved;

    event Action<FVSocialPlayerAvatar>? OnJoinRequestDeclined;

    event Action<FVSocialPlayerAvatar>? OnAddFriend;

    event Action<FVSocialPlayerAvatar>? OnRemoveMember;

    event Action<FVSocialPlayerAvatar>? OnMakeOwner;

    event Action<FVSocialPlayerAvatar>? OnAvatarClicked;

    event Action<SocialClub>? OnClubAvatarClicked;

    event Action<SocialClub>? OnPublicClubJoinClicked;

    event Action<SocialClub>? OnPrivateClubJoinClicked;

    /// <summary>Fills the row with the player (member rows) or the club (club rows).</summary>
    void Construct(SocialPlayer? member, SocialPlayerAvatarType scrollerAvatarType, SocialClub? club);

    /// <summary>The pop-in: a squash tween, then a restore tween; the list plays them.</summary>
    IReadOnlyList<Tween> AnimateBox();

    /// <summary>The row's avatar widget; none on a club row.</summary>
    FVSocialPlayerAvatar? GetPlayerAvatar();

    SceneObject BoxObject { get; }

    /// <summary>Puts the row's action buttons in their answered look (member and club rows).</summary>
    void DisableActionButtons();
}

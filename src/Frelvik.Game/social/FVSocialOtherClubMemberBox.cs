namespace Frelvik.Game.Social;

/// <summary>A member of another club on its card: the avatar and, for the owner, the owner label. Only the avatar tap is raised.</summary>
public sealed class FVSocialOtherClubMemberBox : FVSocialClubScrollerBoxBase
{
    /// <summary>How far the owner's name rises to make room for the owner label.</summary>
    public const float OWNER_NAME_RISE = 40f;

    public FVSocialPlayerAvatar? playerAvatar { get; set; }

    public Frelvik.Platform.Core.SceneObject? clubOwnerText { get; set; }

    public override FVSocialPlayerAvatar? GetPlayerAvatar() => playerAvatar;

    public override void Construct(SocialPlayer? member, SocialPlayerAvatarType scrollerAvatarType, SocialClub? club)
    {
        BuildAvatar(playerAvatar, scrollerAvatarType, member);
        UpdateClubOwnerTextState();
    }

    /// <summary>The owner label shows exactly for the club's owner, whose name then rises above it.</summary>
    public void UpdateClubOwnerTextState()
    {
        var owner = playerAvatar?.SocialPlayerData?.SocialClubPlayerType == SocialClubPlayerType.CLUB_OWNER;
        clubOwnerText?.SetActive(owner);
        if (owner)
        {
            playerAvatar?.AdjustNameTextPositionBy(0f, OWNER_NAME_RISE);
        }
    }
}

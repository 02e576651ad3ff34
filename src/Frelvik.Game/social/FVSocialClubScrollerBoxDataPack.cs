namespace Frelvik.Game.Social;

/// <summary>The kinds of rows a club list shows; the kind of a list's first pack picks the fill.</summary>
public enum FVSocialClubScrollerBoxDataPackType
{
    MEMBER_SCROLLER_BOX = 0,
    ACTIVITY_SCROLLER_BOX = 1,
    OTHER_CLUB_MEMBER_SCROLLER_BOX = 2,
    CLUB_BOX = 3,
}

/// <summary>One row's data of a club list.</summary>
public interface IFVSocialClubScrollerBoxDataPack
{
    FVSocialClubScrollerBoxDataPackType PackType { get; }
}

/// <summary>A member (or a player asking to join) of the player's club; <see cref="isOwnerMode"/> when the viewer owns the club.</summary>
public sealed class FVSocialClubMemberScrollerBoxDataPack(bool isOwnerMode, SocialPlayer? socialPlayer) : IFVSocialClubScrollerBoxDataPack
{
    public bool isOwnerMode { get; } = isOwnerMode;

    public SocialPlayer? socialPlayer { get; } = socialPlayer;

    public FVSocialClubScrollerBoxDataPackType PackType => FVSocialClubScrollerBoxDataPackType.MEMBER_SCROLLER_BOX;
}

/// <summary>One line of the club's activity wall.</summary>
public sealed class FVSocialClubActivityScrollerBoxDataPack(ActivityEvent activityEvent) : IFVSocialClubScrollerBoxDataPack
{
    public ActivityEvent ActivityEvent { get; } = activityEvent;

    public FVSocialClubScrollerBoxDataPackType PackType => FVSocialClubScrollerBoxDataPackType.ACTIVITY_SCROLLER_BOX;
}

/// <summary>A member of another club (the club card).</summary>
public sealed class FVSocialOtherClubMemberScrollerBoxDataPack(SocialPlayer? socialPlayer) : IFVSocialClubScrollerBoxDataPack
{
    public SocialPlayer? socialPlayer { get; } = socialPlayer;

    public FVSocialClubScrollerBoxDataPackType PackType => FVSocialClubScrollerBoxDataPackType.OTHER_CLUB_MEMBER_SCROLLER_BOX;
}

namespace Frelvik.Game.Social;

/// <summary>One entry of the clubs list: the club and whether the player has already asked to join it.</summary>
public sealed class FVSocialClubBoxDataPack(SocialClub socialClub, bool hasJoinClubPendingRequest) : IFVSocialClubScrollerBoxDataPack
{
    public SocialClub socialClub { get; } = socialClub;

    public bool hasJoinClubPendingRequest { get; set; } = hasJoinClubPendingRequest;


    public FVSocialClubScrollerBoxDataPackType PackType => FVSocialClubScrollerBoxDataPackType.CLUB_BOX;
}

namespace Frelvik.Game.Social;

/// <summary>The clubs list (template "ClubsListScreen").</summary>
public interface ISocialClubsListScreen : ISocialClubScreen
{
    void Construct(List<FVSocialClubBoxDataPack> clubsListDataPacks);
}

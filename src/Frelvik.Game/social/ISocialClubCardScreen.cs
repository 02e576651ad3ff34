namespace Frelvik.Game.Social;

/// <summary>The card of another club (template "ClubCardScreen").</summary>
public interface ISocialClubCardScreen : ISocialClubScreen
{
    void Construct(SocialClub socialClub);
}

namespace Frelvik.Game.Players.Loyalty;

/// <summary>The pages of the loyalty profile screen.</summary>
public enum eLoyaltyProfilePage
{
    PROFILE = 0,
    BENEFITS = 1,
    FAQ = 2,
}

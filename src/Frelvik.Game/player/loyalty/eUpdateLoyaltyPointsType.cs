namespace Frelvik.Game.Players.Loyalty;

/// <summary>How a change of loyalty points applies: added to the count, or replacing it.</summary>
public enum eUpdateLoyaltyPointsType
{
    Add = 0,
    Override = 1,
}

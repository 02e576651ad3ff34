namespace Frelvik.Game.Machines.Screens.Tiers;

/// <summary>The pages of the balance-tier tutorial, in the order a continue tap moves through them.</summary>
public enum eTutorialStep
{
    WELCOME = 0,
    STAGES = 1,
    GIFTS = 2,
    DIAMONDS = 3,
    BETS = 4,
    CLOSING = 5,
}

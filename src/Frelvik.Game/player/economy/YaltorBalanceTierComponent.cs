namespace Frelvik.Game.Players.Economy;

/// <summary>The Yaltor skin's balance-tier component (its lobby); the same rules as the product's.</summary>
public sealed class YaltorBalanceTierComponent : BalanceTierComponent
{
}

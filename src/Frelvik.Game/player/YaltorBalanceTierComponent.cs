namespace Frelvik.Game.Players;

/// <summary>The Yaltor skin's balance-tier component (its lobby); the same rules as the product's.</summary>
public sealed class YaltorBalanceTierComponent : BalanceTierComponent
{
}

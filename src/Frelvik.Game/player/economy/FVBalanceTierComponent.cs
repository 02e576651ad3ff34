namespace Frelvik.Game.Players.Economy;

/// <summary>The product's balance-tier component (machine screen, trail map).</summary>
public sealed class FVBalanceTierComponent : BalanceTierComponent
{
}

namespace Frelvik.Game.Machines.Ports;

/// <summary>
/// A bought pack as the machine shows it: its coins and premium coins. <see cref="Credited"/> says
/// whether the store's transaction has credited it already (the machine then only shows it) or the
/// machine credits it itself, in one player commit.
/// </summary>
public sealed record MachinePurchase(long Coins, long PremiumCoins, bool Credited = true);

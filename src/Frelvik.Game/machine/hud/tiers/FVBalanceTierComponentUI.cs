namespace Frelvik.Game.Machines.Hud.Tiers;

/// <summary>
/// The product skin's balance-tier bar: the same fields, timings and texts as the shared bar. Its
/// tooltip takes the bets as 64-bit amounts like the shared one, since bets here go past 32 bits.
/// </summary>
public sealed class FVBalanceTierComponentUI : BalanceTierComponentUI
{
    public override void popUpChangingTier(int tier, long newMinBet, long newMaxBet, bool forcePopup) =>
        base.popUpChangingTier(tier, newMinBet, newMaxBet, forcePopup);
}

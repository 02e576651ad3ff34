using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.MachineHub.Promotions;

/// <summary>The machine's promotions: the promotion screens, the deal, the sliding offer, interstitials, the sale and free-coins screens.</summary>
public sealed class MachinePromotionsRoad : IMachinePromotions
{
}

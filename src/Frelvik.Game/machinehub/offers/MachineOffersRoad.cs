using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.MachineHub.Offers;

/// <summary>The machine's no-more-coins offer, its collect bonuses and the premium-currency refill.</summary>
public sealed class MachineOffersRoad : IMachineOffers
{
}

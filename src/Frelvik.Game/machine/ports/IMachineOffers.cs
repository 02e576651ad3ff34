namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the no-more-coins offer, the collect bonuses and the premium-currency refill; the app installs it in <see cref="MachinePorts.Offers"/>.</summary>
public interface IMachineOffers
{
}

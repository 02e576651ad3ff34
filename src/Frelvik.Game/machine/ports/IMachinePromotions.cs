namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the promotion screens and their actions; the app installs it in <see cref="MachinePorts.Promotions"/>.</summary>
public interface IMachinePromotions
{
}

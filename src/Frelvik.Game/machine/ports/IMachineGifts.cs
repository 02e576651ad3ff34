namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the gifts and the inbox; the app installs it in <see cref="MachinePorts.Gifts"/>.</summary>
public interface IMachineGifts
{
}

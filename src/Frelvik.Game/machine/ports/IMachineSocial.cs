namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the machine room, the player cards and Facebook; the app installs it in <see cref="MachinePorts.Social"/>.</summary>
public interface IMachineSocial
{
}

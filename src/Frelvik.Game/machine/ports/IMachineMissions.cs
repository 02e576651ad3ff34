namespace Frelvik.Game.Machines.Ports;

/// <summary>What the machine asks of the daily missions, the lock boxes and the stage opener; the app installs it in <see cref="MachinePorts.Missions"/>.</summary>
public interface IMachineMissions
{
}

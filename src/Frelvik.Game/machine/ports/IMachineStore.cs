namespace Frelvik.Game.Machines.Ports;

/// <summary>The coin store as the machine screen reaches it: opened over the machine, and purchases the billing recovers shown while the machine is wired.</summary>
public interface IMachineStore
{
    /// <summary>Opens the store over <paramref name="machine"/> on its coins or premium-coins tab.</summary>
    void tryOpenCoinStore(Machine machine, bool premiumCoins);

    /// <summary>The machine is on screen: purchases recovered from now on are shown on it.</summary>
    void Attach(Machine machine);

    void Detach(Machine machine);
}

namespace Frelvik.Game.SpinEngine.Jackpots;

/// <summary>What the spin services read of the open machine's stored data.</summary>
public interface IMachineData
{
    long Jackpot { get; }

    bool isTrailContext { get; }
}

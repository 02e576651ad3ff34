using Frelvik.Game.SpinEngine.Jackpots;

namespace Frelvik.Game.TestScenes;

/// <summary>The machine data of the reels scene: a fixed jackpot, never opened from the trail.</summary>
internal sealed class ReelsDemoMachine : IMachineData
{
    public long Jackpot => 1_000_000;

    public bool isTrailContext => false;
}

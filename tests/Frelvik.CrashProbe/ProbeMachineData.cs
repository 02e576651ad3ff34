using Frelvik.Game.SpinEngine.Jackpots;

namespace Frelvik.CrashProbe;

/// <summary>The machine screen's data a spin reads: a fixed jackpot, no trail.</summary>
internal sealed class ProbeMachineData : IMachineData
{
    public long Jackpot => 1_000_000;

    public bool isTrailContext => false;
}

using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Calculation;

public sealed partial class SpinResultsCalcualtor
{
    /// <summary>The source every draw of the calculation comes from (the spin service's), for features that draw beside it.</summary>
    public IRandomSource RandomSource => random;

    /// <summary>The log the calculation writes to (the spin service's).</summary>
    public EngineLog Log => log;
}

using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>Hands out a new pick-strip generator by kind; a kind this build has no generator for is logged and gives none.</summary>
public static class BonusResultsGeneratorFactory
{
    /// <param name="random">The engine's source; the generator seeds its own draws from it.</param>
    public static IBonusResultsGenerator? GetResultsGenerator(BonusResultsGeneratorType type, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        switch (type)
        {
            case BonusResultsGeneratorType.LimitedLength:
                return new LimitedLengthBonusResultsGenerator(random);
            default:
                LogManager.sharedManager.LogError($"no pick-strip generator of kind {type} in this build");
                return null;
        }
    }
}

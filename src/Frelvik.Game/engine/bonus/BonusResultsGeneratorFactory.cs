using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>Hands out a new pick-strip generator by kind; an unknown kind is logged and gives none.</summary>
public static class BonusResultsGeneratorFactory
{
    /// <param name="random">The engine's source; every generator draws from it (or seeds its own draws from it).</param>
    public static IBonusResultsGenerator? GetResultsGenerator(BonusResultsGeneratorType type, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        switch (type)
        {
            case BonusResultsGeneratorType.FixedLength:
                return new FixedLengthBonusResultGenerator(random);
            case BonusResultsGeneratorType.LimitedLength:
                return new LimitedLengthBonusResultsGenerator(random);
            case BonusResultsGeneratorType.LimitedLengthWithLevels:
                return new LimitedLengthWithLevelsBonusResultsGenerator(random);
            case BonusResultsGeneratorType.LimitedLengthWithCompletionReward:
                return new LimitedLengthBonusResultsGeneratorWithCompletionReward(random);
            case BonusResultsGeneratorType.LimitedLengthWithBucketFilling:
                return new LimitedLengthBucketFillingBonusResultsGenerator(random);
            case BonusResultsGeneratorType.UnlimitedLengthWithInventory:
                return new UnlimitedLengthWithInventoryBonusResultsGenerator(random);
            default:
                LogManager.sharedManager.LogError($"no pick-strip generator of kind {type} in this build");
                return null;
        }
    }
}

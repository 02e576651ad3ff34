namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>The kinds of pick-strip generator the factory knows.</summary>
public enum BonusResultsGeneratorType
{
    FixedLength = 0,
    LimitedLength = 1,
    LimitedLengthWithLevels = 2,
    LimitedLengthWithCompletionReward = 3,
    LimitedLengthWithBucketFilling = 4,
    UnlimitedLengthWithInventory = 5,
}

using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.Strips;

/// <summary>The strip of a bucket-filling bonus: bucket indices, the winning bucket filled by the last pick, with a wild when <see cref="hasWild"/>.</summary>
public sealed class BucketFillingResultGeneratorComponet : Component, IResultGeneretorComponent
{
    public int maxStripLength { get; set; }

    public List<int> bucketsSizes { get; set; } = [];

    public List<int> bucketRangeRatios { get; set; } = [];

    public bool hasWild { get; set; }

    /// <summary>Percent: a wild comes with a chance of (this + 1) in 100.</summary>
    public int wildRatio { get; set; }

    public LimitedLengthBucketFillingBonusResultsGenerator? resultGenerator { get; set; }

    public List<BonusResultEntry> generate(int bonusScore)
    {
        resultGenerator ??= Take();
        if (resultGenerator is null)
        {
            return [];
        }

        return hasWild
            ? resultGenerator.GenerateBonusResults(bonusScore, maxStripLength, bucketsSizes, bucketRangeRatios, hasWild, wildRatio)
            : resultGenerator.GenerateBonusResults(bonusScore, maxStripLength, bucketsSizes, bucketRangeRatios);
    }

    protected override void OnStart() => resultGenerator ??= Take();

    protected override void OnCloned(Component original) => resultGenerator = null;

    private LimitedLengthBucketFillingBonusResultsGenerator? Take() =>
        BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLengthWithBucketFilling, Engine.Random) as LimitedLengthBucketFillingBonusResultsGenerator;
}

using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Bonuses.Buckets;

/// <summary>The horse race form of the bucket game: as the plain form, logging each pick's bucket; a bucket without a landing sound lands silently.</summary>
public sealed class PickingHorseBucketFillingBonusAnimator : BucketFillingAnimatorBase
{
    public List<string> soundsPerItem { get; set; } = [];

    protected override void Pick(int bucket, ItemSelectionBonusItem item, Action onComplete)
    {
        LogManager.Slot.ValueOrNull?.Log("bucketNumber: " + bucket);
        base.Pick(bucket, item, onComplete);
    }

    protected override string? LandingSound(int bucket) => bucket < soundsPerItem.Count ? soundsPerItem[bucket] : null;
}

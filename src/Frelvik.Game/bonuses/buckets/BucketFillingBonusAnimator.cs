namespace Frelvik.Game.Bonuses.Buckets;

/// <summary>The plain bucket-filling presentation: each pick flips to its bucket's picture and flies into it.</summary>
public sealed class BucketFillingBonusAnimator : BucketFillingAnimatorBase
{
    /// <summary>The landing sound by bucket number.</summary>
    public List<string> soundsPerItem { get; set; } = [];

    protected override string? LandingSound(int bucket) => bucket < soundsPerItem.Count ? soundsPerItem[bucket] : null;
}

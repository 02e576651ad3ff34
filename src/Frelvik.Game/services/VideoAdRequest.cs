namespace Frelvik.Game.Services;

/// <summary>One offer of a rewarded video: what it pays (amounts below 0 count as 0) and what runs when the video was watched or dismissed.</summary>
public sealed class VideoAdRequest(long coinReward, long gemReward, Action<VideoAdRequest>? onSuccess, Action<VideoAdRequest>? onDismiss, float rewardMultiplier = 1f)
{
    public long coinReward { get; } = Math.Max(0, coinReward);

    public long gemReward { get; } = Math.Max(0, gemReward);

    public float RewardMultiplier { get; } = rewardMultiplier;

    public Action<VideoAdRequest>? onSuccess { get; } = onSuccess;

    public Action<VideoAdRequest>? onDismiss { get; } = onDismiss;
}

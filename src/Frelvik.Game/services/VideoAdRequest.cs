namespace Frelvik.Game.Services;

/// <summary>One offer of a rewarded video: what it pays and what runs when the video was watched or dismissed.</summary>
public sealed class VideoAdRequest(long coinReward, long gemReward, Action<VideoAdRequest>? onSuccess, Action<VideoAdRequest>? onDismiss, float rewardMultiplier = 1f)
{
    public long coinReward { get; } = coinReward;

    public long gemReward { get; } = gemReward;

    public float RewardMultiplier { get; } = rewardMultiplier;

    public Action<VideoAdRequest>? onSuccess { get; } = onSuccess;

    public Action<VideoAdRequest>? onDismiss { get; } = onDismiss;
}

using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Packages;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// One daily mission (or lock-box mission): its configuration, its milestones in order, and its
/// progress as a map of texts whose "ScoreTag" is the running score. The score fills the
/// milestones in order (<see cref="ApplyChanges"/>); a milestone reached after the stored progress
/// was loaded marks <see cref="IsMilestoneReached"/> until <see cref="RefreshMilestone"/> moves on.
/// The typed missions derive from it and change only the action, the milestone refresh and the reward.
/// </summary>
public partial class BundledPackDailyMissionData : IBundledPackData
{
    public const string REGULAR_GROUP = "REGULAR";
    public const string SPECIAL_GROUP = "SPECIAL";
    public const string GOLD_GROUP = "GOLD";
    public const string SILVER_GROUP = "SILVER";

    /// <summary>The amount of one counted event.</summary>
    public const long DEFAULT_ACCUMULATED_VALUE = 1;

    /// <summary>The progress key of the running score.</summary>
    public const string SCORE_TAG = "ScoreTag";

    private readonly Dictionary<string, string> progressData = new(StringComparer.Ordinal);
    private long durationInSeconds;

    public BundledPackDailyMissionData(string id, eDailyMissionType type, string groupId, int positionId, int order, int blockSize,
        string title, string description, DateTime startDate, List<RewardedItemStruct> rewardedStructs)
    {
        Id = id;
        Type = type;
        GroupId = groupId;
        Position = positionId;
        Order = order;
        BlockSize = blockSize;
        Title = title;
        Description = description;
        StartDate = startDate;
        ItemsStructs = rewardedStructs ?? [];
        DownloadProgress = 1;
        foreach (var milestone in ItemsStructs.OfType<BundledDailyMissionMilestoneItemStruct>())
        {
            milestone.Value = milestone.DefaultReward;
        }
    }

    /// <summary>A typed copy of <paramref name="plain"/>: the same milestone and stage lists, empty progress.</summary>
    protected BundledPackDailyMissionData(BundledPackDailyMissionData plain)
    {
        ArgumentNullException.ThrowIfNull(plain);
        IsMissionProgressLoaded = plain.IsMissionProgressLoaded;
        Id = plain.Id;
        GroupId = plain.GroupId;
        BlockSize = plain.BlockSize;
        StartDate = plain.StartDate;
        Order = plain.Order;
        Position = plain.Position;
        Title = plain.Title;
        Description = plain.Description;
        ItemsStructs = plain.ItemsStructs;
        CurrentMilestoneIndex = plain.CurrentMilestoneIndex;
        Type = plain.Type;
        RewardMultipliers = plain.RewardMultipliers;
        IsMilestoneReached = plain.IsMilestoneReached;
        durationInSeconds = plain.durationInSeconds;
        RelatedStages = plain.RelatedStages;
        ExtraData = plain.ExtraData;
        BackgroundTextureName = plain.BackgroundTextureName;
        BackgroundTexture = plain.BackgroundTexture;
        DownloadProgress = plain.DownloadProgress;
    }

    /// <summary>The stored progress was loaded; until then a reached milestone pays nothing.</summary>
    public bool IsMissionProgressLoaded { get; set; }

    public string Id { get; set; }

    public string GroupId { get; set; }

    public int BlockSize { get; set; }

    /// <summary>The mission counts only from this moment.</summary>
    public DateTime StartDate { get; set; }

    public int Order { get; set; }

    public int Position { get; set; }

    public string Title { get; set; }

    public string Description { get; set; }

    /// <summary>The milestones (<see cref="BundledDailyMissionMilestoneItemStruct"/>) in order.</summary>
    public List<RewardedItemStruct> ItemsStructs { get; set; }

    public int CurrentMilestoneIndex { get; set; }

    public eDailyMissionType Type { get; set; }

    /// <summary>Multipliers by source, applied to the last milestone's reward.</summary>
    public Dictionary<string, float> RewardMultipliers { get; set; } = new(StringComparer.Ordinal);

    public bool IsMilestoneReached { get; set; }

    /// <summary>Seconds the mission still lives; never below 0.</summary>
    public virtual long DurationInSeconds
    {
        get => durationInSeconds;
        set => durationInSeconds = Math.Max(0, value);
    }

    /// <summary>The machines where the mission counts; empty for every machine.</summary>
    public List<string> RelatedStages { get; set; } = [];

    /// <summary>Type-specific parameters: symbol, bonus or stage names, a streak length.</summary>
    public List<string> ExtraData { get; set; } = [];

    public string? BackgroundTextureName { get; set; }

    public Picture? BackgroundTexture { get; set; }

    public float DownloadProgress { get; set; }

    public BundledDailyMissionMilestoneItemStruct? CurrentMilestone =>
        CurrentMilestoneIndex >= 0 && CurrentMilestoneIndex < ItemsStructs.Count ? ItemsStructs[CurrentMilestoneIndex] as BundledDailyMissionMilestoneItemStruct : null;

    public bool IsExpired => DurationInSeconds < 1;

    public virtual bool IsFinallyCompleted => Milestones.All(m => m.Accumulated >= m.Target);

    /// <summary>The last milestone reached, or none.</summary>
    public BundledDailyMissionMilestoneItemStruct? CurrentReward => Milestones.LastOrDefault(m => m.Accumulated >= m.Target);

    public virtual eDailyMissionActionType ActionType => eDailyMissionActionType.None;

    public virtual eScoreProgressType ScoreProgressType => eScoreProgressType.ACCUMULATE;

    /// <summary>The milestones that are mission milestones (configurations hold nothing else).</summary>
    public IEnumerable<BundledDailyMissionMilestoneItemStruct> Milestones => ItemsStructs.OfType<BundledDailyMissionMilestoneItemStruct>();

    /// <summary>The reward of milestone <paramref name="milestoneIndex"/>: here its constant part (0 without milestones).</summary>
    public virtual long GetReward(int milestoneIndex) =>
        milestoneIndex >= 0 && milestoneIndex < ItemsStructs.Count && ItemsStructs[milestoneIndex] is BundledDailyMissionMilestoneItemStruct m ? m.DefaultReward : 0;

    /// <summary>Leaves the reached milestone for the next one.</summary>
    public void RefreshMilestone()
    {
        if (IsMilestoneReached)
        {
            OnRefreshMilestone();
        }
    }

    protected virtual void OnRefreshMilestone()
    {
        IsMilestoneReached = false;
        CurrentMilestoneIndex = Math.Min(CurrentMilestoneIndex + 1, ItemsStructs.Count);
    }

    /// <summary>
    /// Whether the progress store keeps this mission under its id and start date, never pruned by
    /// day (the lock-box missions of a week); the others are kept under their id and pruned to the
    /// day their id names.
    /// </summary>
    public virtual bool IsKeptByStartDate => false;

    /// <summary>The member name of the mission in the stored progress document.</summary>
    public string ProgressMemberName => IsKeptByStartDate ? Id + "-" + StartDate.ToString(START_DATE_TEXT_FORMAT, System.Globalization.CultureInfo.InvariantCulture) : Id;

    /// <summary>The one invariant text of a start date in stored member names, the same on every device.</summary>
    public const string START_DATE_TEXT_FORMAT = "yyyy-MM-dd'T'HH:mm:ss";

    /// <summary>The progress pairs, for the typed missions that read and drop their own keys.</summary>
    protected Dictionary<string, string> Progress => progressData;
}

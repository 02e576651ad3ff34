using System.Globalization;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>One milestone of a wand mission: what its box holds (<see cref="Type"/>, <see cref="DefaultReward"/> coins) and the wands it needs.</summary>
public sealed record LockBoxRewardItemStruct(eRewardedItemType Type, long DefaultReward, long Target);

/// <summary>
/// One lock-box mission: a wand earned by one event (the daily bonus for gold, the all-missions
/// collect for silver) and its box. Its progress travels as text pairs: "ScoreTag" (the wands won,
/// decimal) and "IsUsed" ("True" once its box is spent).
/// </summary>
public class BundledPackLockBoxesData
{
    public const string SCORE_TAG = "ScoreTag";
    public const string IS_USED = "IsUsed";
    public const string GOLD_GROUP = "GOLD";
    public const string SILVER_GROUP = "SILVER";

    private readonly Dictionary<string, string> progress = new(StringComparer.Ordinal);
    private long duration;

    public BundledPackLockBoxesData(string id, eDailyMissionType type, string groupId, int position, int blockSize, string title, string description, DateTime startDate, IReadOnlyList<LockBoxRewardItemStruct> items)
    {
        Id = id;
        Type = type;
        GroupId = groupId;
        Position = position;
        BlockSize = blockSize;
        Title = title;
        Description = description;
        StartDate = startDate;
        ItemsStructs = items;
    }

    /// <summary>Copies every value of <paramref name="source"/> but its progress.</summary>
    protected BundledPackLockBoxesData(BundledPackLockBoxesData source)
        : this(source.Id, source.Type, source.GroupId, source.Position, source.BlockSize, source.Title, source.Description, source.StartDate, source.ItemsStructs)
    {
        DurationInSeconds = source.DurationInSeconds;
        RewardMultipliers = source.RewardMultipliers;
    }

    public string Id { get; }

    public eDailyMissionType Type { get; }

    public string GroupId { get; }

    public int Position { get; }

    public int BlockSize { get; }

    public string Title { get; }

    public string Description { get; }

    /// <summary>The wand counts from this moment (the server's time, as written).</summary>
    public DateTime StartDate { get; }

    public IReadOnlyList<LockBoxRewardItemStruct> ItemsStructs { get; }

    /// <summary>Multipliers by source applied to the coins of the box.</summary>
    public IReadOnlyDictionary<string, float> RewardMultipliers { get; set; } = new Dictionary<string, float>();

    /// <summary>Seconds the mission still lives; never below 0.</summary>
    public long DurationInSeconds
    {
        get => duration;
        set => duration = Math.Max(0, value);
    }

    public bool IsMissionProgressLoaded { get; set; }

    public virtual eDailyMissionActionType ActionType => eDailyMissionActionType.None;

    public long Score => long.TryParse(GetProgressData(SCORE_TAG), NumberStyles.Integer, CultureInfo.InvariantCulture, out var score) ? score : 0;

    /// <summary>Every milestone's wands are won (true for none).</summary>
    public bool IsFinallyCompleted => ItemsStructs.All(i => Score >= i.Target);

    public bool IsExpired => DurationInSeconds < 1;

    /// <summary>Its box is spent: "IsUsed" read as a flag in any letter case; false when absent.</summary>
    public bool IsUsed => bool.TryParse(GetProgressData(IS_USED), out var used) && used;

    /// <summary>The member name of the stored progress: the id, "-" and the start date in one invariant text, so each week keeps its own.</summary>
    public string ProgressKey => Id + "-" + StartDate.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture);

    public IReadOnlyDictionary<string, string> ProgressData => progress;

    public string? GetProgressData(string key) => progress.TryGetValue(key, out var value) ? value : null;

    /// <summary>Merges one update: "ScoreTag" adds to the stored score; every other pair replaces its key.</summary>
    public void UpdateProgressData(IReadOnlyDictionary<string, string>? update)
    {
        if (update == null)
        {
            return;
        }

        foreach (var (key, value) in update)
        {
            if (key == SCORE_TAG)
            {
                var gained = long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
                progress[SCORE_TAG] = (Score + gained).ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                progress[key] = value;
            }
        }
    }

    /// <summary>Replaces the progress with a stored one.</summary>
    public void ReloadProgressData(IReadOnlyDictionary<string, string> stored)
    {
        progress.Clear();
        foreach (var (key, value) in stored)
        {
            progress[key] = value;
        }
    }
}

/// <summary>A wand mission as the hub holds it: its tile offers the wand (<see cref="eDailyMissionActionType.Play"/>).</summary>
public sealed class CollectWandForLockedBoxMission(BundledPackLockBoxesData source) : BundledPackLockBoxesData(source)
{
    public override eDailyMissionActionType ActionType => eDailyMissionActionType.Play;
}

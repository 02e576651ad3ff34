using System.Globalization;

namespace Frelvik.Game.Challenges.DailyMissions;

public partial class BundledPackDailyMissionData
{
    /// <summary>
    /// Merges one update: its "ScoreTag" is added to the stored score (or replaces it), its other
    /// pairs overwrite the stored ones; then the milestones are recomputed. The map given is not changed.
    /// </summary>
    public void UpdateProgressData(IReadOnlyDictionary<string, string>? update)
    {
        if (update == null)
        {
            return;
        }

        var score = update.TryGetValue(SCORE_TAG, out var incoming) ? ParseLong(incoming) : 0;
        if (progressData.TryGetValue(SCORE_TAG, out var stored) && ScoreProgressType == eScoreProgressType.ACCUMULATE)
        {
            score = Saturating(score, ParseLong(stored));
        }

        foreach (var (key, value) in update)
        {
            progressData[key] = value;
        }

        progressData[SCORE_TAG] = score.ToString(CultureInfo.InvariantCulture);
        ApplyChanges();
    }

    /// <summary>Replaces the progress by the stored one (loading): empties it, merges, recomputes.</summary>
    public void ReloadProgressData(IReadOnlyDictionary<string, string>? stored)
    {
        progressData.Clear();
        UpdateProgressData(stored);
        ApplyChanges();
    }

    public string? GetProgressData(string key) => progressData.TryGetValue(key, out var value) ? value : null;

    public IReadOnlyDictionary<string, string> GetAllProgressData() => progressData;

    /// <summary>
    /// Distributes the score over the milestones in order: a milestone never loses what it holds and
    /// takes up to its target, the rest flows on. A milestone reached here moves the current index to
    /// it; once the stored progress is loaded it also marks the mission and adds to the reward sum,
    /// which each milestone's shown value is at least.
    /// </summary>
    public void ApplyChanges()
    {
        if (ItemsStructs.Count == 0)
        {
            return;
        }

        var remaining = ParseLong(GetProgressData(SCORE_TAG));
        long rewardSum = 0;
        for (var i = 0; i < ItemsStructs.Count; i++)
        {
            if (ItemsStructs[i] is not BundledDailyMissionMilestoneItemStruct milestone)
            {
                continue;
            }

            if (i < CurrentMilestoneIndex)
            {
                remaining = Math.Max(0, remaining - milestone.Target);
                continue;
            }

            var old = milestone.Accumulated;
            remaining = Math.Max(0, remaining - old);
            if (milestone.Accumulated < milestone.Target)
            {
                var now = Math.Min(Saturating(remaining, milestone.Accumulated), milestone.Target);
                milestone.Accumulated = now;
                remaining = Math.Max(0, Saturating(old, remaining) - now);
            }

            if (milestone.Accumulated >= milestone.Target && old < milestone.Target)
            {
                CurrentMilestoneIndex = i;
                if (IsMissionProgressLoaded)
                {
                    IsMilestoneReached = true;
                    rewardSum = Saturating(rewardSum, GetReward(i));
                }
            }

            milestone.Value = Math.Max(GetReward(i), rewardSum);
        }
    }

    // Stored and sent texts are decimal counts; anything else counts as 0.
    protected static long ParseLong(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static long Saturating(long a, long b)
    {
        var sum = unchecked(a + b);
        return ((a ^ sum) & (b ^ sum)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : sum;
    }
}

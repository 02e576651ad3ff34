/*
 * Copies a mission's remaining seconds into the tile's timer on every refresh, before the base
 * class redraws the rest, and passes quietly over a tile that has no timer.
 */
using Frelvik.Game.UI.Packages;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>A mission tile with its own countdown (the special mission's tile); the countdown never shows below 0.</summary>
public sealed class BundledTimedDailyMission : BundledDailyMission
{
    public DailyMissionsTimer? m_Timer { get; private set; }

    public long DurationInSeconds
    {
        get => m_Timer?.DurationInSeconds ?? 0;
        // Without a timer nothing is written and the getter keeps answering 0; with one, a
        // negative duration such as -5 is stored as 0.
        set => m_Timer?.DurationInSeconds = Math.Max(0, value);
    }

    public override void Initialize(BundledPackDailyMissionData mission)
    {
        base.Initialize(mission);
        m_Timer?.Object.SetActive(true);
    }

    public override void Refresh(IBundledPackData packageData)
    {
        if (packageData is BundledPackDailyMissionData mission)
        {
            DurationInSeconds = mission.DurationInSeconds;
        }

        base.Refresh(packageData);
    }

    protected override void TakeReferences(BundledDailyMissionReferences references) => m_Timer = references.m_Timer;
}

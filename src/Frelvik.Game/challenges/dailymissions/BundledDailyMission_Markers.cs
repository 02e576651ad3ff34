using System.Numerics;

namespace Frelvik.Game.Challenges.DailyMissions;

public partial class BundledDailyMission
{
    /// <summary>The width the milestone bars share, end to end, in the markers' parent's space.</summary>
    public float m_MilestonesWidth { get; set; } = 220f;

    /// <summary>The markers' row height in their parent's space.</summary>
    public float m_MilestonesY { get; set; }

    /// <summary>The gap between two milestone bars.</summary>
    public float m_MilestonesGap { get; set; } = 8f;

    // The bars split the row evenly, each marker's reward look at the right end of its own bar.
    private void PlaceMarker(BundledDailyMissionMilestoneItem marker, int index, int count)
    {
        var share = (m_MilestonesWidth - (m_MilestonesGap * (count - 1))) / count;
        var left = (-m_MilestonesWidth / 2f) + (index * (share + m_MilestonesGap));
        marker.Object.LocalPosition = new Vector3(left + (share / 2f), m_MilestonesY, marker.Object.LocalPosition.Z);
        marker.SetBarWidth(share);
    }
}

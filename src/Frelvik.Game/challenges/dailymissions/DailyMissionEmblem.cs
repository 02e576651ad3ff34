using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The picture of a mission's kind on a tile or a mission screen: redrawn (the old one destroyed)
/// whenever it is shown for another kind, kept when the kind is the same.
/// </summary>
public sealed class DailyMissionEmblem : Component
{
    /// <summary>The drawn size of the picture, in points.</summary>
    public float m_Size { get; set; } = 150f;

    public int m_Order { get; set; }

    /// <summary>The group whose colours the picture takes.</summary>
    public string m_GroupId { get; set; } = BundledPackDailyMissionData.REGULAR_GROUP;

    /// <summary>The kind shown, null before the first <see cref="Show"/>.</summary>
    public eDailyMissionType? Kind { get; private set; }

    /// <summary>Draws the picture of <paramref name="kind"/> (in <paramref name="groupId"/>'s colours when given) unless it is on show already.</summary>
    public void Show(eDailyMissionType kind, string? groupId = null)
    {
        var group = groupId ?? m_GroupId;
        if (Kind == kind && group == m_GroupId)
        {
            return;
        }

        Kind = kind;
        m_GroupId = group;
        foreach (var child in Object.Children.ToList())
        {
            child.SetActive(false);
            child.SetParent(null, keepWorldPosition: false);
            child.Destroy();
        }

        DailyMissionsArt.KindIcon(Object, kind, m_Size, DailyMissionsArt.Of(m_GroupId), m_Order);
    }
}

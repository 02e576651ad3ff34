using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The small notice of a reached milestone: "MISSION COMPLETE n/m", the mission's title and
/// description and the reward that waits on its tile. It closes once with its sound; it pays
/// nothing and flies no coins (the reward is collected from the missions view, through the server).
/// </summary>
public sealed class DailyMissionsProgressChangedMinimizedScreen : DailyMissionsMinimizedScreen
{
    public const string PRGOGRESS_CHANGED_TITLE_FORMAT = DailyMissionScreenParts.PRGOGRESS_CHANGED_TITLE_FORMAT;
    public const string PRGOGRESS_CHANGED_SUB_TITLE_FORMAT = DailyMissionScreenParts.PRGOGRESS_CHANGED_SUB_TITLE_FORMAT;

    public TextLabel? m_TitleText { get; set; }

    public TextLabel? m_SubTitleText { get; set; }

    public TextLabel? m_RewardText { get; set; }

    public SoundClip? m_CollectSound { get; set; }

    public ClaimerItem? m_Claimer { get; set; }

    /// <summary>The picture of the mission's kind.</summary>
    public DailyMissionEmblem? m_Emblem { get; set; }

    public bool m_IsRewardShootComplete { get; private set; }

    public override void Initialize(BundledPackDailyMissionData? mission, IGUIExtension? extensionGUI, Action<bool>? onMinimizedValueChanged, Action? onCloseCallback)
    {
        base.Initialize(mission, extensionGUI, onMinimizedValueChanged, onCloseCallback);
        if (mission != null)
        {
            m_Emblem?.Show(mission.Type, mission.GroupId);
        }

        if (mission?.CurrentReward is not { } reward)
        {
            return;
        }

        m_RewardText?.Text = DailyMissionScreenParts.Reward(reward.Value);
        m_TitleText?.Text = DailyMissionScreenParts.Title(mission.CurrentMilestoneIndex + 1, mission.ItemsStructs.Count);
        m_SubTitleText?.Text = DailyMissionScreenParts.DescriptionLine(mission);
    }

    public override void close()
    {
        if (!m_CanClose || m_IsRewardShootComplete)
        {
            return;
        }

        m_IsRewardShootComplete = true;
        if (m_CollectSound != null)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(m_CollectSound);
        }

        m_Claimer?.Run();
        base.close();
    }
}

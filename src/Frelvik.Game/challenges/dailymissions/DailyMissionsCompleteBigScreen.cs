using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The mission-complete big form: "MISSION COMPLETE n/n", the picture of the mission's kind, the
/// mission's title and its description below it, and
/// its reward. Collect (once) pays a coin reward through the missions' server and flies the coins
/// credited into the balance before the form closes; a reward of any other kind, a form without a
/// way to pay, or a repeat the server already paid closes at once. A collect that did not happen
/// gives the button and input back.
/// </summary>
public sealed class DailyMissionsCompleteBigScreen : DailyMissionBigScreen
{
    public const string PRGOGRESS_CHANGED_TITLE_FORMAT = DailyMissionScreenParts.PRGOGRESS_CHANGED_TITLE_FORMAT;
    public const string PRGOGRESS_CHANGED_SUB_TITLE_FORMAT = DailyMissionScreenParts.PRGOGRESS_CHANGED_SUB_TITLE_FORMAT;

    public SoundClip? m_CollectSound { get; set; }

    public TextLabel? m_TitleText { get; set; }

    public TextLabel? m_SubTitleText { get; set; }

    public TextLabel? m_RewardText { get; set; }

    public ClaimerItem? m_Claimer { get; set; }

    /// <summary>The picture of the mission's kind.</summary>
    public DailyMissionEmblem? m_Emblem { get; set; }

    public List<ParticleSystem> m_ManualEffects { get; } = [];

    public bool m_IsRewardShootComplete { get; private set; }

    public override void Initialize(BundledPackDailyMissionData? mission, IGUIExtension? extensionGUI, bool isMinimized, Action<bool>? onMinimizedValueChanged, bool isAutoClose,
        Action? onCloseCallback)
    {
        base.Initialize(mission, extensionGUI, isMinimized, onMinimizedValueChanged, isAutoClose, onCloseCallback);
        if (mission != null)
        {
            m_Emblem?.Show(mission.Type, mission.GroupId);
        }

        if (mission?.CurrentReward is not { } reward)
        {
            return;
        }

        var count = mission.ItemsStructs.Count;
        m_RewardText?.Text = DailyMissionScreenParts.Reward(reward.Value);
        m_TitleText?.Text = DailyMissionScreenParts.Title(count, count);
        m_SubTitleText?.Text = DailyMissionScreenParts.TitleAndDescription(mission);
        foreach (var effect in m_ManualEffects)
        {
            effect.Play();
        }
    }

    public override void onCollectPressed()
    {
        if (m_IsRewardShootComplete)
        {
            return;
        }

        m_IsRewardShootComplete = true;
        if (m_Mission is not { CurrentReward: { } reward } mission)
        {
            CloseForm();
            return;
        }

        if (m_CollectSound != null)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(m_CollectSound);
        }

        m_CollectButton?.Object.SetActive(false);
        m_Claimer?.Run();
        if (reward.Type != eRewardedItemType.Coins || CollectReward is not { } collect)
        {
            CloseForm();
            return;
        }

        ScreenManager.Slot.ValueOrNull?.blockInput();
        collect(mission.Id, credited =>
        {
            if (credited is not { } amount)
            {
                m_IsRewardShootComplete = false;
                m_CollectButton?.Object.SetActive(true);
                ScreenManager.Slot.ValueOrNull?.enableInput();
                return;
            }

            void Done()
            {
                CloseForm();
                TaskCollected?.Invoke(mission.Id);
            }

            if (amount < 1 || m_ExtensionGUI is not { } gui || !IsAlive || m_RewardText is not { } source)
            {
                Done();
                return;
            }

            StartRoutine(gui.runCoinShootAnimation(amount, source.Object, Done, DailyMissionsView.COIN_SHOOT_START_LIFETIME, DailyMissionsView.COIN_SHOOT_DRAG));
        });
    }
}

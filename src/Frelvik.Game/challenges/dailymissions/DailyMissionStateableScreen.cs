/*
 * Prepares both forms for the same mission and shows one of them, chosen by isMinimized. Each form
 * gets this screen's Close as its closing callback, so whichever the player dismisses ends the
 * whole screen. Either form may be missing and is then skipped.
 */
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// A mission screen with a big form (shown when not opened small) and a small form (queued among
/// the small notifications when opened small); either closing closes the whole screen.
/// </summary>
public sealed class DailyMissionStateableScreen : DailyMissionsScreenBase
{
    public DailyMissionBigScreen? m_BigScreen { get; set; }

    public DailyMissionsMinimizedScreen? m_SmallScreen { get; set; }

    public override void Initialize(BundledPackDailyMissionData? mission, IGUIExtension? extensionGUI, bool isMinimized, Action<bool>? onMinimizedValueChanged, bool isAutoClose,
        Action<DailyMissionsScreenBase>? onCloseCallback)
    {
        base.Initialize(mission, extensionGUI, isMinimized, onMinimizedValueChanged, isAutoClose, onCloseCallback);
        if (m_BigScreen != null)
        {
            // The lambdas read this screen's own properties when called, so handlers set or
            // replaced after Initialize still reach the big form.
            m_BigScreen.CollectReward = (id, done) => CollectReward?.Invoke(id, done);
            m_BigScreen.TaskCollected = id => TaskCollected?.Invoke(id);
            m_BigScreen.Initialize(mission, extensionGUI, isMinimized, onMinimizedValueChanged, isAutoClose, Close);
            m_BigScreen.Object.SetActive(!isMinimized);
        }

        if (m_SmallScreen != null)
        {
            m_SmallScreen.Initialize(mission, extensionGUI, onMinimizedValueChanged, Close);
            // The small form stays hidden until its turn: the queue takes it when there is one,
            // otherwise it is displayed at once.
            m_SmallScreen.Object.SetActive(false);
            if (isMinimized)
            {
                if (MinimizedScreenManager.Slot.ValueOrNull is { } queue)
                {
                    queue.PushScreen(m_SmallScreen, false);
                }
                else
                {
                    m_SmallScreen.displayScreen();
                }
            }
        }
    }

    public override void onBackButtonPress() => Close();
}

using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The daily-missions button with its count badge and the lock-boxes button with its Saturday shine; both open their views through the machine stage.</summary>
public partial class MachineGUI
{
    public UiButton? m_DailyMissionsButton { get; set; }

    /// <summary>The object holding the count text.</summary>
    public SceneObject? dailyMissionsCountText { get; set; }

    /// <summary>The badge shown while missions wait.</summary>
    public SceneObject? dailyMissionsCountHolder { get; set; }

    /// <summary>The count text, taken from its object when the HUD is created.</summary>
    public TextLabel? dailyMissionsTextComponent { get; private set; }

    /// <summary>The shine over the lock-boxes button on Saturdays.</summary>
    public SpriteView? m_LockBoxShine { get; set; }

    public SceneObject? m_LockBoxesNotificationHolder { get; set; }

    /// <summary>The badge shows exactly while <paramref name="count"/> is above 0, with the number.</summary>
    public void SetDailyMissionsCount(int count)
    {
        dailyMissionsCountHolder?.SetActive(count > 0);
        dailyMissionsTextComponent?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The shine and the notification badge show exactly on Saturdays; nothing without a shine.</summary>
    public void OnLockBoxPollSaturday(bool isSaturday)
    {
        if (m_LockBoxShine is null)
        {
            return;
        }

        m_LockBoxShine.Object.SetActive(isSaturday);
        m_LockBoxesNotificationHolder?.SetActive(isSaturday);
    }

    private void TakeMissionsPanel() => dailyMissionsTextComponent = dailyMissionsCountText?.GetInChildren<TextLabel>(includeInactive: true);

    private void WireMissionsPanel()
    {
        Click(m_DailyMissionsButton, () => Object.Parent?.Get<Machine>()?.OpenDailyMissions());
        Click(m_LockBoxesButton, () => Object.Parent?.Get<Machine>()?.OpenLockBoxes());
    }
}

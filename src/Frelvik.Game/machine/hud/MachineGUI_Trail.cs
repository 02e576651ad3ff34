using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The layout of a machine opened from the trail map: no casino-builder entry, no daily missions, and the lock-boxes button's place given to the menu buttons.</summary>
public partial class MachineGUI
{
    /// <summary>The casino-builder entry; hidden in trail context.</summary>
    public SceneObject? casinoUIManager { get; set; }

    /// <summary>
    /// Hides the casino-builder entry and the daily-missions button; with a lock-boxes button, the
    /// settings button takes the pay-table button's place, the pay-table button the lock-boxes
    /// button's, and the lock-boxes button hides.
    /// </summary>
    public void onTrailContext()
    {
        casinoUIManager?.SetActive(false);
        m_DailyMissionsButton?.Object.SetActive(false);
        if (m_LockBoxesButton is not { } lockBoxes)
        {
            return;
        }

        var payTableAt = payTableButton?.Object.Position;
        if (settingsButton is not null && payTableAt is { } at)
        {
            settingsButton.Object.Position = at;
        }

        payTableButton?.Object.Position = lockBoxes.Object.Position;
        lockBoxes.Object.SetActive(false);
    }
}

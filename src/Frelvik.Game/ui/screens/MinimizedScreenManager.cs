using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.UI.Screens;

/// <summary>Shows small notification screens one at a time, first pushed first shown, while the game goes on. Loop thread only.</summary>
public sealed class MinimizedScreenManager
{
    private readonly Queue<AbstractMinimizedScreen> m_PendingScreens = new();
    private bool m_IsReadyToDisplay = true;

    /// <summary>Where the run's manager is kept.</summary>
    public static readonly ServiceSlot<MinimizedScreenManager> Slot = new("MinimizedScreenManager.SharedManager");

    /// <summary>The run's manager; installed by the host.</summary>
    public static MinimizedScreenManager SharedManager => Slot.Value;

    public AbstractMinimizedScreen? ActiveSmallNotification { get; private set; }

    /// <summary>
    /// Queues the screen (with override, queued screens of exactly its class are skipped; the shown
    /// one is not affected) and shows the next one when nothing is shown.
    /// </summary>
    public void PushScreen(AbstractMinimizedScreen screen, bool isOverrideAllOtherScreensWithSameType)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (isOverrideAllOtherScreensWithSameType)
        {
            foreach (var queued in m_PendingScreens.Where(q => q.GetType() == screen.GetType()))
            {
                queued.IsEnabled = false;
            }
        }

        m_PendingScreens.Enqueue(screen);
        screen.onCloseEvent += () =>
        {
            m_IsReadyToDisplay = true;
            ShowNextMinimizedScreen();
        };
        ShowNextMinimizedScreen();
    }

    public void ShowNextMinimizedScreen()
    {
        if (m_PendingScreens.Count == 0 || !m_IsReadyToDisplay)
        {
            return;
        }

        var next = m_PendingScreens.Dequeue();
        if (!next.IsEnabled)
        {
            next.onCloseEvent?.Invoke();
            return;
        }

        next.displayScreen();
        m_IsReadyToDisplay = false;
        ActiveSmallNotification = next;
    }

    public void enableButtons()
    {
        if (ActiveSmallNotification is { IsAlive: true } active)
        {
            active.enableButtons();
        }
    }

    public void disableButtons()
    {
        if (ActiveSmallNotification is { IsAlive: true } active)
        {
            active.disableButtons();
        }
    }

    public void OnMachineDisable() => Reset();

    /// <summary>Empties the queue and forgets the shown notification: the next push shows at once.</summary>
    public void Reset()
    {
        m_PendingScreens.Clear();
        m_IsReadyToDisplay = true;
        ActiveSmallNotification = null;
    }
}

using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The programmatic scroll to a machine's column: the grid's own scrolling is off meanwhile, and the
/// grid builds every <see cref="SCROLL_SIMULATION_BUILD_SECONDS"/> so the tiles on the way appear.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const float SCROLL_SIMULATION_BUILD_SECONDS = 0.05f;

    /// <summary>True while <see cref="ScrollToMachine"/> moves the grid.</summary>
    public bool m_isDuringScrollSimulation { get; private set; }

    /// <summary>Scrolls the grid over <paramref name="duration"/> seconds (linear) to the column of the machine's first entry in the current tab; <paramref name="onComplete"/> runs at the end.</summary>
    public void ScrollToMachine(string machineName, float duration, Action? onComplete)
    {
        if (tabProvider == null)
        {
            return;
        }

        var index = tabProvider.getMachinesListForTab(CurrentTabType, m_CurrentCustomTabButtonName).IndexOf(machineName);
        if (index < 0)
        {
            LogManager.sharedManager.LogError("machine: " + machineName + " is missing");
            return;
        }

        machinesScrollArea?.Enabled = false;
        m_isDuringScrollSimulation = true;
        var target = MathF.Min(0f, -horizontalDistanceForMachineBanners * (index / 2));
        StartRoutine(ScrollSimulation(ContainerPosition.X, target, duration, onComplete));
    }

    private IEnumerator ScrollSimulation(float from, float to, float duration, Action? onComplete)
    {
        var elapsed = 0f;
        var sinceBuild = SCROLL_SIMULATION_BUILD_SECONDS;
        while (elapsed < duration)
        {
            MoveContainer(new Vector3(from + ((to - from) * (elapsed / duration)), 0f, 0f));
            if (sinceBuild >= SCROLL_SIMULATION_BUILD_SECONDS)
            {
                populateMachines();
                sinceBuild = 0f;
            }

            yield return null;
            elapsed += Engine.Time.DeltaTime;
            sinceBuild += Engine.Time.DeltaTime;
        }

        MoveContainer(new Vector3(to, 0f, 0f));
        populateMachines();
        m_isDuringScrollSimulation = false;
        onComplete?.Invoke();
        machinesScrollArea?.Enabled = true;
    }
}

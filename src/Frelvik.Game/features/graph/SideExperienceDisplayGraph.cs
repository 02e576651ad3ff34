using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Graph.Nodes;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs;

namespace Frelvik.Game.Features.Graph;

/// <summary>
/// The display graph of a graph-driven machine, held by the machine object's
/// <see cref="SideExperienceGraphPlayer"/>: its event nodes show the before-line and after-line
/// node wins and react to spin starts and follow-up spins, reading the data the logic graph wrote
/// for the spin. A display ends with the first <see cref="ReturnDisplay"/>; one whose flows all end
/// without it (nothing left to wait for, or a node that failed) ends with 0, logged, so the machine
/// never stays paused.
/// </summary>
public sealed class SideExperienceDisplayGraph : FlowGraph, ISideExperienceDisplayer, IReelSystemDisplayGraph
{
    private DisplayBeforeLine? m_DisplayBeforeLine;
    private DisplayAfterLine? m_DisplayAfterLine;
    private DisplaySpinStart? m_DisplaySpinStart;
    private DisplayFollowSpin? m_DisplayFollowSpin;
    private bool m_WasReturned = true;
    private Action<long>? m_CurrentReturnCallback;
    private int displayNumber;

    /// <summary>The current spin's node result data (none before the first spin, or after a spin without a grid).</summary>
    public Dictionary<string, object?>? currentData { get; set; }

    public ReelSystem? reelSystem { get; set; }

    /// <summary>The node records of the win being displayed.</summary>
    public List<NodeSideExperienceSymbolData> currentSymbolsData { get; set; } = [];

    /// <summary>Reads none; writes are ignored.</summary>
    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue
    {
        get => null;
        set { }
    }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>Whether a display is open (shown and not yet returned).</summary>
    public bool IsDisplaying => !m_WasReturned;

    /// <summary>
    /// The displayer of a graph-driven machine: the display graph of its machine object's
    /// <see cref="SideExperienceGraphPlayer"/>; an empty graph, which displays nothing, when the
    /// machine object has none (logged).
    /// </summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.Pack.machine?.Get<SideExperienceGraphPlayer>()?.Instance is { } graph)
        {
            return graph;
        }

        NodeLog.Error($"SideExperienceDisplayGraph: machine '{context.Settings.machineTag}' has no display graph on its machine object; its node wins are not shown");
        return new SideExperienceDisplayGraph { Name = "empty" };
    }

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        if (win is not NodeSideExperienceWin nodeWin)
        {
            return;
        }

        DisplayLineEvent? entry = nodeWin.position switch
        {
            SideExperienceWinPosition.AFTER_LINE_DISPLAY => m_DisplayAfterLine,
            SideExperienceWinPosition.BEFORE_LINE_DISPLAY => m_DisplayBeforeLine,
            _ => null,
        };
        if (nodeWin.position is not (SideExperienceWinPosition.AFTER_LINE_DISPLAY or SideExperienceWinPosition.BEFORE_LINE_DISPLAY))
        {
            return;
        }

        m_WasReturned = false;
        m_CurrentReturnCallback = onWinEnd;
        currentSymbolsData = nodeWin.symbolData;
        var number = ++displayNumber;
        if (entry is null || !IsRunning)
        {
            EndUnreturned(number, entry is null ? $"it has no {nodeWin.position} node" : "it is not running");
            return;
        }

        entry.Run(isStopSpinPressed);
        FinishWhenIdle(number);
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        TakeSpinData(spinResult);
        m_DisplaySpinStart?.Run();
    }

    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult)
    {
        TakeSpinData(spinResult);
        m_DisplayFollowSpin?.Run();
    }

    public bool hasSideExperienceToDisplay(IWin win) => win is NodeSideExperienceWin nodeWin && nodeWin.position switch
    {
        SideExperienceWinPosition.AFTER_LINE_DISPLAY => m_DisplayAfterLine is not null,
        SideExperienceWinPosition.BEFORE_LINE_DISPLAY => m_DisplayBeforeLine is not null,
        _ => false,
    };

    /// <summary>Ends the current display with <paramref name="win"/> added to the shown win; later returns of the same display do nothing.</summary>
    public void ReturnCurrentDisplay(long win)
    {
        if (m_WasReturned)
        {
            return;
        }

        m_WasReturned = true;
        var callback = m_CurrentReturnCallback;
        m_CurrentReturnCallback = null;
        callback?.Invoke(win);
    }

    /// <summary>The current spin's node result value under <paramref name="key"/>; none when missing.</summary>
    public object? GetResultData(string? key) => key is not null && currentData is not null && currentData.TryGetValue(key, out var value) ? value : null;

    public bool HasResultData(string? key) => key is not null && currentData is not null && currentData.ContainsKey(key);

    /// <summary>A reel stopped; the display graph does nothing with it.</summary>
    public void OnReelMovementStop(int reelIndex)
    {
    }

    protected override void OnGraphStarted()
    {
        base.OnGraphStarted();
        foreach (var node in Nodes)
        {
            switch (node)
            {
                case DisplayBeforeLine before:
                    m_DisplayBeforeLine = before;
                    break;
                case DisplayAfterLine after:
                    m_DisplayAfterLine = after;
                    break;
                case DisplaySpinStart start:
                    m_DisplaySpinStart = start;
                    break;
                case DisplayFollowSpin follow:
                    m_DisplayFollowSpin = follow;
                    break;
            }
        }
    }

    protected override void OnGraphStopped()
    {
        base.OnGraphStopped();

        // A display left open when the machine goes ends with nothing added.
        if (!m_WasReturned)
        {
            EndUnreturned(displayNumber, "it stopped during a display");
        }
    }

    private void TakeSpinData(ISpinResult? spinResult)
    {
        if (spinResult?.resultSet is not { } grid)
        {
            currentData = null;
            return;
        }

        if (grid.sideExperiencesResultData.OfType<NodeSideExperienceResultData>().FirstOrDefault() is { } result)
        {
            currentData = result.data;
        }
    }

    // The display's flows may go on later (waits, tweens): it ends with 0 once none is left and nothing returned.
    private void FinishWhenIdle(int number)
    {
        if (m_WasReturned || number != displayNumber)
        {
            return;
        }

        if (!HasPendingWork || Engine is not { } engine)
        {
            EndUnreturned(number, "its flow ended without ReturnDisplay");
            return;
        }

        engine.Routines.Start(WatchDisplay(number), RoutineOwner is { IsAlive: true } owner ? owner : null);
    }

    private IEnumerator WatchDisplay(int number)
    {
        while (!m_WasReturned && number == displayNumber && HasPendingWork)
        {
            yield return null;
        }

        if (!m_WasReturned && number == displayNumber)
        {
            EndUnreturned(number, "its flow ended without ReturnDisplay");
        }
    }

    private void EndUnreturned(int number, string reason)
    {
        if (m_WasReturned || number != displayNumber)
        {
            return;
        }

        NodeLog.Error($"SideExperienceDisplayGraph \"{Name}\": the display ends with 0 because {reason}");
        ReturnCurrentDisplay(0);
    }
}

using System.Globalization;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The lobby's race panel: the race's time left (or the lobby's "Connecting", "No Connection",
/// "No Active Race"), its machines as chips, and its state (on, idle, offline, over). The screen
/// that carries it forwards the lobby's competition calls; the info button asks for the leaderboard.
/// </summary>
public sealed class LobbyCompetitionArea : Component
{
    /// <summary>Chips shown at most; more machines read as "+n".</summary>
    public const int MAX_MACHINE_CHIPS = 3;

    private readonly List<string> machines = [];
    private bool wired;

    public enum AreaState
    {
        Idle,
        Active,
        NoConnection,
        Over,
    }

    public TextLabel? timeText { get; set; }

    public TextLabel? stateText { get; set; }

    public TextLabel? noticeText { get; set; }

    public SceneObject? noticeHolder { get; set; }

    public SceneObject? liveBadge { get; set; }

    public SceneObject? activeGlow { get; set; }

    public SceneObject? offlineMark { get; set; }

    public SceneObject? overRibbon { get; set; }

    public SceneObject? idleVeil { get; set; }

    /// <summary>The machine chips, left to right, with their labels.</summary>
    public List<(SceneObject Chip, TextLabel Label)> machineChips { get; } = [];

    public UiButton? infoButton { get; set; }

    /// <summary>The info button was pressed.</summary>
    public event Action? InfoPressed;

    public AreaState State { get; private set; } = AreaState.Idle;

    public IReadOnlyList<string> Machines => machines;

    public string TimeLeft => timeText?.Text ?? string.Empty;

    public string? Notice => noticeHolder is { ActiveSelf: true } ? noticeText?.Text : null;

    /// <summary>The chips show the race's machines by their short names; past <see cref="MAX_MACHINE_CHIPS"/> the last chip counts the rest.</summary>
    public void SetMachines(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        machines.Clear();
        machines.AddRange(names.Where(n => !string.IsNullOrEmpty(n)));
        for (var i = 0; i < machineChips.Count; i++)
        {
            var (chip, label) = machineChips[i];
            var overflow = machines.Count > machineChips.Count && i == machineChips.Count - 1;
            chip.SetActive(i < machines.Count);
            label.Text = overflow ? "+" + (machines.Count - i).ToString(CultureInfo.InvariantCulture) : i < machines.Count ? ShortName(machines[i]) : string.Empty;
        }
    }

    public void SetTimeLeft(string text)
    {
        if (timeText != null)
        {
            timeText.Text = text ?? string.Empty;
        }
    }

    /// <summary>On: the live badge and glow; off: the idle veil.</summary>
    public void SetActive(bool active) => Show(active ? AreaState.Active : AreaState.Idle);

    public void SetNoConnection() => Show(AreaState.NoConnection);

    public void SetOver() => Show(AreaState.Over);

    /// <summary>Empties the chips and goes idle.</summary>
    public void Clear()
    {
        SetMachines([]);
        Show(AreaState.Idle);
    }

    /// <summary>A short notice under the panel (the race is not on, or cannot be reached); the next state change hides it.</summary>
    public void ShowNotice(string text)
    {
        if (noticeText != null)
        {
            noticeText.Text = text;
        }

        noticeHolder?.SetActive(true);
    }

    /// <summary>"fv_frostpeaks" reads "FROSTPEAKS".</summary>
    public static string ShortName(string machine)
    {
        var name = machine.StartsWith("fv_", StringComparison.Ordinal) ? machine[3..] : machine;
        return name.Replace('_', ' ').ToUpperInvariant();
    }

    protected override void OnStart()
    {
        infoButton?.Clicked += InfoClicked;
        wired = true;
        Show(State);
    }

    protected override void OnDestroyed()
    {
        if (wired)
        {
            infoButton?.Clicked -= InfoClicked;
        }
    }

    private void InfoClicked(UiButton pressed) => InfoPressed?.Invoke();

    private void Show(AreaState state)
    {
        State = state;
        liveBadge?.SetActive(state == AreaState.Active);
        activeGlow?.SetActive(state == AreaState.Active);
        offlineMark?.SetActive(state == AreaState.NoConnection);
        overRibbon?.SetActive(state == AreaState.Over);
        idleVeil?.SetActive(state is AreaState.Idle or AreaState.NoConnection);
        noticeHolder?.SetActive(false);
        if (stateText != null)
        {
            stateText.Text = state switch
            {
                AreaState.Active => "RACE ON",
                AreaState.NoConnection => "OFFLINE",
                AreaState.Over => "FINISHED",
                _ => "RACE",
            };
        }
    }
}

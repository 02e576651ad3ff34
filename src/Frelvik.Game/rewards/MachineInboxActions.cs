/*
 * Takes the player from an inbox message into a machine in two steps. On the press, PreClaim runs
 * the claim callback directly when the machine is on the device; otherwise it starts a download
 * and leaves the callback in claimStep for DownloadCompleted. Once the claim is approved,
 * ApplyAction calls the OnOpening hook and opens the machine. The download state and the display
 * live in the base class, and the press, the download callbacks and each newly registered display
 * share them. The two sealed actions add their type and the parsing of their JSON entry, and the
 * free-spins gift also fills the hook.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards;

/// <summary>
/// An action that takes the player into a machine: its content is made sure first (a download shows its
/// progress on the message's display, and the claim goes when it completes, only while that display is
/// still on the screen); on approval the machine opens with the race and missions data.
/// </summary>
public abstract class MachineInboxAction : InboxActionBase
{
    /// <summary>
    /// Holds progress displays only; any other kind is stored as null, so code that uses it must go
    /// through Shown or check it first.
    /// </summary>
    private IInboxMessageDisplay? display;
    private IDisposable? downloads;
    /// <summary>
    /// The callback of the last press that got past the download check, kept so that
    /// DownloadCompleted can run it later.
    /// </summary>
    private Action<bool>? claimStep;
    private bool inboxVisible;

    protected MachineInboxAction(string machine) => m_Machine = machine;

    public string m_Machine { get; }

    public bool m_IsDownloading { get; private set; }

    public float m_LastDownloadProgress { get; private set; }

    public bool m_ShouldEnterAfterDownload { get; private set; }

    public IStageData? raceStageData { get; set; }

    public IStageData? m_DailyMissionsStageData { get; set; }

    public override void PreClaim(Action<bool> claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        // Noted before the download check, so a press during a running download still refreshes it
        // for DownloadCompleted, while claimStep keeps the earlier callback.
        inboxVisible = display is { isDestroyed: false };
        if (m_IsDownloading)
        {
            return;
        }

        if (InboxMachineOpening.Slot.ValueOrNull is not { } opening)
        {
            LogManager.sharedManager.LogError("InboxService: no way to open " + m_Machine + " from the inbox");
            return;
        }

        claimStep = claim;
        if (opening.IsOnDevice(m_Machine))
        {
            claim(false);
            return;
        }

        // The subscription must exist before Open, or a start or completion reported during that
        // call would be missed.
        Listen(opening);
        RaiseStageOpen();
        opening.Open(m_Machine, raceStageData, m_DailyMissionsStageData, openAfterDownload: false);
    }

    public override void ApplyAction()
    {
        // Leaving here comes before OnOpening, so a subclass sets nothing for a machine that is
        // not going to open.
        if (m_IsDownloading || InboxMachineOpening.Slot.ValueOrNull is not { } opening)
        {
            return;
        }

        m_ShouldEnterAfterDownload = true;
        OnOpening();
        Listen(opening);
        RaiseStageOpen();
        opening.Open(m_Machine, raceStageData, m_DailyMissionsStageData, openAfterDownload: true);
    }

    public override void RegisterMessageDisplay(IInboxMessageDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        // The parameter hides the field of the same name, hence the "this." here and in the check
        // below.
        this.display = display.isProgressDisplay ? display : null;
        if (this.display is { } progress)
        {
            // A display registered in the middle of a download, for example at 0.4, takes up the
            // bar from there instead of waiting for the next progress call.
            progress.SetProgress(m_LastDownloadProgress);
            progress.SetProgressMode(m_IsDownloading);
        }
    }

    public override void onMessageRemoved()
    {
        downloads?.Dispose();
        // Cleared as well as disposed, because Listen subscribes only when the field is null.
        downloads = null;
    }

    /// <summary>Called right before the machine opens on approval.</summary>
    protected virtual void OnOpening()
    {
    }

    /// <summary>
    /// Keeps one subscription at a time: PreClaim and ApplyAction both call this, and a second one
    /// would run every download callback twice.
    /// </summary>
    private void Listen(IInboxMachineOpening opening) =>
        downloads ??= opening.ListenToDownloads(m_Machine, DownloadStarted, DownloadProgress, DownloadCompleted);

    private IInboxMessageDisplay? Shown => display is { isDestroyed: false } shown ? shown : null;

    private void DownloadStarted()
    {
        m_IsDownloading = true;
        Shown?.SetProgressMode(true);
        Shown?.SetProgress(0f);
    }

    private void DownloadProgress(float progress)
    {
        // Clamped to the 0 to 1 range, so 1.2 is kept as 1. The value is stored even when no
        // display shows, for RegisterMessageDisplay to use.
        m_LastDownloadProgress = Math.Clamp(progress, 0f, 1f);
        Shown?.SetProgressMode(m_IsDownloading);
        Shown?.SetProgress(m_LastDownloadProgress);
    }

    private void DownloadCompleted(bool succeeded)
    {
        m_IsDownloading = false;
        // With the display gone the claim is not sent, and the message can be pressed again with
        // the machine's content then looked up anew.
        if (Shown is not { } shown)
        {
            return;
        }

        shown.SetProgressMode(false);
        shown.SetProgress(1f);
        if (inboxVisible && claimStep is { } claim)
        {
            claim(false);
        }
    }
}

/// <summary>An invitation to a machine ("machines": the first is the machine).</summary>
public sealed class OpenMachineInboxAction : MachineInboxAction
{
    private OpenMachineInboxAction(string machine)
        : base(machine)
    {
    }

    public override InboxActionType type => InboxActionType.INBOX_OPEN_MACHINE;

    internal static OpenMachineInboxAction? Read(JsonObject entry, out string? error)
    {
        error = null;
        // Rejects a missing or empty array, a null or non-string first entry and an empty name.
        // Later entries are not looked at, so ["", "A"] fails although "A" would do.
        if (entry.ReadArray("machines") is not [{ } first, ..] || !first.IsString() || first.ReadString().Length == 0)
        {
            error = "has no \"machines\"";
            return null;
        }

        return new OpenMachineInboxAction(first.ReadString());
    }
}

/// <summary>
/// An administrator's gift of free spins on a machine ("machine", "free_spins" as integer text,
/// "bet_index"): the gift is set for that machine when its claim is approved, right before it opens.
/// </summary>
public sealed class AdminFreeSpinsGiftAction : MachineInboxAction
{
    private AdminFreeSpinsGiftAction(string machine, int freeSpins, int betIndex)
        : base(machine)
    {
        m_FreeSpins = freeSpins;
        m_BetIndex = betIndex;
    }

    public int m_FreeSpins { get; }

    public int m_BetIndex { get; }

    public override InboxActionType type => InboxActionType.INBOX_FREE_SPINS_GIFT;

    internal static AdminFreeSpinsGiftAction? Read(JsonObject entry, out string? error)
    {
        error = null;
        // NumberStyles.None takes digits alone: "5" passes, while "+5", " 5", "-1" and a number
        // beyond the int range fail.
        if (!int.TryParse(entry.ReadString("free_spins"), NumberStyles.None, CultureInfo.InvariantCulture, out var spins) || spins < 1)
        {
            error = "has no \"free_spins\" of 1 or more";
            return null;
        }

        // Clamped before the cast so that a large value cannot wrap round: -3 becomes 0 and
        // 5000000000 becomes int.MaxValue. A missing or non-integer index is 0.
        var betIndex = entry.IsInteger("bet_index") ? (int)Math.Clamp(entry.ReadLong("bet_index"), 0, int.MaxValue) : 0;
        return new AdminFreeSpinsGiftAction(entry.ReadString("machine"), spins, betIndex);
    }

    /// <summary>
    /// ApplyAction calls this before it asks for the machine to open, so the gift is already set
    /// when the machine starts.
    /// </summary>
    protected override void OnOpening() => AdminFreeSpinsGiftManager.Set(m_Machine, m_FreeSpins, m_BetIndex);
}

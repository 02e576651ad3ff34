/*
 * Records what a displayer is asked or told, and answers from its init properties. Nearly all
 * overrides go through Note, which adds "name what" to the journal and returns the prepared
 * answer. Several displayers can share one journal, which then shows the order of calls across
 * them. DisplaySideExperience also keeps the win's end callback, so a test can finish the display
 * later through End.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Features.Framework;

/// <summary>A displayer that writes each call into a shared journal under its name and gives the answers it is set up with.</summary>
internal sealed class RecordingDisplayer(string name, List<string> journal) : NeutralSideExperienceDisplayer
{
    public float Wait { get; init; }

    public IFreeSpinScreenSideExperienceDataPack? FreeSpinsPack { get; init; }

    public IStageData? ExitData { get; init; }

    public bool Prompts { get; init; }

    public bool DisablesQuickSpin { get; init; }

    public bool DisablesStopSpin { get; init; }

    /// <summary>Claims every win it is offered.</summary>
    public bool Claims { get; init; }

    /// <summary>Ends its display at once with this many coins; null keeps the end for <see cref="End"/>.</summary>
    public long? EndsAtOnceWith { get; init; }

    public Action<long>? PendingEnd { get; private set; }

    /// <summary>
    /// Read without a journal entry, as is the stop spin flag below, so a test sees these two only
    /// through their effect.
    /// </summary>
    public override bool shouldDisableQuickSpin => DisablesQuickSpin;

    public override bool shouldDisableStopSpin => DisablesStopSpin;

    /// <summary>
    /// Throws if no win has been displayed yet. The callback is not cleared, so a test can end the
    /// same display twice.
    /// </summary>
    public void End(long amount) => PendingEnd!(amount);

    public override float WaitOnPauseSpot() => Note("wait", Wait);

    public override IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen() => Note("free spins", FreeSpinsPack);

    public override IStageData? getStageDataByContext(MachineStageDataContext context) => Note("exit data", ExitData);

    public override bool shouldPromptProgressLossOnExit() => Note("prompt", Prompts);

    public override void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => Note("spin start", 0);

    public override void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult) => Note("follow-up", 0);

    public override void DisplaySideExperienceOnSpinEnd() => Note("spin end", 0);

    public override void OnMachineExit() => Note("exit", 0);

    public override void onBetUpPressed() => Note("bet up", 0);

    public override void OnAutoSpinStatusChanged(bool isAutoSpinOn) => Note($"auto {isAutoSpinOn}", 0);

    public override void handleStopSpin() => Note("stop", 0);

    /// <summary>
    /// The callback is dropped, so this displayer reports no gain while a win is on display.
    /// </summary>
    public override void SetOnDisplayWinGain(Action<long> onWinGain) => Note("win gain", 0);

    public override bool hasSideExperienceToDisplay(IWin win) => Note("claims?", Claims);

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        Note("display", 0);
        // Stored even when the display ends at once below, so a later End would call the same
        // callback again.
        PendingEnd = onWinEnd;
        // Zero also counts as a value here: 0 ends the display at once with no coins, and only
        // null leaves it open.
        if (EndsAtOnceWith is { } amount)
        {
            onWinEnd(amount);
        }
    }

    public override void SetOnFreeSpinsUpdate(Action onFreeSpinsUpdate) => Note("free spins update", 0);

    /// <summary>
    /// Returning the answer lets an override be a single expression. Overrides that return nothing
    /// pass 0, which is thrown away. For a displayer "b" with a Wait of 2.5, WaitOnPauseSpot adds
    /// "b wait" and returns 2.5.
    /// </summary>
    private T Note<T>(string what, T answer)
    {
        journal.Add($"{name} {what}");
        return answer;
    }
}

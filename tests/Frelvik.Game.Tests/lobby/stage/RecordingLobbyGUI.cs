/*
 * Stands in for the lobby's GUI in stage tests. Each call from the stage is turned into one string
 * and appended to Calls, so a test can compare both the arguments and the order. The press methods
 * work the other way and raise the base class's notifications as if a player had tapped. The
 * launch animation is the one step with state: its completion is kept in a field and run either at
 * once or when the test calls FinishLaunch. Floating-point arguments are written in the invariant
 * culture, so the expected strings hold on any machine.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>A lobby GUI that records what the lobby stage tells it and raises presses on demand; the launch animation waits until <see cref="FinishLaunch"/>.</summary>
internal sealed class RecordingLobbyGUI : AbstractLobbyGUI, IRaceLobbyGUI
{
    /// <summary>
    /// Completion of the latest launch, or null when none is waiting. A second launch before
    /// FinishLaunch overwrites the first, whose completion then never runs.
    /// </summary>
    private Action? pendingLaunch;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Holds the last lock state for each machine name, while Calls keeps every change.
    /// </summary>
    public Dictionary<string, bool> Locks { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The answer ShouldEnterStageAfterDownload gives for every machine; set it before the download
    /// completes.
    /// </summary>
    public bool EntersAfterDownload { get; set; } = true;

    /// <summary>
    /// Has to be set before the launch starts. When false, the completion runs inside
    /// runStageLaunchAnimationSequence itself; when true, the stage stays in mid-launch until the
    /// test finishes it.
    /// </summary>
    public bool HoldLaunch { get; set; }

    public override bool IsNeedFetchMachines => false;

    /// <summary>
    /// Goes through the base class's raise method, so the lobby reacts through its normal
    /// subscription.
    /// </summary>
    public void Press(string machine) => raiseMachinePress(machine);

    public void PressFavorite(string machine) => raiseMachineFavoritePress(machine);

    public void PressSettings() => raiseSettingsPress();

    public void FinishLaunch()
    {
        // Copied and cleared before it is invoked, so a completion that starts another launch
        // keeps its new pending action, and a second FinishLaunch does nothing.
        var launch = pendingLaunch;
        pendingLaunch = null;
        launch?.Invoke();
    }

    public override void setLevelProgress(int level, long progress) => Calls.Add($"setLevelProgress({level},{progress})");

    public override void setLevel(int level) => Calls.Add($"setLevel({level})");

    public override void setBalance(long balance) => Calls.Add($"setBalance({balance})");

    public override void setBalanceImmediate(long balance) => Calls.Add($"setBalanceImmediate({balance})");

    /// <summary>
    /// Has the same recorded name as the one-argument overload and differs only by the duration:
    /// 6250 over 2 seconds gives "setBalance(6250,2)". A culture with a decimal comma would write
    /// 0.5 as "0,5", which would look like an extra argument.
    /// </summary>
    public override void setBalance(long balance, float duration) => Calls.Add($"setBalance({balance},{duration.ToString(CultureInfo.InvariantCulture)})");

    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore) =>
        Calls.Add($"setCoinStoreCollectState({canCollect},{collectTimeString},{hasTakeCoinStoreBonusBefore})");

    public override void disableCoinStoreCollectIndication() => Calls.Add("disableCoinStoreCollectIndication");

    public override void setPremiumBalance(long balance) => Calls.Add($"setPremiumBalance({balance})");

    public override void setPremiumBalanceImmediate(long balance) => Calls.Add($"setPremiumBalanceImmediate({balance})");

    /// <summary>
    /// Keeps only the number of requirements, so a test cannot tell from the record which stages
    /// they were for.
    /// </summary>
    public override void setStagesRequirements(List<StageRequirements> listOfRequirements) => Calls.Add($"setStagesRequirements({listOfRequirements.Count})");

    public override void setStageLockState(string stageName, bool isLocked)
    {
        Locks[stageName] = isLocked;
        Calls.Add($"setStageLockState({stageName},{isLocked})");
    }

    public override void setStageDownloadStatus(string stageName, bool isDownloading) => Calls.Add($"setStageDownloadStatus({stageName},{isDownloading})");

    public override void onStageDownloadStarted(string stageName) => Calls.Add($"onStageDownloadStarted({stageName})");

    /// <summary>
    /// Rounded to at most two decimals without trailing zeros: 0.5 gives "0.5", 0.333 gives "0.33"
    /// and 1 gives "1".
    /// </summary>
    public override void setStageDownloadProgress(string stageName, float progress) => Calls.Add($"setStageDownloadProgress({stageName},{progress.ToString("0.##", CultureInfo.InvariantCulture)})");

    /// <summary>
    /// A null result string is written as nothing, which leaves a trailing comma before the
    /// bracket.
    /// </summary>
    public override void onStageDownloadCompleted(string stageName, bool downloadSucceeded, string? resultString) =>
        Calls.Add($"onStageDownloadCompleted({stageName},{downloadSucceeded},{resultString})");

    public override void SetUIStatus(bool enabled) => Calls.Add($"SetUIStatus({enabled})");

    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete)
    {
        Calls.Add($"runStageLaunchAnimationSequence({stageName})");
        // Stored before HoldLaunch is looked at, because FinishLaunch takes the action from this
        // field in both cases.
        pendingLaunch = onComplete;
        if (!HoldLaunch)
        {
            FinishLaunch();
        }
    }

    public override void setStageOpenTriggerType(StageOpenTriggerType openTriggerType) => Calls.Add($"setStageOpenTriggerType({openTriggerType})");

    public override bool ShouldEnterStageAfterDownload(string stage) => EntersAfterDownload;

    public override void initializeTabGui(ITabProvider tabProvider, RaceManager? raceManger) => Calls.Add("initializeTabGui");

    public override void SetActiveFacebookConnectIncenative(bool isActive) => Calls.Add($"SetActiveFacebookConnectIncenative({isActive})");

    public override void InitCollectorsBetMultiplier(CollectorsBetMultiplierData data) => Calls.Add("InitCollectorsBetMultiplier");

    // The competition area, the lock-box button and the race part of a sibling skin's screen.
    public SceneObject? raceLeaderboard { get; set; }

    /// <summary>The competition area's calls, in order.</summary>
    public List<string> CompetitionCalls => [.. Calls.Where(c => c.StartsWith("setCompetition", StringComparison.Ordinal) || c.StartsWith("showRace", StringComparison.Ordinal))];

    /// <summary>
    /// Names are joined in the order given; an empty array is recorded as
    /// "setCompetitionMachinesByName()".
    /// </summary>
    public override void setCompetitionMachinesByName(string[] machineName) => Calls.Add($"setCompetitionMachinesByName({string.Join(",", machineName)})");

    public override void setCompetitionTimeLeft(string formattedTime) => Calls.Add($"setCompetitionTimeLeft({formattedTime})");

    public override void setCompetitionNoConnectionState() => Calls.Add("setCompetitionNoConnectionState");

    public override void setCompetitionOverState() => Calls.Add("setCompetitionOverState");

    public override void setCompetitionActive(bool active) => Calls.Add($"setCompetitionActive({active})");

    public override void OnLockBoxPollSaturday(bool isSaturday) => Calls.Add($"OnLockBoxPollSaturday({isSaturday})");

    /// <summary>
    /// Only the X of the position is kept: a source at (321, -40, 0) with duration 1 and 7 coins
    /// gives "shootCoinsAnimationFromPosition(321,1,7)".
    /// </summary>
    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins) =>
        Calls.Add($"shootCoinsAnimationFromPosition({shootingSourcePosition.X.ToString(CultureInfo.InvariantCulture)},{duration.ToString(CultureInfo.InvariantCulture)},{numberOfCoins})");

    public override bool OnBackButtonPress()
    {
        // Recorded before returning true, so a test can tell that the key reached the GUI and was
        // not answered earlier by the stage.
        Calls.Add("OnBackButtonPress");
        return true;
    }

    /// <summary>
    /// The "showRace" start of the name is what brings this call into CompetitionCalls; renaming
    /// the recorded text would drop it from there.
    /// </summary>
    public void showRaceNotActive() => Calls.Add("showRaceNotActive");

    public void showRaceNoConnection() => Calls.Add("showRaceNoConnection");

    public override void setCollectState(bool canCollect, string collectTimeString) => Calls.Add($"setCollectState({canCollect},{collectTimeString})");

    /// <summary>
    /// Reads the sale id for the record, so the data must not be null.
    /// </summary>
    public override void DisplayDealButton(Frelvik.Game.Store.SinglePackDealData data) => Calls.Add($"DisplayDealButton({data.saleId})");
}

using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Races;

/// <summary>The races' displayers, installed by the app into <see cref="RaceDisplayers.Slot"/>.</summary>
public sealed class ChallengeRaceDisplayers : IRaceDisplayerFactory
{
    public bool HasProductRace => FrelvikRaceManager.ShouldAddSideExperience();

    public static void Install() => RaceDisplayers.Slot.Install(new ChallengeRaceDisplayers());

    public ISideExperienceDisplayer CreateProductRace(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return FrelvikRaceManager.Instance is { } race
            ? new FrelvikRaceSideExperienceDisplayer(race, context)
            : new NoRaceDisplayer();
    }

    public ISideExperienceDisplayer CreateSiblingRace(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Pack.stageData is RaceStageData { raceManager: { } race }
            ? new RaceSideExperienceDisplayer(race, context)
            : new NoRaceDisplayer();
    }

    /// <summary>Where a race board stands on a machine: the product race's left of the reels.</summary>
    internal static readonly Vector3 BoardAt = new(-790f, 40f, -5f);

    /// <summary>
    /// On a machine opened for the sibling race, whose leaderboard stands at the screen's left edge,
    /// the product race's board goes right of the reels, above the spin button, so both races show.
    /// </summary>
    internal static readonly Vector3 BesideSiblingBoardAt = new(790f, 120f, -5f);

    internal const float BESIDE_SIBLING_BOARD_SCALE = 0.8f;

    /// <summary>
    /// On a duel machine the duel's column stands left of the reels and its clock right above: the
    /// product race's board goes right below the clock, smaller, clear of both and of the spin button.
    /// </summary>
    internal static readonly Vector3 DuelBoardAt = new(800f, -118f, -5f);

    internal const float DUEL_BOARD_SCALE = 0.45f;
}

/// <summary>
/// The product race on a machine: its board, kept in step with the race client's events (rows and
/// prizes at each reply, the time each second, the calculating look at the race's end, the win
/// screen when the prize arrives, credited already), the race unlock for a player from level 20,
/// and the reward asked for on a machine outside the race. Its handlers go when the machine exits.
/// </summary>
public sealed class FrelvikRaceSideExperienceDisplayer : NeutralSideExperienceDisplayer
{
    public const string UNLOCK_TEXT = "RACES UNLOCKED!";
    public const float UNLOCK_SECONDS = 3f;

    private readonly string machineTag;
    private readonly IPlayer? player;
    private bool subscribed;

    public FrelvikRaceSideExperienceDisplayer(FrelvikRaceManager race, SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(race);
        ArgumentNullException.ThrowIfNull(context);
        raceManager = race;
        race.isTrailContext = context.Pack.isTrailcontext;
        machineTag = context.Settings.machineTag ?? string.Empty;
        player = context.Pack.player ?? race.player;
        var duel = context.Settings.data?.sideExperiencesConfiguration?.pvpConfiguration?.hasPVP == true;
        var besideSibling = !duel && context.Pack.stageData is RaceStageData { raceManager: not null };
        board = RaceBoard.Build(context.Pack.machine ?? new SceneObject("FrelvikRaceHud"), "RACE", duel ? ChallengeRaceDisplayers.DuelBoardAt : besideSibling ? ChallengeRaceDisplayers.BesideSiblingBoardAt : ChallengeRaceDisplayers.BoardAt);
        if (duel || besideSibling)
        {
            board.Object.LocalScale = new Vector3(duel ? ChallengeRaceDisplayers.DUEL_BOARD_SCALE : ChallengeRaceDisplayers.BESIDE_SIBLING_BOARD_SCALE);
        }
        board.Object.Add(new DisplayerLifetime(Unsubscribe, OnAppPause));
        Subscribe();
        if (!race.raceMachines.Contains(machineTag))
        {
            race.TryStartRewardPollingRoutine();
        }

        if (race.didSeeRaceUnlockExperienceUserPref)
        {
            race.checkForReward();
        }
        else
        {
            ShowRaceLockedOverlay(context.Pack.machine);
        }

        Refresh();
    }

    public FrelvikRaceManager raceManager { get; }

    public RaceBoard board { get; }

    /// <summary>The races-unlocked overlay over the board while the player has not seen the unlock; it removes itself after its sequence.</summary>
    public FrelvikRaceUnlockedScript? raceUnlockedScript { get; private set; }

    /// <summary>Whether the board's handlers are on the race client.</summary>
    public bool isSubscribed => subscribed;

    private bool unlocked => (player?.getLevel() ?? 0) >= FrelvikRaceManager.minimumLevelRequirement;

    public override void OnMachineExit() => Unsubscribe();

    /// <summary>Rows around the player, the prize pool, the time and the state's line.</summary>
    public void Refresh()
    {
        if (!board.IsAlive)
        {
            return;
        }

        var race = raceManager;
        if (!unlocked)
        {
            board.ShowEntries([], 0);
            board.SetStatus("REACH LEVEL " + FrelvikRaceManager.minimumLevelRequirement);
            board.SetTime("LOCKED");
            return;
        }

        var list = race.getSortedLeaderBoardDesc();
        var me = Math.Max(0, list.FindIndex(p => p.isThisTheActualPlayer));
        var first = Math.Clamp(me - 2, 0, Math.Max(0, list.Count - RaceBoard.VISIBLE_ROWS));
        var rows = new List<RaceBoardEntry>();
        for (var i = first; i < Math.Min(list.Count, first + RaceBoard.VISIBLE_ROWS); i++)
        {
            var entry = list[i];
            var picture = race.IDToSpriteDict.TryGetValue(entry.playerID, out var details) ? details.currentSprite : null;
            var prize = i < race.prizesArray.Length ? race.prizesArray[i] : 0;
            rows.Add(new RaceBoardEntry(i + 1, "Player " + entry.playerID, entry.playerScore, picture, entry.isThisTheActualPlayer, prize));
        }

        board.ShowEntries(race.isRaceEnabled ? rows : [], race.prizePool);
        if (race.isRaceEnabled)
        {
            board.SetCalculating(false);
        }

        board.SetStatus(race.currentRaceState switch
        {
            e_frelvikRaceStates.NO_INTERNET_CONNECTION_STATE or e_frelvikRaceStates.RACE_PAUSED => "NO CONNECTION",
            _ when !race.isRaceEnabled && race.isWaitingForNextRace => "NEXT RACE IN",
            _ when !race.isRaceEnabled => "CONNECTING...",
            _ when !race.raceMachines.Contains(machineTag) => "NOT A RACE MACHINE",
            _ => "SPIN TO CLIMB!",
        });
        board.SetTime(race.isRaceEnabled ? race.formattedRaceTime : race.formattedNextRaceTime);
    }

    private void Subscribe()
    {
        var race = raceManager;
        race.onRaceInfoPollingResponse += Refresh;
        race.onRaceStateChange += OnStateChange;
        race.timeUpdateEvent += OnSecond;
        race.nextRaceTimeUpdateEvent += OnNextRaceSecond;
        race.raceTimeOverEvent += OnRaceOver;
        race.gotNoRaceResponse += Refresh;
        race.onRaceRewardPollingSuccess += OnReward;
        race.onFrelvikRaceLevelUnlocked += OnUnlocked;
        race.tenSecondsLeftForRaceEvent += OnTenSeconds;
        race.nextRaceTimeEndedEvent += Refresh;
        subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!subscribed)
        {
            return;
        }

        var race = raceManager;
        race.onRaceInfoPollingResponse -= Refresh;
        race.onRaceStateChange -= OnStateChange;
        race.timeUpdateEvent -= OnSecond;
        race.nextRaceTimeUpdateEvent -= OnNextRaceSecond;
        race.raceTimeOverEvent -= OnRaceOver;
        race.gotNoRaceResponse -= Refresh;
        race.onRaceRewardPollingSuccess -= OnReward;
        race.onFrelvikRaceLevelUnlocked -= OnUnlocked;
        race.tenSecondsLeftForRaceEvent -= OnTenSeconds;
        race.nextRaceTimeEndedEvent -= Refresh;
        race.isTimeForNextRaceLessThanThreeMinutes = false;
        subscribed = false;
    }

    // The server may end the race before the board's timer does (a poll between two ticks): the
    // results are then calculated all the same until the prize or the next race comes.
    private void OnStateChange(e_frelvikRaceStates previous, e_frelvikRaceStates next)
    {
        Refresh();
        if (board.IsAlive && unlocked && previous == e_frelvikRaceStates.CONNECTED_WITH_ACTIVE_RACE_STATE && next == e_frelvikRaceStates.CONNECTED_WITH_NO_RACE_STATE)
        {
            board.SetCalculating(true);
        }
    }

    private void OnSecond()
    {
        if (board.IsAlive && unlocked)
        {
            board.SetTime(raceManager.formattedRaceTime);
        }
    }

    private void OnNextRaceSecond()
    {
        if (board.IsAlive && unlocked && !raceManager.isRaceEnabled)
        {
            board.SetTime(raceManager.formattedNextRaceTime);
        }
    }

    private void OnTenSeconds()
    {
        if (board.IsAlive && unlocked)
        {
            board.SetStatus("LAST SECONDS!");
        }
    }

    private void OnRaceOver()
    {
        if (board.IsAlive && unlocked)
        {
            board.SetCalculating(true);
            board.SetTime("00:00");
        }
    }

    private void OnReward(string raceId, long amount, string place)
    {
        if (!board.IsAlive)
        {
            return;
        }

        board.SetCalculating(false);
        var cut = place.IndexOf('<', StringComparison.Ordinal);
        board.ShowWin(cut >= 0 ? place[..cut] : place, amount);
        if (raceManager.isWaitingForNextRace)
        {
            raceManager.isTimeForNextRaceLessThanThreeMinutes = false;
        }
    }

    /// <summary>
    /// Back from the background the race may have moved on: the board calculates until the next reply,
    /// which is asked for at once, with a waiting prize. Going to the background changes nothing.
    /// </summary>
    public void OnAppPause(bool paused)
    {
        if (paused || !board.IsAlive)
        {
            return;
        }

        raceManager.checkForReward();
        if (unlocked)
        {
            board.SetCalculating(true);
        }

        raceManager.pollCompetitionInformation();
    }

    private void OnUnlocked()
    {
        raceManager.didSeeRaceUnlockExperienceUserPref = true;
        if (!board.IsAlive)
        {
            return;
        }

        board.SetStatus(UNLOCK_TEXT);
        board.StartRoutine(AfterUnlock());
        if (raceUnlockedScript is { IsAlive: true } overlay)
        {
            raceManager.pollCompetitionInformation();
            overlay.StartRaceUnlockSequence(UNLOCK_SECONDS, Refresh);
        }
    }

    // One overlay per board, under the machine, from the template the app registers (none: the board's locked look alone).
    private void ShowRaceLockedOverlay(SceneObject? machine)
    {
        if (machine == null || raceUnlockedScript != null)
        {
            return;
        }

        var overlay = Engine.Current.Templates.Instantiate(FrelvikRaceUnlockedScript.PREFAB_NAME, null, machine);
        raceUnlockedScript = overlay?.Get<FrelvikRaceUnlockedScript>();
        if (overlay != null)
        {
            // Over the board wherever it stands (beside a duel it is smaller).
            overlay.LocalPosition = board.Object.LocalPosition + new Vector3(0f, 0f, -8f);
            overlay.LocalScale = board.Object.LocalScale;
        }

        if (overlay != null && raceUnlockedScript == null)
        {
            Frelvik.Game.Kernel.Logging.LogManager.sharedManager.LogError("FrelvikRace - template " + FrelvikRaceUnlockedScript.PREFAB_NAME + " has no unlock overlay; the board stays locked without it");
            overlay.Destroy();
        }
    }

    private System.Collections.IEnumerator AfterUnlock()
    {
        yield return Wait.Seconds(UNLOCK_SECONDS);
        raceManager.checkForReward();
        Refresh();
    }
}

/// <summary>
/// The sibling race on a machine opened from its lobby: its three-layer leaderboard
/// (<see cref="RaceLeaderboardScript"/>, template "RaceLeaderboard" by the machine's tag) made once the
/// race is enabled, connected and includes this machine, kept in step with the race client (rows after
/// each reply once no spin runs, the time each second, the race's end and the connection's state) and
/// with the bet (greyed outside the race's range, a tooltip when the bet crosses it), and the joined-race
/// popup once per run. It never delays a spin or a win; its routines run on a component of the machine's
/// object and stop, with its handlers, when that object goes.
/// </summary>
public sealed class RaceSideExperienceDisplayer : NeutralSideExperienceDisplayer
{
    private readonly string machineTag;
    private readonly SceneObject machine;
    private readonly SideExperienceDisplayersManager.sideExperienceDisplayersDataPack pack;
    private readonly DisplayerLifetime host;
    private Routine? generating;

    public RaceSideExperienceDisplayer(RaceManager race, SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(race);
        ArgumentNullException.ThrowIfNull(context);
        raceManager = race;
        machineTag = context.Settings.machineTag ?? string.Empty;
        pack = context.Pack;
        machine = context.Pack.machine ?? new SceneObject("RaceHud");
        player = context.Pack.player ?? race.player;
        host = machine.Add(new DisplayerLifetime(OnDestroyed, OnAppPause));
    }

    public RaceManager raceManager { get; }

    public IPlayer? player { get; }

    /// <summary>The leaderboard made from the template; none until made, none again once destroyed.</summary>
    public SceneObject? leaderboard { get; private set; }

    public RaceLeaderboardScript? leaderboardScript { get; private set; }

    public bool wasPreviousBetEligible { get; private set; } = true;

    public bool isFirstSpinWithLeaderboard { get; private set; } = true;

    public long currentBet { get; private set; }

    public bool hasSpinEnded { get; private set; } = true;

    public bool shouldRegenerateBoardOnNextPoll { get; private set; }

    public bool isSubscribed { get; private set; }

    /// <summary>Whether the leaderboard routine is still waiting for the race to include this machine.</summary>
    public bool isWaitingForRace => generating is { IsRunning: true };

    private bool hasLeaderboard => leaderboard is { IsAlive: true } && leaderboardScript is { IsAlive: true };

    /// <summary>The machine's bet per line now.</summary>
    private long Bet => machine.Get<Machine>()?.getBet() ?? pack.bet;

    private bool IsOutOfRange(long bet) => bet < raceManager.minimalRaceBet || bet > raceManager.maximalRaceBet;

    public override void DisplayInitialState(ResultSet spinResult)
    {
        if (leaderboard == null)
        {
            StartGenerating();
        }
    }

    public override void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
        hasSpinEnded = false;
        if (!hasLeaderboard)
        {
            return;
        }

        if (isFirstSpinWithLeaderboard)
        {
            isFirstSpinWithLeaderboard = false;
            if (IsOutOfRange(Bet))
            {
                leaderboardScript!.showPlayerOutOfBetRange();
            }
        }

        leaderboardScript!.onSpinPressed();
    }

    public override void DisplaySideExperienceOnSpinEnd()
    {
        hasSpinEnded = true;
        host.StartRoutine(racePollingSuccessRoutine());
    }

    public override void onBetUpPressed()
    {
        currentBet = Bet;
        onBetChange();
    }

    public override void onBetDownPressed()
    {
        currentBet = Bet;
        onBetChange();
    }

    public override void onMaxBetPressed()
    {
        if (Bet > currentBet)
        {
            onBetUpPressed();
        }
    }

    private void StartGenerating()
    {
        if (generating is { IsRunning: true })
        {
            return;
        }

        generating = host.StartRoutine(tryToGenerateRace());
    }

    private IEnumerator tryToGenerateRace()
    {
        while (true)
        {
            var race = raceManager;
            var made = false;
            if (race.isRaceEnabled && race.isRaceConnected && race.raceMachines.Contains(machineTag))
            {
                made = MakeLeaderboard();
            }

            yield return Wait.EndOfFrame;
            if (made)
            {
                if (!race.wasRaceStartedShownThisSession)
                {
                    race.wasRaceStartedShownThisSession = true;
                    ShowJoinedPopup();
                }

                yield break;
            }
        }
    }

    private bool MakeLeaderboard()
    {
        isFirstSpinWithLeaderboard = true;
        var template = ResourceManager.Slot.ValueOrNull is { } resources
            ? resources.LoadPrefab(RaceLeaderboardScript.PREFAB_NAME, machineTag)
            : Engine.Current.Templates.Get(RaceLeaderboardScript.PREFAB_NAME, machineTag) ?? Engine.Current.Templates.Get(RaceLeaderboardScript.PREFAB_NAME);
        var board = template == null ? null : Engine.Current.Instantiate(template, machine);
        if (board?.Get<RaceLeaderboardScript>() is not { } script)
        {
            LogManager.sharedManager.LogError("Race - template " + RaceLeaderboardScript.PREFAB_NAME + " is missing or has no leaderboard; the machine shows none");
            board?.Destroy();
            return false;
        }

        leaderboard = board;
        leaderboardScript = script;
        board.LocalPosition = new Vector3(board.LocalPosition.X, board.LocalPosition.Y, -5f);
        script.setRaceManager(raceManager);
        script.setLeaderboardInitialState();
        if (!isSubscribed)
        {
            raceManager.onRaceInfoPollingSuccess += onRacePollingSuccess;
            raceManager.onRaceStateChange += onRaceStateChange;
            raceManager.timeUpdateEvent += onRaceTimerUpdate;
            raceManager.raceTimeOverEvent += onRaceTimeOver;
            isSubscribed = true;
        }

        wasPreviousBetEligible = !IsOutOfRange(Bet);
        script.grayOutLeaderboardOnMachineEnter(!wasPreviousBetEligible);
        return true;
    }

    private void ShowJoinedPopup()
    {
        var popup = Engine.Current.Templates.Instantiate(RaceLeaderboardScript.RACE_START_PREFAB);
        if (popup?.Get<RaceStartedPopupScript>() is not { } script)
        {
            LogManager.sharedManager.LogError("Race - template " + RaceLeaderboardScript.RACE_START_PREFAB + " is missing or has no joined-race popup");
            popup?.Destroy();
            return;
        }

        script.player = player;
        script.setDescriptionText(raceManager.raceDescription ?? string.Empty);
    }

    private IEnumerator racePollingSuccessRoutine()
    {
        while (!hasSpinEnded)
        {
            yield return Wait.EndOfFrame;
        }

        if (hasLeaderboard && raceManager.isRaceEnabled)
        {
            leaderboardScript!.onRaceInfoPollingSuccess();
        }
    }

    private IEnumerator raceDisableRoutine()
    {
        while (!hasSpinEnded)
        {
            yield return Wait.EndOfFrame;
        }

        if (!hasLeaderboard)
        {
            yield break;
        }

        Queue(RaceLeaderboardScript.RACE_ENDED_PREFAB);
        leaderboardScript!.onRaceDisabled();
    }

    // Hands a popup template to the machine's screen queue, which opens it in its own order.
    private void Queue(string templateName)
    {
        if (addScreenToScreenLaunchingQueue is not { } queue)
        {
            return;
        }

        if (Engine.Current.Templates.Get(templateName) is { } template)
        {
            queue(template, _ => { });
        }
        else
        {
            LogManager.sharedManager.LogError("Race - template " + templateName + " is missing; the machine's queue gets nothing");
        }
    }

    private void onBetChange()
    {
        if (!hasLeaderboard || !raceManager.isRaceEnabled)
        {
            return;
        }

        var outside = IsOutOfRange(Bet);
        if (outside && wasPreviousBetEligible)
        {
            leaderboardScript!.showPlayerOutOfBetRange();
            wasPreviousBetEligible = false;
        }
        else if (!outside && !wasPreviousBetEligible)
        {
            leaderboardScript!.showPlayerInBetRange();
            wasPreviousBetEligible = true;
        }
    }

    private void onRacePollingSuccess()
    {
        if (shouldRegenerateBoardOnNextPoll)
        {
            shouldRegenerateBoardOnNextPoll = false;
            StartGenerating();
            return;
        }

        host.StartRoutine(racePollingSuccessRoutine());
    }

    private void onRaceTimerUpdate()
    {
        if (hasLeaderboard && raceManager.isRaceEnabled)
        {
            leaderboardScript!.updateRaceTimer();
        }
    }

    private void onRaceTimeOver() => host.StartRoutine(raceDisableRoutine());

    private void onRaceStateChange(e_raceStates previous, e_raceStates current)
    {
        if (!hasLeaderboard)
        {
            return;
        }

        var script = leaderboardScript!;
        if (current == e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE)
        {
            script.onRaceStart();
        }

        if (previous == e_raceStates.NO_INTERNET_CONNECTION_STATE && current is e_raceStates.CONNECTED_WITH_NO_RACE_STATE or e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE)
        {
            script.runConnectedBack();
        }

        if (previous == e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE && current == e_raceStates.NO_INTERNET_CONNECTION_STATE)
        {
            if (!script.isCurrentStateMinimized())
            {
                Queue(RaceLeaderboardScript.NO_CONNECTION_PREFAB);
            }

            script.handleMidRaceDisconnect();
        }

        if (previous == e_raceStates.CONNECTED_WITH_NO_RACE_STATE && current == e_raceStates.NO_INTERNET_CONNECTION_STATE)
        {
            script.handleMidRaceDisconnect();
        }

        if (previous == e_raceStates.CONNECTED_WITH_NO_RACE_STATE && current == e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE)
        {
            ShowJoinedPopup();
        }

        if (previous == e_raceStates.NO_INTERNET_CONNECTION_STATE && current == e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE && !raceManager.wasThereARaceOnLastSuccessfulPoll)
        {
            ShowJoinedPopup();
        }
    }

    // Going to the background takes the leaderboard down; back from it, the next good poll makes a new one.
    private void OnAppPause(bool paused)
    {
        if (paused)
        {
            leaderboard?.Destroy();
            leaderboard = null;
            leaderboardScript = null;
            return;
        }

        shouldRegenerateBoardOnNextPoll = true;
        raceManager.pollCompetitionInformation();
    }

    private void OnDestroyed()
    {
        host.StopAllRoutines();
        if (!isSubscribed)
        {
            return;
        }

        raceManager.onRaceInfoPollingSuccess -= onRacePollingSuccess;
        raceManager.onRaceStateChange -= onRaceStateChange;
        raceManager.timeUpdateEvent -= onRaceTimerUpdate;
        raceManager.raceTimeOverEvent -= onRaceTimeOver;
        isSubscribed = false;
    }
}

/// <summary>Runs a displayer's clean-up when its board's object is destroyed with the machine, and passes the app's pause and resume on.</summary>
internal sealed class DisplayerLifetime(Action onDestroyed, Action<bool>? onAppPause = null) : Component
{
    protected override void OnDestroyed() => onDestroyed();

    protected override void OnAppPause(bool paused) => onAppPause?.Invoke(paused);
}

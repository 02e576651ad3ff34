using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Audio;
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

    /// <summary>The sibling race's board right of the reels, above the spin button, so both races show side by side.</summary>
    internal static readonly Vector3 SiblingBoardAt = new(790f, 120f, -5f);

    internal const float SIBLING_BOARD_SCALE = 0.8f;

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
        board = RaceBoard.Build(context.Pack.machine ?? new SceneObject("FrelvikRaceHud"), "RACE", duel ? ChallengeRaceDisplayers.DuelBoardAt : ChallengeRaceDisplayers.BoardAt);
        if (duel)
        {
            board.Object.LocalScale = new Vector3(ChallengeRaceDisplayers.DUEL_BOARD_SCALE);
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
/// The sibling race on a machine opened from its lobby: the same board with the race's title, the
/// bet range, the group's names, pictures and ranks, the time each second and the race's end; the
/// joined notice once per run.
/// </summary>
public sealed class RaceSideExperienceDisplayer : NeutralSideExperienceDisplayer
{
    public const string JOINED_TEXT = "YOU JOINED THE RACE!";

    private readonly string machineTag;
    private bool subscribed;

    public RaceSideExperienceDisplayer(RaceManager race, SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(race);
        ArgumentNullException.ThrowIfNull(context);
        raceManager = race;
        machineTag = context.Settings.machineTag ?? string.Empty;
        board = RaceBoard.Build(context.Pack.machine ?? new SceneObject("RaceHud"), race.raceTitle?.ToUpperInvariant() ?? "RACE", ChallengeRaceDisplayers.SiblingBoardAt);
        board.Object.LocalScale = new Vector3(ChallengeRaceDisplayers.SIBLING_BOARD_SCALE);
        board.Object.Add(new DisplayerLifetime(Unsubscribe));
        race.onRaceInfoPollingSuccess += Refresh;
        race.onRaceStateChange += OnStateChange;
        race.timeUpdateEvent += OnSecond;
        race.raceTimeOverEvent += OnRaceOver;
        subscribed = true;
        Refresh();
        wasPreviousBetEligible = IsInBetRange(context.Pack.bet);
        if (race.isRaceEnabled && race.raceMachines.Contains(machineTag))
        {
            board.SetGreyed(!wasPreviousBetEligible);
        }
    }

    public const string BET_IN_RANGE_TEXT = "YOU'RE IN THE RACE!";
    public const string BET_OUT_OF_RANGE_TEXT = "BET OUT OF RACE RANGE";
    public const string BET_IN_RANGE_SOUND = "yaltor_race_bet_in_range";
    public const string BET_OUT_OF_RANGE_SOUND = "yaltor_race_bet_out_of_range";

    private bool wasPreviousBetEligible;
    private bool isFirstSpinWithLeaderboard = true;

    /// <summary>Whether <paramref name="betPerLine"/> lies in the race's bet range (both ends included).</summary>
    public bool IsInBetRange(long betPerLine) => raceManager.minimalRaceBet <= betPerLine && betPerLine <= raceManager.maximalRaceBet;

    /// <summary>
    /// A spin's bet per line against the race's range: the first spin on a greyed board, and every
    /// spin whose bet crossed the range, shows the tooltip (and its sound) and greys or ungreys the board.
    /// </summary>
    public override void DisplaySideExperienceOnSpinStart(Frelvik.Game.SpinEngine.Spins.ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var race = raceManager;
        if (!board.IsAlive || !race.isRaceEnabled || !race.raceMachines.Contains(machineTag))
        {
            return;
        }

        var eligible = IsInBetRange(spinResult.bet);
        var first = isFirstSpinWithLeaderboard;
        isFirstSpinWithLeaderboard = false;
        if (eligible != wasPreviousBetEligible || (first && !eligible))
        {
            wasPreviousBetEligible = eligible;
            board.SetGreyed(!eligible);
            board.ShowTooltip(eligible ? BET_IN_RANGE_TEXT : BET_OUT_OF_RANGE_TEXT);
            if (AudioService.Of(Engine.Current).Clips.TryGet(eligible ? BET_IN_RANGE_SOUND : BET_OUT_OF_RANGE_SOUND, out var clip))
            {
                Frelvik.Game.UI.Sound.SoundManager.instance?.playEffect(clip);
            }
        }
    }

    public RaceManager raceManager { get; }

    public RaceBoard board { get; }

    public bool isSubscribed => subscribed;

    public override void OnMachineExit() => Unsubscribe();

    public void Refresh()
    {
        if (!board.IsAlive)
        {
            return;
        }

        var race = raceManager;
        var list = race.getSortedLeaderBoardDesc();
        var me = Math.Max(0, list.FindIndex(p => p.isThisTheActualPlayer));
        var first = Math.Clamp(me - 2, 0, Math.Max(0, list.Count - RaceBoard.VISIBLE_ROWS));
        var rows = new List<RaceBoardEntry>();
        for (var i = first; i < Math.Min(list.Count, first + RaceBoard.VISIBLE_ROWS); i++)
        {
            var entry = list[i];
            var picture = race.IDToSpriteDict.TryGetValue(entry.playerID, out var details) ? details.currentSprite : null;
            rows.Add(new RaceBoardEntry(i + 1, entry.playerName ?? string.Empty, entry.playerScore, picture, entry.isThisTheActualPlayer, i < race.prizesArray.Length ? race.prizesArray[i] : 0));
        }

        board.SetTitle(race.raceTitle?.ToUpperInvariant() ?? "RACE");
        board.ShowEntries(race.isRaceEnabled ? rows : [], race.prizesArray.Sum());
        var inRace = race.raceMachines.Contains(machineTag);
        if (race.isRaceEnabled && inRace && !race.wasRaceStartedShownThisSession)
        {
            race.wasRaceStartedShownThisSession = true;
            board.SetStatus(JOINED_TEXT);
        }
        else
        {
            board.SetStatus(race.currentRaceState switch
            {
                e_raceStates.NO_INTERNET_CONNECTION_STATE or e_raceStates.RACE_PAUSED => "NO CONNECTION",
                _ when !race.isRaceEnabled => "NO ACTIVE RACE",
                _ when !inRace => "NOT A RACE MACHINE",
                _ => $"BET {RaceBoard.ShortAmount(race.minimalRaceBet)}-{RaceBoard.ShortAmount(race.maximalRaceBet)} A LINE",
            });
        }

        board.SetTime(race.formattedRaceTime);
    }

    private void OnStateChange(e_raceStates previous, e_raceStates next) => Refresh();

    private void OnSecond()
    {
        if (board.IsAlive)
        {
            board.SetTime(raceManager.formattedRaceTime);
        }
    }

    private void OnRaceOver()
    {
        if (board.IsAlive)
        {
            board.SetCalculating(true);
        }
    }

    private void Unsubscribe()
    {
        if (!subscribed)
        {
            return;
        }

        raceManager.onRaceInfoPollingSuccess -= Refresh;
        raceManager.onRaceStateChange -= OnStateChange;
        raceManager.timeUpdateEvent -= OnSecond;
        raceManager.raceTimeOverEvent -= OnRaceOver;
        subscribed = false;
    }
}

/// <summary>Runs a displayer's clean-up when its board's object is destroyed with the machine, and passes the app's pause and resume on.</summary>
internal sealed class DisplayerLifetime(Action onDestroyed, Action<bool>? onAppPause = null) : Component
{
    protected override void OnDestroyed() => onDestroyed();

    protected override void OnAppPause(bool paused) => onAppPause?.Invoke(paused);
}

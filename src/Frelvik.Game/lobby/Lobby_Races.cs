using System.Globalization;
using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

public partial class Lobby
{
    public const string FRELVIK_RACE_MANAGER_OBJECT = "FrelvikRaceManager(Clone)";
    public const string RACE_MANAGER_OBJECT = "RaceManager(Clone)";
    public const string COMPETITION_WIN_SCREEN_NAME = "CompetitionWinScreen";

    /// <summary>The race leaderboard open over the lobby, or none.</summary>
    public SceneObject? raceLeaderboard { get; private set; }

    /// <summary>Set on app resume; the next race poll answer (success or no race) clears it.</summary>
    public bool shouldRegenerateBoardOnNextPoll { get; set; }

    private RaceLeaderboardScript? openLeaderboard => raceLeaderboard is { IsAlive: true } board ? board.Get<RaceLeaderboardScript>() : null;

    /// <summary>The product's race: created and polled once per run; a later lobby finds it by name and leaves it be.</summary>
    public void setupFrelvikRace()
    {
        if (lobbyStageSettings?.hasFrelvikRace != true || player == null || Engine.Find(FRELVIK_RACE_MANAGER_OBJECT) != null)
        {
            return;
        }

        LogManager.sharedManager.Log("FrelvikRace - Creating FrelvikRaceManager");
        FrelvikRaceManager.createRace(player, lobbyTag)?.StartPollingInfo();
    }

    /// <summary>The sibling skin's race: found by name or created and polled once; the lobby listens to it and asks for a waiting reward.</summary>
    public void setupRace()
    {
        if (lobbyStageSettings?.hasRace != true || player == null)
        {
            return;
        }

        var existing = Engine.Find(RACE_MANAGER_OBJECT)?.Get<RaceManager>();
        var race = existing ?? RaceManager.createRace(player, lobbyTag);
        if (race == null)
        {
            return;
        }

        raceManager = race;
        race.onRaceInfoPollingSuccess += onRaceInfoPollingSuccess;
        race.timeUpdateEvent += updateRaceTimer;
        race.raceTimeOverEvent += onRaceTimeOver;
        race.onRaceStateChange += onRaceStateChange;
        race.gotNoRaceResponse += onNoRaceResponse;
        if (existing == null)
        {
            race.StartPollingInfo();
        }

        raceStageData = new RaceStageData(race);
        if (GameConfig.data?.HAS_INBOX_SERVICE == true)
        {
            InboxService.setRaceData(raceStageData);
        }

        race.checkForReward(onRaceRewardResponse);
    }

    /// <summary>The competition area: the race's machines and time while a race is on (or "No Connection"), otherwise <paramref name="timerText"/>.</summary>
    public void setupRaceGui(string timerText)
    {
        if (raceManager is { isRaceEnabled: true } race)
        {
            activeLobbyRaceMachines = [.. race.raceMachines];
            lobbyGUI?.setCompetitionMachinesByName([.. race.raceMachines]);
            if (race.isRaceConnected)
            {
                lobbyGUI?.setCompetitionTimeLeft(race.formattedRaceTime);
                lobbyGUI?.setCompetitionActive(true);
            }
            else
            {
                lobbyGUI?.setCompetitionTimeLeft(RACE_NO_CONNECTION);
                lobbyGUI?.setCompetitionActive(false);
            }

            updateLocksState();
            return;
        }

        lobbyGUI?.setCompetitionActive(false);
        updateLocksState();
        lobbyGUI?.setCompetitionTimeLeft(timerText);
    }

    /// <summary>The race client's state moved; each row below is checked on its own, in order.</summary>
    public void onRaceStateChange(e_raceStates previousState, e_raceStates currentState)
    {
        if (previousState == e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE && currentState == e_raceStates.CONNECTED_WITH_NO_RACE_STATE)
        {
            setupRaceGui(RACE_CONNECTING);
            onRaceDisabled();
        }

        if (currentState == e_raceStates.CONNECTED_WITH_NO_RACE_STATE)
        {
            lobbyGUI?.setCompetitionTimeLeft(RACE_NO_ACTIVE_RACE);
        }

        if (previousState == e_raceStates.FIRST_CONNECTION_STATE && currentState == e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE)
        {
            setupRaceGui(RACE_CONNECTING);
            updateLocksState();
            openLeaderboard?.onRaceStart();
        }

        if (currentState == e_raceStates.NO_INTERNET_CONNECTION_STATE)
        {
            lobbyGUI?.setCompetitionTimeLeft(RACE_NO_CONNECTION);
            lobbyGUI?.setCompetitionNoConnectionState();
            updateLocksState();
        }

        if (previousState == e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE && currentState == e_raceStates.NO_INTERNET_CONNECTION_STATE)
        {
            openLeaderboard?.handleMidRaceDisconnect();
        }

        if (currentState == e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE)
        {
            setupRaceGui(RACE_CONNECTING);
        }
    }

    /// <summary>A race poll answered: the machines and locks are refreshed only when the set of race machines changed.</summary>
    public void onRaceInfoPollingSuccess()
    {
        shouldRegenerateBoardOnNextPoll = false;
        if (raceManager is not { } race)
        {
            return;
        }

        var polled = race.raceMachines;
        if (activeLobbyRaceMachines == null || activeLobbyRaceMachines.Count != polled.Count || activeLobbyRaceMachines.Any(m => !polled.Contains(m)))
        {
            updateLocksState();
            activeLobbyRaceMachines = [.. polled];
            lobbyGUI?.setCompetitionMachinesByName([.. polled]);
        }

        if (race.isRaceEnabled)
        {
            openLeaderboard?.onRaceInfoPollingSuccess();
        }
    }

    public void updateRaceTimer()
    {
        if (shouldRegenerateBoardOnNextPoll || raceManager is not { } race)
        {
            return;
        }

        if (race.isRaceConnected && race.isRaceEnabled)
        {
            lobbyGUI?.setCompetitionTimeLeft(race.formattedRaceTime);
        }

        if (race.isRaceEnabled)
        {
            openLeaderboard?.updateRaceTimer();
        }
    }

    public void onRaceTimeOver()
    {
        setupRaceGui(RACE_NO_ACTIVE_RACE);
        onRaceDisabled();
    }

    public void onNoRaceResponse()
    {
        shouldRegenerateBoardOnNextPoll = false;
        setupRaceGui(RACE_NO_ACTIVE_RACE);
    }

    public void onRaceDisabled()
    {
        lobbyGUI?.setCompetitionOverState();
        updateLocksState();
        openLeaderboard?.onRaceDisabled();
    }

    /// <summary>
    /// A race prize the race client has just credited (once per race, with its id kept in the same
    /// commit): shown here, never credited again; a prize past the player's largest amount is not shown.
    /// </summary>
    public void onRaceRewardResponse(long reward, string text)
    {
        if (player == null)
        {
            return;
        }

        if (reward <= 0 || !PlayerValueRules.IsAmount(reward))
        {
            LogManager.sharedManager.LogError("Race - ignored a race reward of " + reward.ToString(CultureInfo.InvariantCulture)
                + ": a reward must be positive and at most " + PlayerValueRules.MaxAmount.ToString(CultureInfo.InvariantCulture));
            return;
        }

        displayCompetitionWinScreen(null, text, reward.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>Shows a competition reward that was already credited; the screen's buttons only show the balance (the collect with flying coins).</summary>
    public void displayCompetitionWinScreen(string? title, string text, string reward)
    {
        var template = ResourceManager.sharedManager.LoadPrefab(COMPETITION_WIN_SCREEN_NAME, string.Empty);
        var root = template == null ? null : Engine.Instantiate(template, Object);
        if (root?.GetInChildren<ICompetitionWinScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError("could not show the competition win: template " + COMPETITION_WIN_SCREEN_NAME + " is missing or has no win screen; the reward stays credited");
            root?.Destroy();
            setBalances();
            return;
        }

        screen.Create(title, text, reward);
        screen.OnClose = setBalances;
        screen.OnCollect = () =>
        {
            lobbyGUI?.shootCoinsAnimationFromPosition(screen.CollectButtonPosition, 1, 7);
            setBalances();
        };
        screen.OnCollectShare = setBalances;
    }

    /// <summary>The race information press: the leaderboard while a race is on and connected, otherwise the race screen's notice.</summary>
    public void onCompetitionInfoPressed()
    {
        if (shouldRegenerateBoardOnNextPoll || raceManager is not { } race)
        {
            return;
        }

        if (lobbyGUI?.Object.Get<IRaceLobbyGUI>() is not { } raceGui)
        {
            LogManager.sharedManager.LogError("Race - the lobby screen has no race part; the competition press does nothing");
            return;
        }

        if (!race.isRaceEnabled || !race.isRaceConnected)
        {
            if (race.isRaceConnected)
            {
                raceGui.showRaceNotActive();
            }
            else
            {
                raceGui.showRaceNoConnection();
            }

            return;
        }

        if (raceGui.raceLeaderboard is { IsAlive: true } held && held.Get<RaceLeaderboardScript>() is { } heldScript)
        {
            raceLeaderboard = held;
            heldScript.setLobbyStateOpen();
            heldScript.onRaceInfoPollingSuccess();
            return;
        }

        var template = ResourceManager.sharedManager.LoadPrefab(RaceLeaderboardScript.PREFAB_NAME, lobbyTag);
        var board = template == null ? null : Engine.Instantiate(template, Object);
        if (board?.Get<RaceLeaderboardScript>() is not { } script)
        {
            LogManager.sharedManager.LogError("Race - could not open the leaderboard: template " + RaceLeaderboardScript.PREFAB_NAME + " is missing or has no leaderboard");
            board?.Destroy();
            return;
        }

        board.LocalPosition += new Vector3(0f, 0f, -2f);
        script.grayOutLeaderboardOnMachineEnter(false);
        script.setLobbyStateOpen();
        script.setRaceManager(race);
        raceLeaderboard = board;
        raceGui.raceLeaderboard = board;
    }

    // A pause takes the leaderboard down; on resume the competition area reconnects and the board
    // waits for the next poll answer.
    private void raceAppPauseChanged(bool paused)
    {
        if (paused)
        {
            if (raceLeaderboard is { IsAlive: true } board)
            {
                board.Destroy();
            }

            raceLeaderboard = null;
            if (lobbyGUI?.Object.Get<IRaceLobbyGUI>() is { } raceGui)
            {
                raceGui.raceLeaderboard = null;
            }

            return;
        }

        if (raceManager is { } race)
        {
            shouldRegenerateBoardOnNextPoll = true;
            lobbyGUI?.setCompetitionTimeLeft(RACE_CONNECTING);
            race.pollInfoManualy();
        }
    }

    private void unsubscribeRace()
    {
        if (raceManager is { } race)
        {
            race.onRaceInfoPollingSuccess -= onRaceInfoPollingSuccess;
            race.timeUpdateEvent -= updateRaceTimer;
            race.raceTimeOverEvent -= onRaceTimeOver;
            race.onRaceStateChange -= onRaceStateChange;
            race.gotNoRaceResponse -= onNoRaceResponse;
        }
    }
}

using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Duel;

public sealed partial class PVPSideExperienceDisplayer
{
    private IAnalytics? Reports => analytics ?? GameAnalytics.Reporter;

    private string Score => ((int)(botVal * 100f)).ToString(CultureInfo.InvariantCulture);

    private string Elapsed => (MATCH_SECONDS - timeLeft).ToString(CultureInfo.InvariantCulture);

    /// <summary>The cover over the back button: the forfeit question, unless a spin runs.</summary>
    public void onBackButtonBlockerPress()
    {
        if (!isDuringSpinOrFreeSpins)
        {
            forfietScreen?.SetActive(true);
        }
    }

    public void onForfietStayPress()
    {
        Report(Reporter.CLOSE_POPUP_PVP, ("decision", "stay"));
        forfietScreen?.SetActive(false);
    }

    /// <summary>Leaves the match unpaid: reported, then the back button is pressed.</summary>
    public void onForfietLeavePress()
    {
        Report(Reporter.CLOSE_POPUP_PVP, ("decision", "leave"));
        Report(Reporter.END_MATCH_PVP, ("decision", "exit"), ("score", Score), ("time_in_seconds", Elapsed));
        hud?.PressMoreGames();
    }

    public void onLobbyPress(bool won)
    {
        ReportEnd("lobby", won);
        hud?.PressMoreGames();
    }

    /// <summary>A new match with its own rival: auto-spin stopped, the end reported, the match set up again.</summary>
    public void onRematchPress(bool won)
    {
        stopAutoSpinIfOn();
        ReportEnd("rematch", won);
        if (dataFunction?.Invoke() is { } next)
        {
            startNewMatch(next);
        }
    }

    /// <summary>The rival's icon reports its first press of the visit only.</summary>
    public void onBotClickerPress()
    {
        botClicker?.Enabled = false;
        Report(Reporter.PRESS_ICON_PVP, ("score", Score), ("time_in_seconds", Elapsed));
    }

    public void stopAutoSpinIfOn()
    {
        if (hud is { IsAutoSpinOn: true } controls)
        {
            controls.StopAutoSpin();
        }
    }

    private void ReportEnd(string decision, bool won) =>
        Report(Reporter.END_MATCH_PVP, ("decision", decision), ("score", Score), ("time_in_seconds", "0"), ("result", won ? "1" : "0"),
            ("coin_reward", lastMatchCoins.ToString(CultureInfo.InvariantCulture)));

    private void Report(string name, params (string Key, string Value)[] fields)
    {
        var parameters = fields.Select(f => new KeyValuePair<string, string?>(f.Key, f.Value))
            .Append(new("type", currentBotType)).Append(new("challenge_id", challenge_id)).ToList();
        Reports?.reportEventWithStandardParameters(name, parameters);
    }

    // ---- freezing and catching up ----

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            if (!waitingForPlayerToComeBack)
            {
                lastPauseTime = Engine.WallClock.Now;
                waitingForPlayerToComeBack = true;
            }

            return;
        }

        if (DuelPorts.App.ValueOrNull is not { } app)
        {
            Resumed(eInternetConnectionState.Connected);
            return;
        }

        app.GetCurrentInternetConnectionState(Resumed);
    }

    private void Resumed(eInternetConnectionState state)
    {
        if (!IsAlive)
        {
            return;
        }

        if (state == eInternetConnectionState.Connected && !isMatchActive)
        {
            waitingForPlayerToComeBack = false;
        }
        else if (state == eInternetConnectionState.Connected && waitingForPlayerToComeBack)
        {
            waitingForPlayerToComeBack = false;
            runCatchUp();
        }
        else if (state != eInternetConnectionState.Connected)
        {
            DuelPorts.App.ValueOrNull?.RunNoInternetConnectionMechanism(machineTag);
            isWaitingForRetryClick = true;
        }
    }

    /// <summary>While a match runs: a lost connection freezes it; a connection back thaws it and the rival catches up.</summary>
    public void onInternetChange(eInternetConnectionState state)
    {
        if (!isMatchActive)
        {
            return;
        }

        if (state == eInternetConnectionState.Disconnected && !waitingForPlayerToComeBack)
        {
            lastPauseTime = Engine.WallClock.Now;
            waitingForPlayerToComeBack = true;
            DuelPorts.App.ValueOrNull?.RunNoInternetConnectionMechanism(machineTag);
            isWaitingForRetryClick = true;
        }
        else if (state == eInternetConnectionState.Connected && waitingForPlayerToComeBack)
        {
            waitingForPlayerToComeBack = false;
            runCatchUp();
        }
    }

    public void onRetryInternetBack() => isWaitingForRetryClick = false;

    /// <summary>
    /// After a freeze: the clock loses the time away and the rival plays the spins that time covered
    /// (no big-win signs); a clock set back during the freeze loses the match.
    /// </summary>
    public void runCatchUp()
    {
        if (!isMatchActive || lastPauseTime is not { } paused)
        {
            return;
        }

        var now = Engine.WallClock.Now;
        if (paused > now)
        {
            runAutomatedLoss();
            return;
        }

        isCatchingUpAfterPause = true;
        var elapsed = (float)(now - paused).TotalSeconds;
        timePassed = elapsed;
        var budget = Math.Min(elapsed, timeLeft);
        timeLeft = Math.Max(0f, timeLeft - elapsed);
        long caught = 0;
        while (budget > 0f && times is { } pauses && wins is { } rival && timesCounter < pauses.Count && timesCounter < rival.Count && budget >= pauses[timesCounter])
        {
            budget -= pauses[timesCounter];
            caught += rival[timesCounter];
            timesCounter++;
        }

        botScore += caught;
        isCatchingUpAfterPause = false;
    }

    /// <summary>The match ends as a loss: the player's score and the clock at 0.</summary>
    public void runAutomatedLoss()
    {
        playerScore = 0;
        timeLeft = 0f;
    }
}

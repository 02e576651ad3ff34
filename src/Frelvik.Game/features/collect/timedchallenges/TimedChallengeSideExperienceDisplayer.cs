using System.Globalization;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>
/// The machine-screen side of the timed challenge: a clock counting the challenge's time down in
/// minutes and seconds, and the theme's challenge bar (<see cref="ITimedChallengeAnimator"/>) fed
/// after every spin. A completing spin's win ends when the player closes the win screen, with the
/// prize and, in time, the bonus; the next challenge is shown then. Placed on the machine's
/// template; without a bar every win ends at once with its amount (logged once).
/// </summary>
public sealed partial class TimedChallengeSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The template the machine's content gives when its scene has no challenge display.</summary>
    public const string TEMPLATE = "TimedChallengeSideExperienceDisplayer";

    private Routine? clockRoutine;
    private bool loggedNoAnimator;

    /// <summary>The clock text.</summary>
    public TextLabel? timerObject { get; set; }

    public ITimedChallengeAnimator? challengeAnimator { get; set; }

    public MachineSettings? settings { get; private set; }

    public TimedChallenge? currentRunningChallenge { get; private set; }

    /// <summary>Starts the next challenge; set from the machine's initial record.</summary>
    public Action? getNewChallengeAction { get; private set; }

    /// <summary>A next challenge is being started; requests meanwhile do nothing.</summary>
    public bool blockNewChallengeStarting { get; private set; }

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public bool shouldDisableQuickSpin { get; set; }

    public bool shouldDisableStopSpin { get; set; }

    /// <summary>
    /// The displayer for a machine of the displayer list: the first one among the machine's
    /// children, else the one of the machine's template, else a bare one whose wins end at once
    /// with their amount (logged); its bar is the first <see cref="ITimedChallengeAnimator"/> there.
    /// </summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine ?? new SceneObject("TimedChallenge");
        var displayer = machine.GetInChildren<TimedChallengeSideExperienceDisplayer>(includeInactive: true)
            ?? TemplateSideExperience.PlaceController<TimedChallengeSideExperienceDisplayer>(
                machine, context.Settings, TEMPLATE, "timed-challenge display", "its wins end at once with their amount")
            ?? machine.Add(new TimedChallengeSideExperienceDisplayer());
        displayer.settings = context.Settings;
        displayer.challengeAnimator = machine.GetInChildren<ITimedChallengeAnimator>(includeInactive: true);
        if (displayer.challengeAnimator is null)
        {
            displayer.loggedNoAnimator = true;
            TemplateSideExperience.Error(machine.Engine, $"{context.Settings.machineTag}: no timed-challenge bar ({nameof(ITimedChallengeAnimator)}) on the machine; its wins end at once with their amount");
        }

        return displayer;
    }

    public void setMachineSettings(MachineSettings machineSettings) => settings = machineSettings;

    public bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.TIMED_CHALLENGE_WIN);

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (!hasSideExperienceToDisplay(win))
        {
            return;
        }

        if (!IsAlive)
        {
            EndAtOnce(win, onWinEnd);
            return;
        }

        StartRoutine(winRoutine(win, false, onWinEnd));
    }

    public void DisplaySideExperienceOnSpinStart(ISpinResult spinResult) => challengeAnimator?.DisplaySideExperienceOnSpinStart(spinResult);

    public void DisplayInitialState(ResultSet spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        challengeAnimator?.simulateBarClick();
        foreach (var record in spinResult.GetSideExperiencesResultData().OfType<TimedChallengeResultData>())
        {
            var start = record.startNewChallenge;
            getNewChallengeAction = () =>
            {
                if (blockNewChallengeStarting || start is null)
                {
                    return;
                }

                blockNewChallengeStarting = true;
                onTimerOver(start());
            };
            record.refreshChallengeAction = onChallengeRefresh;
            initialzeChallenge(record);
        }
    }

    public void DisplayInitialState(CompositeSpinResult compResultSet)
    {
    }

    /// <summary>Shows the challenge the machine opens with and starts its clock.</summary>
    public void initialzeChallenge(TimedChallengeResultData timedChallengeResultData)
    {
        ArgumentNullException.ThrowIfNull(timedChallengeResultData);
        if (timedChallengeResultData.challenge is not { } challenge)
        {
            return;
        }

        currentRunningChallenge = challenge;
        challengeAnimator?.OnNewChallenge(challenge);
        ShowSymbol(challenge, challenge.remainingDuration);
        challengeAnimator?.setInitialBarProgression(challenge.challengeProgress, challenge.challengeGoal);
        StartClock(timedChallengeResultData.challengeTimeLeftInSeconds);
    }

    /// <summary>Shows the next challenge (started as the win screen closed) and restarts the clock.</summary>
    public void onTimerOver(TimedChallenge newChallengeToStart)
    {
        ArgumentNullException.ThrowIfNull(newChallengeToStart);
        StopClock();
        currentRunningChallenge = newChallengeToStart;
        ShowSymbol(newChallengeToStart, 0);
        challengeAnimator?.OnNewChallenge(newChallengeToStart);
        StartClock(newChallengeToStart.remainingDuration);
        blockNewChallengeStarting = false;
    }

    /// <summary>Shows the challenge resumed with the app and restarts the clock from its time left.</summary>
    public void onChallengeRefresh(TimedChallenge challengeData)
    {
        ArgumentNullException.ThrowIfNull(challengeData);
        currentRunningChallenge = challengeData;
        StopClock();
        ShowSymbol(challengeData, challengeData.remainingDuration);
        challengeAnimator?.OnNewChallenge(challengeData);
        StartClock(challengeData.remainingDuration);
    }

    /// <summary>Writes <paramref name="remainingTime"/> seconds as minutes and seconds, e.g. 65 as 01:05 and 600 as 10:00.</summary>
    public void showRemainingTimeAsClock(int remainingTime) => timerObject?.Text = ClockText(remainingTime);

    /// <summary>The clock text of <paramref name="remainingTime"/> seconds.</summary>
    public static string ClockText(int remainingTime)
    {
        var minutes = (remainingTime / 60).ToString(CultureInfo.InvariantCulture);
        var seconds = remainingTime % 60;
        var minutesText = remainingTime <= 599 ? "0" + minutes : minutes;
        var secondsText = seconds <= 9 ? "0" + seconds.ToString(CultureInfo.InvariantCulture) : seconds.ToString(CultureInfo.InvariantCulture);
        return minutesText + ":" + secondsText;
    }

    public bool shouldPromptProgressLossOnExit() => false;

    public IStageData? getStageDataByContext(MachineStageDataContext context) => null;

    public IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen() => null;

    public float WaitOnPauseSpot() => 0f;

    public void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult)
    {
    }

    public void DisplaySideExperienceOnSpinEnd()
    {
    }

    public void SetOnFreeSpinsUpdate(Action onFreeSpinsUpdate)
    {
    }

    public void SetOnDisplayWinGain(Action<long> onWinGain)
    {
    }

    public void OnMachineExit()
    {
    }

    public void onBetUpPressed()
    {
    }

    public void onBetDownPressed()
    {
    }

    public void onMaxBetPressed()
    {
    }

    public void OnAutoSpinStatusChanged(bool isAutoSpinOn)
    {
    }

    public void handleStopSpin()
    {
    }

    private void ShowSymbol(TimedChallenge challenge, int remainingDuration)
    {
        if (challengeAnimator is null)
        {
            return;
        }

        if (challenge.challengeType == eTimedChallengeType.COLLECT_SYMBOL)
        {
            var sprite = settings?.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(challenge.symbolToCollect, Engine.Log)?.FirstOrDefault() ?? string.Empty;
            challengeAnimator.setSymbolCollectionSprite(sprite, Digits(challenge.challengeGoal), remainingDuration);
        }
        else
        {
            challengeAnimator.setNonSymbolCollectChallenge();
        }
    }

    /// <summary>The decimal digits of <paramref name="goal"/> (150 has 3).</summary>
    public static int Digits(int goal) => Math.Abs((long)goal).ToString(CultureInfo.InvariantCulture).Length;

    private void StartClock(int seconds)
    {
        if (IsAlive)
        {
            clockRoutine = StartRoutine(timedChallengeTimerIterator(seconds));
        }
    }

    private void StopClock()
    {
        StopRoutine(clockRoutine);
        clockRoutine = null;
    }
}
